using Cityline.Engine.Paths;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Path = Cityline.Engine.Paths.Path;

namespace Cityline.Game.Road;

/// <summary>A passenger's arrival at the end of each walk: boarding ones fill the bus, alighting ones empty it and the last completes the task.</summary>
/// <remarks>
/// The arrival is the end of the walk of the path follower beside it: one call per walk. A passenger off the bus
/// walks on along the pavement and leaves the level at the end of that walk, which counts nothing.
/// </remarks>
public sealed class PassengerHandler : Behaviour
{
    /// <summary>Metres an alighted passenger walks on along the pavement before leaving.</summary>
    public const float WalkOnMeters = 16f;

    /// <summary>Hidden when this passenger has boarded.</summary>
    public GameObject? targetPoint_;

    /// <summary>False while boarding; the alighting sequence sets it before the passenger walks out.</summary>
    public bool passengerRide_;

    PathFollower? _follower;
    Path? _walkOn;

    protected override void Awake()
    {
        _follower = GetComponent<PathFollower>();
        if (_follower is null) return;
        // A copy of a live passenger arrives with the handler already rebound; subscribing once keeps one call per walk.
        _follower.EndReached -= Sitting_;
        _follower.EndReached += Sitting_;
    }

    protected override void OnDestroy()
    {
        if (_follower is not null) _follower.EndReached -= Sitting_;
        if (_walkOn is { IsDestroyed: false }) Destroy(_walkOn.GameObject);
    }

    /// <summary>Counts this passenger in (boarding) or out (alighting).</summary>
    public void Sitting_()
    {
        if (_walkOn is not null)
        {
            Destroy(GameObject);   // the walk on is over: the passenger has gone into the town
            return;
        }
        var lm = LevelManager.Instance;
        if (lm is null) return;
        if (!passengerRide_)
        {
            lm.passengers_In_Bus_++;
            if (lm.passengers_In_Bus_ >= lm.passengersOnStation_.Count)
            {
                lm.Bus_Status_(false);
                lm.route_?.nextStop_();
            }
            targetPoint_?.SetActive(false);
            return;
        }
        if (lm.passengers_In_Bus_ <= 0) return;
        lm.passengers_In_Bus_--;
        WalkOn(lm);
        if (lm.passengers_In_Bus_ > 0) return;
        lm.player_Bus_?.GetComponent<Bus>()?.winConfetti_?.SetActive(true);
        GameManager.Instance.TaskComplete();
    }

    /// <summary>Sends the passenger on along the pavement, every other one toward the front of the bus and the rest back.</summary>
    void WalkOn(LevelManager lm)
    {
        if (_follower is null || lm.player_Bus_ is not { IsDestroyed: false } bus) return;
        var here = Transform.Position;
        var end = WalkOnEnd(here, bus.Transform.Forward, lm.passengersOnStation_.IndexOf(GameObject));
        if (end == here) return;
        _walkOn = new GameObject(GameObject.Name + " Walk On").AddComponent<Path>();
        _walkOn.SetPoints([here, end]);
        _follower.SetPath(_walkOn);
    }

    /// <summary>
    /// Where passenger <paramref name="index"/> off a bus heading <paramref name="busForward"/> walks on to from
    /// <paramref name="here"/>: every other one toward the front of the bus, the rest back; <paramref name="here"/> for a bus on its side.
    /// </summary>
    public static Vector3 WalkOnEnd(Vector3 here, Vector3 busForward, int index)
    {
        busForward.Y = 0f;
        if (busForward.LengthSquared() < 1e-6f) return here;
        return here + Vector3.Normalize(busForward) * (index % 2 == 0 ? -WalkOnMeters : WalkOnMeters);
    }
}
