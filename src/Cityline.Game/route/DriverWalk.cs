using Cityline.Engine.Paths;
using Cityline.Game.Buses;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Cityline.Game.Road;
using Path = Cityline.Engine.Paths.Path;

namespace Cityline.Game.Road;

/// <summary>Sends the driver from his start to the front door of the spawned bus; at the door he boards and the driver panel opens.
/// The level's clock stands still until the panel's Ready.</summary>
/// <remarks>Runs on the first frame, after the route has spawned the bus; without a bus the driver stays at his start.</remarks>
public sealed class DriverWalk : Behaviour
{
    /// <summary>The driver information panel shown once he sits at the wheel; may be empty.</summary>
    public GameObject? DriverPanel;

    /// <summary>The bus-side end of the walk, in the bus's own space: by the front door on the kerb side.</summary>
    public Vector3 DoorOffset = new(2.2f, -BusDesign.ParkHeight, 4.6f);

    DriverInBus? _boarding;
    PathFollower? _follower;

    /// <summary>The boarding component of this walk, once it started.</summary>
    public DriverInBus? Boarding => _boarding;

    protected override void Start()
    {
        var bus = LevelManager.Instance?.player_Bus_?.GetComponent<Bus>();
        var template = Resources.Load(ResourcePaths.Driver);
        if (bus is null || template is null) return;
        if (DriverPanel is not null) GameManager.Instance.PauseTimer();   // the shift's clock waits for the card's Ready
        var figure = Instantiate(template, Transform.Position, Transform.Rotation);
        var path = new GameObject("Driver Path").AddComponent<Path>();
        path.Transform.SetParent(Transform, worldPositionStays: false);
        var door = bus.Transform.TransformPoint(bus.RidePath_ is { PointCount: > 0 } ride ? bus.Transform.InverseTransformPoint(ride.GetPoint(0)) : DoorOffset);
        var start = Transform.Position;
        path.SetPoints([Transform.InverseTransformPoint(start), Transform.InverseTransformPoint(Vector3.Lerp(start, door, 0.5f)), Transform.InverseTransformPoint(door)]);
        _boarding = GameObject.AddComponent(new DriverInBus { Bus_Driver_ = figure, bus_ = bus });
        _follower = figure.GetComponent<PathFollower>();
        if (_follower is null) { Arrived(); return; }
        _follower.EndReached += Arrived;
        _follower.SetPath(path);
    }

    protected override void OnDestroy()
    {
        if (_follower is not null) _follower.EndReached -= Arrived;
    }

    void Arrived()
    {
        if (_follower is not null) _follower.EndReached -= Arrived;
        _boarding?.DriveHaveRideInBus_();
        DriverPanel?.SetActive(true);
    }
}
