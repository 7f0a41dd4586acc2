/*
 * Builds the playable town and checks the bus, the traffic and the people in it. Each test puts
 * its choices, such as game mode, bus index or town seed, into shared state before it loads the
 * scene. It then steps the host until the bus or the town exists and reads the result through
 * TownWorld.Current and tagged objects.
 */
using Cityline.Engine.Physics;
using Cityline.Engine.Vehicles;
using Cityline.Game.Buses;
using Cityline.Game.Content;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Core;
using Cityline.Game.Town;

namespace Cityline.Tests.Game.Content.Scenes;

public sealed class GamePlaySceneBuilderTests
{
    [Theory]
    [InlineData(GamePlaySceneBuilder.SceneName, false)]
    [InlineData(GamePlaySceneBuilder.NightSceneName, true)]
    public void GamePlay_BuildsTheTownWithTrafficAndPeople_AndTheBusAtFreeRoamStart(string scene, bool night)
    {
        using var host = new TestHost();
        GameManager.Instance.GameModeSelection = Mode.FreeRoam;
        GameScenes.Register();
        SceneManager.LoadScene(scene);
        // On the first play the fly-over introduction comes first; the level and its bus follow it.
        host.RunUntil(() => GameObject.FindWithTag(Tags.Player) is not null, 15f, "the player's bus");
        host.Step(2);

        var town = TownWorld.Current!;
        var bus = GameObject.FindWithTag(Tags.Player)!.GetComponentInParent<BusModel>()!;
        var start = town.Map.GetPlace(GamePlaySceneBuilder.StartPlace);
        Assert.Equal(night, town.Look.Night);
        Assert.Equal(GamePlaySceneBuilder.TrafficCars, town.Traffic.Cars.Count);
        Assert.Equal(GamePlaySceneBuilder.Pedestrians, town.People.Walkers.Count);
        // The frame is compared, not the root, because the root sits higher by the height of the
        // centre of mass.
        Assert.True(Vector3.Distance(start.Position, bus.Frame.Position) < 0.1f, $"the bus stands at {bus.Frame.Position}, not at the start {start.Position}");
        // The active vehicle, the camera's target and the game controller's player must all be
        // this one bus, or input, view and game rules would follow different objects.
        Assert.Same(bus.GetComponent<CarController>(), VehicleSceneManager.Instance!.ActivePlayerVehicle);
        Assert.Same(bus.GetComponent<CarController>(), VehicleSceneManager.Instance.ActivePlayerCamera!.TargetVehicle);
        Assert.Same(bus.GameObject, GameObject.FindWithTag(Tags.GameController)!.GetComponent<Cityline.Game.Gameplay.GameController>()!.PlayerMain);
        // The pavement at a stop is solid and level with its kerb, where people queue in front of the shelter.
        var place = town.Map.GetPlace("Stop_1");
        float yaw = place.Yaw * MathF.PI / 180f;
        // The offset points 1.3 m to one side of the stop and turns with its yaw: yaw 0 gives
        // (-1.3, 0, 0) and yaw 90 gives (0, 0, 1.3).
        var stop = place.Position + new Vector3(-MathF.Cos(yaw), 0f, MathF.Sin(yaw)) * 1.3f;
        // The ray starts 5 m above the stop and reaches 5 m below it, so it finds the surface
        // whether the pavement is too high or too low.
        Assert.True(Physics.Raycast(stop + new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit, 10f));
        Assert.InRange(hit.Point.Y, 0.14f, 0.16f);
        Assert.Empty(host.Logs.Errors);
    }

    [Fact]
    public void GamePlay_PlacesTheTownsTraffic_ByTheRunsSeed()
    {
        var first = TrafficAt(seed: 7);
        var again = TrafficAt(seed: 7);
        // Two equal runs alone would also pass if the seed were ignored; a different seed giving
        // different traffic rules that out.
        var other = TrafficAt(seed: 1);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    /// <summary>
    /// Builds the town in a host of its own and boils its traffic down to one string, so that two
    /// runs compare as plain values. The string is made before the host is disposed on return. Cars
    /// are listed in their stored order, so the same cars in another order count as a difference.
    /// </summary>
    static string TrafficAt(int seed)
    {
        using var host = new TestHost();
        // The seed has to be in place before the scene loads, because the traffic is placed while
        // the town is built.
        Cityline.Game.Shell.RunMode.TownSeed = seed;
        GameScenes.Register();
        SceneManager.LoadScene(GamePlaySceneBuilder.SceneName);
        host.RunUntil(() => TownWorld.Current is not null, 15f, "the town");
        return string.Join(";", TownWorld.Current!.Traffic.Cars.Select(c => $"{c.Lane}@{c.Distance:0.00}"));
    }

    /// <summary>Cars that think the bus ends short of its tail drive into it and, kinematic, shove it along.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]    // the articulated bus, whose body sits well behind its origin
    [InlineData(4)]
    public void GamePlay_KeepsTrafficClearOfTheWholeBus_NoseToTail(int busIndex)
    {
        using var host = new TestHost();
        GameManager.Instance.GameModeSelection = Mode.FreeRoam;
        // The chosen bus is read when the level spawns the player, so it is set before loading.
        GameManager.Instance.CurrentPlayer = busIndex;
        GameScenes.Register();
        SceneManager.LoadScene(GamePlaySceneBuilder.SceneName);
        host.RunUntil(() => GameObject.FindWithTag(Tags.Player) is not null, 15f, "the player's bus");
        host.Step(2);

        var bus = GameObject.FindWithTag(Tags.Player)!.GetComponentInParent<BusModel>()!;
        var footprint = bus.GetComponent<TrafficObstacle>()!;
        var spec = bus.Spec;
        // The sample points lie 0.1 m inside each end. A chassis 12 m long centred at Z = -1 is
        // probed at 4.9 and -6.9, which catches a footprint that wrongly centres the body on the
        // origin.
        float half = spec.ChassisSize.Z * 0.5f - 0.1f;
        var nose = footprint.Transform.TransformPoint(new Vector3(0f, 0f, spec.ChassisCenter.Z + half));
        var tail = footprint.Transform.TransformPoint(new Vector3(0f, 0f, spec.ChassisCenter.Z - half));
        Assert.True(footprint.Covers(nose, 0f, 0f), "traffic does not see the bus's nose");
        Assert.True(footprint.Covers(tail, 0f, 0f), $"traffic sees the bus end {spec.ChassisSize.Z * 0.5f:0.0} m behind its origin, its tail is {-(spec.ChassisCenter.Z - spec.ChassisSize.Z * 0.5f):0.0} m behind");
    }
}
