using Cityline.Game.Town;

namespace Cityline.Autoplay;

/// <summary>The way a bus drives to a stop of the passenger service: the planner's lanes, with the bus's corners, from beside the bus to the stop.</summary>
public sealed class ServiceWay
{
    readonly LanePlanner _planner;
    readonly List<Vector3> _planned = new();

    public ServiceWay(LaneGraph graph) => _planner = new LanePlanner(graph);

    /// <summary>The lanes of the last way planned, in driving order.</summary>
    public IReadOnlyList<TrafficLane> Lanes { get; private set; } = [];

    /// <summary>The waypoints from <paramref name="from"/> (heading <paramref name="forward"/>) to the lane point nearest <paramref name="stop"/>, or null when there is no way.</summary>
    public List<Vector3>? Plan(Vector3 from, Vector3 forward, Vector3 stop)
    {
        if (!_planner.Plan(from, forward, stop, _planned)) return null;
        Lanes = _planner.Lanes.ToArray();
        var points = TourWaypoints.Through(Lanes, 0, loop: false);
        // The first lane is joined beside the bus and the last left at the stop.
        points[0] = _planned[0];
        points[^1] = _planned[^1];
        return points;
    }
}
