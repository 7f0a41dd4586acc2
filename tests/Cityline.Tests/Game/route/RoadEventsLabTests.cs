/*
 * Plays the whole road-events lab scene as one run, from loading to the end of the finish
 * cinematic, and then checks the trace each event left. The test gives no driving input, so the
 * loaded scene has to bring the bus through by itself. Reaching zero objectives is the stopping
 * condition, which makes a bus stuck at any event show up as a timeout.
 */
using Cityline.Game.Content;
using Cityline.Game.Content.Road;
using Cityline.Game.Core;
using Cityline.Game.Road;

namespace Cityline.Tests.Game.Road;

public sealed class RoadEventsLabTests
{
    [Fact]
    public void RoadEventsLab_BusIsHeldAndReleasedByEveryEvent_AndReachesTheFinish()
    {
        using var host = new TestHost(frameSeconds: 1f / 50f);
        GameScenes.Register();
        SceneManager.LoadScene(RoadEventsLabSceneBuilder.SceneName);
        host.Step();
        // One objective is left, so the finish cinematic's count takes it to 0 and ends the run
        // below.
        GameManager.Instance.Objectives = 1;
        var light = EngineObject.FindObjectOfType<TrafficLightHandler>()!;
        var gate = EngineObject.FindObjectOfType<FuelStationHandler>()!;
        var pump = EngineObject.FindObjectOfType<FuelingTheBus>()!;
        var ducks = EngineObject.FindObjectOfType<DucksTrafficPass>()!;
        var accident = EngineObject.FindObjectOfType<AccidentHandler>()!;
        var works = EngineObject.FindObjectOfType<ConstructionOnRoad>()!;
        var props = EngineObject.FindObjectsOfType<PropInComing>();

        host.RunUntil(() => GameManager.Instance.Objectives == 0, 240f, "the finish cinematic's end");

        // A stop hides its blocking object when it lets the bus go, so a hidden one shows that the
        // event both caught and released it.
        Assert.False(light.TrafficLight_prefab_!.ActiveSelf);
        Assert.False(gate.TrafficLight_prefab_!.ActiveSelf);
        Assert.True(pump.Fueling_Bool_);
        Assert.False(ducks.TrafficLight_prefab_!.ActiveSelf);
        Assert.False(accident.TrafficLight_prefab_!.ActiveSelf);
        Assert.False(works.TrafficLight_prefab_!.ActiveSelf);
        Assert.Equal(2, props.Count);
        Assert.All(props, p => Assert.True((p.Plane_prop_ ?? p.Heli_prop_)!.Enabled, "the prop was sent flying"));
        Assert.All(EngineObject.FindObjectsOfType<CheckPoint>(), g => Assert.False(g.IsRevealed));   // every gate collected and put away
        // The messages are joined into the assertion text, so a failure shows what was logged.
        Assert.True(!host.Logs.Errors.Any(), string.Join("\n", host.Logs.Errors));
        Assert.True(!host.Logs.Warnings.Any(), string.Join("\n", host.Logs.Warnings));
    }
}
