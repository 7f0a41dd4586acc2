using Cityline.Game.Town;

namespace Cityline.Autoplay;

/// <summary>
/// The points a bus drives through along a chain of lanes: each lane's ends, and at a turn the corner where the two
/// lane lines meet.
/// </summary>
public static class TourWaypoints
{
    /// <summary>
    /// Waypoints along <paramref name="lanes"/> from lane <paramref name="first"/> on: round to the lane before it
    /// when <paramref name="loop"/>, else to the end of the last lane.
    /// </summary>
    public static List<Vector3> Through(IReadOnlyList<TrafficLane> lanes, int first, bool loop = true)
    {
        var points = new List<Vector3>(lanes.Count * 3);
        for (int k = 0; k < lanes.Count; k++)
        {
            int i = first + k;
            if (!loop && i >= lanes.Count) break;
            var lane = lanes[i % lanes.Count];
            points.Add(lane.Start);
            points.Add(lane.End);
            // A bus turns wide: it drives on into the junction to where its lane meets the next before turning, so the
            // rear clears the kerb.
            if ((loop || i + 1 < lanes.Count) && Corner(lane, lanes[(i + 1) % lanes.Count]) is { } corner) points.Add(corner);
        }
        return points;
    }

    /// <summary>The lane of <paramref name="lanes"/> a vehicle stands in, or the nearest one heading its way; 0 when none does.</summary>
    public static int NearestLane(IReadOnlyList<TrafficLane> lanes, Vector3 position, Vector3 forward)
    {
        int nearest = 0;
        float best = float.MaxValue;
        for (int i = 0; i < lanes.Count; i++)
        {
            var lane = lanes[i];
            if (Vector3.Dot(lane.Direction, forward) < 0.5f) continue;
            float t = Math.Clamp(Vector3.Dot(position - lane.Start, lane.Direction), 0f, lane.Length);
            float d = Vector3.Distance(Flat(lane.PointAt(t)), Flat(position));
            if (d < best) { best = d; nearest = i; }
        }
        return nearest;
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

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
