using Cityline.Game.Gameplay;

namespace Cityline.Game.Road;

/// <summary>A stop on the route: a boarding stop fills its spots with waiting passengers, an alighting stop only marks where they get off.</summary>
public sealed class BusStop : Behaviour
{
    /// <summary>Spots for waiting passengers, in order; at least two.</summary>
    public GameObject[] PassengerPoints_ = [];
    public BusStation? BusStopPoint_;
    public float delay = 0.3f;
    public GameObject? nextStop_;
    public bool RidingPoint_;
    public bool UnRidingPoint_;

    protected override void Awake() => Spawn_Passenger_();

    /// <summary>Places 2 to n − 1 passengers (2 when there are only two spots) on the spots from the first one on.</summary>
    public void Spawn_Passenger_()
    {
        if (!RidingPoint_) return;   // an alighting stop keeps the boarding stop's passengers
        var lm = LevelManager.Instance;
        if (lm is null || lm.passengers.Length == 0 || PassengerPoints_.Length < 2)
        {
            Log.Error($"Boarding stop '{Name}' needs a level manager with passenger templates and at least two passenger points.");
            return;
        }
        lm.passengersOnStation_.Clear();
        int count = GameRandom.Range(2, PassengerPoints_.Length);
        for (int i = 0; i < count; i++)
        {
            var template = lm.passengers[GameRandom.Range(0, lm.passengers.Length)];
            var spot = PassengerPoints_[i].Transform;
            lm.passengersOnStation_.Add(Instantiate(template, spot.Position, spot.Rotation));
        }
    }
}
