using Cityline.Engine.Vehicles;
using Cityline.Game.Combat;
using Cityline.Game.Core;
using Cityline.Game.Town;

namespace Cityline.Game.Gameplay;

/// <summary>
/// Gives the bus a head start, then drives the police car after it along the town's streets: in the kerb lanes by the shortest way to
/// the bus, straight at it once close; backs out when it is stuck; raises <see cref="Caught"/> on a catch.
/// </summary>
/// <remarks>
/// A catch is the bus close by at about the car's speed. Once the level is won the chase is called off and the car's
/// <see cref="EnemyDamageManager"/> (when it has one) hears that the enemy is done for.
/// </remarks>
public sealed class PoliceChase : Behaviour
{
    public float MaxSpeedKmh = 56f;

    /// <summary>Seconds from the level's start before the car sets off: the bus's head start.</summary>
    public float HeadStartSeconds = 10f;
    public float CatchDistance = 12f;

    /// <summary>Metres within which the car leaves the streets' plan and drives at the bus.</summary>
    public float DirectRange = 20f;

    /// <summary>Metres from an intersection's centre at which the car counts as there.</summary>
    public float NodeReach = 11f;

    public const float ReplanSeconds = 0.25f;
    public const float StuckSeconds = 2.5f;
    public const float BackOutSeconds = 1.6f;

    static readonly List<PoliceChase> _onDuty = new();

    CarController _car = null!;
    PursuitDriver? _driver;
    StreetPlanner? _planner;
    bool _direct = true;
    float _sincePlan = ReplanSeconds;
    float _slowFor;
    float _backingFor;
    bool _calledOff;
    bool _levelRunning;
    float _waited;
    LaneGraph? _graph;
    AiDriver? _road;
    GridPoint _goal;

    /// <summary>Raised with the bus when the car catches it; once per catch.</summary>
    public event Action<CarController>? Caught;

    public bool HasCaught { get; private set; }

    /// <summary>The police cars enabled now, so the HUD's map finds them without searching the scene.</summary>
    public static IReadOnlyList<PoliceChase> OnDuty => _onDuty;

    /// <summary>True while the car drives straight at the bus rather than along the streets.</summary>
    public bool IsDirect => _direct;

    protected override void Awake()
    {
        _car = GetComponent<CarController>() ?? GameObject.AddComponent<CarController>();
        _car.IsPlayerVehicle = false;
    }

    protected override void OnEnable() => _onDuty.Add(this);

    protected override void Start()
    {
        if (TownWorld.Current is not { } town) return;
        _planner = new StreetPlanner(town.Map);
        _graph = town.Graph;
    }

    protected override void FixedUpdate()
    {
        if (_calledOff || _car.Vehicle is not { } vehicle || VehicleSceneManager.Instance?.ActivePlayerVehicle is not { } bus || bus == _car) return;
        // The level's objectives are counted once it starts; none left after that, and no loss, is an escape.
        // The chase itself waits for the player to start the engine.
        if (GameManager.Instance.Objectives > 0 && LevelManager.Instance is not { EngineStarted: false }) _levelRunning = true;
        else if (_levelRunning && GameManager.Instance.GameStatus is null) { CallOff(); return; }
        if (!_levelRunning || (_waited += GameTime.FixedDeltaTime) < HeadStartSeconds) { Hold(); return; }
        _driver ??= new PursuitDriver(_car.Spec) { MaxSpeedKmh = MaxSpeedKmh, CatchDistance = CatchDistance };
        var own = _car.Rigidbody.Position;
        var target = bus.Rigidbody;
        float dt = GameTime.FixedDeltaTime;
        _sincePlan += dt;
        if (_sincePlan >= ReplanSeconds)
        {
            _sincePlan = 0f;
            Plan(own, target.Position);
        }
        if (_backingFor > 0f) { BackOut(vehicle, dt); return; }
        if (_direct || _road is null) _driver.Drive(vehicle, target.Position, target.Velocity);
        else
        {
            _driver.Update(own, _car.Transform.Forward, _car.Rigidbody.Velocity, target.Position, target.Velocity);   // keeps the catch check current
            _road.Drive(vehicle);
            vehicle.BrakeToReverse = false;
        }
        vehicle.Reverse = false;
        _car.ThrottleInput = vehicle.Throttle;
        _car.BrakeInput = vehicle.Brake;
        _car.SteerInput = vehicle.Steer;
        WatchStuck(dt);
        bool caught = _direct && _driver.Caught;
        if (caught && !HasCaught)
        {
            HasCaught = true;
            Caught?.Invoke(bus);
        }
        else if (HasCaught && _driver.Distance > CatchDistance) HasCaught = false;
    }

    /// <summary>
    /// Straight at the bus when it is near; otherwise along the kerb lanes, block by block, toward the intersection
    /// nearest the bus, planned again whenever the bus moves on to another one.
    /// </summary>
    void Plan(Vector3 own, Vector3 bus)
    {
        var gap = bus - own;
        gap.Y = 0f;
        _direct = _planner is null || _graph is null || gap.Length() <= DirectRange;
        if (_direct) { _road = null; return; }
        var goal = _planner!.Aim(bus);
        if (_road is not null && !_road.Finished && _goal == goal) return;
        if (_road is not null && _road.Finished && _goal == goal) { _direct = true; _road = null; return; }
        var way = _planner.Way(own, NodeReach, _graph!);
        way.Add(bus);   // from the last intersection on into the bus's block
        _goal = goal;
        _road = way.Count >= 2 ? new AiDriver(_car.Spec, way, loop: false) { TargetSpeedKmh = MaxSpeedKmh } : null;
        if (_road is null) _direct = true;
    }

    /// <summary>Waits at its post with the brake on until the chase begins.</summary>
    void Hold()
    {
        _car.ThrottleInput = 0f;
        _car.SteerInput = 0f;
        _car.BrakeInput = 1f;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    void WatchStuck(float dt)
    {
        if (MathF.Abs(_car.Speed) < 3f && _car.ThrottleInput > 0.2f) _slowFor += dt;
        else _slowFor = 0f;
        if (_slowFor < StuckSeconds) return;
        _slowFor = 0f;
        _backingFor = BackOutSeconds;
        _road = null;   // planned again from where the car backs out to
    }

    /// <summary>Reverses with the wheel turned the other way, so the next try meets the street at a new angle.</summary>
    void BackOut(RaycastVehicle vehicle, float dt)
    {
        _backingFor -= dt;
        vehicle.Reverse = true;
        _car.ThrottleInput = 0.8f;
        _car.BrakeInput = 0f;
        _car.SteerInput = -MathF.Sign(vehicle.Steer == 0f ? 1f : vehicle.Steer);
        if (_backingFor <= 0f) vehicle.Reverse = false;
    }

    void CallOff()
    {
        _calledOff = true;
        _car.ThrottleInput = 0f;
        _car.SteerInput = 0f;
        _car.BrakeInput = 1f;
        if (_car.Vehicle is { } vehicle) vehicle.Reverse = false;
        GetComponent<EnemyDamageManager>()?.OnEnemyDead();
        Log.Info("Escape: the police call off the chase.");
    }

    protected override void OnDisable()
    {
        _onDuty.Remove(this);
        if (_car is not { IsDestroyed: false }) return;
        _car.ThrottleInput = 0f;
        _car.SteerInput = 0f;
        _car.BrakeInput = 1f;
    }
}
