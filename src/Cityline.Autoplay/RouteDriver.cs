using Cityline.Engine.Vehicles;

namespace Cityline.Autoplay;

/// <summary>
/// Drives a vehicle along waypoints as a good player does: brisk on the straights, braking late but smoothly for
/// the corners and for every place it is told to stop by, holding a standstill on the handbrake, and backing out
/// a few metres when it is caught on a kerb. It only computes the pedals and the wheel; the caller hands them to
/// the vehicle through the player's own controls.
/// </summary>
/// <remarks>
/// Each frame the caller names what lies ahead with <see cref="Hold"/> (a red light's stop line at speed 0, a car
/// ahead at its own speed, a stop at a given point), then asks for <see cref="Update"/>. Allocates nothing per frame.
/// </remarks>
public sealed class RouteDriver
{
    /// <summary>Braking the driver plans its stops with, in m/s²: firm, well short of what the brakes give.</summary>
    public const float StopDeceleration = 3.2f;

    /// <summary>Metres short of a hold point the nose comes to rest.</summary>
    public const float StopMargin = 0.6f;

    /// <summary>Braking the driver plans its corners with, in m/s²: late and firm, as a driver who knows the road.</summary>
    const float CornerBraking = 3.5f;

    /// <summary>Share of the sideways acceleration that would lift the inner wheels the driver takes a corner at.</summary>
    const float RollMargin = 0.45f;

    const float BrakeGain = 2f;
    const float CaughtSeconds = 2.5f;
    const float CaughtMetres = 1.5f;
    const float BackUpSeconds = 2.5f;

    readonly AiDriver _path;
    readonly float _brakeDeceleration;
    readonly GentleDriving? _gentle;
    readonly float _briskCorners, _briskBraking;
    bool _gentleOn;
    float _allowed = float.MaxValue;
    float _firmRoom = -1f;
    float _room = -1f;
    float _speedThere;
    float _caughtFor;
    Vector3 _caughtAt;
    float _backingUp;

    /// <summary>
    /// Follows <paramref name="waypoints"/> in order at up to <paramref name="cruiseKmh"/>; a loop drives from the last back to the first.
    /// <paramref name="gentle"/> drives for the passengers standing inside, as <see cref="GentleDriving"/> says.
    /// </summary>
    public RouteDriver(CarController car, IReadOnlyList<Vector3> waypoints, bool loop, float cruiseKmh, bool gentle = false)
    {
        Car = car;
        _brakeDeceleration = MathF.Max(car.Spec.BrakeForce / car.Spec.Mass, 1f);
        LaunchAcceleration = MostAcceleration(car.Spec);
        PowerPerMass = car.Spec.Powertrain.MaxPower * car.Spec.Powertrain.Efficiency / car.Spec.Mass;
        _path = new AiDriver(car.Spec, waypoints, loop)
        {
            TargetSpeedKmh = cruiseKmh,
            MaxLateralAcceleration = CornerAcceleration(car.Spec),
            // Planned inside what the brakes give, so the corners come at the speed they were planned for.
            Deceleration = MathF.Min(CornerBraking, 0.85f * car.Spec.BrakeForce / car.Spec.Mass),
            LookAheadSeconds = 0.45f,
            MinLookAhead = 9.5f,
        };
        _briskCorners = _path.MaxLateralAcceleration;
        _briskBraking = _path.Deceleration;
        if (!gentle) return;
        _gentle = new GentleDriving(this, _brakeDeceleration);
        DriveGently(true);
    }

    /// <summary>True while it drives for the passengers' comfort rather than for time.</summary>
    public bool IsGentle => _gentleOn;

    /// <summary>Braking in m/s² the driver plans its stops with: the passengers' when gentle.</summary>
    public float PlannedBraking => _gentleOn ? GentleDriving.PlannedBraking : StopDeceleration;

    /// <summary>
    /// Drives gently (<paramref name="on"/>) or briskly from now on, as a driver does with passengers aboard and
    /// with none; only a driver made gentle can drive gently. A gentle driver always pulls up at its stops at a crawl.
    /// </summary>
    public void DriveGently(bool on)
    {
        if (_gentle is null || on == _gentleOn) return;
        _gentleOn = on;
        if (on) _gentle.Reset();
        _path.MaxLateralAcceleration = on ? GentleDriving.CornerAcceleration : _briskCorners;
        _path.Deceleration = on ? GentleDriving.PlannedBraking : _briskBraking;
    }

    public CarController Car { get; }

    /// <summary>The waypoint follower underneath, for its laps and the waypoint it heads for.</summary>
    public AiDriver Path => _path;

    /// <summary>Times it has backed up, out of a place it was caught in or away from a car facing it; counted, not logged, to keep frames free of allocation.</summary>
    public int BackUps { get; private set; }

    /// <summary>True while it backs out of a place it was caught in.</summary>
    public bool IsBackingUp => _backingUp > 0f;

    /// <summary>Metres from the centre to the nose, where hold distances are measured from.</summary>
    public float Nose => Car.Spec.ChassisSize.Z * 0.5f;

    /// <summary>Backs up a few metres now, wheels turned the other way: for a vehicle that stands nose to nose with something that waits for it.</summary>
    public void BackUp()
    {
        if (_backingUp > 0f) return;
        _backingUp = BackUpSeconds;
        BackUps++;
    }

    /// <summary>
    /// Sideways acceleration a bus takes its corners at, in m/s²: a share of what tips it over, which a tall body
    /// (a high centre of mass over the same track) reaches sooner.
    /// </summary>
    public static float CornerAcceleration(VehicleSpec spec)
    {
        float halfTrack = 0f;
        foreach (var wheel in spec.Wheels) halfTrack = MathF.Max(halfTrack, MathF.Abs(wheel.Position.X));
        float tips = 9.81f * halfTrack / MathF.Max(spec.CenterOfMassHeight, 0.1f);
        return Math.Clamp(RollMargin * tips, 3f, 4.5f);
    }

    /// <summary>
    /// Most the vehicle gains in m/s² on full throttle from rest: the engine's peak torque through first gear on a
    /// level road, before any grip or resistance takes its share. No launch is quicker.
    /// </summary>
    public float LaunchAcceleration { get; }

    /// <summary>Most engine power at the wheels over the vehicle's mass, in W/kg: what caps its gain once it is moving.</summary>
    public float PowerPerMass { get; }

    static float MostAcceleration(VehicleSpec spec)
    {
        float radius = 0.5f;
        foreach (var wheel in spec.Wheels) if (wheel.Driven) radius = wheel.Radius;
        var drive = spec.Powertrain;
        return drive.MaxTorque * drive.GearRatios[0] * drive.FinalDrive * drive.Efficiency / radius / spec.Mass;
    }

    /// <summary>This frame, the nose must be no faster than <paramref name="speed"/> m/s: a pace that reaches a red light only once it is green.</summary>
    public void Pace(float speed)
    {
        if (speed >= _allowed) return;
        _allowed = speed;
        _firmRoom = -1f;
        _room = -1f;
    }

    /// <summary>This frame, the nose must be down to <paramref name="speedThere"/> m/s within <paramref name="metres"/>; 0 m/s means stop there.</summary>
    public void Hold(float metres, float speedThere = 0f) => Limit(metres, speedThere, firm: false);

    /// <summary>
    /// This frame, the nose must come to rest <see cref="StopMargin"/> short of a point <paramref name="metres"/> ahead
    /// (a stop line, a bus stop): braked for as hard as it takes to stand there, where a <see cref="Hold"/> for
    /// traffic that may move off is only eased toward.
    /// </summary>
    public void StopAt(float metres) => Limit(metres, 0f, firm: true);

    /// <summary>
    /// This frame, the nose must pull up at a stop <paramref name="metres"/> ahead, as <see cref="StopAt"/>; a gentle driver also
    /// comes the last few metres at a crawl, so that the stop takes the bus at walking pace.
    /// </summary>
    public void PullUpAt(float metres)
    {
        StopAt(metres);
        if (_gentle is not null) Hold(metres - GentleDriving.CrawlMetres, GentleDriving.CrawlSpeed);
    }

    void Limit(float metres, float speedThere, bool firm)
    {
        float room = MathF.Max(metres - StopMargin - (_gentleOn ? GentleDriving.RollOnMetres : 0f), 0f);
        float allowed = MathF.Sqrt(speedThere * speedThere + 2f * PlannedBraking * room);
        if (allowed >= _allowed) return;
        _allowed = allowed;
        _firmRoom = firm ? room : -1f;
        _room = room;
        _speedThere = speedThere;
    }

    /// <summary>The pedals and wheel for this frame, from the path and the holds named since the last call.</summary>
    public DriveInputs Update(float dt)
    {
        var t = Car.Transform;
        float speed = Car.ForwardSpeed;
        var inputs = _path.Update(t.Position, t.Forward, speed);
        if (_gentleOn && _gentle is not null)
        {
            _gentle.LookForCorners(_path, t.Position, speed);
            var gentle = _gentle.Update(inputs, speed, _allowed, _room, _speedThere, t.Forward, dt);
            _allowed = float.MaxValue;
            _firmRoom = _room = -1f;
            // Caught is judged by the throttle the path asks for: a gentle pull-away eases it well under what counts as stuck.
            var asked = gentle.Throttle > 0.01f ? gentle with { Throttle = MathF.Max(gentle.Throttle, inputs.Throttle) } : gentle;
            return BackingUp(asked, dt) ?? gentle;
        }
        // The path follower brakes gently for its corners; a player who plans them brakes firmly and late.
        if (inputs.Brake > 0f) inputs = inputs with { Brake = MathF.Min(1f, inputs.Brake * BrakeGain + 0.1f) };
        float allowed = _allowed;
        _allowed = float.MaxValue;
        float firmRoom = _firmRoom;
        _firmRoom = _room = -1f;
        if (speed > allowed)
        {
            // Brake in proportion to the excess; for a stop at a point, at least the braking that stops it there.
            float brake = (speed - allowed) * 0.35f + 0.15f;
            if (firmRoom > 0.5f) brake = MathF.Max(brake, speed * speed / (2f * firmRoom) / _brakeDeceleration + 0.05f);
            inputs = new DriveInputs(0f, Math.Clamp(brake, 0.15f, 1f), inputs.Steer, 0f);
        }
        else if (allowed < 0.8f)
        {
            inputs = inputs with { Throttle = 0f, Brake = speed > 0.3f ? 0.4f : inputs.Brake };
            // Standing at a stop point is the handbrake's job.
            if (firmRoom >= 0f && speed < 0.4f) inputs = inputs with { Brake = 0f, Handbrake = 1f };
        }
        else if (allowed < float.MaxValue)
        {
            // Close to the allowed speed, ease off rather than brake hard later.
            float ease = Math.Clamp((allowed - speed) / 2.5f, 0f, 1f);
            inputs = inputs with { Throttle = MathF.Min(inputs.Throttle, ease) };
        }
        // A brake held at a standstill would put the bus in reverse: standing still is the handbrake's job.
        if (speed < 0.4f && inputs.Brake > 0f) inputs = inputs with { Brake = 0f, Handbrake = inputs.Throttle > 0f ? 0f : 1f };
        return BackingUp(inputs, dt) ?? inputs;
    }

    /// <summary>A vehicle that asks for throttle and goes nowhere backs up, wheels turned the other way, then drives on.</summary>
    DriveInputs? BackingUp(DriveInputs inputs, float dt)
    {
        if (_backingUp > 0f)
        {
            _backingUp -= dt;
            // Held at a standstill the brake pedal engages reverse, then drives the vehicle backwards.
            return new DriveInputs(0f, 1f, -inputs.Steer, 0f);
        }
        var position = Car.Transform.Position;
        if (inputs.Throttle < 0.5f || Vector3.DistanceSquared(position, _caughtAt) > CaughtMetres * CaughtMetres)
        {
            _caughtFor = 0f;
            _caughtAt = position;
            return null;
        }
        _caughtFor += dt;
        if (_caughtFor < CaughtSeconds) return null;
        _caughtFor = 0f;
        _backingUp = BackUpSeconds;
        BackUps++;
        return null;
    }
}
