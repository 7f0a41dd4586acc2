namespace Cityline.Game.Town;

/// <summary>
/// Lets an ambient car held up by something standing in its lane (a bus at a stop, a car that cannot go on) pass
/// it on the other side of the road, once that side is clear far enough ahead, and pull back in beyond it.
/// </summary>
/// <remarks>A queue behind a red light or a full intersection is waited for, never passed.</remarks>
sealed class TrafficOvertaking(LaneGraph graph, List<TrafficCar> cars)
{
    /// <summary>Seconds a car stands behind something before it looks to pass.</summary>
    public const float PatienceSeconds = 3f;

    /// <summary>Speed a car passes at, m/s.</summary>
    public const float PassSpeed = 7f;

    /// <summary>Metres along the lane over which a car pulls out, and again back in.</summary>
    public const float SwingMetres = 7f;

    /// <summary>The sharpest pull-out: a car standing closer than this allows behind what it would pass stays put.</summary>
    public const float ShortestSwingMetres = 2.5f;

    /// <summary>Room kept across from the side of what is passed while pulling out round its tail.</summary>
    const float ClearSide = 0.4f;

    /// <summary>Free metres a car backs off to in front of a vehicle facing it.</summary>
    const float BackOffRoom = 6f;

    const float BackOffSpeed = 1.5f;

    /// <summary>Room left in front of what is passed before pulling back in.</summary>
    const float ClearAhead = 3f;

    /// <summary>Standing things further apart than this are passed one at a time.</summary>
    const float QueueGap = 10f;

    /// <summary>True while <paramref name="car"/> is passing something at <paramref name="point"/> in its own lane.</summary>
    public bool IsPassing(TrafficCar car, Vector3 point)
    {
        if (car.PassUntil < 0f || car.Connection >= 0) return false;
        var lane = graph.Lanes[car.Lane];
        var rel = point - lane.Start;
        float along = Vector3.Dot(rel, lane.Direction);
        float lateral = MathF.Abs(rel.X * lane.Direction.Z - rel.Z * lane.Direction.X);
        return lateral < TownMap.LaneWidth * 0.5f + 0.3f && along > car.PassFrom - 2f && along < car.PassUntil + car.HalfLength + 4f;
    }

    /// <summary>Starts a pass when <paramref name="car"/> has stood long enough behind something that will not move off by itself and the other side is clear.</summary>
    public void Consider(TrafficCar car)
    {
        if (car.PassUntil >= 0f || car.Connection >= 0 || car.BlockedSeconds < PatienceSeconds || car.Speed > 0.3f) return;
        var lane = graph.Lanes[car.Lane];
        if (graph.LaneBetween(lane.To, lane.From) is not { } other) return;
        float end = StandingEnd(car, lane, out float tail, out float side);
        if (end < 0f) return;
        float until = end + car.HalfLength + ClearAhead;
        // The pass ends in this lane, short of its stop line.
        if (until + SwingMetres + car.HalfLength > lane.StopLine) return;
        float width = Vector3.Distance(lane.Start, other.End);
        float swing = SwingFor(tail - car.Distance - car.HalfLength, car.HalfWidth + side + ClearSide, width);
        if (swing < ShortestSwingMetres) return;
        if (!OtherSideClear(car, lane, other, until + SwingMetres)) return;
        car.PassFrom = car.Distance;
        car.PassUntil = until;
        car.PassWidth = width;
        car.PassSwing = swing;
    }

    /// <summary>
    /// Metres over which to pull out <paramref name="width"/> across so as to be <paramref name="clear"/> across by the time
    /// the nose has covered the <paramref name="room"/> to the tail of what is passed; at most <see cref="SwingMetres"/>, and 0
    /// when no swing does it.
    /// </summary>
    public static float SwingFor(float room, float clear, float width)
    {
        if (room <= 0f || clear >= width) return 0f;
        // The share of the swing at which the smooth pull-out reaches the share clear/width of its width.
        float lo = 0f, hi = 1f, share = clear / width;
        for (int i = 0; i < 20; i++)
        {
            float mid = (lo + hi) * 0.5f;
            if (Smooth(mid) < share) lo = mid; else hi = mid;
        }
        return MathF.Min(SwingMetres, room / hi);
    }

    /// <summary>
    /// Metres per second a car backs away at from a vehicle standing nose to nose with it (a bus swung wide into its
    /// lane, waiting for the car as the car waits for it); 0 when it stays where it is.
    /// </summary>
    public float BackAway(TrafficCar car)
    {
        if (car.Connection >= 0 || car.PassUntil >= 0f) { car.BackingOff = false; return 0f; }
        if (!car.BackingOff && (car.BlockedSeconds < PatienceSeconds || car.Speed > 0.05f)) return 0f;
        float gap = float.MaxValue;
        var obstacles = TrafficObstacle.Active;
        for (int i = 0; i < obstacles.Count; i++)
        {
            var o = obstacles[i];
            var f = o.Transform.Forward;
            if (f.X * car.Forward.X + f.Z * car.Forward.Z > -0.3f) continue;
            gap = MathF.Min(gap, TrafficPath.GapTo(graph, car, o, o.Transform.Position, BackOffRoom + 3f));
        }
        // It holds back while the vehicle facing it is there, and drives on once it has gone.
        car.BackingOff = gap < BackOffRoom + 3f;
        if (!car.BackingOff || gap >= BackOffRoom || car.Distance - car.HalfLength < 1f) return 0f;
        for (int i = 0; i < cars.Count; i++)
        {
            var c = cars[i];
            if (c == car || c.Connection >= 0 || c.Lane != car.Lane || c.Distance > car.Distance) continue;
            if (car.Distance - c.Distance < car.HalfLength + c.HalfLength + 1.5f) return 0f;
        }
        return BackOffSpeed;
    }

    /// <summary>Moves the sideways offset of a passing car on with its distance, and ends the pass once it is back in lane.</summary>
    public void Steer(TrafficCar car, TrafficLane lane)
    {
        if (car.PassUntil < 0f) { car.PassOffset = 0f; return; }
        car.PassOffset = OffsetAt(car, car.Distance);
        if (car.Distance >= car.PassUntil + SwingMetres || car.Distance > lane.StopLine) { car.PassUntil = -1f; car.PassOffset = 0f; }
    }

    /// <summary>The sideways offset a passing car has at lane distance <paramref name="distance"/>; 0 when it is not passing.</summary>
    public static float OffsetAt(TrafficCar car, float distance)
    {
        if (car.PassUntil < 0f) return 0f;
        float outward = Math.Clamp((distance - car.PassFrom) / car.PassSwing, 0f, 1f);
        float back = Math.Clamp((distance - car.PassUntil) / SwingMetres, 0f, 1f);
        return car.PassWidth * Smooth(MathF.Min(outward, 1f - back));
    }

    /// <summary>
    /// The farthest lane distance covered by the standing things just ahead of the car, or -1 when there is
    /// nothing standing there or the queue is waiting for a light or an exit; <paramref name="tail"/> is where the
    /// nearest of them begins and <paramref name="side"/> the half width of the widest.
    /// </summary>
    float StandingEnd(TrafficCar car, TrafficLane lane, out float tail, out float side)
    {
        float reach = car.Distance + car.HalfLength + TrafficRules.MinimumGap + 3f;
        float end = -1f;
        tail = float.MaxValue;
        side = 0f;
        for (bool grew = true; grew;)
        {
            grew = false;
            var obstacles = TrafficObstacle.Active;
            for (int i = 0; i < obstacles.Count; i++)
            {
                var o = obstacles[i];
                if (o.Velocity.LengthSquared() > 0.25f) continue;
                if (!InLane(lane, o.Transform.Position, out float along)) continue;
                float half = o.HalfSize.Y;
                if (along - half > car.Distance && along - half < reach && along + half > end)
                {
                    (end, reach, grew) = (along + half, along + half + QueueGap, true);
                    (tail, side) = (MathF.Min(tail, along - half), MathF.Max(side, o.HalfSize.X));
                }
            }
            for (int i = 0; i < cars.Count; i++)
            {
                var c = cars[i];
                if (c == car || c.Connection >= 0 || c.Lane != car.Lane || c.Speed > 0.3f) continue;
                if (c.Distance - c.HalfLength <= car.Distance || c.Distance - c.HalfLength >= reach || c.Distance + c.HalfLength <= end) continue;
                // A car waiting for its light or its exit is the head of a queue, and queues are not passed.
                if (c.WaitingAtLight || c.Distance + c.HalfLength > lane.StopLine - 1.5f) return -1f;
                end = c.Distance + c.HalfLength;
                reach = end + QueueGap;
                grew = true;
                (tail, side) = (MathF.Min(tail, c.Distance - c.HalfLength), MathF.Max(side, c.HalfWidth));
            }
        }
        return end;
    }

    /// <summary>True when nothing drives or stands on the other side between the car and <paramref name="until"/>, nor will arrive there before the pass is done.</summary>
    bool OtherSideClear(TrafficCar car, TrafficLane lane, TrafficLane other, float until)
    {
        float seconds = (until - car.Distance) / PassSpeed + 2f;
        for (int i = 0; i < cars.Count; i++)
        {
            var c = cars[i];
            // Where it is, in this lane's distance, and where it may get to while the pass lasts.
            float at;
            if (c.Connection < 0 && c.Lane == other.Index) at = lane.Length - c.Distance;
            else if (c.Connection >= 0 && graph.Connections[c.Connection].To == other.Index) at = lane.Length + graph.Connections[c.Connection].Length - c.Distance;
            else if (c.Connection < 0 && graph.Connections[c.NextConnection].To == other.Index) at = lane.Length + graph.Lanes[c.Lane].Length - c.Distance + 4f;
            else continue;
            if (at - c.Speed * seconds - c.HalfLength - 4f < until && at + c.HalfLength > car.Distance - 4f) return false;
        }
        var obstacles = TrafficObstacle.Active;
        for (int i = 0; i < obstacles.Count; i++)
        {
            var o = obstacles[i];
            if (!InLane(other, o.Transform.Position, out float along)) continue;
            float at = other.Length - along;
            float speed = o.Velocity.Length();
            if (at - speed * seconds - o.HalfSize.Y - 4f < until && at + o.HalfSize.Y > car.Distance - 4f) return false;
        }
        return true;
    }

    static bool InLane(TrafficLane lane, Vector3 point, out float along)
    {
        var rel = point - lane.Start;
        along = Vector3.Dot(rel, lane.Direction);
        float lateral = MathF.Abs(rel.X * lane.Direction.Z - rel.Z * lane.Direction.X);
        return lateral < TownMap.LaneWidth * 0.5f + 0.5f && along > -6f && along < lane.Length + 6f;
    }

    static float Smooth(float t) => t * t * (3f - 2f * t);
}
