/*
 * Plays whole levels through GameController on the miniature scene of LevelFixture. Each test
 * adjusts the fixture, calls Start, then ends objectives or loses through GameManager, or calls
 * the controller's own timer, pause and next-level methods. It then reads the panels, the coins in
 * memory and in the save file, and the last level result. The first outcome, won or lost, must
 * stand against whatever comes after it.
 */
using Cityline.Engine.UI;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;

namespace Cityline.Tests.Game.Gameplay;

public sealed class GameControllerTests
{
    [Theory]
    [InlineData(1, 6, "Level Complete")]
    [InlineData(6, 6, "Final Complete")]
    public void ThreeObjectives_AreShownInOrder_ThenTheLevelIsWonAndPaid(int level, int playable, string panel)
    {
        using var f = new LevelFixture(objectives: 3, level: level, playable: playable);
        f.Start();

        // Before each completion only the current objective's marker is active and no coins have
        // been paid; TaskComplete then moves on to the next one.
        for (int k = 0; k < 3; k++)
        {
            Assert.Equal("Objective " + k, f.Controller.Game_Elements.InstructionText!.Value);
            for (int m = 0; m < 3; m++) Assert.Equal(m == k, f.Markers[m].ActiveSelf);
            Assert.Equal(0, f.Coins);
            GameManager.Instance.TaskComplete();
        }

        Assert.All(f.Markers, m => Assert.False(m.ActiveSelf));
        // The reward is in memory and on disk as soon as the last objective is done, while the win
        // panel waits for its delay. Leaving during the delay therefore does not cost the player
        // the coins.
        Assert.Equal((500, 500), (f.Coins, f.SavedCoins()));
        Assert.False(f.Controller.Game_Elements.LevelComplete!.ActiveSelf || f.Controller.Game_Elements.FinalComplete!.ActiveSelf);
        f.Host.RunFor(LevelFixture.WinDelay + 0.1f);
        var shown = level == playable ? f.Controller.Game_Elements.FinalComplete! : f.Controller.Game_Elements.LevelComplete!;
        Assert.Equal(panel, shown.Name);
        Assert.True(shown.ActiveSelf);
        Assert.False(f.Controller.Game_Elements.LevelFailed!.ActiveSelf);
        Assert.Equal(0.1f, GameTime.TimeScale);
        Assert.True(f.Controller.TimerPaused);
        // The save starts with one level unlocked, so winning level 1 opens level 2. Winning level
        // 6 was not a win of the last open level, and the count stays at 1.
        Assert.Equal(level == 1 ? 2 : 1, SaveData.Instance!.UnlockedLevels);
        Assert.Equal((LevelOutcome.Won, 500), (LevelResults.Last!.Result, LevelResults.Last.CoinsAfter));
    }

    [Theory]
    [InlineData(4, 2, 4)]   // a replay of an earlier level leaves the progress where it was
    [InlineData(4, 4, 5)]
    [InlineData(1, 1, 2)]
    public void WinningACareerLevel_OpensTheNextOne_OnlyWhenItWasTheLastOneOpen(int unlocked, int level, int unlockedAfter)
    {
        using var f = new LevelFixture(objectives: 1, level: level);
        // Set before the level starts, so the win is judged against this progress: with 4
        // unlocked, winning level 2 keeps 4 and winning level 4 gives 5.
        SaveData.Instance!.UnlockedLevels = unlocked;
        f.Start();

        GameManager.Instance.TaskComplete();

        Assert.Equal(unlockedAfter, SaveData.Instance!.UnlockedLevels);
        var saved = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(f.Host.DataFolderPath, "SavedGame.json")))!;
        Assert.Equal(unlockedAfter, saved["UnlockedLevels"]!.GetValue<int>());
    }

    [Fact]
    public void Loss_WithObjectivesLeft_SilencesMusic_ShowsReason_PlaysFailure_ThenPaysTheAwardAfterTheDelay()
    {
        using var f = new LevelFixture(objectives: 3);
        f.Start();
        GameManager.Instance.TaskComplete();

        // The argument is an index into the fixture's States, where entry 1 reads "Time over". One
        // objective is done and two remain, so this is a true loss.
        GameManager.Instance.GameLoose(1);

        Assert.False(f.Music.ActiveSelf);
        Assert.True(f.Controller.Game_Elements.ReasonObject!.ActiveSelf);
        Assert.Equal("Time over", f.Controller.Game_Elements.GameOverText!.Value);
        Assert.Equal(1, f.Host.Audio.PlayCount("Failed"));
        Assert.Equal(0, f.Coins);
        // The music, the reason and the failure sound change at once, but the panel and the coins
        // wait. The checks bracket the 2 s delay, at 1.9 s and at 2.1 s.
        f.Host.RunFor(LevelFixture.LooseDelay - 0.1f);
        Assert.False(f.Controller.Game_Elements.LevelFailed!.ActiveSelf);
        f.Host.RunFor(0.2f);
        Assert.True(f.Controller.Game_Elements.LevelFailed.ActiveSelf);
        // A lost level pays too: 300 coins here, saved and shown on the failure panel, with no new
        // level unlocked.
        Assert.Equal((300, 300), (f.Coins, f.SavedCoins()));
        Assert.Equal("300", f.Controller.levelFail_totalCoins!.Value);
        Assert.Equal(1, SaveData.Instance!.UnlockedLevels);
        Assert.Equal((LevelOutcome.Lost, "Time over"), (LevelResults.Last!.Result, LevelResults.Last.Reason));
    }

    [Theory]
    [InlineData(Mode.Career)]
    [InlineData(Mode.TimeBomb)]
    [InlineData(Mode.Racing)]
    [InlineData(Mode.EscapeThePolice)]
    [InlineData(Mode.StuntJump)]
    public void GameLoose_AfterTheWin_PaysNothingMore_AndKeepsTheWinPanel(Mode mode)
    {
        using var f = new LevelFixture(objectives: 1, mode: mode);
        f.Start();
        GameManager.Instance.TaskComplete();
        Assert.Equal(500, f.Coins);

        f.Host.RunFor(LevelFixture.WinDelay * 0.5f);
        // The loss arrives 0.75 s into the 1.5 s win delay, when the level is won but its panel is
        // not yet shown. The outcome must already be fixed by then, or the player would be paid
        // twice.
        GameManager.Instance.GameLoose(0);                       // the bomb goes off in the win's delay
        f.Host.RunFor(LevelFixture.LooseDelay + 0.1f);

        Assert.Equal((500, 500), (f.Coins, f.SavedCoins()));
        Assert.True(f.Controller.Game_Elements.LevelComplete!.ActiveSelf);
        Assert.False(f.Controller.Game_Elements.LevelFailed!.ActiveSelf);
        Assert.Equal(0, f.Host.Audio.PlayCount("Failed"));
        Assert.Equal((LevelOutcome.Won, 500), (LevelResults.Last!.Result, LevelResults.Last.CoinsAfter));
    }

    [Theory]
    [InlineData(Mode.Career)]
    [InlineData(Mode.TimeBomb)]
    [InlineData(Mode.Racing)]
    public void ObjectivesDone_AfterTheLoss_PayNothing_AndKeepTheFailurePanel(Mode mode)
    {
        using var f = new LevelFixture(objectives: 2, mode: mode);
        f.Start();
        GameManager.Instance.GameLoose(1);

        GameManager.Instance.TaskComplete();
        // Completions are tried both during the loss delay and after the panel is up, and neither
        // may pay the reward or open the next level.
        GameManager.Instance.TaskComplete();                     // the last objective: the won branch, were it open
        f.Host.RunFor(LevelFixture.LooseDelay + 0.1f);
        GameManager.Instance.TaskComplete();

        Assert.Equal((300, 300), (f.Coins, f.SavedCoins()));
        Assert.True(f.Controller.Game_Elements.LevelFailed!.ActiveSelf);
        Assert.False(f.Controller.Game_Elements.LevelComplete!.ActiveSelf);
        Assert.Equal(1, f.Host.Audio.PlayCount("Failed"));
        Assert.Equal(1, SaveData.Instance!.UnlockedLevels);
        Assert.Equal((LevelOutcome.Lost, "Time over"), (LevelResults.Last!.Result, LevelResults.Last.Reason));
    }

    [Fact]
    public void ReasonIndexWithoutEntry_IsLogged_AndTheFailurePanelShowsNoReason()
    {
        using var f = new LevelFixture(objectives: 2);
        f.Start();

        // The fixture has two reasons, at index 0 and 1, so 7 is out of range. The controller must
        // log this and keep the reason hidden instead of throwing.
        GameManager.Instance.GameLoose(7);

        Assert.Contains("Game over reason for index 7 does not exist !", f.Host.Logs.Errors);
        Assert.False(f.Controller.Game_Elements.ReasonObject!.ActiveSelf);
    }

    /// <summary>
    /// One tick takes off a second and splits the rest: 75 becomes 74, shown as 01:14. A tick at 0
    /// gives -1 and a tick at -1 leaves it there, so -1 is where the counter rests.
    /// </summary>
    [Theory]
    [InlineData(75f, 74f, 1, 14, "01:14")]
    [InlineData(1f, 0f, 0, 0, "00:00")]
    [InlineData(0f, -1f, 0, -1, "00:-01")]
    [InlineData(-1f, -1f, 0, -1, "00:-01")]
    public void TimerTick_CountsASecondAndShowsMinutesAndSeconds(float before, float after, int minutes, int seconds, string shown)
    {
        using var f = new LevelFixture(objectives: 2, mode: Mode.TimeChallenge);
        f.Start();
        // Set after Start, so the tick works on the row's value and not on one from the level's
        // setup.
        f.Controller.LevelTime = before;

        f.Controller.GameTimer();

        Assert.Equal((after, minutes, seconds, shown), (f.Controller.LevelTime, f.Controller.minutes, f.Controller.seconds, f.Controller.Game_Elements.Timer_txt!.Value));
        // Only the tick from 1 to 0 writes this message; the rows that start at 0 or below must
        // not write it again.
        Assert.Equal(after == 0f && before == 1f, f.Host.Logs.Infos.Contains("here Activate team Death match panel"));
        Assert.Null(GameManager.Instance.GameStatus);
    }

    [Fact]
    public void TimedCareerLevel_TicksOncePerSecond_AndIsLostWithTimeOverWhenItRunsOut()
    {
        using var f = new LevelFixture(objectives: 2);
        // The time limit goes in before Start, because the level is set up on the controller's
        // first frame.
        f.Level.isTimeBased = true;
        f.Level.Seconds = 20;
        f.Start();

        // The extra 0.05 s puts each check just after a whole tick: four ticks leave 16 s with no
        // warning, and the fifth leaves 15 s, which turns on the countdown sound and the red text.
        f.Host.RunFor(4.05f);
        Assert.Equal("00:16", f.Controller.Game_Elements.Timer_txt!.Value);
        Assert.False(f.Controller.SFX_Elements.CountDown!.ActiveSelf);
        f.Host.RunFor(1f);
        Assert.True(f.Controller.SFX_Elements.CountDown.ActiveSelf);
        Assert.Equal(new UiColor(255, 0, 0, 255), f.Controller.Game_Elements.Timer_txt.Color);
        f.Host.RunFor(15f);

        Assert.Equal(LevelOutcome.Loose, GameManager.Instance.GameStatus);
        Assert.Equal("Time over", f.Controller.Game_Elements.GameOverText!.Value);
        Assert.False(f.Controller.SFX_Elements.CountDown.ActiveSelf);
        f.Host.RunFor(LevelFixture.LooseDelay + 1f);
        Assert.True(f.Controller.Game_Elements.LevelFailed!.ActiveSelf);
        // The clock stops with the loss: the seconds run after it must not take the time below
        // zero.
        Assert.Equal(0f, f.Controller.LevelTime);
    }

    [Fact]
    public void NextLevel_OnTheLastPlayableLevel_LoadsNothing()
    {
        using var f = new LevelFixture(objectives: 1, level: 3, playable: 3);
        var events = new List<string>();
        // Captures the analytics events before the level starts, so the single entry expected
        // below also shows that starting the level sent none.
        Cityline.Game.Shell.AnalyticsManager.Store = events.Add;
        f.Start();
        var scene = SceneManager.ActiveScene;

        // With the current level equal to the number of playable ones there is nowhere to go: the
        // event is still sent, but the level number, the scene and the loading screen stay as they
        // are.
        f.Controller.NextLevel();
        f.Host.Step(2);

        Assert.Equal(3, GameManager.Instance.CurrentLevel);
        Assert.Same(scene, SceneManager.ActiveScene);
        Assert.False(f.Controller.Game_Elements.LoadingScreen!.ActiveSelf);
        Assert.Equal(["level_next_3"], events);
    }

    [Fact]
    public void PauseAndResume_StopTimeAndSound_UnderThePauseMenu()
    {
        using var f = new LevelFixture(objectives: 1);
        f.Start();

        f.Controller.PauseGame();
        Assert.Equal((0f, true, true), (GameTime.TimeScale, f.Controller.Game_Elements.PauseMenu!.ActiveSelf, Cityline.Engine.Audio.AudioListener.Pause));
        f.Controller.ResumeGame();
        Assert.Equal((1f, false, false), (GameTime.TimeScale, f.Controller.Game_Elements.PauseMenu.ActiveSelf, Cityline.Engine.Audio.AudioListener.Pause));
    }
}
