using System.Collections.Concurrent;

namespace Cityline.Tests.Reliability;

/// <summary>
/// Lanes of churn children, each on its own data folder, killed at random moments one after another: after every
/// kill the next child reports what the file held, which must be the last complete write or the one under way.
/// </summary>
public static class ChurnKills
{
    const int MostWritesBeforeKill = 25;
    const int SpinBeforeKill = 40_000;

    /// <summary>
    /// What the lanes ended with: the last complete write of each, the kills that left a temporary file, the faults seen.
    /// </summary>
    public sealed record Outcome(int[] LastWritten, int MidWrite, ConcurrentQueue<string> Failures);

    /// <summary>
    /// Runs <paramref name="lanes"/> lanes of <paramref name="kills"/> kills of <c>cityline <paramref name="churn"/> 0</c>.
    /// </summary>
    /// <param name="temporary">The pattern of the temporary file a write in progress leaves, such as ".SavedGame.json.*.tmp".</param>
    public static Outcome Run(int lanes, int kills, Func<int, string> folderOf, string churn, string temporary, int seed)
    {
        var failures = new ConcurrentQueue<string>();
        var lastWritten = new int[lanes];
        int midWrite = 0;
        Parallel.For(0, lanes, new ParallelOptions { MaxDegreeOfParallelism = Math.Min(lanes, Environment.ProcessorCount) }, lane =>
        {
            string folder = folderOf(lane);
            var random = new Random(seed + lane);
            int written = 0;
            for (int kill = 0; kill < kills && failures.IsEmpty; kill++)
            {
                using var child = new ChurnProcess(folder, churn);
                var (loaded, warnings) = child.ReadLoaded();
                if (warnings != 0 || (loaded != written && loaded != written + 1))
                {
                    failures.Enqueue($"lane {lane}, after kill {kill}: the file held {loaded} with {warnings} warnings; "
                        + $"the last complete write had {written} ({child.Errors})");
                    return;
                }
                int read = child.ReadSaves(random.Next(1, MostWritesBeforeKill + 1));
                // Reading a line wakes this thread just after the child printed it; a random spin spreads the
                // kill over the whole write instead of always hitting its first steps.
                Thread.SpinWait(random.Next(SpinBeforeKill));
                written = child.KillAndReadLastSave(read);
                if (Directory.GetFiles(folder, temporary).Length > 0) Interlocked.Increment(ref midWrite);
                if (Directory.GetFiles(folder, "*damaged*").Length > 0) failures.Enqueue($"lane {lane}: a file was set aside as damaged");
            }
            lastWritten[lane] = written;
        });
        return new Outcome(lastWritten, midWrite, failures);
    }
}
