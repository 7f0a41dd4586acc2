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

    readonly TestHost _host = new();

    public void Dispose()
    {
        LevelRecords.Forget();
        _host.Dispose();
    }

    [Fact]
    public void LevelRecords_LeaveTheOldOrNewFile_WhenProcessIsKilledMidWrite()
    {
        var (lastWritten, midWrite, failures) = ChurnKills.Run(Lanes, KillsPerLane, LaneFolder, "--records-churn",
            ".LevelRecords.json.*.tmp", seed: 2000);
        Assert.True(failures.IsEmpty, string.Join("\n", failures));

        for (int lane = 0; lane < Lanes; lane++)
        {
            DataFolder.Use(LaneFolder(lane));
            LevelRecords.Forget();
            int level = (lastWritten[lane] - 1) / 100 + 1;
            bool kept = LevelRecords.TryGet(Mode.Career, level, out var best);
            Assert.True(kept, $"lane {lane}: level {level} after {lastWritten[lane]} writes");
            Assert.InRange((level - 1) * 100 + best.Score, lastWritten[lane], lastWritten[lane] + 1);
        }
        Assert.Empty(_host.Logs.Warnings);
        // Most kills must land inside a write (a temporary file left behind), or the test proves little.
        Assert.True(midWrite > Lanes * KillsPerLane / 4, $"only {midWrite} of {Lanes * KillsPerLane} kills landed inside a write");
    }

    string LaneFolder(int lane) => Path.Combine(_host.DataFolderPath, "lane" + lane);
}
