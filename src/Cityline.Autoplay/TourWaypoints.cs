using Cityline.Game.Town;

namespace Cityline.Autoplay;

/// <summary>The points a bus drives through along a chain of lanes: each lane's ends, and at a turn the corner where the two lane lines meet.</summary>
public static class TourWaypoints
{
    /// <summary>Waypoints along <paramref name="lanes"/> from lane <paramref name="first"/> on, round to the lane before it.</summary>
    public static List<Vector3> Through(IReadOnlyList<TrafficLane> lanes, int first)
    {
        var points = new List<Vector3>(lanes.Count * 3);
        for (int k = 0; k < lanes.Count; k++)
        {
            var lane = lanes[(first + k) % lanes.Count];
            points.Add(lane.Start);
            points.Add(lane.End);
            // A bus turns wide: it drives on into the junction to where its lane meets the next before turning, so the rear clears the kerb.
            if (Corner(lane, lanes[(first + k + 1) % lanes.Count]) is { } corner) points.Add(corner);
        }
        return points;
    }

    /// <summary>Where the line of <paramref name="from"/> meets the line of <paramref name="to"/>, when the route turns there.</summary>
    static Vector3? Corner(TrafficLane from, TrafficLane to)
    {
        var d1 = from.Direction;
        var d2 = to.Direction;
        float cross = d1.X * d2.Z - d1.Z * d2.X;
        if (MathF.Abs(cross) < 0.3f) return null;
        var gap = to.Start - from.End;
        float s = (gap.X * d2.Z - gap.Z * d2.X) / cross;
        return s > 0f ? from.End + d1 * s : null;
    }
}
