/*
 * Runs the same two checks over four road-stop components: a bus contact starts the cut-scene and
 * freezes the bus, and the release undoes both and clears the blocking object. Members supplies
 * type names, and Member turns a name into a component and its release method, so the tests never
 * depend on the concrete type. Contacts are raised directly through RunContact instead of by
 * moving the bus.
 */
using Cityline.Engine.Physics;
using Cityline.Game.Road;

namespace Cityline.Tests.Game.Road;

public sealed class RoadStopTests
{
    public static TheoryData<string> Members => new() { nameof(TrafficLightHandler), nameof(AccidentHandler), nameof(ConstructionOnRoad), nameof(DucksTrafficPass) };

    /// <summary>A road-stop member with its cut-scene and blocking object, and its release operation.</summary>
    static (Behaviour Stop, Action Release) Member(string kind, GameObject cutScene, GameObject blocking)
    {
        var go = new GameObject(kind);
        // A name added to Members needs its own case here, because any other name falls through to
        // the default and builds a DucksTrafficPass.
        switch (kind)
        {
            case nameof(TrafficLightHandler):
                var light = go.AddComponent(new TrafficLightHandler { Start_Cinematics_ = cutScene, TrafficLight_prefab_ = blocking });
                return (light, light.GreenLightOn_);
            case nameof(AccidentHandler):
                var accident = go.AddComponent(new AccidentHandler { Accident_Start_Cinematics_ = cutScene, TrafficLight_prefab_ = blocking });
                return (accident, accident.Accident_Handler_);
            case nameof(ConstructionOnRoad):
                var works = go.AddComponent(new ConstructionOnRoad { Accident_Start_Cinematics_ = cutScene, TrafficLight_prefab_ = blocking });
                return (works, works.Accident_Handler_);
            default:
                var ducks = go.AddComponent(new DucksTrafficPass { Accident_Start_Cinematics_ = cutScene, TrafficLight_prefab_ = blocking });
                return (ducks, ducks.Accident_Handler_);
        }
    }

    [Theory]
    [MemberData(nameof(Members))]
    public void RoadStop_IgnoresThePlayerTag_AndFreezesForTheBusTag(string kind)
    {
        using var host = new TestHost();
        var run = new RouteFixture();
        // RouteFixture leaves the body kinematic, so it is freed first; otherwise the freeze could
        // not be seen.
        run.BusBody.IsKinematic = false;
        var cutScene = RoadEventsFixture.Hidden("Cut-Scene");
        var (stop, _) = Member(kind, cutScene, new GameObject("Blocking"));

        stop.RunContact(Callback.TriggerEnter, RoadEventsFixture.PlayerTrigger(run));
        host.Step();
        Assert.False(cutScene.ActiveSelf);
        Assert.False(run.BusBody.IsKinematic);

        // No frame is stepped before the asserts, so the cut-scene and the freeze must take effect
        // within the contact callback itself.
        stop.RunContact(Callback.TriggerEnter, run.BusTrigger);
        Assert.True(cutScene.ActiveSelf);
        Assert.True(run.BusBody.IsKinematic);
    }

    [Theory]
    [MemberData(nameof(Members))]
    public void RoadStop_ReleaseCalledTwice_RepeatsTheSameSettings(string kind)
    {
        using var host = new TestHost();
        var run = new RouteFixture();
        var cutScene = RoadEventsFixture.Hidden("Cut-Scene");
        var blocking = new GameObject("Blocking");
        var (stop, release) = Member(kind, cutScene, blocking);
        stop.RunContact(Callback.TriggerEnter, run.BusTrigger);

        // The second call finds the cut-scene and the blocking object already hidden and the body
        // already freed, and must leave them so without logging an error.
        release();
        release();
        host.Step();

        Assert.False(cutScene.ActiveSelf);
        Assert.False(blocking.ActiveSelf);
        Assert.False(run.BusBody.IsKinematic);
        Assert.Empty(host.Logs.Errors);
    }
}
