/*
 * Feeds trigger contacts straight to a FinishPoint and samples the scene just before and just
 * after its two-second delay. The bus is held and the timer paused at the contact itself, while
 * the effects, the cinematic, the arrow and the bus's disappearance wait for the delay. Frames of
 * 0.01 s keep the samples at 1.95 s and 2.05 s clearly on either side of it.
 */
using Cityline.Engine.Physics;
using Cityline.Game.Core;
using Cityline.Game.Road;

namespace Cityline.Tests.Game.Road;

public sealed class FinishPointTests
{
    const float Frame = 0.01f;

    /// <summary>
    /// The pose is a child at the finish's own position, so the glide's target and the trigger
    /// coincide. Effects and cinematic start hidden and the arrow shown, so each later switch is
    /// visible as a change.
    /// </summary>
    static FinishPoint Finish(out GameObject effects, out GameObject cinematic, out GameObject arrow)
    {
        var go = new GameObject("Finish Point");
        go.Transform.Position = new Vector3(0f, 1.05f, 30f);
        var target = new GameObject("Finish Pose").Transform;
        target.SetParent(go.Transform, worldPositionStays: false);
        effects = RoadEventsFixture.Hidden("Finish Effects");
        cinematic = RoadEventsFixture.Hidden("Finish Cinematic");
        arrow = new GameObject("Arrow");
        return go.AddComponent(new FinishPoint { targetPosition = target, _finishEffects_ = effects, _finishCinemactics_ = cinematic, ArrowPointer_obj_ = arrow });
    }

    [Theory]
    [InlineData(Tags.Player, true)]
    [InlineData(Tags.Bus, false)]
    [InlineData(Tags.RacerBus, false)]
    public void FinishPoint_ReactsToThePlayerAlone_AndPutsTheBusAwayTwoSecondsLater(string tag, bool reacts)
    {
        using var host = new TestHost(Frame);
        var run = new RouteFixture();
        // Starts free, so that a kinematic body after the contact can only come from the finish.
        run.BusBody.IsKinematic = false;
        var finish = Finish(out var effects, out var cinematic, out var arrow);
        var other = tag switch { Tags.Player => RoadEventsFixture.PlayerTrigger(run), Tags.Bus => run.BusTrigger, _ => RoadEventsFixture.Tagged("Rival", tag) };

        finish.RunContact(Callback.TriggerEnter, other);
        Assert.Equal(reacts, run.BusBody.IsKinematic);
        Assert.Equal(reacts, run.Controller.TimerPaused);   // a timed level's clock stops at the line
        host.RunFor(1.95f);
        Assert.True(run.Bus.GameObject.ActiveSelf);
        Assert.False(effects.ActiveSelf);

        host.RunFor(0.1f);

        Assert.Equal(!reacts, run.Bus.GameObject.ActiveSelf);
        Assert.Equal(reacts, effects.ActiveSelf);
        Assert.Equal(reacts, cinematic.ActiveSelf);
        Assert.Equal(!reacts, arrow.ActiveSelf);
        Assert.Equal(reacts, run.BusBody.IsKinematic);
    }

    [Fact]
    public void FinishPoint_TwoEntriesHalfASecondApart_RunTwoFinishSequences()
    {
        using var host = new TestHost(Frame);
        var run = new RouteFixture();
        var player = RoadEventsFixture.PlayerTrigger(run);
        var finish = Finish(out var effects, out _, out _);

        finish.RunContact(Callback.TriggerEnter, player);
        host.RunFor(0.5f);
        finish.RunContact(Callback.TriggerEnter, player);
        host.RunFor(1.55f);
        Assert.True(effects.ActiveSelf);
        // The first entry's sequence is due at 2 s and has shown the effects by 2.05 s. Hiding
        // them here lets the check at 2.55 s see the second sequence, due at 2.5 s, show them
        // again.
        effects.SetActive(false);
        host.RunFor(0.5f);

        Assert.True(effects.ActiveSelf);
    }
}
