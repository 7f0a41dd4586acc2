/*
 * Opens real levels on the test host and checks what happens before the bus has set off. One test
 * leaves a police level idle, then turns the controls on and expects the clock and the chase to
 * start; the other moves the bus a given distance, loses the level and compares the coins and the
 * panel's text. Both start through a helper that waits for the level's objectives.
 */
using Cityline.Game.Content;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;

namespace Cityline.Tests.Game.Levels;

/// <summary>A level does not play itself: nothing is lost, won or paid for a bus whose driver has not set off.</summary>
public sealed class FairStartTests
{
    [Fact]
    public void PoliceLevel_WaitsForTheEngine_ThenTheClockAndTheChaseBegin()
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        var manager = StartLevel(host, Mode.EscapeThePolice);
        var controller = manager.controller_!;
        var police = EngineObject.FindObjectOfType<PoliceChase>()!;
        var policeStart = police.Transform.Position;
        float fullTime = controller.LevelTime;

        host.RunFor(90f);                                        // longer than the level's 70 s and the police's head start

        Assert.Null(GameManager.Instance.GameStatus);
        // Exact equality on purpose: not even one frame may come off the clock while the engine is
        // off.
        Assert.Equal(fullTime, controller.LevelTime);
        Assert.True(Vector3.Distance(police.Transform.Position, policeStart) < 1f, $"the police set off before the bus's engine ran: {police.Transform.Position} from {policeStart}");

        manager.ActivateControls_();
        host.RunFor(police.HeadStartSeconds + 5f);

        // About five seconds more than the head start have run, so asking for just the head start
        // leaves that much slack.
        Assert.True(controller.LevelTime <= fullTime - police.HeadStartSeconds, $"the clock shows {controller.LevelTime} s of {fullTime}");
        Assert.True(Vector3.Distance(police.Transform.Position, policeStart) > 5f, "the police stayed put once the engine ran");
    }

    /// <summary>
    /// The rows place the limit for having set off somewhere above 6 and up to 12 metres.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]        // lost where it was spawned: idling and retrying pays nothing
    [InlineData(6f, 0)]
    [InlineData(12f, 300)]     // driven off and lost: the failure award as ever
    public void LostLevel_PaysTheFailureAward_OnlyOnceTheBusSetOff_AndThePanelSaysWhich(float metres, int award)
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        var manager = StartLevel(host, Mode.Career);
        // The award is measured as a difference, so coins already in the save do not matter.
        int before = SaveData.Instance!.Coins;
        var bus = manager.player_Bus_!;
        // Shifts the bus directly instead of driving it; the frames run next let the game notice
        // the new position before the loss.
        bus.Transform.Position += bus.Transform.Forward * metres;
        host.RunFor(0.5f);

        GameManager.Instance.GameLoose(0);
        host.RunFor(manager.controller_!.GameLooseDelay + 0.5f);

        Assert.True(manager.controller_.Game_Elements.LevelFailed!.ActiveSelf);
        Assert.Equal(award, SaveData.Instance.Coins - before);
        Assert.Equal(award > 0 ? GameController.AwardLine : GameController.NoAwardLine, manager.controller_.levelFailCoins!.Value);
    }

    static LevelManager StartLevel(TestHost host, Mode mode)
    {
        var manager = GamePlayLevel.Open(host, mode, 1);
        // Objectives above zero shows the level has been set up, so callers can use its controller
        // and bus.
        host.RunUntil(() => GameManager.Instance.Objectives > 0, 5f, "the level's objectives");
        return manager;
    }
}
