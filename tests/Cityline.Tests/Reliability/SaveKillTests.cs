using Cityline.Game.Core;
using Xunit.Abstractions;

namespace Cityline.Tests.Reliability;

/// <summary>
/// Kills a saving game process hundreds of times and checks after every kill that the save file is the save
/// before the one being written or that one itself: complete, with a valid digest, never reset and never gone.
/// </summary>
public sealed class SaveKillTests : IDisposable
{
    const int Lanes = 8;
    const int KillsPerLane = 40;
    const int MostSavesBeforeKill = 25;
    const int SpinBeforeKill = 40_000;

    readonly TestHost _host = new();
    readonly ITestOutputHelper _output;

    public SaveKillTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void SaveProgress_LeavesOldOrNewSave_WhenProcessIsKilledMidWrite()
    {
        var (lastSaved, midWrite, failures) = ChurnKills.Run(Lanes, KillsPerLane, LaneFolder, "--save-churn", ".SavedGame.json.*.tmp",
            seed: 1000);
        Assert.True(failures.IsEmpty, string.Join("\n", failures));

        for (int lane = 0; lane < Lanes; lane++)
        {
            DataFolder.Use(LaneFolder(lane));
            _host.Logs.Clear();
            SaveData.Instance = new SaveData();
            DataHandler.LoadProgress();

            Assert.Empty(_host.Logs.Warnings);
            Assert.InRange(SaveData.Instance.Coins, lastSaved[lane], lastSaved[lane] + 1);
            Assert.Equal(SaveData.Instance.Coins % 8, SaveData.Instance.Players.Length);
            // The next save clears what the killed writers left behind.
            DataHandler.SaveProgress();
            Assert.Equal(["SavedGame.json"], Directory.GetFiles(LaneFolder(lane)).Select(Path.GetFileName));
        }
        _output.WriteLine($"{Lanes * KillsPerLane} kills, {midWrite} inside a write; every load held the last or the next save.");
        // Most kills must land inside a write (a temporary file left behind), or the test proves little.
        Assert.True(midWrite > Lanes * KillsPerLane / 4, $"only {midWrite} of {Lanes * KillsPerLane} kills landed inside a write");
    }

    [Fact]
    public void SaveProgress_LeavesACompleteSave_WhenTwoProcessesSaveTheSameFileAndAreKilled()
    {
        const int Rounds = 15;
        string folder = LaneFolder(0);
        var random = new Random(7);
        for (int round = 0; round < Rounds; round++)
        {
            using var first = new ChurnProcess(folder);
            using var second = new ChurnProcess(folder);
            Assert.Equal(0, first.ReadLoaded().Warnings);
            Assert.Equal(0, second.ReadLoaded().Warnings);
            // Each writer's temporary file is its own, and neither sweeps away the other's while it lives.
            first.ReadSaves(random.Next(1, MostSavesBeforeKill));
            second.ReadSaves(random.Next(1, MostSavesBeforeKill));
            first.KillAndReadLastSave(0);
            Thread.SpinWait(random.Next(SpinBeforeKill));
            second.KillAndReadLastSave(0);
        }

        DataFolder.Use(folder);
        SaveData.Instance = new SaveData();
        DataHandler.LoadProgress();

        Assert.Empty(_host.Logs.Warnings);
        Assert.Empty(_host.Logs.Errors);
        Assert.True(SaveData.Instance.Coins > Rounds, $"{SaveData.Instance.Coins} coins after {Rounds} rounds");
    }

    string LaneFolder(int lane) => Path.Combine(_host.DataFolderPath, "lane" + lane);
}
