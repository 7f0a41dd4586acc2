using Cityline.Autoplay;
using Cityline.Engine.Input;
using Cityline.Engine.UI;
using Cityline.Game.Content;
using Cityline.Game.Content.Levels;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Xunit.Abstractions;

namespace Cityline.Tests.Game.Levels;

/// <summary>The time-bomb levels, played through the player's inputs: a good drive survives each, an idle bus blows up in each.</summary>
public sealed class ModeLevelRunTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TimeBombLevel_DrivenAbove50_IsSurvived(int level)
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        var autopilot = new ModeAutopilot(ModeCourse.TimeBomb);
        float slowest = float.MaxValue;
        var result = Play(host, Mode.TimeBomb, level, autopilot, 200f, manager => slowest = MathF.Min(slowest, manager.speedCounter_));

        output.WriteLine($"time bomb {level}: {result.Result} in {result.Seconds:0.0} s, allowance left at worst {slowest:0.0} s");
        Assert.False(autopilot.IsFailed, autopilot.Failure);
        Assert.Equal(LevelOutcome.Won, result.Result);
        Assert.Equal(0, autopilot.Drive.Flips);
    }

    /// <summary>The bomb bites: a bus whose engine is never started blows up once the countdown and the allowance are over.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TimeBombLevel_WithTheBusStandingStill_IsLost_AndPaysNothing(int level)
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        GamePlayLevel.Open(host, Mode.TimeBomb, level);
        int before = SaveData.Instance!.Coins;

        host.RunUntil(() => GameManager.Instance.GameStatus is not null, 130f, "the bomb to decide the level");

        var manager = LevelManager.Instance!;
        Assert.Equal(LevelOutcome.Loose, GameManager.Instance.GameStatus);
        Assert.False(manager.LevelWon_);
        Assert.True(manager.speed_WinTimmer_ > 0f, "the bomb went off before the survival time was over");
        host.RunFor(LevelSceneAssembly.LooseDelaySeconds + 1f);
        Assert.Equal(before, SaveData.Instance.Coins);   // it never set off: no failure award, and the panel says so
        Assert.Equal(GameController.NoAwardLine, manager.controller_!.levelFailCoins!.Value);
    }

    /// <summary>The fuse tells the player what the bomb will do: it burns down while the bus stands, red near the end, and the panel names the blast.</summary>
    [Fact]
    public void TimeBombFuse_BurnsDownWhileTheBusStands_TurnsRedNearTheEnd_AndThePanelNamesTheBlast()
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        var manager = GamePlayLevel.Open(host, Mode.TimeBomb, 1);
        host.RunUntil(() => manager.Time_pnl_!.ActiveSelf, 20f, "the countdown to end");
        var fuse = manager.Time_pnl_!.GetComponent<BombFuse>()!;
        Assert.True(fuse.Panel!.ActiveInHierarchy);

        host.RunFor(10f);
        int left = (int)MathF.Ceiling(manager.BombAllowance - 10f);
        Assert.InRange(fuse.FuseLabel!.Value, "Fuse " + (left - 1) + " s", "Fuse " + (left + 1) + " s");
        Assert.Equal(UiTheme.Yellow, fuse.Bar!.Color);
        Assert.InRange(fuse.Bar.FillAmount, 0.5f, 0.95f);
        Assert.StartsWith("Survive 0:", fuse.SurviveLabel!.Value);

        host.RunUntil(() => manager.speedCounter_ < manager.BombAllowance * BombFuse.LowShare * 0.9f, 100f, "the fuse to burn low");
        Assert.Equal(UiTheme.Red, fuse.Bar.Color);
        host.RunUntil(() => GameManager.Instance.GameStatus is not null, 60f, "the blast");
        host.RunFor(LevelSceneAssembly.LooseDelaySeconds + 1f);
        Assert.Equal("The bomb went off", manager.controller_!.Game_Elements.GameOverText!.Value);
    }

    /// <summary>Plays <paramref name="level"/> of <paramref name="mode"/> from the gameplay scene until it is decided; <paramref name="watch"/> sees every frame.</summary>
    static LevelResult Play(TestHost host, Mode mode, int level, IAutoplay autopilot, float seconds, Action<LevelManager>? watch = null)
    {
        GameManager.Instance.GameModeSelection = mode;
        GameManager.Instance.CurrentLevel = level;
        GameRandom.InitState(1);
        Input.Source = autopilot;
        try
        {
            GameScenes.Register();
            SceneManager.LoadScene(GamePlaySceneBuilder.SceneName);
            host.RunUntil(() =>
            {
                if (LevelManager.Instance is { } manager) watch?.Invoke(manager);
                return autopilot.IsFinished || autopilot.IsFailed;
            }, seconds, $"{autopilot.Name} to end");
            return LevelResults.Last!;
        }
        finally
        {
            Input.Source = null;
        }
    }
}
