/*
 * Ends a small fixture level by winning or losing it and reads what the result panels then show.
 * Each test builds the panels on the fixture's controller before starting it, ends the level
 * through GameManager, and runs the host past the win or loose delay. The money tests read their
 * numbers through Figure, while the button test clicks through to the scene it leads to. Starting
 * coins come from SaveData and are set before the panels are built.
 */
using Cityline.Engine.UI;
using Cityline.Game.Content.Levels;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Cityline.Tests.Game.Gameplay;

namespace Cityline.Tests.Game.Levels;

/// <summary>The result panels as the gameplay scene builds them: the money they count up to, on real time behind the slowed game.</summary>
public sealed class ResultPanelsTests
{
    /// <summary>
    /// Winning level 1 of 6 playable levels brings the ordinary panel; winning level 6 of 6, the
    /// last one, brings the final panel.
    /// </summary>
    [Theory]
    [InlineData(1, 6, "Level Complete")]
    [InlineData(6, 6, "Final Complete")]
    public void WinPanel_CountsUpToTheCoinsEarnedAndTheBalance_OnRealTime(int level, int playable, string panel)
    {
        using var f = new LevelFixture(objectives: 1, level: level, playable: playable, reward: 500);
        SaveData.Instance!.Coins = 120;
        ResultPanelsBuilder.Build(f.Controller);
        f.Start();

        GameManager.Instance.TaskComplete();
        f.Host.RunFor(LevelFixture.WinDelay + 0.1f);
        // Either panel may be the one switched on, so the active one is picked first and its name
        // is then compared with the expected one.
        var shown = f.Controller.Game_Elements.LevelComplete!.ActiveSelf ? f.Controller.Game_Elements.LevelComplete : f.Controller.Game_Elements.FinalComplete!;
        Assert.Equal(panel, shown.Name);
        f.Host.RunFor(3f);

        // The game still runs at a tenth of its speed, so the 3 seconds just run are worth about
        // 0.3 seconds of scaled time; figures that are complete by now did not count on scaled
        // time.
        Assert.Equal(0.1f, GameTime.TimeScale);
        // The balance is the 120 coins held before plus the 500 earned: 620.
        Assert.Equal(("500", "620"), (Figure(shown, "Earned"), Figure(shown, "Balance")));
    }

    [Fact]
    public void WinPanel_OfALevelThatPaysTwice_ShowsBothPaymentsAsEarned()
    {
        using var f = new LevelFixture(objectives: 1, reward: 600);
        // A second coin reward is appended to the fixture's own, so the level pays 600 + 150 =
        // 750. No coins are set beforehand, and the balance is expected to equal the earnings.
        f.Level.RewardLevels = [.. f.Level.RewardLevels, new Reward_Data { RewardInfo = [new Reward_Info { RewardType = RewardTypes.Coins, RewardAmount = 150 }] }];
        ResultPanelsBuilder.Build(f.Controller);
        f.Start();

        GameManager.Instance.TaskComplete();
        f.Host.RunFor(LevelFixture.WinDelay + 3f);

        Assert.Equal(("750", "750"), (Figure(f.Controller.Game_Elements.LevelComplete!, "Earned"), Figure(f.Controller.Game_Elements.LevelComplete!, "Balance")));
    }

    [Fact]
    public void FailPanel_CountsUpToTheBalanceWithTheAward()
    {
        using var f = new LevelFixture(objectives: 2, reward: 500);
        SaveData.Instance!.Coins = 120;
        ResultPanelsBuilder.Build(f.Controller);
        f.Start();

        GameManager.Instance.GameLoose(0);
        f.Host.RunFor(LevelFixture.LooseDelay + 3.1f);

        // Losing pays an award of its own rather than the level's reward of 500: 120 held + 300 =
        // 420.
        Assert.Equal("420", Figure(f.Controller.Game_Elements.LevelFailed!, "Balance"));
    }

    [Theory]
    [InlineData(Mode.Career, ResultPanelsBuilder.LevelsLabel, GameConstants.LevelSelection)]
    [InlineData(Mode.StuntJump, ResultPanelsBuilder.LevelsLabel, GameConstants.LevelSelection)]
    [InlineData(Mode.Racing, ResultPanelsBuilder.ModesLabel, nameof(Scenes.ModeSelection))]   // no level list: play again from the modes
    [InlineData(Mode.TimeBomb, ResultPanelsBuilder.ModesLabel, nameof(Scenes.ModeSelection))]
    public void ResultPanel_LevelsButton_LeadsWhereTheModeIsPlayedAgainFrom(Mode mode, string label, string scene)
    {
        // Level 1 of 1 playable is also the last level, so the win opens the FinalComplete panel
        // read below.
        using var f = new LevelFixture(objectives: 1, level: 1, playable: 1, mode: mode);
        // Both possible destinations are registered as bare scenes, so the button can load either
        // one and the wrong choice shows up in the active scene's name.
        SceneManager.Register(new DelegateSceneBuilder(GameConstants.LevelSelection));
        SceneManager.Register(new DelegateSceneBuilder(nameof(Scenes.ModeSelection)));
        ResultPanelsBuilder.Build(f.Controller);
        f.Start();
        GameManager.Instance.TaskComplete();
        f.Host.RunFor(LevelFixture.WinDelay + 0.5f);

        var panel = f.Controller.Game_Elements.FinalComplete!;
        Assert.True(panel.ActiveSelf);
        var button = Assert.Single(panel.GetComponentsInChildren<Button>(), b => b.GetComponentInChildren<Text>()?.Value == label);
        // The pause menu is not open now, so its buttons and their texts are searched with
        // inactive objects included.
        Assert.Contains(f.Controller.Game_Elements.PauseMenu!.GetComponentsInChildren<Button>(true), b => b.GetComponentInChildren<Text>(true)?.Value == label);
        button.OnClick.Invoke();
        f.Host.RunFor(0.5f);

        Assert.Equal(scene, SceneManager.ActiveScene.Name);
    }

    /// <summary>The figure on the row named <paramref name="row"/> of a result panel.</summary>
    static string Figure(GameObject panel, string row)
    {
        // A row is the object with an Image whose name matches, and its figure is the first text
        // in it aligned middle right; texts aligned otherwise, such as a label, are passed over. A
        // missing row throws, so a renamed row fails the test by name.
        foreach (var image in panel.GetComponentsInChildren<Image>())
            if (image.GameObject.Name == row)
                foreach (var text in image.GetComponentsInChildren<Text>())
                    if (text.Alignment == TextAnchor.MiddleRight) return text.Value;
        throw new InvalidOperationException($"no {row} row on {panel.Name}");
    }
}
