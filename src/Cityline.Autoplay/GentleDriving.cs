using Cityline.Engine.Vehicles;

namespace Cityline.Autoplay;

/// <summary>
/// How a driver drives for the passengers standing inside: brakes on a profile well under what throws them forward,
/// eases the pedals on and off rather than stamping on them, pulls away gently, slows for every bend ahead to the
/// speed that keeps the sideways pull comfortable (v = √(a / k) from the path's curvature k), and comes to rest on a
/// fading brake before the handbrake holds it.
/// </summary>
/// <remarks>
/// The pull along and across the bus is measured from its speed and heading each frame and trims the pedals, so a heavy
/// bus or a slope still keeps to the limits. A hold that leaves no room for a gentle stop (a car pulling out) is still
/// braked for as hard as it takes. Allocates nothing per frame.
/// </remarks>
public sealed class GentleDriving
{
    /// <summary>Braking in m/s² the driver plans with.</summary>
    public const float PlannedBraking = 2.3f;

    /// <summary>Sideways pull in m/s² the driver takes bends at.</summary>
    public const float CornerAcceleration = 1.9f;

    /// <summary>Metres a stop is planned short of its point: what the bus rolls on once off the brake.</summary>
    public const float RollOnMetres = 1f;

    /// <summary>Speed in m/s the last <see cref="CrawlMetres"/> to a stop are driven at.</summary>
    public const float CrawlSpeed = 2f;

    public const float CrawlMetres = 7f;

    /// <summary>Most braking in m/s² while there is room for it; a hold without room brakes harder.</summary>
    const float MostBraking = 2.7f;

    /// <summary>Most gain in m/s² pulling away or speeding up.</summary>
    const float MostGain = 2.2f;

    /// <summary>m/s³ the pull changes at as the pedals move.</summary>
    const float PedalJerk = 7f;

    /// <summary>Sideways pull in m/s² at which the driver lifts off, and at which it brakes a little.</summary>
    const float LiftOff = 1.8f, TooSharp = 1.95f;

    /// <summary>Metres between the path samples a bend's curvature is read from.</summary>
    const float CurveStep = 4f;

    /// <summary>Below this speed in m/s the handbrake takes over without a jolt.</summary>
    const float RestSpeed = 0.06f;

    /// <summary>Below this speed in m/s the bus rolls to rest on a touch of throttle, no brake: the tyres would grip and stop it dead.</summary>
    const float CoastSpeed = 0.4f;

    /// <summary>The touch of throttle that keeps the tyres rolling.</summary>
    const float Creep = 0.002f;

    /// <summary>Seconds the brake may be held at a standstill before the handbrake must take over (the bus would go into reverse).</summary>
    const float StandingBrakeSeconds = 0.3f;

    /// <summary>Per second: the last of the braking is this times the speed.</summary>
    const float SettleRate = 1.5f;

    const float Smoothing = 0.25f;

    readonly RouteDriver _driver;
    readonly float _fullBrake;
    float _brake, _throttle, _trim;
    float _lastSpeed, _along, _across, _standing;
    Vector3 _lastForward;
    bool _hasLast;

    /// <summary>For <paramref name="driver"/>, whose brakes give <paramref name="fullBrake"/> m/s² at a full pedal.</summary>
    public GentleDriving(RouteDriver driver, float fullBrake)
    {
        _driver = driver;
        _fullBrake = fullBrake;
    }

    /// <summary>The measured pull along the bus in m/s² (negative while braking) and across it.</summary>
    public float Along => _along;

    public float Across => _across;

    /// <summary>Forgets the pedals and the pull felt so far: gentle driving starts afresh.</summary>
    public void Reset()
    {
        _brake = _throttle = _trim = _along = _across = _standing = 0f;
        _hasLast = false;
    }

    /// <summary>Names a hold at each bend ahead within braking reach, at the speed its curvature allows.</summary>
    public void LookForCorners(AiDriver path, Vector3 position, float speed)
    {
        float spacing = path.MinLookAhead;
        float horizon = speed * speed / (2f * PlannedBraking) + spacing;
        for (float s = 0f; s <= horizon; s += CurveStep)
        {
            float k = Curvature(path.PointAhead(position, s), path.PointAhead(position, s + spacing), path.PointAhead(position, s + 2f * spacing));
            if (k > 1e-4f) _driver.Hold(s + RouteDriver.StopMargin, MathF.Sqrt(CornerAcceleration / k));
        }
    }

    /// <summary>Curvature in 1/m of the circle through three points on the ground; 0 when they lie on a line.</summary>
    public static float Curvature(Vector3 a, Vector3 b, Vector3 c)
    {
        float abx = b.X - a.X, abz = b.Z - a.Z, bcx = c.X - b.X, bcz = c.Z - b.Z, acx = c.X - a.X, acz = c.Z - a.Z;
        float sides = MathF.Sqrt((abx * abx + abz * abz) * (bcx * bcx + bcz * bcz) * (acx * acx + acz * acz));
        return sides < 1e-6f ? 0f : 2f * MathF.Abs(abx * bcz - abz * bcx) / sides;
    }

    /// <summary>
    /// The pedals for this frame from the path follower's <paramref name="path"/> inputs and the tightest hold named:
    /// <paramref name="allowed"/> m/s now, and where it is a place, <paramref name="speedThere"/> m/s within
    /// <paramref name="room"/> metres.
    /// </summary>
    public DriveInputs Update(DriveInputs path, float speed, float allowed, float room, float speedThere, Vector3 forward, float dt)
    {
        Measure(speed, forward, dt);
        float wantBrake = 0f, wantThrottle = path.Throttle;
        bool urgent = false;
        if (speed > allowed + 0.05f)
        {
            float need = room >= 0f ? (speed * speed - speedThere * speedThere) / (2f * MathF.Max(room, 0.3f)) : (speed - allowed) / 0.8f;
            urgent = room >= 0f && need > MostBraking;
            wantBrake = Math.Clamp(need, 0.3f, urgent ? _fullBrake : MostBraking);
            if (!urgent) wantBrake = MathF.Min(wantBrake, Settling(speed));
            wantThrottle = 0f;
        }
        else if (allowed < 0.8f)
        {
            // At the point: a brake that fades with the speed, so the bus settles rather than stops dead.
            wantBrake = speed > RestSpeed ? Settling(speed) : 0f;
            wantThrottle = 0f;
        }
        else if (allowed < float.MaxValue)
        {
            wantThrottle = MathF.Min(wantThrottle, Math.Clamp((allowed - speed) / 2.5f, 0f, 1f));
        }
        else if (path.Brake > 0f)
        {
            wantBrake = MathF.Min(MostBraking, path.Brake * _fullBrake);
            wantThrottle = 0f;
        }
        if (MathF.Abs(_across) > LiftOff) wantThrottle = 0f;
        if (MathF.Abs(_across) > TooSharp && speed > 3f) wantBrake = MathF.Max(wantBrake, 0.8f);
        if (wantBrake > 0f) wantThrottle = 0f;

        float brake = Pedal(wantBrake, speed, dt, urgent);
        float throttle = Throttle(wantThrottle, speed, dt);
        if (wantBrake > 0f && !urgent && speed < CoastSpeed && speed >= RestSpeed)
        {
            // Any brake at a crawl lets the tyres grip the road and stop the bus dead; rolling the last of the way keeps it smooth.
            _brake = _standing = 0f;
            return new DriveInputs(Creep, 0f, path.Steer, 0f);
        }
        bool standing = speed < 0.5f;
        _standing = standing && brake > 0f ? _standing + dt : 0f;
        if (standing && throttle <= 0f && (speed < RestSpeed || _standing > StandingBrakeSeconds))
        {
            // A brake held at a standstill would put the bus in reverse: standing still is the handbrake's job.
            _brake = 0f;
            _trim = 0f;
            return new DriveInputs(0f, 0f, path.Steer, 1f);
        }
        return new DriveInputs(throttle, brake, path.Steer, 0f);
    }

    /// <summary>Braking in m/s² that fades with the last of the speed, so that the bus settles at rest rather than stops dead.</summary>
    static float Settling(float speed) => MathF.Min(PlannedBraking, SettleRate * speed + 0.05f);

    /// <summary>The brake pedal moved toward the one that gives <paramref name="decel"/> m/s², at a rate the passengers do not feel.</summary>
    float Pedal(float decel, float speed, float dt, bool urgent)
    {
        float target = 0f;
        if (decel > 0f)
        {
            // What the brakes give at a pedal, trimmed by what the bus is felt to do.
            _trim = Math.Clamp(_trim + (decel + _along) * dt * 0.5f, -0.5f * decel, 0.5f * decel);
            target = Math.Clamp((decel + _trim) / _fullBrake, 0f, 1f);
        }
        else _trim = 0f;
        float rate = PedalJerk / _fullBrake * (urgent ? 4f : 1f) * dt;
        _brake = target > _brake ? MathF.Min(target, _brake + rate) : MathF.Max(target, _brake - rate);
        return speed < 0.05f && target <= 0f ? 0f : _brake;
    }

    /// <summary>The throttle moved toward <paramref name="want"/>, no further than a gentle gain allows.</summary>
    float Throttle(float want, float speed, float dt)
    {
        float full = MathF.Min(_driver.LaunchAcceleration, _driver.PowerPerMass / MathF.Max(speed, 0.5f));
        float cap = Math.Clamp(MostGain / MathF.Max(full, 0.1f), 0.05f, 1f);
        if (_along > MostGain) cap *= MathF.Max(0.3f, 1f - (_along - MostGain));
        float target = MathF.Min(want, cap);
        float rate = PedalJerk / MathF.Max(full, 0.5f) * dt;
        _throttle = target > _throttle ? MathF.Min(target, _throttle + rate) : MathF.Max(target, _throttle - 4f * rate);
        return _throttle;
    }

    void Measure(float speed, Vector3 forward, float dt)
    {
        forward.Y = 0f;
        if (dt <= 0f || forward.LengthSquared() < 1e-6f) return;
        forward = Vector3.Normalize(forward);
        if (!_hasLast)
        {
            (_lastSpeed, _lastForward, _hasLast) = (speed, forward, true);
            return;
        }
        float turn = MathF.Atan2(_lastForward.X * forward.Z - _lastForward.Z * forward.X, Vector3.Dot(_lastForward, forward));
        float k = 1f - MathF.Exp(-dt / Smoothing);
        _along += ((speed - _lastSpeed) / dt - _along) * k;
        _across += (speed * turn / dt - _across) * k;
        (_lastSpeed, _lastForward) = (speed, forward);
    }
}
