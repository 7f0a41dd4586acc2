/*
 * Builds a route with RouteBuilder and checks it against real garage buses, from the queue at the
 * stop to the last passenger on board. Plan supplies the poses and lines, and PlayerBus makes a
 * bus with its passenger paths and hands it to the LevelManager, through which the route, the
 * waiting passengers and the bus are shared. The templates must be registered before a bus is
 * loaded. The last test covers buses whose model brings no passenger paths.
 */
using Cityline.Engine.Physics;
using Cityline.Game.Buses;
using Cityline.Game.Content.Buses;
using Cityline.Game.Content.People;
using Cityline.Game.Content.Road;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Cityline.Game.Road;

namespace Cityline.Tests.Game.Road;

/// <summary>The route as a level loader builds it, with the garage's buses and the people templates.</summary>
public sealed class RouteBuilderTests
{
    const float Frame = 0.02f;

    /// <summary>
    /// Only the two stations turn with the yaw, the alighting one by a further 90 degrees; the bus
    /// start stays at heading 0. The lines have three and two points, which the layout test counts.
    /// </summary>
    static RoutePlan Plan(float yaw) => new()
    {
        BusStart = new RoutePose(new Vector3(0f, 0f, -60f), 0f),
        Boarding = new RoutePose(new Vector3(20f, 0f, 10f), yaw),
        Alighting = new RoutePose(new Vector3(-80f, 0f, 90f), yaw + 90f),
        Message = "Drive to the bus station",
        LineToBoarding = [new Vector3(0f, 0f, -60f), new Vector3(0f, 0f, 10f), new Vector3(20f, 0f, 10f)],
        LineToAlighting = [new Vector3(20f, 0f, 10f), new Vector3(-80f, 0f, 90f)],
    };

    /// <summary>The garage bus <paramref name="index"/> as the player's, with its <see cref="Bus"/> filled from its model.</summary>
    static (GameObject Bus, BusModel Model) PlayerBus(LevelManager manager, int index, Vector3 at, float yaw)
    {
        var bus = EngineObject.Instantiate(Resources.Load(ResourcePaths.Bus(index))!, at, EulerMath.FromEuler(new Vector3(0f, yaw, 0f)));
        // Kinematic, so gravity and collisions do not shift the bus from where the test puts it.
        bus.GetComponent<Rigidbody>()!.IsKinematic = true;
        var model = bus.GetComponent<BusModel>()!;
        BusPassengerPaths.Fill(bus.AddComponent<Bus>(), model);
        manager.player_Bus_ = bus;
        return (bus, model);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 90f)]
    [InlineData(2, -135f)]
    [InlineData(4, 180f)]
    public void RouteBuilder_BoardsEveryWaitingPassenger_FromAQueueThatStartsWhereTheBusPathDoes(int busIndex, float yaw)
    {
        using var host = new TestHost(Frame);
        GameManager.Instance.CurrentPlayer = busIndex;
        BusTemplates.Register();
        PeopleTemplates.Register();
        // The manager exists before the level is built and activated, because the route and its
        // passengers register themselves with it.
        var manager = new GameObject("Level Manager").AddComponent<LevelManager>();
        var level = new GameObject("Level");
        // Built while hidden, as the empty list below shows: passengers register only when the
        // level is activated, not during the build.
        level.SetActive(false);
        var route = RouteBuilder.Build(level.Transform, Plan(yaw));
        Assert.Empty(manager.passengersOnStation_);

        level.SetActive(true);
        // A copy keeps the original passengers at hand for the count and the final check, whatever
        // boarding does to the manager's list.
        var waiting = manager.passengersOnStation_.ToArray();
        Assert.InRange(waiting.Length, 2, 4);
        Assert.Same(route, manager.route_);
        var station = route.Passenger_Ride_points_!.GetComponentInChildren<BusStation>()!;
        var heading = EulerMath.FromEuler(new Vector3(0f, yaw, 0f));
        // The bus starts 4 m behind the station along its heading, so the glide has to bring it in
        // before the path and the queue can line up.
        var (bus, model) = PlayerBus(manager, busIndex, station.Transform.Position - Vector3.Transform(new Vector3(0f, 0f, 4f), heading), yaw);
        station.RunContact(Callback.TriggerEnter, model.BusTrigger);
        // Gives the glide time to finish; the ride path belongs to the bus and moves with it, so
        // its start is compared only once the bus is parked.
        host.RunFor(1.5f);

        // Once parked, the boarding path begins at the head of the queue: the first passenger sets off without a jump.
        var head = station.busStop_!.PassengerPoints_[0].Transform.Position;
        Assert.True(Vector3.Distance(model.RidePath.GetPoint(0), head) < 0.3f, $"{Vector3.Distance(model.RidePath.GetPoint(0), head)} m from the queue's head");
        host.RunUntil(() => manager.passengers_In_Bus_ == waiting.Length, 30f, "every passenger on board");
        Assert.False(route.Passenger_Ride_points_.ActiveSelf);
        Assert.True(route.Passenger_UnRide_points_!.ActiveSelf);
        Assert.All(waiting, p => Assert.False(p.ActiveSelf));
        Assert.Empty(host.Logs.Errors);
    }

    [Fact]
    public void RouteBuilder_AuthorsEveryStationWithinTheReleaseDistance_AndLinesThroughThePlan()
    {
        using var host = new TestHost(Frame);
        new GameObject("Level Manager").AddComponent<LevelManager>();
        var route = RouteBuilder.Build(new GameObject("Level").Transform, Plan(45f));

        // Inactive objects are included so that a station or line on a hidden part of the route is
        // still counted.
        var stations = route.GetComponentsInChildren<BusStation>(includeInactive: true);
        Assert.Equal(2, stations.Count);
        Assert.All(stations, s => Assert.True(Vector3.Distance(s.Transform.Position, s.targetPosition!.Position) < ParkingGlide.ReleaseDistance));
        Assert.All(stations, s => Assert.Same(s, s.busStop_!.BusStopPoint_));
        var lines = route.GetComponentsInChildren<DrawLines>(includeInactive: true);
        Assert.Equal([3, 2], lines.Select(l => l.points.Length));
        // The plan's start lies at height 0, and the builder raises it by ParkHeight, the height
        // at which a parked bus stands.
        Assert.Equal(new Vector3(0f, StationBuilder.ParkHeight, -60f), route.Bus_point_!.Transform.Position);
        Assert.Equal("Drive to the bus station", route.RouteMessage_);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void BusPassengerPaths_LaysPathsFromTheDoors_ForAModelWithoutThem(int busIndex)
    {
        using var host = new TestHost(Frame);
        BusTemplates.Register();
        var bus = EngineObject.Instantiate(Resources.Load(ResourcePaths.Bus(busIndex))!);
        var model = bus.GetComponent<BusModel>()!;
        // Removing the model's own paths forces Fill to lay them from the door positions instead.
        model.RidePath = null!;
        model.UnridePaths = [];
        var component = bus.AddComponent<Bus>();

        BusPassengerPaths.Fill(component, model);

        // Doors are measured in the bus's own space, where the largest Z is the foremost. Boarding
        // must start 1.2 m ahead of it: a front door at 4.0 would give 5.2.
        float frontDoor = model.Doors.Max(d => bus.Transform.InverseTransformPoint(d.Position).Z);
        var boardingStart = bus.Transform.InverseTransformPoint(component.RidePath_!.GetPoint(0));
        Assert.Equal(frontDoor + 1.2f, boardingStart.Z, 2);
        Assert.True(boardingStart.X > 2f, "boarding starts on the kerb side");
        Assert.Equal(BusPassengerPaths.UnridePathCount, component.UnridePath_.Length);
        // The unride paths fan out from one shared point, so each must begin exactly there.
        Assert.All(component.UnridePath_, p => Assert.Equal(component.UnridePoint_!.Transform.Position, p.GetPoint(0)));
        Assert.Same(bus, component.Player_Parent_);
        Assert.Same(model.CinematicCamera, component.cinematicsCam_);
    }
}
