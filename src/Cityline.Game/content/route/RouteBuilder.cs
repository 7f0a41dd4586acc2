using Cityline.Engine.Effects;
using Cityline.Engine.Rendering;
using Cityline.Game.Buses;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Cityline.Game.Road;

namespace Cityline.Game.Content.Road;

/// <summary>
/// Lays a level's route from its plan: the bus start, the boarding stage (stop, station, waiting spots, line) and the
/// alighting stage, the driver's start, and the <see cref="Route"/> that runs them.
/// </summary>
/// <remarks>
/// Both stages are built hidden; the route shows the boarding stage when it becomes active, so nothing runs before
/// the level's root is shown. The level manager's passenger templates are filled when it has none.
/// </remarks>
public static class RouteBuilder
{
    public const float LineWidth = 0.7f;
    public const float LineLift = 0.08f;

    /// <summary>Builds the route under <paramref name="parent"/>; its object becomes active, so it starts with <paramref name="parent"/>.</summary>
    public static Route Build(Transform parent, RoutePlan plan, BusModel? bus = null)
    {
        if (LevelManager.Instance is { } lm && lm.passengers.Length == 0) lm.passengers = PassengerTemplates.Load();
        var root = ChildParts.Child(parent, "Route", Vector3.Zero);
        root.GameObject.SetActive(false);

        var busPoint = ChildParts.Child(root, "Bus Point", Vector3.Zero);
        busPoint.Position = plan.BusStart.Position + new Vector3(0f, StationBuilder.ParkHeight, 0f);
        busPoint.Rotation = plan.BusStart.Rotation;

        var ride = Stage(root, "Boarding Stage");
        StationBuilder.Boarding(ride, plan.Boarding.Position, plan.Boarding.Yaw, plan.PassengerSpots, QueueHead(bus ?? ChosenBus()), plan.Pavement);
        Line(ride, plan.LineToBoarding);
        var unride = Stage(root, "Alighting Stage");
        StationBuilder.Alighting(unride, plan.Alighting.Position, plan.Alighting.Yaw, plan.Pavement);
        Line(unride, plan.LineToAlighting);

        if (plan.DriverStart is { } driver)
        {
            var start = ChildParts.Child(root, "Driver Start", Vector3.Zero);
            start.Position = driver.Position;
            start.Rotation = driver.Rotation;
            start.GameObject.AddComponent<DriverInStart>();
            start.GameObject.AddComponent(new DriverWalk { DriverPanel = plan.DriverPanel });
        }

        var route = root.GameObject.AddComponent(new Route
        {
            Bus_point_ = busPoint.GameObject,
            Passenger_Ride_points_ = ride.GameObject,
            Passenger_UnRide_points_ = unride.GameObject,
            audiosource_AS_ = plan.StartSound,
            RouteMessage_ = plan.Message,
        });
        route.route_ = route;
        root.GameObject.SetActive(true);
        return route;
    }

    /// <summary>Where the first waiting passenger stands in a stop's space: at the start of <paramref name="bus"/>'s boarding path once parked.</summary>
    public static Vector3 QueueHead(BusModel? bus)
    {
        if (bus?.RidePath is not { PointCount: > 0 } path) return StationBuilder.DefaultQueueHead;
        var local = bus.Transform.InverseTransformPoint(path.GetPoint(0));
        return new Vector3(local.X, 0f, local.Z);
    }

    /// <summary>A line over the ground through <paramref name="points"/>, drawn with the route's colour.</summary>
    public static DrawLines Line(Transform parent, IReadOnlyList<Vector3> points)
    {
        var line = ChildParts.Child(parent, "Route Line", Vector3.Zero);
        var marks = new Transform[points.Count];
        for (int i = 0; i < marks.Length; i++)
        {
            marks[i] = ChildParts.Child(line, "Line Point " + i, Vector3.Zero);
            marks[i].Position = points[i] + new Vector3(0f, LineLift, 0f);
        }
        var color = RoutePieces.Objective;
        line.GameObject.AddComponent(new LineRenderer
        {
            StartWidth = LineWidth,
            EndWidth = LineWidth,
            StartColor = new Vector4(color.R / 255f, color.G / 255f, color.B / 255f, 0.85f),
            EndColor = new Vector4(color.R / 255f, color.G / 255f, color.B / 255f, 0.85f),
        });
        return line.GameObject.AddComponent(new DrawLines { points = marks });
    }

    static Transform Stage(Transform root, string name)
    {
        var stage = ChildParts.Child(root, name, Vector3.Zero);
        stage.GameObject.SetActive(false);
        return stage;
    }

    static BusModel? ChosenBus() => Resources.Exists(ResourcePaths.Bus(GameManager.Instance.CurrentPlayer))
        ? Resources.Load<BusModel>(ResourcePaths.Bus(GameManager.Instance.CurrentPlayer))
        : null;
}
