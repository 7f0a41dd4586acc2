namespace Cityline.Game.Town;

/// <summary>The way an ambient car will drive: points ahead of it along its lane, its next turn and the lane after.</summary>
static class TrafficPath
{
    /// <summary>Step between the points an obstacle is tested against, in metres.</summary>
    public const float Step = 1.2f;

    /// <summary>Points kept of each car's path: enough for the longest look a car takes at cruising speed.</summary>
    public const int Samples = 56;

    /// <summary>Fills <see cref="TrafficCar.Path"/> with the points of its path from its centre on, as far as it looks this frame.</summary>
    public static void Sample(LaneGraph graph, TrafficCar car, float look)
    {
        int count = Math.Min(Samples, (int)((look + car.HalfLength + TrafficRules.MinimumGap) / Step) + 2);
        for (int k = 0; k < count; k++) car.Path[k] = PointAhead(graph, car, k * Step);
        car.PathCount = count;
    }

    /// <summary>
    /// Free metres ahead of <paramref name="car"/> along its sampled path before it comes within the minimum gap of
    /// a box at <paramref name="at"/> facing <paramref name="forward"/>; <paramref name="look"/> when the path misses it.
    /// </summary>
    public static float GapToBox(TrafficCar car, Vector3 at, Vector3 forward, float halfLength, float halfWidth, float look)
    {
        float across = halfWidth + car.HalfWidth + 0.3f;
        var path = car.Path;
        for (int k = 0; k < car.PathCount; k++)
        {
            if (!Inside(path[k], at, forward, halfLength, across)) continue;
            float s = k * Step;
            if (k > 0)
            {
                // Between the last point outside and the first inside, the path is straight enough to narrow down.
                float lo = 0f, hi = 1f;
                for (int i = 0; i < 5; i++)
                {
                    float mid = (lo + hi) * 0.5f;
                    if (Inside(Vector3.Lerp(path[k - 1], path[k], mid), at, forward, halfLength, across)) hi = mid; else lo = mid;
                }
                s = (k - 1 + hi) * Step;
            }
            return MathF.Min(look, MathF.Max(0f, s - car.HalfLength - TrafficRules.MinimumGap));
        }
        return look;
    }

    static bool Inside(Vector3 p, Vector3 at, Vector3 forward, float halfLength, float halfWidth)
    {
        float x = p.X - at.X, z = p.Z - at.Z;
        return MathF.Abs(x * forward.X + z * forward.Z) < halfLength && MathF.Abs(x * forward.Z - z * forward.X) < halfWidth;
    }

    /// <summary>The point <paramref name="ahead"/> metres on along the path of <paramref name="car"/>, on its lane's centre line.</summary>
    public static Vector3 PointAhead(LaneGraph graph, TrafficCar car, float ahead)
    {
        TrafficConnection through;
        float s;
        if (car.Connection < 0)
        {
            var lane = graph.Lanes[car.Lane];
            float d = car.Distance + ahead;
            if (d <= lane.Length) return lane.PointAt(d) + new Vector3(-lane.Direction.Z, 0f, lane.Direction.X) * TrafficOvertaking.OffsetAt(car, d);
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

    /// <summary>Sideways room a car keeps from an obstacle it drives toward.</summary>
    const float SideRoom = 0.3f;

    static bool Covered(LaneGraph graph, TrafficCar car, TrafficObstacle obstacle, Vector3 shift, float ahead, float side) =>
        obstacle.Covers(PointAhead(graph, car, ahead) - shift, car.HalfWidth + side, 0f);

    /// <summary>
    /// Free metres ahead of <paramref name="car"/> along its path before it comes within the minimum gap of
    /// <paramref name="obstacle"/> standing at <paramref name="at"/>; <paramref name="look"/> when the path misses it.
    /// </summary>
    /// <remarks>
    /// A car already alongside the obstacle (a bus squeezed in between it and the kerb) keeps clear of the obstacle's
    /// body only, not of the room it keeps ahead: waiting for that room, car and bus would each wait for the other.
    /// </remarks>
    public static float GapTo(LaneGraph graph, TrafficCar car, TrafficObstacle obstacle, Vector3 at, float look)
    {
        var shift = at - obstacle.Transform.Position;
        float side = Covered(graph, car, obstacle, shift, 0f, SideRoom) ? 0f : SideRoom;
        for (float s = 0f; s <= look + car.HalfLength + TrafficRules.MinimumGap; s += Step)
        {
            if (!Covered(graph, car, obstacle, shift, s, side)) continue;
            // Narrow the first covered step down to a few centimetres, so a car stops at its gap and not a step short.
            float lo = MathF.Max(0f, s - Step), hi = s;
            if (s > 0f && !Covered(graph, car, obstacle, shift, lo, side))
                for (int i = 0; i < 5; i++)
                {
                    float mid = (lo + hi) * 0.5f;
                    if (Covered(graph, car, obstacle, shift, mid, side)) hi = mid; else lo = mid;
                }
            return MathF.Max(0f, hi - car.HalfLength - TrafficRules.MinimumGap);
        }
        return look;
    }
}
