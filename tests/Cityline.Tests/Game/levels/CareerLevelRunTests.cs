using Cityline.Game.Content.Scenes;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;

namespace Cityline.Tests.Game.Levels;

public sealed class CareerLevelRunTests
{
    /// <summary>A save record left in memory by an earlier runtime (another test) must not start the level twice.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CareerLevel1_PlayedThroughThePlayersInputs_IsWonFromCaptureToCoins_AndSaved(bool earlierSaveInMemory)
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        using var run = new CareerRun(1);
        var autopilot = run.Autopilot;
        if (earlierSaveInMemory) SaveData.Instance = new SaveData { FirstTime = false, Coins = 900 };

        run.Play(host, GamePlaySceneBuilder.SceneName, 300f);

        Assert.False(autopilot.IsFailed, autopilot.Failure);
        var result = LevelResults.Last!;
        // The level's 500, the fares its passengers paid and the driving bonus: nothing else, nothing taken away.
        Assert.Equal((LevelOutcome.Won, 1, 0, 500), (result.Result, result.Level, result.CoinsBefore,
            result.CoinsAfter - result.Fares - result.Bonus));
        Assert.True(result.Fares > 0 && result.Bonus > 0, $"fares {result.Fares}, bonus {result.Bonus}");
        var statuses = host.Logs.Infos.Where(l => l.StartsWith("StatusCalled")).ToList();
        Assert.Equal(["StatusCalled : True", "StatusCalled : False", "StatusCalled : True"], statuses);
        var manager = LevelManager.Instance!;
        Assert.True(manager.passengersOnStation_.Count >= 2, "passengers waited at the boarding stop");
        Assert.Equal(0, manager.passengers_In_Bus_);
        var saved = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(host.DataFolderPath, "SavedGame.json")))!;
        Assert.Equal((result.CoinsAfter, 2, false), (saved["Coins"]!.GetValue<int>(), saved["UnlockedLevels"]!.GetValue<int>(),
            saved["FirstTime"]!.GetValue<bool>()));
        Assert.Equal(0, autopilot.Drive.Flips);
        Assert.Empty(host.Logs.Errors);
    }

    /// <summary>Each later level's stops and places lie on its route, so the player's inputs alone win it in time; the last shows the final panel.</summary>
    [Theory]
    [InlineData(2, 750)]
    [InlineData(3, 1000)]
    [InlineData(4, 1100)]
    [InlineData(5, 1250)]
    [InlineData(6, 1500)]
    [InlineData(7, 1200)]
    [InlineData(8, 1300)]
    [InlineData(9, 1400)]
    [InlineData(10, 1600)]
    public void CareerLevel_PlayedThroughThePlayersInputs_IsWonWithItsReward_AndTheLastShowsTheFinalPanel(int level, int reward)
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        using var run = new CareerRun(level);
        var autopilot = run.Autopilot;

        run.Play(host, GamePlaySceneBuilder.SceneName, 400f);

        Assert.False(autopilot.IsFailed, autopilot.Failure);
        var result = LevelResults.Last!;
        Assert.Equal((LevelOutcome.Won, level, reward), (result.Result, result.Level,
            result.CoinsAfter - result.CoinsBefore - result.Fares - result.Bonus));
        var controller = LevelManager.Instance!.controller_!;
        host.RunUntil(() => controller.Game_Elements.FinalComplete!.ActiveSelf || controller.Game_Elements.LevelComplete!.ActiveSelf, 10f, "the result panel");
        Assert.Equal((level == 10, level != 10), (controller.Game_Elements.FinalComplete!.ActiveSelf, controller.Game_Elements.LevelComplete!.ActiveSelf));
        var bus = controller.PlayerMain!.GetComponent<Bus>()!;
        Assert.True(bus.cinematicsCam_!.ActiveSelf, "the won level ends on the bus's cut-scene camera");
        Assert.Equal(0, autopilot.Drive.Flips);
        Assert.Empty(host.Logs.Errors);
    }

    /// <summary>A level the save has not opened stands locked on the level screen; the script says so at once rather than waiting out its time.</summary>
    [Fact]
    public void CareerScript_ForALevelTheSaveHasNotOpened_FailsAtTheLockedButton()
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        using var run = new CareerRun(3);

        // Starting at the main menu makes the script go through the level screen, where the lock
        // is met; the other tests open the gameplay scene directly.
        run.Play(host, MainMenuSceneBuilder.SceneName, 60f);

        var autopilot = run.Autopilot;
        Assert.Equal("Autoplay career:3: \"3\" in LevelSelection is locked; the save has not opened it yet.", autopilot.Failure);
        Assert.Empty(LevelResults.All);
    }
}
