
namespace Cityline.Game.Road;

/// <summary>The scene's passenger-system registry; the first one registered stays until its object is gone.</summary>
public sealed class PassangerManager : Behaviour
{
    public static PassangerManager? Instance;

    public bool ActivatePassengerSystem;
    public BusStop? busStop_;
    public GameObject? currentBus_;
    public GameObject? enemyBus_;
    public GameObject[] sittingPassengers_ = [];

    protected override void Awake()
    {
        if (Instance is { IsDestroyed: false } && Instance != this)
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
    }
}
