using System.Numerics;

namespace Cityline.Engine.Vehicles;

/// <summary>Drives a vehicle along a polyline of waypoints at a target speed, slowing in time for the corners ahead.</summary>
/// <remarks>
/// Steering is pure pursuit towards a point a speed-dependent distance ahead on the path. Each waypoint gets a corner
/// speed from the path's turn there and <see cref="MaxLateralAcceleration"/>; the speed asked for now is the lowest
/// one from which every corner within braking distance can still be reached at <see cref="Deceleration"/>.
/// Call <see cref="Update"/> once per fixed step; it allocates nothing. The driver only drives forwards.
/// </remarks>
public sealed class AiDriver
{
    readonly VehicleSpec _spec;
    readonly Vector3[] _points;
    readonly float[] _cornerSpeed;
    readonly bool _loop;
    int _segment;
    bool _cornersStale = true;
    float _maxLateralAcceleration = 2.0f;
    float _minLookAhead = 7f;

    /// <summary>Follows <paramref name="waypoints"/> (at least two) in order; a loop drives from the last back to the first.</summary>
    public AiDriver(VehicleSpec spec, IReadOnlyList<Vector3> waypoints, bool loop)
    {
        if (waypoints.Count < 2) throw new ArgumentException("A path needs at least two waypoints.", nameof(waypoints));
        _spec = spec;
        _loop = loop;
        _points = new Vector3[waypoints.Count];
        for (int i = 0; i < _points.Length; i++) _points[i] = waypoints[i];
        _cornerSpeed = new float[_points.Length];
    }

    /// <summary>Cruising speed on a straight.</summary>
    public float TargetSpeedKmh { get; set; } = 40f;

    /// <summary>Sideways acceleration in m/s² the driver accepts in a corner.</summary>
    public float MaxLateralAcceleration
    {
        get => _maxLateralAcceleration;
        set { _maxLateralAcceleration = value; _cornersStale = true; }
    }

    /// <summary>Braking the driver plans with, in m/s².</summary>
    public float Deceleration { get; set; } = 2.0f;

    /// <summary>Shortest look-ahead distance of the steering, in metres.</summary>
    public float MinLookAhead
    {
        get => _minLookAhead;
        set { _minLookAhead = value; _cornersStale = true; }
    }

    /// <summary>Seconds of travel the steering looks ahead beyond <see cref="MinLookAhead"/>.</summary>
    public float LookAheadSeconds { get; set; } = 0.5f;

    /// <summary>Index of the waypoint the driver is heading for.</summary>
    public int NextWaypoint => (_segment + 1) % _points.Length;

    /// <summary>Metres to the left of the path the driver keeps to (an overtaking line); 0 drives on the path.</summary>
    public float SideOffset { get; set; }

    /// <summary>Completed laps of a loop.</summary>
    public int Laps { get; private set; }

    /// <summary>True once an open path has been driven to its end; the driver then stops.</summary>
    public bool Finished { get; private set; }

    /// <summary>Computes this step's inputs from the vehicle's centre, forward axis and forward speed (m/s).</summary>
    public DriveInputs Update(Vector3 position, Vector3 forward, float forwardSpeed)
    {
        if (_cornersStale) RefreshCornerSpeeds();
        Advance(position);
        if (Finished) return new DriveInputs(0f, 1f, 0f, 0f);
        var rearAxle = position + forward * _spec.RearAxleZ();
        float lookAhead = MinLookAhead + MathF.Max(forwardSpeed, 0f) * LookAheadSeconds;
        var target = PointAhead(position, lookAhead, out var direction);
        if (SideOffset != 0f) target += new Vector3(-direction.Z, 0f, direction.X) * SideOffset;
        float steer = DriverMath.SteerTowards(_spec, rearAxle, forward, target, forwardSpeed * 3.6f);
        var (throttle, brake) = DriverMath.HoldSpeed(forwardSpeed, SpeedAllowed(position, forwardSpeed));
        return new DriveInputs(throttle, brake, steer, 0f);
    }

    /// <summary>Reads <paramref name="vehicle"/>'s pose, computes the inputs and gives them to it.</summary>
    /// <remarks>Turns the vehicle's brake-to-reverse rule off: braking to a stop must not send an AI vehicle backwards.</remarks>
    public void Drive(RaycastVehicle vehicle)
    {
        vehicle.BrakeToReverse = false;
        var p = vehicle.Body.Position;
        var f = Jitter2.LinearMath.JVector.Transform(Jitter2.LinearMath.JVector.UnitZ, vehicle.Body.Orientation);
        Update(new Vector3(p.X, p.Y, p.Z), new Vector3(f.X, f.Y, f.Z), vehicle.ForwardSpeed).ApplyTo(vehicle);
    }

    int SegmentCount => _loop ? _points.Length : _points.Length - 1;

    void RefreshCornerSpeeds()
    {
        _cornersStale = false;
        for (int i = 0; i < _points.Length; i++)
        {
            // An open path ends in a stop.
            if (!_loop && i == 0) { _cornerSpeed[i] = float.MaxValue; continue; }
            if (!_loop && i == _points.Length - 1) { _cornerSpeed[i] = 0f; continue; }
            var a = _points[(i - 1 + _points.Length) % _points.Length];
            var b = _points[i];
            var c = _points[(i + 1) % _points.Length];
            Vector3 inDir = Flat(b - a), outDir = Flat(c - b);
            // A repeated waypoint makes no corner.
            if (inDir.LengthSquared() < 1e-6f || outDir.LengthSquared() < 1e-6f) { _cornerSpeed[i] = float.MaxValue; continue; }
            float turn = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(inDir), Vector3.Normalize(outDir)), -1f, 1f));
            float shorter = MathF.Min(inDir.Length(), outDir.Length());
            if (turn < 1e-3f) { _cornerSpeed[i] = float.MaxValue; continue; }
            // Closely spaced waypoints trace the arc; a lone sharp corner is cut on a circle about as wide as the look-ahead.
            float traced = shorter / (2f * MathF.Tan(MathF.Min(turn, 3f) / 2f));
            float cut = MinLookAhead / (2f * MathF.Sin(MathF.Min(turn, 3f) / 2f));
            float radius = MathF.Min(traced, cut);
            _cornerSpeed[i] = MathF.Sqrt(MaxLateralAcceleration * MathF.Min(radius, 1e6f));
        }
    }

    void Advance(Vector3 position)
    {
        // Move on past the end of the current segment, or once the next one is nearer (a corner cut short).
        for (int guard = 0; guard < _points.Length && !Finished; guard++)
        {
            var a = _points[_segment];
            var b = _points[(_segment + 1) % _points.Length];
            var ab = Flat(b - a);
            float t = Vector3.Dot(Flat(position - a), ab) / MathF.Max(ab.LengthSquared(), 1e-6f);
            bool hasNext = _loop || _segment + 1 < SegmentCount;
            bool nextNearer = hasNext && t > 0.5f &&
                DistanceToSegment(position, b, _points[(_segment + 2) % _points.Length]) < DistanceToSegment(position, a, b);
            if (t < 1f && !nextNearer) return;
            _segment++;
            if (_segment >= SegmentCount)
            {
                if (_loop) { _segment = 0; Laps++; }
                else { _segment = SegmentCount - 1; Finished = true; }
            }
        }
    }

    static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = Flat(b - a);
        float t = Math.Clamp(Vector3.Dot(Flat(p - a), ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Flat(p - (a + ab * t)).Length();
    }

    /// <summary>The point <paramref name="distance"/> metres on along the path from where a vehicle at <paramref name="position"/> is on it.</summary>
    public Vector3 PointAhead(Vector3 position, float distance) => PointAhead(position, distance, out _);

    /// <summary>
    /// Metres along the path from <paramref name="position"/> to the next corner the driver must slow for, looking no
    /// further than <paramref name="horizon"/>; the end of an open path, where the drive stops, counts as no corner.
    /// </summary>
    public float StraightAhead(Vector3 position, float horizon)
    {
        if (_cornersStale) RefreshCornerSpeeds();
        int point = (_segment + 1) % _points.Length;
        float distance = Flat(_points[point] - position).Length();
        for (int guard = 0; guard < _points.Length && distance < horizon; guard++)
        {
            int next = (point + 1) % _points.Length;
            if (!_loop && next == 0) return horizon;
            if (_cornerSpeed[point] < StraightSpeed) return distance;
            distance += Flat(_points[next] - _points[point]).Length();
            point = next;
        }
        return MathF.Min(distance, horizon);
    }

    /// <summary>A waypoint whose corner speed is at least this (m/s) is no corner worth slowing for.</summary>
    const float StraightSpeed = 30f;

    Vector3 PointAhead(Vector3 position, float distance, out Vector3 direction)
    {
        var a = _points[_segment];
        var b = _points[(_segment + 1) % _points.Length];
        var ab = Flat(b - a);
        float length = ab.Length();
        float along = Math.Clamp(Vector3.Dot(Flat(position - a), ab) / MathF.Max(length, 1e-6f), 0f, length);
        int segment = _segment;
        float left = distance + along;
        for (int guard = 0; guard < _points.Length; guard++)
        {
            a = _points[segment];
            b = _points[(segment + 1) % _points.Length];
            length = Flat(b - a).Length();
            if (left <= length || (!_loop && segment == SegmentCount - 1))
            {
                direction = length > 1e-6f ? Flat(b - a) / length : Vector3.UnitZ;
                return a + (b - a) * MathF.Min(left / MathF.Max(length, 1e-6f), 1f);
            }
            left -= length;
            segment = (segment + 1) % SegmentCount;
        }
        direction = Vector3.UnitZ;
        return b;
    }

    float SpeedAllowed(Vector3 position, float speed)
    {
        float allowed = TargetSpeedKmh / 3.6f;
        // A corner cut short is still being driven through until the vehicle is a look-ahead past it.
        if (Flat(_points[_segment] - position).Length() < MinLookAhead) allowed = MathF.Min(allowed, _cornerSpeed[_segment]);
        float horizon = speed * speed / (2f * Deceleration) + 2f * MinLookAhead;
        int point = (_segment + 1) % _points.Length;
        float distance = Flat(_points[point] - position).Length();
        for (int guard = 0; guard < _points.Length && distance <= horizon; guard++)
        {
            float reachable = MathF.Sqrt(_cornerSpeed[point] * _cornerSpeed[point] + 2f * Deceleration * distance);
            allowed = MathF.Min(allowed, reachable);
            int next = (point + 1) % _points.Length;
            if (!_loop && next == 0) break;
            distance += Flat(_points[next] - _points[point]).Length();
            point = next;
        }
        return allowed;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
