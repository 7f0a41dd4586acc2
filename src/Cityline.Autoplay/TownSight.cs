using Cityline.Game.Town;

namespace Cityline.Autoplay;

/// <summary>
/// What a driver on a tour of the town's lanes sees ahead and must hold for: the light at the end of its lane and
/// the queue at it (see <see cref="LightApproach"/>), the traffic in its path or crossing it, and people crossing
/// in front of it.
/// </summary>
public sealed class TownSight
{
    /// <summary>Farthest a driver looks for traffic, metres ahead of its nose.</summary>
    public const float LookAhead = 45f;

    /// <summary>Metres between the points of its path a driver checks.</summary>
    const float SightStep = 1.5f;

    /// <summary>Cars going the other way or across are only held for this close; they leave the path on their own.</summary>
    const float CrossingLook = 14f;

    /// <summary>Metres a car takes in a queue at a light beyond its own length.</summary>
    const float QueueGap = 2.5f;

    /// <summary>Seconds of margin a driver wants between a crossing car and its own body at the point they share.</summary>
    const float CrossingGap = 0.8f;

    /// <summary>Seconds ahead a driver follows a crossing car's way.</summary>
    const float CrossingSeconds = 7f;

    /// <summary>Seconds nose to nose with a waiting car before the bus backs away.</summary>
    const float StandoffSeconds = 4f;

    readonly TownWorld _town;
    float _standoff;
    readonly IReadOnlyList<TrafficLane> _lanes;
    readonly Vector3[] _path = new Vector3[(int)(LookAhead / SightStep) + 1];

    public TownSight(TownWorld town, IReadOnlyList<TrafficLane> lanes)
    {
        _town = town;
        _lanes = lanes;
    }

    /// <summary>Index in the tour of the lane the driver is on or has just left.</summary>
    public int Lane { get; private set; }

    /// <summary>Starts the tour at the lane the vehicle stands in, or the nearest one heading its way.</summary>
    public void StartNear(Vector3 position, Vector3 forward) => Lane = TourWaypoints.NearestLane(_lanes, position, forward);

    /// <summary>Moves on to the next lane once the vehicle is past the end of this one.</summary>
    public void Track(Vector3 position)
    {
        var lane = _lanes[Lane];
        if (Vector3.Dot(position - lane.Start, lane.Direction) > lane.Length) Lane = (Lane + 1) % _lanes.Count;
    }

    /// <summary>Names every hold ahead of <paramref name="driver"/>'s vehicle on its path to it: the light, then the cars and people in the way.</summary>
    public void Look(RouteDriver driver)
    {
        var car = driver.Car;
        var position = car.Transform.Position;
        float speed = car.ForwardSpeed;
        float nose = driver.Nose;
        float halfWidth = car.Spec.ChassisSize.X * 0.5f;
        int count = 0;
        for (float s = 0f; s <= LookAhead && count < _path.Length; s += SightStep) _path[count++] = driver.Path.PointAhead(position, nose + s);
        var cars = _town.Traffic.Cars;
        float near = LookAhead + nose + 10f;
        var forward = Vector3.Normalize(new Vector3(car.Transform.Forward.X, 0f, car.Transform.Forward.Z));
        float corridor = 4f + MathF.Max(speed, 0f) * 1.5f;
        bool noseToNose = false;
        float queue = float.MaxValue;
        float lineAhead = LightApproach.LineAhead(_lanes[Lane], position, nose);
        float queued = 0f;
        for (int i = 0; i < cars.Count; i++)
        {
            var other = cars[i];
            if (Vector3.DistanceSquared(other.Position, position) > near * near) continue;
            // Right in front of the body, wherever the path goes: a bus swung wide of its lane backs away from a car that waits for it.
            noseToNose |= other.Speed < 0.1f && Vector3.Dot(other.Forward, forward) < -0.3f && AheadOfBody(position, forward, nose, halfWidth, other, corridor) < 2f;
            int hit = FirstCovered(count, other.Position, other.Forward, other.HalfLength + 0.6f, other.HalfWidth + halfWidth + 0.3f);
            float heading = hit >= 0 ? Vector3.Dot(other.Forward, Direction(hit, count)) : 0f;
            if (hit >= 0 && heading > 0.7f)
            {
                driver.Hold(hit * SightStep - 2f, other.Speed * heading);
                if (other.Speed < 0.5f) queue = MathF.Min(queue, hit * SightStep - 2f);
                // Every car ahead of it short of a red line will stand in the queue there.
                if (hit * SightStep < lineAhead) queued += 2f * other.HalfLength + QueueGap;
                continue;
            }
            if (hit >= 0 && hit * SightStep < CrossingLook)
            {
                driver.Hold(hit * SightStep - 1.5f);
                // Standing across the bus's way where it turns in, a car that waits for the bus is waited for in turn.
                noseToNose |= other.Speed < 0.1f;
                continue;
            }
            if (other.Speed < 1f) continue;
            // A car driving across, or coming the other way into a turn across its lane: the bus waits for a gap.
            int across = CrossingAhead(count, other, speed, car.Spec.ChassisSize.Z, halfWidth);
            if (across >= 0) driver.Hold(across * SightStep - 3f);
        }
        // The end of the queue at the light, standing or still to form, is where the bus times its run-up to.
        if (queued > 0f) queue = MathF.Min(queue, lineAhead - queued);
        float line = LightApproach.StopPoint(_lanes[Lane], position, nose, speed, driver, queue, out float pace);
        if (line < float.MaxValue) driver.StopAt(line);
        else if (pace < float.MaxValue) driver.Pace(pace);
        // Nose to nose with a car that waits for the bus to move, or across its way, the bus is the one to make room.
        _standoff = noseToNose && MathF.Abs(speed) < 0.3f ? _standoff + GameTime.DeltaTime : 0f;
        if (_standoff > StandoffSeconds) { _standoff = 0f; driver.BackUp(); }
        var walkers = _town.People.Walkers;
        for (int i = 0; i < walkers.Count; i++)
        {
            var walker = walkers[i];
            if (!walker.Crossing || Vector3.DistanceSquared(walker.Point, position) > near * near) continue;
            int hit = FirstCovered(count, walker.Point, walker.Forward, 0.6f, halfWidth + 0.9f);
            if (hit >= 0 && hit * SightStep < CrossingLook) driver.Hold(hit * SightStep - 1.5f);
        }
    }

    /// <summary>Metres from the nose to <paramref name="other"/> when it stands in the strip straight ahead of the body, else infinity.</summary>
    static float AheadOfBody(Vector3 position, Vector3 forward, float nose, float halfWidth, TrafficCar other, float corridor)
    {
        var rel = other.Position - position;
        float ahead = rel.X * forward.X + rel.Z * forward.Z;
        float cos = MathF.Abs(other.Forward.X * forward.X + other.Forward.Z * forward.Z);
        float sin = MathF.Abs(other.Forward.X * forward.Z - other.Forward.Z * forward.X);
        float gap = ahead - nose - (other.HalfLength * cos + other.HalfWidth * sin);
        if (ahead <= 0f || gap >= corridor) return float.MaxValue;
        float lateral = MathF.Abs(rel.X * forward.Z - rel.Z * forward.X);
        if (lateral > halfWidth + other.HalfLength * sin + other.HalfWidth * cos + 0.3f) return float.MaxValue;
        return MathF.Max(gap, 0f);
    }

    /// <summary>
    /// The first point of the path a moving car's way crosses while the bus would be on it, from the nose getting
    /// there to the tail clearing it at the bus's speed, or -1: the car must be clear of the whole window, not only
    /// of the moment the nose arrives.
    /// </summary>
    int CrossingAhead(int count, TrafficCar other, float speed, float busLength, float halfWidth)
    {
        float pace = MathF.Max(speed, 4f);
        float reach = other.HalfWidth + halfWidth + 0.5f;
        float body = (other.HalfLength + 1f) / other.Speed;
        // A car a red light holds at its line goes no further than that.
        float horizon = MathF.Min(MathF.Min(other.Speed * CrossingSeconds, LookAhead), CarCourse.BeforeRed(_town.Graph, other) + other.HalfLength);
        int first = -1;
        for (float s = 0f; s <= horizon; s += SightStep)
        {
            var at = CarCourse.PointAhead(_town.Graph, other, s, out var heading);
            float passes = s / other.Speed;
            int last = first >= 0 ? first : count;
            for (int k = 0; k < last; k++)
            {
                if (MathF.Abs(Vector3.Dot(heading, Direction(k, count))) > 0.7f) continue;
                float dx = _path[k].X - at.X, dz = _path[k].Z - at.Z;
                if (dx * dx + dz * dz > reach * reach) continue;
                float busIn = k * SightStep / pace;
                float busOut = busIn + (busLength + 2f) / pace + CrossingGap;
                if (passes - body < busOut && passes + body > busIn - CrossingGap) { first = k; break; }
            }
        }
        return first;
    }

    int FirstCovered(int count, Vector3 at, Vector3 forward, float halfLength, float halfWidth)
    {
        for (int k = 0; k < count; k++)
            if (Covers(_path[k], at, forward, halfLength, halfWidth)) return k;
        return -1;
    }

    static bool Covers(Vector3 point, Vector3 at, Vector3 forward, float halfLength, float halfWidth)
    {
        var rel = point - at;
        float along = rel.X * forward.X + rel.Z * forward.Z;
        float across = rel.X * forward.Z - rel.Z * forward.X;
        return MathF.Abs(along) < halfLength && MathF.Abs(across) < halfWidth;
    }

    Vector3 Direction(int k, int count)
    {
        if (count < 2) return Vector3.UnitZ;
        int a = Math.Min(k, count - 2);
        var d = _path[a + 1] - _path[a];
        d.Y = 0f;
        return d.LengthSquared() > 1e-6f ? Vector3.Normalize(d) : Vector3.UnitZ;
    }
}
