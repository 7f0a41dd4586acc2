namespace Cityline.Game.Town;

/// <summary>
/// How fast an ambient car may go right now: its cruising speed, slowing for the turn ahead, holding at the
/// stop line for a red light or a full exit, and keeping its distance from whatever is ahead in its path
/// (cars, the player's bus, people on the road).
/// </summary>
/// <remarks>
/// Two cars that each see the other in their path (crossing flows inside an intersection) would wait for ever,
/// so of such a pair the one already inside the intersection, or else the one listed first, goes on.
/// </remarks>
sealed class TrafficRules(LaneGraph graph, List<TrafficCar> cars, TownPedestrians? people, TrafficOvertaking overtaking)
{
    public const float ComfortBrake = 4f;
    public const float MinimumGap = 2.2f;
    const float ExitRoom = 3f;

    /// <summary>The speed limit in m/s; sets <see cref="TrafficCar.WaitingAtLight"/>.</summary>
    public float Limit(TrafficCar car)
    {
        float limit = car.CruiseSpeed;
        bool atLine = false;
        float stopAt = float.MaxValue;
        if (car.Connection < 0)
        {
            var lane = graph.Lanes[car.Lane];
            var exit = graph.Connections[car.NextConnection];
            float toEnd = lane.Length - car.Distance;
            limit = MathF.Min(limit, MathF.Sqrt(exit.TurnSpeed * exit.TurnSpeed + 2f * ComfortBrake * toEnd));
            float toStop = lane.StopLine - car.Distance - car.HalfLength;
            stopAt = toStop;
            if (!car.Committed)
            {
                if (MustHold(car, lane, exit, toStop))
                {
                    limit = MathF.Min(limit, StopSpeed(toStop));
                    atLine = lane.Light is not null && lane.Light.State(lane.Axis) != SignalState.Green;
                }
                else if (toStop <= car.Speed * car.Speed / (2f * ComfortBrake) + 1f)
                {
                    // Past the point where it could still stop comfortably, the car has claimed its way through.
                    car.Committed = true;
                }
            }
        }
        else
        {
            limit = MathF.Min(limit, graph.Connections[car.Connection].TurnSpeed);
        }
        if (car.PassUntil >= 0f) limit = MathF.Min(limit, TrafficOvertaking.PassSpeed);
        if (car.BackingOff) limit = 0f;
        float free = FreeDistance(car);
        // Only the car the line itself holds waits for the light; those queued behind it, or behind a bus, wait for what is ahead.
        car.WaitingAtLight = atLine && free >= stopAt - 0.5f;
        return MathF.Min(limit, StopSpeed(free));
    }

    public static float StopSpeed(float distance) => distance <= 0f ? 0f : MathF.Sqrt(2f * ComfortBrake * distance);

    bool MustHold(TrafficCar car, TrafficLane lane, TrafficConnection exit, float toStop)
    {
        if (lane.Light is { } light)
        {
            var state = light.State(lane.Axis);
            if (state == SignalState.Red) return true;
            // On amber a car stops if it comfortably can, and goes on if it is too close.
            if (state == SignalState.Amber && toStop > car.Speed * car.Speed / (2f * ComfortBrake * 1.5f)) return true;
        }
        // Never enter an intersection without room to leave it, nor across the way of the bus coming through.
        return ExitSpace(car, exit.To) < car.HalfLength * 2f + ExitRoom || ObstacleComing(car, toStop + exit.Length + car.HalfLength);
    }

    /// <summary>True when a moving obstacle will stand in the car's path within the next two seconds, <paramref name="reach"/> metres on.</summary>
    bool ObstacleComing(TrafficCar car, float reach)
    {
        var obstacles = TrafficObstacle.Active;
        for (int i = 0; i < obstacles.Count; i++)
        {
            var obstacle = obstacles[i];
            var v = obstacle.Velocity;
            if (v.LengthSquared() < 1f) continue;
            var at = obstacle.Transform.Position;
            // One following the car in its lane is the car's to lead, not to wait for.
            if (Vector3.Dot(at - car.Position, car.Forward) < 0f && Vector3.Dot(v, car.Forward) > 0f) continue;
            for (float t = 0.7f; t <= 2.1f; t += 0.7f)
                if (TrafficPath.GapTo(graph, car, obstacle, at + v * t, reach) < reach) return true;
        }
        return false;
    }

    float ExitSpace(TrafficCar self, int lane)
    {
        float space = float.MaxValue;
        for (int i = 0; i < cars.Count; i++)
        {
            var other = cars[i];
            if (other == self) continue;
            if (other.Connection < 0 && other.Lane == lane) space = MathF.Min(space, other.Distance - other.HalfLength);
            else if (other.Connection >= 0 && graph.Connections[other.Connection].To == lane) space = MathF.Min(space, -other.HalfLength);
            else if (other.Connection < 0 && other.Committed && graph.Connections[other.NextConnection].To == lane && !WaitsFor(other, self)) space = MathF.Min(space, -other.HalfLength);
        }
        return space;
    }

    /// <summary>Metres the car can still drive before it must stand, behind the nearest thing ahead in its path.</summary>
    float FreeDistance(TrafficCar car)
    {
        float look = Look(car);
        float free = look;
        for (int i = 0; i < cars.Count; i++)
        {
            var other = cars[i];
            if (other == car) continue;
            if (Vector3.DistanceSquared(other.Position, car.Position) > (look + 12f) * (look + 12f)) continue;
            float gap = TrafficPath.GapToBox(car, other.Position, other.Forward, other.HalfLength, other.HalfWidth, look);
            if (gap >= free) continue;
            if (overtaking.IsPassing(car, other.Position)) continue;
            if (Yields(other, car) && Precedes(car, other)) continue;
            free = gap;
        }
        var obstacles = TrafficObstacle.Active;
        for (int i = 0; i < obstacles.Count; i++)
        {
            var obstacle = obstacles[i];
            if (Vector3.DistanceSquared(obstacle.Transform.Position, car.Position) > (look + 25f) * (look + 25f)) continue;
            if (overtaking.IsPassing(car, obstacle.Transform.Position)) continue;
            // Along its path, not straight ahead: a car turning at a corner does not wait for a bus it only points at.
            free = MathF.Min(free, TrafficPath.GapTo(graph, car, obstacle, obstacle.Transform.Position, look));
        }
        if (people is not null)
        {
            var walkers = people.Walkers;
            for (int i = 0; i < walkers.Count; i++)
                free = MathF.Min(free, Gap(car.Position, car.Forward, car.HalfLength, car.HalfWidth, walkers[i].Point, walkers[i].Forward, 0.3f, 0.3f, look));
        }
        return free;
    }

    /// <summary>
    /// True when <paramref name="a"/> stands for <paramref name="b"/>: it sees it in its path and the pair rule does not
    /// let it go first. Such a car's claim on an exit never holds <paramref name="b"/>, or each would wait for the other.
    /// </summary>
    static bool WaitsFor(TrafficCar a, TrafficCar b) => Yields(a, b) && !(Yields(b, a) && Precedes(a, b));

    /// <summary>True when <paramref name="a"/> sees <paramref name="b"/> in its path.</summary>
    static bool Yields(TrafficCar a, TrafficCar b) =>
        TrafficPath.GapToBox(a, b.Position, b.Forward, b.HalfLength, b.HalfWidth, Look(a)) < Look(a);

    /// <summary>How far ahead a car keeps watch at its speed.</summary>
    public static float Look(TrafficCar car) => 8f + car.Speed * 3f;

    /// <summary>Of two cars in each other's path, the one inside the intersection goes first, else the one listed first.</summary>
    static bool Precedes(TrafficCar a, TrafficCar b)
    {
        if (a.InIntersection != b.InIntersection) return a.InIntersection;
        return a.Index < b.Index;
    }

    /// <summary>
    /// Free metres ahead of a body at <paramref name="p"/> facing <paramref name="f"/> before it reaches the
    /// minimum gap to a box at <paramref name="q"/> facing <paramref name="g"/>; <paramref name="look"/> when that box is not in its path.
    /// </summary>
    static float Gap(Vector3 p, Vector3 f, float halfLength, float halfWidth, Vector3 q, Vector3 g, float otherHalfLength, float otherHalfWidth, float look)
    {
        var rel = q - p;
        float ahead = rel.X * f.X + rel.Z * f.Z;
        if (ahead <= 0f) return look;
        float cos = MathF.Abs(g.X * f.X + g.Z * f.Z);
        float sin = MathF.Abs(g.X * f.Z - g.Z * f.X);
        float along = otherHalfLength * cos + otherHalfWidth * sin;
        float gap = ahead - halfLength - along - MinimumGap;
        if (gap >= look) return look;
        float lateral = MathF.Abs(rel.X * f.Z - rel.Z * f.X);
        float across = otherHalfLength * sin + otherHalfWidth * cos;
        if (lateral > halfWidth + across + 0.3f) return look;
        return MathF.Max(gap, 0f);
    }
}
