/*
 * Loads the gameplay scene by its registered builder and checks objectives that end at a place.
 * One test only builds the scene for five mode and level pairs and looks at how the finish point
 * is wired; the other lets an autopilot play career level 3 and then looks at what the finish left
 * switched on. Both reach the finish through the level controller that LevelManager holds.
 */
using Cityline.Game.Content;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Cityline.Game.Road;

namespace Cityline.Tests.Game.Levels;

public sealed class ReachObjectiveTests
{
    /// <summary>Every objective to reach a place is a finish point: capture, glide, finish effects and cinematic.</summary>
    [Theory]
    [InlineData(Mode.Career, 3, 1)]
    [InlineData(Mode.Career, 6, 1)]
    [InlineData(Mode.EscapeThePolice, 2, 0)]
    [InlineData(Mode.StuntJump, 1, 0)]
    [InlineData(Mode.TimeChallenge, 1, 0)]
    public void GamePlay_BuildsAnObjectiveToReachAPlace_AsAFinishPoint(Mode mode, int level, int objective)
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        GameManager.Instance.GameModeSelection = mode;
        GameManager.Instance.CurrentLevel = level;
        GameScenes.Register();
        SceneManager.LoadScene(GamePlaySceneBuilder.SceneName);
        // The controller is polled for because the scene is not taken as ready when LoadScene
        // returns; the wait gives up after 15 seconds.
        host.RunUntil(() => LevelManager.Instance?.controller_ is not null, 15f, "the gameplay scene");

        // Levels is indexed from 0 while level counts from 1: career level 3 with objective 1
        // reads Levels[2].Objectives[1], the depot that the next test drives to.
        var marker = LevelManager.Instance!.controller_!.Levels[level - 1].Objectives[objective].FinishPoint!;
        var finish = marker.GetComponent<FinishPoint>();
        Assert.NotNull(finish);
        Assert.NotNull(finish.targetPosition);
        Assert.NotNull(finish._finishEffects_);
        Assert.NotNull(finish._finishCinemactics_);
        Assert.Empty(host.Logs.Errors);
    }

    /// <summary>The depot at the end of level 3 captures the bus and plays the finish before the level is won.</summary>
    [Fact]
    public void CareerLevel3_TheDepot_CapturesTheBus_AndItsFinishCinematicWinsTheLevel()
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        using var run = new CareerRun(3);

        run.Play(host, GamePlaySceneBuilder.SceneName, 400f);

        Assert.False(run.Autopilot.IsFailed, run.Autopilot.Failure);
        Assert.Equal(LevelOutcome.Won, LevelResults.Last!.Result);
        var controller = LevelManager.Instance!.controller_!;
        var finish = controller.Levels[2].Objectives[1].FinishPoint!.GetComponent<FinishPoint>()!;
        Assert.True(finish.Reached);
        Assert.True(finish._finishEffects_!.ActiveSelf, "the confetti and fireworks came on");
        var panel = controller.Game_Elements.LevelComplete!;
        // The level already counts as won here, yet the panel may still be to come. The cinematic
        // and the hidden bus are checked only after it shows, since they must last behind it.
        host.RunUntil(() => panel.ActiveSelf, 10f, "the result panel");
        Assert.True(finish._finishCinemactics_!.ActiveInHierarchy, "the finish is seen through its cinematic, behind the panel too");
        Assert.False(controller.PlayerMain!.ActiveSelf, "the bus is put away behind the cinematic");
        Assert.Empty(host.Logs.Errors);
    }
}
