using System.Collections.Concurrent;
using Cityline.Game.Core;

namespace Cityline.Tests.Reliability;

/// <summary>
/// Kills a game process writing level records over and over and checks after every kill that the records file is
/// the one before the write under way or that one itself: complete, never set aside as damaged, never gone.
/// </summary>
public sealed class RecordsKillTests : IDisposable
{
    const int Lanes = 4;
    const int KillsPerLane = 25;
    const int MostWritesBeforeKill = 25;
    const int SpinBeforeKill = 40_000;
    const string Churn = "--records-churn";

    readonly TestHost _host = new();

    public void Dispose()
    {
        LevelRecords.Forget();
        _host.Dispose();
    }

    [Fact]
    public void LevelRecords_LeaveTheOldOrNewFile_WhenProcessIsKilledMidWrite()
    {
        var failures = new ConcurrentQueue<string>();
        var lastWritten = new int[Lanes];
        int midWrite = 0;
        Parallel.For(0, Lanes, new ParallelOptions { MaxDegreeOfParallelism = Math.Min(Lanes, Environment.ProcessorCount) }, lane =>
        {
            string folder = LaneFolder(lane);
            var random = new Random(2000 + lane);
            int written = 0;
            for (int kill = 0; kill < KillsPerLane && failures.IsEmpty; kill++)
            {
                using var child = new ChurnProcess(folder, Churn);
                var (loaded, warnings) = child.ReadLoaded();
                if (warnings != 0 || (loaded != written && loaded != written + 1))
                {
                    failures.Enqueue($"lane {lane}, after kill {kill}: the file held {loaded} records with {warnings} warnings; the last complete write had {written} ({child.Errors})");
                    return;
                }
                int read = child.ReadSaves(random.Next(1, MostWritesBeforeKill + 1));
                Thread.SpinWait(random.Next(SpinBeforeKill));
                written = child.KillAndReadLastSave(read);
                if (Directory.GetFiles(folder, ".LevelRecords.json.*.tmp").Length > 0) Interlocked.Increment(ref midWrite);
                if (Directory.GetFiles(folder, "*damaged*").Length > 0) failures.Enqueue($"lane {lane}: the records were set aside as damaged");
            }
            lastWritten[lane] = written;
        });
        Assert.True(failures.IsEmpty, string.Join("\n", failures));

        for (int lane = 0; lane < Lanes; lane++)
        {
            DataFolder.Use(LaneFolder(lane));
            LevelRecords.Forget();
            int level = (lastWritten[lane] - 1) / 100 + 1;
            Assert.True(LevelRecords.TryGet(Mode.Career, level, out var best), $"lane {lane}: level {level} after {lastWritten[lane]} writes");
            Assert.InRange((level - 1) * 100 + best.Score, lastWritten[lane], lastWritten[lane] + 1);
        }
        Assert.Empty(_host.Logs.Warnings);
        // Most kills must land inside a write (a temporary file left behind), or the test proves little.
        Assert.True(midWrite > Lanes * KillsPerLane / 4, $"only {midWrite} of {Lanes * KillsPerLane} kills landed inside a write");
    }

    string LaneFolder(int lane) => Path.Combine(_host.DataFolderPath, "lane" + lane);
}
