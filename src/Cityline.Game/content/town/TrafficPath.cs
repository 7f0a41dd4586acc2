namespace Cityline.Game.Content.Town;

/// <summary>The way an ambient car will drive: points ahead of it along its lane, its next turn and the lane after.</summary>
static class TrafficPath
{
    /// <summary>Step between the points an obstacle is tested against, in metres.</summary>
    const float Step = 1.2f;

    /// <summary>The point <paramref name="ahead"/> metres on along the path of <paramref name="car"/>, on its lane's centre line.</summary>
    public static Vector3 PointAhead(LaneGraph graph, TrafficCar car, float ahead)
    {
        TrafficConnection through;
        float s;
        if (car.Connection < 0)
        {
            var lane = graph.Lanes[car.Lane];
            float d = car.Distance + ahead;
            if (d <= lane.Length) return lane.PointAt(d);
            s = d - lane.Length;
            through = graph.Connections[car.NextConnection];
        }
        else
        {
            through = graph.Connections[car.Connection];
            s = car.Distance + ahead;
        }
        if (s <= through.Length) return through.PointAt(s / through.Length);
        var next = graph.Lanes[through.To];
        return next.PointAt(MathF.Min(s - through.Length, next.Length));
    }

    static bool Covered(LaneGraph graph, TrafficCar car, TrafficObstacle obstacle, Vector3 shift, float ahead) =>
        obstacle.Covers(PointAhead(graph, car, ahead) - shift, car.HalfWidth + 0.3f, 0f);

    /// <summary>
    /// Free metres ahead of <paramref name="car"/> along its path before it comes within the minimum gap of
    /// <paramref name="obstacle"/> standing at <paramref name="at"/>; <paramref name="look"/> when the path misses it.
    /// </summary>
    public static float GapTo(LaneGraph graph, TrafficCar car, TrafficObstacle obstacle, Vector3 at, float look)
    {
        var shift = at - obstacle.Transform.Position;
        for (float s = 0f; s <= look + car.HalfLength + TrafficRules.MinimumGap; s += Step)
        {
            if (!Covered(graph, car, obstacle, shift, s)) continue;
            // Narrow the first covered step down to a few centimetres, so a car stops at its gap and not a step short.
            float lo = MathF.Max(0f, s - Step), hi = s;
            if (s > 0f && !Covered(graph, car, obstacle, shift, lo))
                for (int i = 0; i < 5; i++)
                {
                    float mid = (lo + hi) * 0.5f;
                    if (Covered(graph, car, obstacle, shift, mid)) hi = mid; else lo = mid;
                }
            return MathF.Max(0f, hi - car.HalfLength - TrafficRules.MinimumGap);
        }
        return look;
    }
}
