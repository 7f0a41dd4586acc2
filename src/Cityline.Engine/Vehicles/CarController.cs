using System.Numerics;
using Cityline.Engine.Physics;
using Cityline.Engine.Scene;

namespace Cityline.Engine.Vehicles;

/// <summary>The driving side of a vehicle: a <see cref="RaycastVehicle"/> over the object's <see cref="Rigidbody"/>, its inputs, wheels and lamps.</summary>
/// <remarks>
/// The object's origin is the vehicle's centre of mass, <see cref="VehicleSpec.CenterOfMassHeight"/> above the ground
/// point of the vehicle frame; <see cref="AddTo"/> sets up body and chassis box that way. Inputs may be set at any
/// time (a station holds the bus with <see cref="BrakeInput"/> 1); they reach the wheels on the next fixed step.
/// A kinematic body gets no forces: code glides it by its transform, and it stops where it was when switched.
/// </remarks>
public sealed class CarController : Behaviour
{
    /// <summary>The tuning; set before the object is first active.</summary>
    public VehicleSpec Spec = VehiclePresets.CityBus;

    /// <summary>Drawn wheels, parallel to <see cref="VehicleSpec.Wheels"/>; null entries are skipped.</summary>
    public Transform?[] WheelVisuals = [];

    /// <summary>Lamps shown while braking.</summary>
    public GameObject? BrakeLights;

    /// <summary>Lamps shown while in reverse.</summary>
    public GameObject? ReverseLights;

    public GameObject? LeftIndicatorLights;

    public GameObject? RightIndicatorLights;

    /// <summary>The driver's eye, where the cockpit view sits and how it looks; null leaves it to the camera's own offset.</summary>
    public Transform? DriverEye;

    /// <summary>The player's vehicle: it becomes the scene manager's active vehicle when it starts. AI controllers clear it.</summary>
    public bool IsPlayerVehicle = true;

    Rigidbody _rigidbody = null!;
    VehicleBinding _binding = null!;
    CarVisuals _visuals = null!;
    bool _wasKinematic;

    /// <summary>Throttle pedal, 0..1.</summary>
    public float ThrottleInput { get; set; }

    /// <summary>Brake pedal, 0..1; acts even with <see cref="CanControl"/> off.</summary>
    public float BrakeInput { get; set; }

    /// <summary>Steering, -1 (left) .. 1 (right).</summary>
    public float SteerInput { get; set; }

    /// <summary>Handbrake, 0..1; acts even with <see cref="CanControl"/> off.</summary>
    public float HandbrakeInput { get; set; }

    /// <summary>A driver is in control; off ignores throttle and steering.</summary>
    public bool CanControl { get; set; } = true;

    /// <summary>The engine runs; off gives no drive and no revs.</summary>
    public bool EngineRunning { get; set; } = true;

    /// <summary>Indicator switches; the lamps blink while one is on.</summary>
    public bool IndicatorLeft { get; set; }

    public bool IndicatorRight { get; set; }

    /// <summary>Speed in km/h, never negative.</summary>
    public float Speed => Vehicle?.SpeedKmh ?? 0f;

    /// <summary>Signed speed along the vehicle's forward axis in m/s.</summary>
    public float ForwardSpeed => Vehicle?.ForwardSpeed ?? 0f;

    /// <summary>-1 in reverse, otherwise the forward gear from 1.</summary>
    public int Gear => Vehicle?.Gear ?? 1;

    public float Rpm => Vehicle?.Rpm ?? 0f;

    /// <summary>Throttle share the engine works at, 0..1.</summary>
    public float EngineLoad => Vehicle?.Powertrain.Load ?? 0f;

    public bool IsReversing => Vehicle?.IsReversing ?? false;

    public bool BrakeLightsOn => Vehicle?.BrakeLightsOn ?? false;

    /// <summary>The simulated vehicle, once the body exists.</summary>
    public RaycastVehicle? Vehicle => _binding?.Vehicle;

    public Rigidbody Rigidbody => _rigidbody;

    /// <summary>Sets up <paramref name="go"/> as a vehicle of <paramref name="spec"/>: chassis box, rigid body and controller.</summary>
    /// <remarks>Put the object at the centre of mass: <see cref="VehicleSpec.CenterOfMassHeight"/> above the ground.</remarks>
    public static CarController AddTo(GameObject go, VehicleSpec spec)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Size = spec.ChassisSize;
        box.Center = spec.ChassisCenter - new Vector3(0f, spec.CenterOfMassHeight, 0f);
        var body = go.AddComponent<Rigidbody>();
        body.Mass = spec.Mass;
        var car = go.AddComponent<CarController>();
        car.Spec = spec;
        return car;
    }

    protected override void Awake()
    {
        _rigidbody = GetComponent<Rigidbody>() ?? GameObject.AddComponent<Rigidbody>();
        _rigidbody.Mass = Spec.Mass;
        _rigidbody.LinearDamping = 0f;
        _rigidbody.AngularDamping = 0f;
        _binding = new VehicleBinding(_rigidbody);
        _visuals = new CarVisuals(this);
    }

    protected override void OnEnable()
    {
        if (IsStarted) Connect();
    }

    protected override void Start()
    {
        Connect();
        if (IsPlayerVehicle) VehicleSceneManager.Instance?.SetPlayerVehicle(this);
    }

    protected override void FixedUpdate()
    {
        if (!Connect()) return;
        var vehicle = _binding.Vehicle!;
        vehicle.Throttle = ThrottleInput;
        vehicle.Brake = BrakeInput;
        vehicle.Steer = SteerInput;
        vehicle.Handbrake = HandbrakeInput;
        vehicle.CanControl = CanControl;
        vehicle.EngineRunning = EngineRunning;
        bool kinematic = _rigidbody.IsKinematic;
        if (kinematic && !_wasKinematic)
        {
            _rigidbody.Velocity = Vector3.Zero;
            _rigidbody.AngularVelocity = Vector3.Zero;
        }
        _wasKinematic = kinematic;
    }

    protected override void LateUpdate()
    {
        if (_binding.Vehicle is { } vehicle) _visuals.Update(vehicle);
    }

    protected override void OnDisable() => _binding.Disconnect();

    /// <summary>Puts gearbox, direction and steering back to rest and releases the pedals, as for a vehicle just placed on the road.</summary>
    public void ResetInputs()
    {
        ThrottleInput = BrakeInput = SteerInput = HandbrakeInput = 0f;
        Vehicle?.ResetControls();
    }

    /// <summary>Builds or rebuilds the vehicle over the body the rigid body has now; false while it has none.</summary>
    bool Connect()
    {
        if (!IsActiveAndEnabled || !_binding.Connect(Spec, IsPlayerVehicle, out bool rebuilt)) return false;
        if (rebuilt) _wasKinematic = _rigidbody.IsKinematic;
        return true;
    }
}
