using Cityline.Game.Content.Road;
using Cityline.Game.Town;

namespace Cityline.Game.Content.Levels;

/// <summary>Lays a race track's checkpoints along its route: one in the middle of each block after the first, and the final gate that decides the race.</summary>
/// <remarks>
/// A circuit's final gate stands on its first block, past both starts, so a lap is a whole lap; an open route's final
/// gate stands near the end of its last block, short of the crossing where the rival's track ends.
/// </remarks>
public static class RaceCheckpoints
{
    /// <summary>
    /// Metres past the start of a circuit's first block where its final gate stands: between the rival's grid place
    /// and the player's, so each bus covers a lap from its own place and a bus standing on the grid is not in the way.
    /// </summary>
    public const float CircuitFinishAt = 14f;

    /// <summary>Metres short of an open route's last crossing where its final gate stands.</summary>
    public const float RouteFinishBack = 12f;

    public static List<RoutePose> Poses(IReadOnlyList<TrafficLane> lanes, bool closed)
    {
        var poses = new List<RoutePose>();
        for (int i = 1; i < lanes.Count; i++) poses.Add(Pose(lanes[i], lanes[i].Length * 0.5f));
        if (lanes.Count == 0) return poses;
        var last = closed ? lanes[0] : lanes[^1];
        poses.Add(Pose(last, closed ? MathF.Min(CircuitFinishAt, last.Length - 4f) : last.Length - RouteFinishBack));
        return poses;
    }

    public static CheckPointChain Build(Transform parent, LaneGraph graph, TownRoute route, string name)
    {
        var poses = Poses(graph.LanesOf(route), route.Closed);
        return CheckPointBuilder.Chain(parent, poses, race: true, name);
    }

    static RoutePose Pose(TrafficLane lane, float at) =>
        new(lane.PointAt(at), MathF.Atan2(lane.Direction.X, lane.Direction.Z) * (180f / MathF.PI));
}
