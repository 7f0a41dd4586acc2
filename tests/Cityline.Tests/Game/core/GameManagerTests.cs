/*
 * Checks the game-wide state object that carries mode, level, objectives and result, and passes
 * level events on to the scene's controller. The tests set state on the single shared instance,
 * report a finished task, a loss or a timer change, then read both that instance and the calls the
 * controller recorded. Forwarding depends on an active object that has the controller tag and the
 * controller component, which SpawnController sets up. The shared instance outlives a test method,
 * so the initial-value test needs it to be fresh when it starts.
 */
using Cityline.Game.Core;
using Cityline.Game.Gameplay;

namespace Cityline.Tests.Game.Core;

public sealed class GameManagerTests : IDisposable
{
    /// <summary>
    /// Compared with the logged text by exact equality, so spelling and spacing must match the
    /// message the game writes.
    /// </summary>
    const string RepeatWarning = "Game loose being called multiple times !";

    readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Instance_StartsWithInitialValues_AndStaysTheSame()
    {
        var state = GameManager.Instance;

        Assert.Same(state, GameManager.Instance);
        // A bare null has no type inside a tuple, so the cast gives the expected status one that
        // can be compared.
        Assert.Equal((Mode.FreeRoam, false, 1, 1, 1, (string?)null, 0), (state.GameModeSelection, state.Initialized,
            state.CurrentLevel, state.CurrentPlayer, state.EnviormentNumber, state.GameStatus, state.Objectives));
        Assert.Equal((false, 0, 0, 0, 0, 0), (state.SessionAd, state.UnlockWeaponNoOnNotification, state.CurrentLevelCoins,
            state.totalEnemiesSpawned, state.totalEnemiesSpawned_war, state.CurrentWeapon));
        Assert.Equal((0, 0, 0), (state.CurrentGun_Robot, state.CurrentGun_Car, state.CurrentGun_Helicopter));
        Assert.Equal(30, GameManager.totalLevelsCount);
        Assert.Equal(1f, new GameConstants().ResumedtimeScale);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    public void TaskComplete_CountsDownToZeroAndChecksLevel(int objectives, int left)
    {
        // The controller must exist before the report, because the level check is recorded on it
        // during the call.
        var controller = SpawnController();
        GameManager.Instance.Objectives = objectives;

        GameManager.Instance.TaskComplete();

        Assert.Equal(left, GameManager.Instance.Objectives);
        // The check with reason 0 comes on each completion, not just the last: 2 objectives drop
        // to 1 and it is still made. From 0 the count stays at 0 instead of going negative.
        Assert.Equal([0], controller.LevelChecks);
    }

    [Fact]
    public void GameLoose_ChecksOnceWithFirstReason_AndWarnsOnRepeat()
    {
        var controller = SpawnController();

        GameManager.Instance.GameLoose(3);
        GameManager.Instance.GameLoose(1);

        Assert.Equal(LevelOutcome.Loose, GameManager.Instance.GameStatus);
        // Reason 1 from the second call never reaches the controller, so the first reason decides
        // the result.
        Assert.Equal([3], controller.LevelChecks);
        Assert.Single(_host.Logs.Warnings, w => w == RepeatWarning);
    }

    [Fact]
    public void GameLoose_ChecksLevel_AfterAllObjectivesAreDone()
    {
        var controller = SpawnController();
        GameManager.Instance.Objectives = 1;
        GameManager.Instance.TaskComplete();

        GameManager.Instance.GameLoose(2);

        Assert.Equal((LevelOutcome.Loose, 0), (GameManager.Instance.GameStatus, GameManager.Instance.Objectives));
        // Finishing the objectives does not block a later loss: check 0 comes from the task, then
        // 2 from the loss.
        Assert.Equal([0, 2], controller.LevelChecks);
    }

    [Fact]
    public void PauseAndResumeTimer_SwitchControllersTimer()
    {
        var controller = SpawnController();

        GameManager.Instance.PauseTimer();
        // Read into a local now, because the resume on the next line turns the flag back.
        bool paused = controller.TimerPaused;
        GameManager.Instance.ResumeTimer();

        Assert.True(paused);
        Assert.False(controller.TimerPaused);
    }

    [Theory]
    [InlineData("no object")]
    [InlineData("tagged object without controller")]
    [InlineData("controller on an untagged object")]
    [InlineData("controller on an inactive object")]
    public void LevelReports_UpdateStateAndSkipForwarding_WithoutTaggedController(string scene)
    {
        // Stays null in the cases with no controller at all, where only the state and the empty
        // error log can be checked.
        GameController? stray = null;
        switch (scene)
        {
            case "tagged object without controller": _ = new GameObject("Controller") { Tag = Tags.GameController }; break;
            case "controller on an untagged object": stray = _host.Spawn<GameController>(); break;
            case "controller on an inactive object":
                // This one is tagged properly and only then switched off, so inactivity alone is
                // what keeps the reports away.
                stray = SpawnController();
                stray.GameObject.SetActive(false);
                break;
        }
        GameManager.Instance.Objectives = 2;

        GameManager.Instance.TaskComplete();
        GameManager.Instance.GameLoose(1);
        GameManager.Instance.PauseTimer();

        Assert.Equal((1, LevelOutcome.Loose), (GameManager.Instance.Objectives, GameManager.Instance.GameStatus));
        Assert.Empty(_host.Logs.Errors);
        // A controller that exists but does not qualify must be untouched, which shows the reports
        // were dropped and not delivered by another route.
        if (stray is not null) Assert.Equal((false, 0), (stray.TimerPaused, stray.LevelChecks.Count));
    }

    GameController SpawnController()
    {
        var controller = _host.Spawn<GameController>("GameController");
        controller.GameObject.Tag = Tags.GameController;
        return controller;
    }
}
