using Cityline.Engine.Platform;
using Cityline.Game.Core;

namespace Cityline.Hosting.Faults;

/// <summary>
/// The hidden <c>--records-churn N</c> run, for crash tests: reads the level records as the level screen does, then
/// writes N new bests (0: until the process is killed), each one a point more on a career level, a new level every 100.
/// </summary>
/// <remarks>
/// Prints "loaded COUNT WARNINGS" after the read, COUNT being the bests the file held, and "saved COUNT" once each
/// write has returned, so a process that kills this one knows which writes were complete: the file must then hold
/// the last one printed or the one after it. A write that logs an error ends the run with status 3.
/// </remarks>
public static class RecordsChurn
{
    const int ScoresPerLevel = 100;

    public static int Run(int records)
    {
        int count = Written();
        Console.Out.WriteLine($"loaded {count} {Log.WarningCount}");
        for (int i = 0; records == 0 || i < records; i++)
        {
            count++;
            LevelRecords.Offer(Mode.Career, (count - 1) / ScoresPerLevel + 1, (count - 1) % ScoresPerLevel + 1, 1);
            if (Log.ErrorCount > 0) return 3;
            Console.Out.WriteLine("saved " + count);
        }
        return 0;
    }

    /// <summary>How many bests were written: the highest level's score, after 100 for each level below it.</summary>
    static int Written()
    {
        int level = 1;
        while (LevelRecords.TryGet(Mode.Career, level + 1, out _)) level++;
        return LevelRecords.TryGet(Mode.Career, level, out var best) ? (level - 1) * ScoresPerLevel + best.Score : 0;
    }
}
