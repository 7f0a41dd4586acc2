using System.Numerics;
using Cityline.Engine.Platform;
using Cityline.Engine.Scene;
using Cityline.Engine.Time;

namespace Cityline.Engine.Vehicles;

/// <summary>Drives its vehicle round a waypoint container at a target speed, slowing for the corners ahead (the rival bus).</summary>
/// <remarks>
/// Disabled, it lets go of the throttle and holds the brake, so a rival waiting for the start stands still; enabling it
/// starts the drive. It never drives into <see cref="GiveWayTo"/> (the player's bus): it passes it on a line
/// <see cref="PassOffset"/> to the left where the straight ahead is long enough to get by, and otherwise slows and
/// waits behind it. A new <see cref="WaypointContainer"/> is read on the next fixed step; its waypoints are read once.
/// </remarks>
public sealed class AiCarController : Behaviour
{
    /// <summary>Cruising speed on a straight, km/h.</summary>
    public float TargetSpeedKmh = 45f;

    /// <summary>A vehicle this one never drives into: with it ahead in its way, this one slows and stops short of it.</summary>
    public Transform? GiveWayTo;

    /// <summary>Centre-to-centre distance in metres at which a vehicle giving way stands still behind the other.</summary>
    public float GiveWayGap = 15f;

    /// <summary>Metres beyond <see cref="GiveWayGap"/> kept behind the other while not passing it, to pull out in.</summary>
    public float PullOutRoom = 9f;

    /// <summary>Half the width, in metres either side of this vehicle's axis, within which the other is in the way.</summary>
    public float GiveWayHalfWidth = 3.2f;

    /// <summary>Sideways acceleration in m/s² the vehicle takes its corners at.</summary>
    public float CornerGrip = 2f;

    /// <summary>Braking in m/s² it plans its corners with.</summary>
    public float CornerBraking = 2f;

    /// <summary>Metres to the left of its path the vehicle moves out to pass <see cref="GiveWayTo"/>; 0 never passes.</summary>
    public float PassOffset = 4f;

    /// <summary>Metres, centre to centre, behind the other at which a pass may begin.</summary>
    public float PassFrom = 50f;

    /// <summary>Metres the other must be left behind before the vehicle moves back onto its path.</summary>
    public float PassClearance = 14f;

    /// <summary>Metres a second the vehicle moves sideways into and out of its passing line.</summary>
    public float PassSideSpeed = 2f;

    /// <summary>
    /// Metres from a point along a heading to the nearest other road user within about a lane of that line, and its
    /// speed in m/s, or null for a clear road: the vehicle stops short of it, passes it, and starts no pass into it.
    /// </summary>
    public Func<Vector3, Vector3, (float Distance, float Speed)?>? RoadAhead;

    WaypointContainer? _container;
    Vector3 _otherWas;
    bool _otherSeen;
    float _otherSpeed;
    bool _passing;
    float _passed, _passNeeded;
    bool _droppingBack, _movingIn, _returning;
    AiDriver? _driver;
    CarController _car = null!;
    bool _warned;

    /// <summary>The route; setting it starts the route from its first waypoint.</summary>
    public WaypointContainer? WaypointContainer
    {
        get => _container;
        set { _container = value; _driver = null; _warned = false; }
    }

    /// <summary>The driver following the route, once it has one.</summary>
    public AiDriver? Driver => _driver;

    /// <summary>Laps of a looped route completed.</summary>
    public int Laps => _driver?.Laps ?? 0;

    protected override void Awake()
    {
        _car = GetComponent<CarController>() ?? GameObject.AddComponent<CarController>();
        _car.IsPlayerVehicle = false;
    }

    protected override void FixedUpdate()
    {
        if (_car.Vehicle is not { } vehicle || Prepare() is not { } driver) return;
        driver.TargetSpeedKmh = TargetSpeedKmh;
        SteerThePass(driver, vehicle.ForwardSpeed);
        driver.Drive(vehicle);
        float cap = MathF.Min(GiveWayCap() ?? float.MaxValue, TrafficCap(driver) ?? float.MaxValue);
        if (_droppingBack) cap = MathF.Min(cap, MathF.Max(0f, _otherSpeed - DropBackSpeed));
        if (cap < float.MaxValue && vehicle.ForwardSpeed > cap)
            (vehicle.Throttle, vehicle.Brake) = DriverMath.HoldSpeed(vehicle.ForwardSpeed, cap);
        _car.ThrottleInput = vehicle.Throttle;
        _car.BrakeInput = vehicle.Brake;
        _car.SteerInput = vehicle.Steer;
        _car.HandbrakeInput = 0f;
    }

    protected override void OnDisable()
    {
        if (_car is not { IsDestroyed: false }) return;
        _car.ThrottleInput = 0f;
        _car.SteerInput = 0f;
        _car.BrakeInput = 1f;
    }

    /// <summary>True while the vehicle is out on its passing line, or moving out to it.</summary>
    public bool IsPassing => _passing;

    /// <summary>
    /// Starts a pass when the player's bus or a slower road user stands in the path ahead and the straight ahead leaves
    /// room to get by before the next corner at the speeds both are doing, with the passing line clear; moves back
    /// once that ground is covered, the player's bus is <see cref="PassClearance"/> behind and the path is clear.
    /// </summary>
    void SteerThePass(AiDriver driver, float speed)
    {
        float dt = GameTime.FixedDeltaTime;
        Vector3? player = null;
        if (GiveWayTo is { IsDestroyed: false } other)
        {
            if (_otherSeen && dt > 0f) _otherSpeed = Vector3.Distance(other.Position, _otherWas) / dt;
            _otherWas = other.Position;
            _otherSeen = true;
            player = Transform.InverseTransformPoint(other.Position);
        }
        _droppingBack = false;
        // Moving back in behind the player after a pass given up, it keeps slower than the player until it is in line.
        if (_movingIn && (driver.SideOffset < 0.2f || player is not { Z: > 0f and < MovingInReach })) _movingIn = false;
        if (_movingIn) _droppingBack = true;
        if (_passing)
        {
            _passed += MathF.Max(speed, 0f) * dt;
            bool playerClear = player is not { } p || p.Z < -PassClearance || p.Z > PassFrom
                || MathF.Abs(p.X - driver.SideOffset) > GiveWayHalfWidth + 1f;
            var path = Transform.Position + Transform.Right * driver.SideOffset;
            bool pathClear = RoadAhead?.Invoke(path, Transform.Forward) is not { } car || car.Distance > GiveWayGap;
            if (_passed >= _passNeeded && playerClear && pathClear) _passing = false;
            // Someone coming the other way on the passing line: back in behind the player while it is still well ahead.
            // A corner coming up before the pass is done: back in likewise; the path bends away from the passing line.
            bool lineBlocked = RoadAhead?.Invoke(Transform.Position, Transform.Forward) is { Distance: < AbortDistance }
                || driver.StraightAhead(Transform.Position, AbortDistance + speed * CornerLeadSeconds) < AbortDistance + speed * CornerLeadSeconds;
            if (lineBlocked && pathClear && (playerClear || player is { Z: > AbortLead }))
            {
                _passing = false;
                _movingIn = !playerClear;
            }
            // Still beside the player when it has to give up: it drops back behind it before moving in.
            _droppingBack |= _passing && lineBlocked && player is { Z: > -AheadEnough } && !playerClear;
        }
        else if (PassOffset > 0f && InTheWay(player, driver) is var (along, otherSpeed))
        {
            float cruise = MathF.Max(TargetSpeedKmh / 3.6f, speed);
            float gain = cruise - otherSpeed;
            // Ground covered while closing the gap and opening the clearance, at the speed gained on the other.
            float needed = gain > 1f ? (along + PassClearance) * cruise / gain + 10f : float.MaxValue;
            var (path, heading) = PathAbreast(driver);
            var passLine = path + new Vector3(-heading.Z, 0f, heading.X) * PassOffset;
            bool lineClear = RoadAhead?.Invoke(passLine, heading) is not { } car || car.Distance > needed * 2f;
            bool playerOffLine = player is not { } p || p.Z < -PassClearance || MathF.Abs(p.X + PassOffset) > GiveWayHalfWidth;
            // With room to spare: the other may still be gathering speed.
            if (lineClear && playerOffLine && needed * PassMargin < driver.StraightAhead(Transform.Position, 400f))
            {
                _passing = true;
                _passed = 0f;
                _passNeeded = needed - 10f;
            }
        }
        float want = _passing ? PassOffset : 0f;
        driver.SideOffset += Math.Clamp(want - driver.SideOffset, -PassSideSpeed * dt, PassSideSpeed * dt);
    }

    /// <summary>Metres to a road user on the passing line, and the player's lead, at which a pass is given up.</summary>
    const float AbortDistance = 45f, AbortLead = 14f;

    /// <summary>Seconds of travel, besides <see cref="AbortDistance"/>, before a corner at which a pass not yet done is given up.</summary>
    const float CornerLeadSeconds = 3f;

    /// <summary>Metres ahead of the player from which a pass given up is finished rather than dropped.</summary>
    const float AheadEnough = 4f;

    /// <summary>How many times the ground a pass needs the straight ahead must hold for a pass to begin.</summary>
    const float PassMargin = 1.5f;

    /// <summary>Metres ahead within which the player is kept to while moving back in behind it.</summary>
    const float MovingInReach = 40f;

    /// <summary>Metres a second slower than the player the vehicle drives while it drops back behind it.</summary>
    const float DropBackSpeed = 5f;

    /// <summary>Metres to, and speed in m/s of, the nearer of the player's bus and the road user in the path ahead within <see cref="PassFrom"/>.</summary>
    (float Along, float Speed)? InTheWay(Vector3? player, AiDriver driver)
    {
        (float, float)? ahead = null;
        if (player is { } p && p.Z > 0f && p.Z < PassFrom && MathF.Abs(p.X - driver.SideOffset) < GiveWayHalfWidth) ahead = (p.Z, _otherSpeed);
        var (path, heading) = PathAbreast(driver);
        if (RoadAhead?.Invoke(path, heading) is { } car && car.Distance < PassFrom
            && (ahead is not { } a || car.Distance < a.Item1)) ahead = (car.Distance, car.Speed);
        return ahead;
    }

    /// <summary>The speed in m/s at which this vehicle can still stop short of <see cref="GiveWayTo"/> in its way; null when it is not.</summary>
    float? GiveWayCap()
    {
        if (GiveWayTo is not { IsDestroyed: false } other) return null;
        var local = Transform.InverseTransformPoint(other.Position);
        if (local.Z <= 0f || MathF.Abs(local.X) > GiveWayHalfWidth) return null;
        // Waiting behind, it keeps room to pull out round the other; moving out, it may close to the gap itself.
        float gap = _passing ? GiveWayGap : GiveWayGap + PullOutRoom;
        return MathF.Max(0f, (local.Z - gap) * 0.8f);
    }

    /// <summary>
    /// The speed in m/s at which this vehicle can still stop short of the road user ahead on its line; null on a clear
    /// road. Moving back in from the passing line, the line is its path: on the line it still faces it only edges up, at
    /// walking pace, to a little short of what stands there, so that a road user coming the other way cannot hold it out
    /// on the passing line.
    /// </summary>
    float? TrafficCap(AiDriver driver)
    {
        var (path, heading) = PathAbreast(driver);
        var off = (Transform.Position - path) with { Y = 0f };
        // Out on the passing line, or moving back from it, until it is on its path again.
        _returning = _passing || (_returning && off.Length() > OnPath);
        if (!_returning || _passing) return TrafficCap(Transform.Position, GiveWayGap);
        float nose = _car.Spec.ChassisSize.Z * 0.5f + NoseRoom;
        float edging = TrafficCap(Transform.Position, nose, EdgingRate) ?? float.MaxValue;
        return MathF.Min(TrafficCap(path, GiveWayGap, heading: heading) ?? float.MaxValue, edging);
    }

    float? TrafficCap(Vector3 from, float gap, float rate = 0.8f, Vector3? heading = null)
    {
        if (RoadAhead?.Invoke(from, heading ?? Transform.Forward) is not { } ahead) return null;
        return MathF.Max(0f, (ahead.Distance - gap) * rate);
    }

    /// <summary>The point of its path abreast of the vehicle, and the path's heading there (flat, unit length).</summary>
    (Vector3 Point, Vector3 Heading) PathAbreast(AiDriver driver)
    {
        var point = driver.PointAhead(Transform.Position, 0f);
        var heading = (driver.PointAhead(Transform.Position, 1f) - point) with { Y = 0f };
        return (point, heading.LengthSquared() > 1e-6f ? Vector3.Normalize(heading) : Transform.Forward);
    }

    /// <summary>Metres off its path within which the vehicle is on it.</summary>
    const float OnPath = 0.5f;

    /// <summary>Metres kept in front of its nose while moving back in past a road user facing it.</summary>
    const float NoseRoom = 2.5f;

    /// <summary>Metres a second of speed allowed per metre of room while edging up to a road user facing it.</summary>
    const float EdgingRate = 0.25f;

    AiDriver? Prepare()
    {
        if (_driver is not null) return _driver;
        if (_container is not { IsDestroyed: false } container) return null;
        var points = container.Waypoints();
        if (points.Count < 2)
        {
            if (!_warned) Log.Warning($"{GameObject.Name}: waypoint container {container.GameObject.Name} has fewer than two waypoints");
            _warned = true;
            return null;
        }
        _driver = new AiDriver(_car.Spec, points, container.Loop)
        {
            TargetSpeedKmh = TargetSpeedKmh,
            MaxLateralAcceleration = CornerGrip,
            Deceleration = CornerBraking,
        };
        return _driver;
    }
}
