using Cityline.Engine.Physics;
using Cityline.Game.Gameplay;
using Cityline.Game.Town;

namespace Cityline.Game.Road;

/// <summary>
/// Watches the player's bus for the driving score: comfort while passengers are aboard, red lights run, and how each stop was made.
/// </summary>
/// <remarks>
/// Sampled on every physics step from the bus's rigid body, without allocating. A carried bus (a glide onto a stop,
/// a road event's freeze) is not driven: its samples start afresh once it is given back. A stop is measured from
/// the last sample before its capture: the front door's distance from where it stands when the bus is parked at the
/// stop's <see cref="StopPoint"/> (along the kerb beyond the reach of the capture volume, and across it), and the speed.
/// </remarks>
public sealed class DrivingWatch : Behaviour
{
    /// <summary>The stations of the level's stops, in driving order.</summary>
    public BusStation[] Stations = [];

    /// <summary>The front door's sill and the front of the bus, in the bus's frame.</summary>
    public Vector3 FrontDoor;
    public float Front;

    /// <summary>How far behind its parked place the front door is when the bus's front first touches a capture volume.</summary>
    public float CaptureReach;

    readonly ComfortMeter _comfort = new();
    RedLightWatch? _lights;
    Rigidbody? _body;
    StopPoint?[] _marks = [];
    bool[] _captured = [];
    Vector3 _position, _velocity;
    Quaternion _rotation = Quaternion.Identity;
    bool _hasSample;

    protected override void Start()
    {
        _marks = new StopPoint?[Stations.Length];
        _captured = new bool[Stations.Length];
        for (int i = 0; i < Stations.Length; i++)
            _marks[i] = Stations[i].busStop_?.GetComponentInChildren<StopPoint>(includeInactive: true);
        if (TownWorld.Current?.Graph is { } graph) _lights = new RedLightWatch(graph);
        if (LevelManager.Instance is not { } lm) return;
        lm.BusSpawned += Follow;
        if (lm.player_Bus_ is { } bus) Follow(bus);
    }

    protected override void FixedUpdate()
    {
        if (_body is not { IsDestroyed: false } body || ShiftLedger.Instance is not { IsSettled: false } shift) return;
        CheckCaptures(shift);
        if (body.IsKinematic)
        {
            _comfort.Reset();
            _lights?.Reset();
            _hasSample = false;
            return;
        }
        _position = body.Position;
        _rotation = body.Rotation;
        _velocity = body.Velocity;
        _hasSample = true;
        var forward = Vector3.Transform(Vector3.UnitZ, _rotation);
        if (LevelManager.Instance is { passengers_In_Bus_: > 0 })
        {
            var jolt = _comfort.Sample(_velocity, forward, GameTime.FixedDeltaTime);
            if (jolt != JoltKind.None) shift.Jolt(jolt);
        }
        else _comfort.Reset();
        if (_lights?.Step(_position + forward * Front) == true)
        {
            shift.RedLight();
            Log.Info($"Red light run at {_lights.LastRun?.To} at {_velocity.Length() * 3.6f:0} km/h");
        }
    }

    protected override void OnDestroy()
    {
        if (LevelManager.Instance is { } lm) lm.BusSpawned -= Follow;
    }

    /// <summary>
    /// How far the front door at <paramref name="door"/> is from its mark: <paramref name="parkedDoor"/>, where it stands when the bus is
    /// parked.
    /// </summary>
    /// <remarks>
    /// Along the kerb the first <paramref name="reach"/> metres short of the mark are free: the volume captures the bus that far back.
    /// </remarks>
    public static float DoorError(Vector3 door, Vector3 parkedDoor, Vector3 mark, Vector3 bayForward, float reach)
    {
        bayForward.Y = 0f;
        bayForward = Vector3.Normalize(bayForward);
        var across = new Vector3(bayForward.Z, 0f, -bayForward.X);
        float along = Vector3.Dot(door - mark, bayForward) - Vector3.Dot(parkedDoor - mark, bayForward);
        float alongError = along > 0f ? along : MathF.Max(0f, -along - reach);
        float acrossError = Vector3.Dot(door - mark, across) - Vector3.Dot(parkedDoor - mark, across);
        return MathF.Sqrt(alongError * alongError + acrossError * acrossError);
    }

    void Follow(GameObject bus)
    {
        _body = bus.GetComponent<Rigidbody>();
        _hasSample = false;
        _comfort.Reset();
        _lights?.Reset();
        if (bus.GetComponent<BusContactWatch>() is null) bus.AddComponent<BusContactWatch>();
    }

    void CheckCaptures(ShiftLedger shift)
    {
        for (int i = 0; i < Stations.Length; i++)
        {
            var station = Stations[i];
            if (_captured[i] || station.IsDestroyed || !(station.inParkingPoint_ || station.inUnParkingPoint_)) continue;
            _captured[i] = true;
            if (!_hasSample) continue;
            var target = station.targetPosition ?? station.Transform;
            var mark = _marks[i]?.Transform.Position ?? target.Position;
            var door = _position + Vector3.Transform(FrontDoor, _rotation);
            var parkedDoor = target.Position + Vector3.Transform(FrontDoor, target.Rotation);
            float metres = DoorError(door, parkedDoor, mark, target.Forward, CaptureReach);
            shift.Stop(metres, _velocity.Length() * 3.6f);
        }
    }
}
