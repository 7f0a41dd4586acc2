using Cityline.Engine.Audio;
using Cityline.Engine.Paths;
using Cityline.Game.Gameplay;
using Path = Cityline.Engine.Paths.Path;

namespace Cityline.Game.Road;

/// <summary>The level's route: spawns the bus, shows its instruction and switches from boarding to alighting.</summary>
public sealed class Route : Behaviour
{
    public GameObject? Bus_point_;
    public GameObject? Passenger_Ride_points_;
    public GameObject? Passenger_UnRide_points_;
    public Route? route_;
    public AudioSource? audiosource_AS_;
    public PathFollower[] npc_Characters_ = [];
    public Path? paths;
    public string RouteMessage_ = "";

    protected override void Awake()
    {
        var lm = LevelManager.Instance;
        lm?.Drive_Engine_Start_Btn_?.SetActive(false);
        Passenger_Ride_points_?.SetActive(true);
        Passenger_UnRide_points_?.SetActive(false);
        if (lm is not null) lm.route_ = route_;
        audiosource_AS_?.Play();
        if (Bus_point_ is not null) ActivateBus_(Bus_point_);
    }

    /// <summary>Spawns the player's bus at <paramref name="point"/> and types the route's instruction.</summary>
    public void ActivateBus_(GameObject point)
    {
        var lm = LevelManager.Instance;
        if (lm is null)
        {
            Log.Error("A route starts without a level manager in the scene.");
            return;
        }
        lm.Spawn_Bus_(point.Transform);
        if (lm.Helper_txt_ is not null) lm.Helper_txt_.message = RouteMessage_;
        lm.Helper_pnl_?.SetActive(true);
    }

    /// <summary>Switches to the alighting stage; calling it again changes nothing.</summary>
    public void nextStop_()
    {
        Passenger_Ride_points_?.SetActive(false);
        Passenger_UnRide_points_?.SetActive(true);
    }
}
