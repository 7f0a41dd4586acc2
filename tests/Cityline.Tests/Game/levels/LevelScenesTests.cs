/*
 * Opens a level in each of five modes and checks what the gameplay scene put together. The bus,
 * the controller and the result are checked for all of them, and a switch adds the rival, bomb or
 * police checks of the single mode. GamePlayLevel.Open returns as soon as the result and the bus
 * exist, so one more second is run to let errors from the running level reach the log.
 */
using Cityline.Engine.Vehicles;
using Cityline.Game.Content;
using Cityline.Game.Content.Levels;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;

namespace Cityline.Tests.Game.Levels;

public sealed class LevelScenesTests
{
    [Theory]
    [InlineData(Mode.Racing)]
    [InlineData(Mode.TimeBomb)]
    [InlineData(Mode.EscapeThePolice)]
    [InlineData(Mode.StuntJump)]
    [InlineData(Mode.TimeChallenge)]
    public void GamePlay_BuildsEachModesLevel_WithItsBusAndActors_AndNoErrors(Mode mode)
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        // The modes that skip the level screen bring the chosen level into their list.
        var manager = GamePlayLevel.Open(host, mode, mode.SkipsLevelScreen() ? 4 : 1, 15f);
        host.RunFor(1f);

        Assert.Same(manager.player_Bus_, manager.controller_!.PlayerMain);
        Assert.Equal(mode, LevelResults.Last!.Mode);
        switch (mode)
        {
            case Mode.Racing:
                var rival = manager.enemy_Bus_!;
                Assert.True(rival.GetComponent<AiCarController>()!.WaypointContainer!.Waypoints().Count > 4);
                Assert.Null(rival.GetComponent<Bus>());
                // With neither tag on its colliders, code that goes by those tags cannot take the
                // rival for the player's bus.
                Assert.DoesNotContain(rival.GetComponentsInChildren<Cityline.Engine.Physics.Collider>(), c => c.CompareTag(Tags.Bus) || c.CompareTag(Tags.Player));
                Assert.Equal(1, manager.CheckPoints_paths_.Count(p => p.ActiveSelf));
                break;
            case Mode.TimeBomb:
                Assert.True(manager.player_Bus_!.GetComponent<Bus>()!.SpeedBomb_!.ActiveSelf);
                Assert.True(manager.CountNumbers_pnl_!.ActiveSelf);
                break;
            case Mode.EscapeThePolice:
                Assert.NotNull(EngineObject.FindObjectOfType<PoliceChase>());
                break;
            // The stunt and time challenge buses carry the bomb object too, but it has to stay
            // switched off.
            default:
                Assert.False(manager.player_Bus_!.GetComponent<Bus>()!.SpeedBomb_!.ActiveSelf);
                break;
        }
        // Level 4 was asked for, and a mode with fewer levels falls back to its last: with 3
        // levels, Min(4, 3) gives 3.
        Assert.Equal(mode.SkipsLevelScreen() ? Math.Min(4, LevelCount.Of(mode)!.Value) : 1, GameManager.Instance.CurrentLevel);
        Assert.Empty(host.Logs.Errors);
    }
}
