using Cityline.Engine.Platform;
using Cityline.Engine.Scene;

namespace Cityline.Engine.Vehicles;

/// <summary>Drives its vehicle round a waypoint container at a target speed, slowing for the corners ahead (the rival bus).</summary>
/// <remarks>
/// Disabled, it lets go of the throttle and holds the brake, so a rival waiting for the start stands still; enabling it
/// starts the drive. It gives way to <see cref="GiveWayTo"/> (the player's bus) rather than pushing it. A new
/// <see cref="WaypointContainer"/> is read on the next fixed step; its waypoints are read once.
/// </remarks>
public sealed class AiCarController : Behaviour
{
    /// <summary>Cruising speed on a straight, km/h.</summary>
    public float TargetSpeedKmh = 45f;

    /// <summary>A vehicle this one never drives into: with it ahead in its way, this one slows and stops short of it.</summary>
    public Transform? GiveWayTo;

    /// <summary>Centre-to-centre distance in metres at which a vehicle giving way stands still behind the other.</summary>
    public float GiveWayGap = 15f;

    /// <summary>Half the width, in metres either side of this vehicle's axis, within which the other is in the way.</summary>
    public float GiveWayHalfWidth = 3.2f;

    WaypointContainer? _container;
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
        driver.Drive(vehicle);
        if (GiveWayCap() is float cap && vehicle.ForwardSpeed > cap)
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

    /// <summary>The speed in m/s at which this vehicle can still stop short of <see cref="GiveWayTo"/> in its way; null when it is not.</summary>
    float? GiveWayCap()
    {
        if (GiveWayTo is not { IsDestroyed: false } other) return null;
        var local = Transform.InverseTransformPoint(other.Position);
        if (local.Z <= 0f || MathF.Abs(local.X) > GiveWayHalfWidth) return null;
        return MathF.Max(0f, (local.Z - GiveWayGap) * 0.8f);
    }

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
        _driver = new AiDriver(_car.Spec, points, container.Loop) { TargetSpeedKmh = TargetSpeedKmh };
        return _driver;
    }
}
