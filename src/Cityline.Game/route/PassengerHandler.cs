using Cityline.Engine.Paths;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;

namespace Cityline.Game.Road;

/// <summary>A passenger's arrival at the end of each walk: boarding ones fill the bus, alighting ones empty it and the last completes the task.</summary>
/// <remarks>The arrival is the end of the walk of the path follower beside it: one call per walk.</remarks>
public sealed class PassengerHandler : Behaviour
{
    /// <summary>Hidden when this passenger has boarded.</summary>
    public GameObject? targetPoint_;

    /// <summary>False while boarding; the alighting sequence sets it before the passenger walks out.</summary>
    public bool passengerRide_;

    PathFollower? _follower;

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
    }

    /// <summary>Counts this passenger in (boarding) or out (alighting).</summary>
    public void Sitting_()
    {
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
        if (lm.passengers_In_Bus_ > 0) return;
        lm.player_Bus_?.GetComponent<Bus>()?.winConfetti_?.SetActive(true);
        GameManager.Instance.TaskComplete();
    }
}
