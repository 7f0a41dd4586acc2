/*
 * Feeds tagged colliders into checkpoints through the trigger callback and checks who may decide a
 * race or collect a gate, and when a collected gate disappears. A final checkpoint sets the
 * manager's race status by the first bus to reach it. An ordinary one reacts to the player's bus
 * by showing the next object and its effect, and is hidden about a second later.
 */
using Cityline.Engine.Physics;
using Cityline.Game.Core;
using Cityline.Game.Road;

namespace Cityline.Tests.Game.Road;

public sealed class CheckPointTests
{
    const float Frame = 0.01f;

    static CheckPoint Final() => new GameObject("Final Checkpoint").AddComponent(new CheckPoint { final_checkPoint_ = true });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CheckPoint_FinalOne_IsDecidedByTheFirstBusToReachIt(bool playerFirst)
    {
        using var host = new TestHost(Frame);
        var run = new RouteFixture();
        var rival = RoadEventsFixture.Tagged("Rival Bus", Tags.RacerBus);
        // Starting at 3, one counted win leaves 2; counting the player's return as well would
        // leave 1.
        GameManager.Instance.Objectives = 3;
        var final = Final();

        var (first, second) = playerFirst ? (run.BusTrigger, rival) : (rival, run.BusTrigger);
        final.RunContact(Callback.TriggerEnter, first);
        final.RunContact(Callback.TriggerEnter, second);
        final.RunContact(Callback.TriggerEnter, run.BusTrigger);          // the player comes round again
        host.Step();

        Assert.Equal(playerFirst ? RaceStatus_.Win_ : RaceStatus_.Loose_, run.Manager.racestatus_);
        Assert.Equal(playerFirst ? 2 : 3, GameManager.Instance.Objectives);
    }

    [Fact]
    public void CheckPoint_EnteredTwiceBeforeItIsHidden_CollectsAgain_AndEachCleanUpHidesAfterItsOwnSecond()
    {
        using var host = new TestHost(Frame);
        var run = new RouteFixture();
        var gate = RoadEventsFixture.Gate(out var next, out var vfx, out var clip);
        // Offset along both x and z, so an effect that merely faces along one axis would fail the
        // direction check.
        run.Bus.Transform.Position = gate.Transform.Position + new Vector3(6f, 0f, -10f);

        gate.RunContact(Callback.TriggerEnter, run.BusTrigger);
        Assert.True(next.ActiveSelf);
        Assert.False(gate.HighLighter_!.ActiveSelf);
        Assert.False(gate.Animal_obj_!.ActiveSelf);
        Assert.True(vfx.ActiveSelf);
        host.RunFor(0.25f);
        var toBus = Vector3.Normalize(run.Bus.Transform.Position - vfx.Transform.Position);
        // For unit vectors a dot product above 0.999 means they are less than about 2.6 degrees
        // apart.
        Assert.True(Vector3.Dot(vfx.Transform.Forward, toBus) > 0.999f, "with the default speed the effect faces the bus after 0.2 s");

        host.RunFor(0.25f);
        gate.RunContact(Callback.TriggerEnter, run.BusTrigger);
        // The entries at 0 s and 0.5 s have clean-ups due at 1 s and 1.5 s. The gate must be
        // hidden by 1.05 s, so the second entry may not postpone the first clean-up.
        host.RunFor(0.55f);                                           // 1.05 s after the first entry
        Assert.False(vfx.ActiveSelf);
        Assert.False(gate.GameObject.ActiveSelf);
        Assert.Equal(2, host.Audio.PlayCount(clip.Name));
        Assert.Empty(host.Logs.Errors);
    }

    [Theory]
    [InlineData(Tags.RacerBus, false)]
    [InlineData(Tags.Traffic, false)]
    [InlineData(Tags.Bus, true)]
    public void CheckPoint_NotFinal_IsCollectedByThePlayersBusAlone(string tag, bool collected)
    {
        using var host = new TestHost(Frame);
        var run = new RouteFixture();
        var gate = RoadEventsFixture.Gate(out var next, out var vfx, out _);
        var other = tag == Tags.Bus ? run.BusTrigger : RoadEventsFixture.Tagged("Other", tag);

        gate.RunContact(Callback.TriggerEnter, other);
        // Outlasts the one-second clean-up, so a collected gate is hidden by now and an ignored
        // one is still active.
        host.RunFor(1.1f);

        Assert.Equal(collected, next.ActiveSelf);
        Assert.Equal(!collected, gate.GameObject.ActiveSelf);
        Assert.Equal(RaceStatus_.NoStatus_, run.Manager.racestatus_);
    }
}
