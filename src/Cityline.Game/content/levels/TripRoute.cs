using Cityline.Game.Content.Road;
using Cityline.Game.Content.Town;
using Cityline.Game.Gameplay;
using Cityline.Game.Town;

namespace Cityline.Game.Content.Levels;

/// <summary>Turns a level's trip into a route plan and has the route built: bus start, boarding and alighting stops, the driver's walk, the line to follow.</summary>
/// <remarks>The route's root is the trip objective's finish point: the level shows it when the trip becomes current, and the route then starts.</remarks>
public static class TripRoute
{
    public const string DriverName = "Sam Carter";

    /// <summary>Metres from the bus start, on the pavement, where the driver sets off to the bus.</summary>
    static readonly Vector3 DriverOffset = new(5f, 0f, 9f);

    public static GameObject Build(LevelData level, ObjectiveData trip, TownMap town, Transform levelRoot, Component? hud)
    {
        var start = town.GetPlace(level.Start!);
        var board = Bay(town, town.GetPlace(trip.Board!));
        var alight = Bay(town, town.GetPlace(trip.Alight!));
        var startPose = RoutePose.From(start);
        var way = Waypoints(level, town);
        var plan = new RoutePlan
        {
            BusStart = startPose,
            Boarding = board,
            Alighting = alight,
            Pavement = new BayPavement(town.SidewalkWidth, TownBlocksBuilder.KerbHeight, Laid: false),
            DriverStart = new RoutePose(start.Position + Vector3.Transform(DriverOffset, startPose.Rotation), start.Yaw - 90f),
            Message = trip.Message ?? "",
            LineToBoarding = Between(way, start.Position, board.Position),
            LineToAlighting = Between(way, board.Position, alight.Position),
            DriverPanel = hud is null ? null : DriverPanelBuilder.Build(hud, DriverName, trip.Instruction ?? "").GameObject,
        };
        var route = RouteBuilder.Build(levelRoot, plan);
        route.GameObject.Name = $"Trip {trip.Board} to {trip.Alight}";
        levelRoot.GameObject.AddComponent(new TripProgress { Route = route, Then = trip.Then ?? "" });
        return route.GameObject;
    }

    /// <summary>Where the bus stands at a stop: in the road beside it, kerb on its right.</summary>
    static RoutePose Bay(TownMap town, TownPlace stop) => new(ObjectiveMarkers.RoadPoint(town, stop), stop.Yaw);

    static List<Vector3> Waypoints(LevelData level, TownMap town)
    {
        if (level.Route is null || !town.TryGetRoute(level.Route, out var route)) return [];
        return (TownWorld.Current?.Graph ?? new LaneGraph(town)).Waypoints(route);
    }

    /// <summary>The route's waypoints from the one nearest <paramref name="from"/> to the one nearest <paramref name="to"/>, framed by both ends.</summary>
    static List<Vector3> Between(List<Vector3> way, Vector3 from, Vector3 to)
    {
        var line = new List<Vector3> { from };
        int first = Nearest(way, from), last = Nearest(way, to);
        for (int i = first + 1; i <= last - 1 && i < way.Count; i++) line.Add(way[i]);
        line.Add(to);
        return line;
    }

    static int Nearest(List<Vector3> way, Vector3 point)
    {
        int best = -1;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < way.Count; i++)
        {
            float d = Vector3.DistanceSquared(way[i], point);
            if (d < bestDistance) { bestDistance = d; best = i; }
        }
        return best;
    }
}
