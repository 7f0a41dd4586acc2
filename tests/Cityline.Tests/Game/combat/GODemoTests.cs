/*
 * Checks that GODemo's calls reach the GameController and the GameManager: timer pauses, objective
 * count, outcome and level checks.
 */
using Cityline.Game.Combat;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;

namespace Cityline.Tests.Game.Combat;

public sealed class GODemoTests : IDisposable
{
    readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void GODemo_RelaysTheLevelOutcomeAndTimer_ToTheGameState()
    {
        var controller = new GameObject("Game Controller") { Tag = Tags.GameController }.AddComponent<GameController>();
        var relay = _host.Spawn<GODemo>("Relay");
        GameManager.Instance.Objectives = 2;
        relay.TaskComplete();
        relay.PauseTimer();
        Assert.True(controller.TimerPaused);
        relay.ResumeTimer();
        Assert.False(controller.TimerPaused);
        relay.GameLoose(3);

        // TaskComplete takes the objectives from 2 to 1; the 3 in the level checks is GameLoose's
        // argument, recorded after the 0.
        Assert.Equal(1, GameManager.Instance.Objectives);
        Assert.Equal(LevelOutcome.Loose, GameManager.Instance.GameStatus);
        Assert.Equal([0, 3], controller.LevelChecks);
    }
}
