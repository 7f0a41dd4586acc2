using System.Numerics;
using Cityline.Engine.Scene;

namespace Cityline.Engine.Vehicles;

/// <summary>Chases a target vehicle (by default the player's) and raises <see cref="Caught"/> when it has caught it.</summary>
/// <remarks>
/// Caught means close by (<see cref="CatchDistance"/>) at about the target's speed. The event fires once per catch:
/// the target must get away (out of the catch distance) before it can fire again. Disabled, the car brakes to a stop.
/// </remarks>
public sealed class PoliceCarController : Behaviour
{
    /// <summary>The chased vehicle; null chases the scene manager's active vehicle.</summary>
    public CarController? TargetVehicle;

    public float MaxSpeedKmh = 70f;

    /// <summary>Distance in metres between the centres at which the target counts as caught.</summary>
    public float CatchDistance = 12f;

    PursuitDriver? _driver;
    CarController _car = null!;

    /// <summary>Raised with the caught vehicle when the chase ends in a catch.</summary>
    public event Action<CarController>? Caught;

    /// <summary>True while the target is caught.</summary>
    public bool HasCaught { get; private set; }

    /// <summary>Distance to the target at the last fixed step.</summary>
    public float Distance => _driver?.Distance ?? float.PositiveInfinity;

    CarController? Target => TargetVehicle is { IsDestroyed: false } ? TargetVehicle : VehicleSceneManager.Instance?.ActivePlayerVehicle;

    protected override void Awake()
    {
        _car = GetComponent<CarController>() ?? GameObject.AddComponent<CarController>();
        _car.IsPlayerVehicle = false;
    }

    protected override void FixedUpdate()
    {
        if (_car.Vehicle is not { } vehicle || Target is not { } target || target == _car) return;
        _driver ??= new PursuitDriver(_car.Spec);
        _driver.MaxSpeedKmh = MaxSpeedKmh;
        _driver.CatchDistance = CatchDistance;
        var body = target.Rigidbody;
        _driver.Drive(vehicle, body.Position, body.Velocity);
        _car.ThrottleInput = vehicle.Throttle;
        _car.BrakeInput = vehicle.Brake;
        _car.SteerInput = vehicle.Steer;
        if (_driver.Caught && !HasCaught)
        {
            HasCaught = true;
            Caught?.Invoke(target);
        }
        else if (HasCaught && _driver.Distance > CatchDistance) HasCaught = false;
    }

    protected override void OnDisable()
    {
        // A chase called off stops the car where it is.
        if (_car is not { IsDestroyed: false }) return;
        _car.ThrottleInput = 0f;
        _car.SteerInput = 0f;
        _car.BrakeInput = 1f;
    }
}
