/*
 * Checks the two fuel station events, the pump and the gate, by handing them trigger contacts and
 * reading the bus's body and the objects they switch. The pump holds the bus until GreenLightOn_
 * is called and serves it once, whereas the gate lets go by itself two seconds after each entry.
 * Both answer to the bus's own trigger and ignore other tags tried here. The tests sample times
 * 0.05 s to either side of a release, which the 0.01 s frames resolve.
 */
using Cityline.Engine.Physics;
using Cityline.Game.Core;
using Cityline.Game.Road;

namespace Cityline.Tests.Game.Road;

public sealed class FuelStationTests
{
    const float Frame = 0.01f;

    /// <summary>
    /// Arrows A start shown and arrows B hidden, the reverse of their state after fueling, and the
    /// target pose sits at the pump's own position.
    /// </summary>
    static FuelingTheBus Pump(out GameObject cutScene, out GameObject arrowsA, out GameObject arrowsB)
    {
        var go = new GameObject("Pump");
        go.Transform.Position = new Vector3(0f, 1.05f, 20f);
        var target = new GameObject("Pump Pose").Transform;
        target.SetParent(go.Transform, worldPositionStays: false);
        cutScene = RoadEventsFixture.Hidden("Fueling Cut-Scene");
        arrowsA = new GameObject("Arrows A");
        arrowsB = RoadEventsFixture.Hidden("Arrows B");
        return go.AddComponent(new FuelingTheBus { targetPosition = target, Start_Cinematics_ = cutScene, NextArrows_A_ = arrowsA, NextArrows_B_ = arrowsB });
    }

    [Fact]
    public void FuelingTheBus_ServesTheBusOnce_AndItsReleaseLeavesTheArrowsSwitched()
    {
        using var host = new TestHost(Frame);
        var run = new RouteFixture();
        run.BusBody.IsKinematic = false;
        var pump = Pump(out var cutScene, out var arrowsA, out var arrowsB);

        pump.RunContact(Callback.TriggerEnter, run.BusTrigger);
        Assert.True(pump.Fueling_Bool_);
        Assert.Same(run.Bus.GameObject, pump.Hit_Player_);
        Assert.True(run.BusBody.IsKinematic);
        Assert.True(cutScene.ActiveSelf);
        Assert.False(arrowsA.ActiveSelf);
        Assert.True(arrowsB.ActiveSelf);
        // The hold and the switches are immediate, but the glide needs its full duration; only
        // then can the bus be compared with the pump's position.
        host.RunFor(pump.duration + 0.05f);
        Assert.True(Vector3.Distance(run.Bus.Transform.Position, pump.Transform.Position) < 0.01f);

        pump.GreenLightOn_();
        Assert.False(cutScene.ActiveSelf);
        Assert.False(run.BusBody.IsKinematic);
        Assert.False(arrowsA.ActiveSelf);
        Assert.True(arrowsB.ActiveSelf);

        // Fueling_Bool_ was set by the first visit and the arrows have moved on. A second contact
        // must neither show the cut-scene nor hold the bus, or the player would be caught at the
        // pump again on driving off.
        pump.RunContact(Callback.TriggerEnter, run.BusTrigger);       // back at the pump after fueling
        Assert.False(cutScene.ActiveSelf);
        Assert.False(run.BusBody.IsKinematic);
        Assert.Empty(host.Logs.Errors);
    }

    [Theory]
    [InlineData(Tags.Player)]
    [InlineData(Tags.Traffic)]
    public void FuelStation_IgnoresColliders_ThatAreNotTheBus(string tag)
    {
        using var host = new TestHost(Frame);
        var run = new RouteFixture();
        run.BusBody.IsKinematic = false;
        var pump = Pump(out var pumpScene, out var arrowsA, out _);
        var gateScene = RoadEventsFixture.Hidden("Gate Cut-Scene");
        var light = new GameObject("Gate Light");
        var gate = new GameObject("Gate").AddComponent(new FuelStationHandler { Start_Cinematics_ = gateScene, TrafficLight_prefab_ = light });
        var other = RoadEventsFixture.Tagged("Other", tag);

        pump.RunContact(Callback.TriggerEnter, other);
        gate.RunContact(Callback.TriggerEnter, other);
        // Outlasts the gate's two-second hold, so a release wrongly started by the other collider
        // would have hidden the light by now.
        host.RunFor(2.5f);

        Assert.False(pump.Fueling_Bool_);
        Assert.True(arrowsA.ActiveSelf);
        Assert.False(pumpScene.ActiveSelf || gateScene.ActiveSelf);
        Assert.True(light.ActiveSelf);
        Assert.False(run.BusBody.IsKinematic);
    }

    /// <summary>
    /// Each entry keeps its own release timer: entries at 0 s and 0.5 s release at 2 s and 2.5 s.
    /// The second entry therefore does not lengthen the first hold.
    /// </summary>
    [Fact]
    public void FuelStationHandler_ReleasesTwoSecondsAfterEachEntry()
    {
        using var host = new TestHost(Frame);
        var run = new RouteFixture();
        run.BusBody.IsKinematic = false;
        var cutScene = RoadEventsFixture.Hidden("Gate Cut-Scene");
        var light = new GameObject("Gate Light");
        var gate = new GameObject("Gate").AddComponent(new FuelStationHandler { Start_Cinematics_ = cutScene, TrafficLight_prefab_ = light });

        gate.RunContact(Callback.TriggerEnter, run.BusTrigger);
        Assert.True(cutScene.ActiveSelf);
        Assert.True(run.BusBody.IsKinematic);
        host.RunFor(0.5f);
        gate.RunContact(Callback.TriggerEnter, run.BusTrigger);       // a second entry while held
        host.RunFor(1.45f);
        Assert.True(cutScene.ActiveSelf);
        Assert.True(light.ActiveSelf);
        Assert.True(run.BusBody.IsKinematic);

        host.RunFor(0.1f);                                           // 2.05 s after the first entry
        Assert.False(cutScene.ActiveSelf);
        Assert.False(light.ActiveSelf);
        Assert.False(run.BusBody.IsKinematic);

        // The first release has already freed the body, so it is held again by hand; only the
        // second entry's release, due at 2.5 s, can free it before the check at 2.55 s.
        run.BusBody.IsKinematic = true;
        host.RunFor(0.5f);                                           // the second entry's own release
        Assert.False(run.BusBody.IsKinematic);
    }
}
