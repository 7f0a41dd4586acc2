using System.Collections;
using Cityline.Engine.Paths;
using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;
using Cityline.Engine.Vehicles;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;

namespace Cityline.Game.Road;

/// <summary>The station volume of a stop: captures the player's bus once for boarding and once for alighting, parks it and sends the passengers walking.</summary>
/// <remarks>
/// Touching the volume is enough: there is no speed, angle or dwell test. Neither capture flag is ever cleared,
/// and nothing started here is cancelled when the bus leaves.
/// </remarks>
public sealed class BusStation : Behaviour
{
    /// <summary>Seconds from a capture to the doors opening.</summary>
    public const float HandlerDelay = 1f;

    /// <summary>Seconds between one passenger setting off and the next.</summary>
    public const float PassengerInterval = 2f;

    /// <summary>Seconds from leaving the volume parked to the doors closing (and the bus put away, once the level is decided).</summary>
    public const float LevelReachedDelay = 2f;

    public bool inParkingPoint_;
    public bool inUnParkingPoint_;
    /// <summary>Shared by every station; nothing raises it.</summary>
    public static event BoolChangeEvent? OnBoolChanged { add => _onBoolChanged += value; remove => _onBoolChanged -= value; }
    static BoolChangeEvent? _onBoolChanged;
    public Transform? parkingPoint;
    public float parkingRadius = 5f;
    public BusStop? busStop_;
    public MeshRenderer? ParkPoint_render_;
    public Transform? targetPosition;
    public float lerpSpeed = 0.1f;
    public float duration = 1f;
    bool shouldLerp;
    Transform? startPosition;
    Transform? endPosition;
    public GameObject? Hit_Player_;
    public Ease easeType = Ease.Linear;

    /// <summary>True while the glide runs every frame.</summary>
    public bool IsGliding => shouldLerp;

    protected override void Awake()
    {
        startPosition = Transform;
        if (targetPosition is not null) endPosition = targetPosition;
        OnBoolChanged += HandleBoolChange;
    }

    protected override void Update()
    {
        if (shouldLerp) shouldLerp = ParkingGlide.Step(startPosition ?? Transform, endPosition, Hit_Player_, duration, easeType);
    }

    protected override void OnDestroy() => OnBoolChanged -= HandleBoolChange;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Bus) || busStop_ is null) return;
        if (!inParkingPoint_ && busStop_.RidingPoint_)
        {
            inParkingPoint_ = true;
            shouldLerp = true;
            Hit_Player_ = ParkingGlide.Capture(other);
            if (ParkPoint_render_ is not null) ParkPoint_render_.Enabled = false;
            Invoke(nameof(OnVehicleParked), HandlerDelay);
        }
        if (!inUnParkingPoint_ && busStop_.UnRidingPoint_)
        {
            inUnParkingPoint_ = true;
            shouldLerp = true;
            if (ParkPoint_render_ is not null) ParkPoint_render_.Enabled = false;
            Hit_Player_ = ParkingGlide.Capture(other);
            Invoke(nameof(OnVehicleUnparked), HandlerDelay);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Tags.Bus) && VehicleSceneManager.Instance?.ActivePlayerDashboard is { ParkIndicator: true })
            StartCoroutine(LevelReached_(other));
    }

    /// <summary>Boarding sequence: passenger i sets off along the bus's boarding path 2 × i s after the first.</summary>
    public IEnumerator AssignPassengerPaths()
    {
        var lm = LevelManager.Instance;
        if (lm is null) yield break;
        for (int i = 0; i < lm.passengersOnStation_.Count; i++)   // the count is read again before each passenger
        {
            var bus = PlayerBus(lm);
            if (bus?.RidePath_ is { } path) Follower(lm.passengersOnStation_[i])?.SetPath(path);
            yield return Wait.Seconds(PassengerInterval);
        }
    }

    /// <summary>Alighting sequence: passenger i appears at the bus's alighting point and walks out along alighting path i.</summary>
    /// <remarks>With fewer alighting paths than passengers, passenger i takes path i mod the number of paths.</remarks>
    public IEnumerator UnAssignPassengerPaths()
    {
        var lm = LevelManager.Instance;
        if (lm is null) yield break;
        for (int i = 0; i < lm.passengersOnStation_.Count; i++)
        {
            var passenger = lm.passengersOnStation_[i];
            var bus = PlayerBus(lm);
            if (passenger is { IsDestroyed: false } && bus is not null)
            {
                if (bus.UnridePoint_ is not null) passenger.Transform.Position = bus.UnridePoint_.Transform.Position;
                passenger.SetActive(true);
                var paths = bus.UnridePath_;
                if (paths.Length == 0) Log.Error($"Bus '{bus.Name}' has no alighting paths; passenger {i} stays at the door.");
                else Follower(passenger)?.SetPath(paths[i % paths.Length]);
                if (passenger.GetComponent<PassengerHandler>() is { } handler) handler.passengerRide_ = true;
            }
            yield return Wait.Seconds(PassengerInterval);
        }
    }

    /// <summary>Closes the doors 2 s after the bus left the volume parked; once the level is decided it also puts the bus away.</summary>
    /// <remarks>
    /// While the level runs, a bus driven out with the handbrake held drives on: putting it away then would leave the
    /// level with no bus to finish it.
    /// </remarks>
    public IEnumerator LevelReached_(Collider other)
    {
        yield return Wait.Seconds(LevelReachedDelay);
        if (LevelManager.Instance?.controller_ is { IsDecided: true, PlayerMain: { IsDestroyed: false } player })
        {
            player.SetActive(false);
            if (player.GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        }
        if (other is { IsDestroyed: false }) other.GameObject.GetComponentInParent<Bus>()?.Activate_Close_Door_();
    }

    /// <summary>One task of the level done; for scene data (a button or an animation event).</summary>
    public void LevelCompleted_() => GameManager.Instance.TaskComplete();

    public void HandleBoolChange(bool newValue) { }

    void OnVehicleParked()
    {
        var lm = LevelManager.Instance;
        if (lm is null) return;
        lm.Bus_Status_(true);
        if (PlayerBus(lm) is { BusGate_AS_: { } source } bus) source.PlayOneShot(bus.BusGate_Open_Clip_);
        StartCoroutine(AssignPassengerPaths());
    }

    void OnVehicleUnparked()
    {
        var lm = LevelManager.Instance;
        if (lm is null) return;
        lm.Bus_Status_(true);
        if (PlayerBus(lm) is { BusGate_AS_: { } source } bus) source.PlayOneShot(bus.BusGate_Closed_Clip_);
        StartCoroutine(UnAssignPassengerPaths());
    }

    static Bus? PlayerBus(LevelManager lm) => lm.player_Bus_ is { IsDestroyed: false } bus ? bus.GetComponent<Bus>() ?? bus.GetComponentInChildren<Bus>() : null;

    static PathFollower? Follower(GameObject? passenger) => passenger is { IsDestroyed: false } ? passenger.GetComponent<PathFollower>() : null;
}
