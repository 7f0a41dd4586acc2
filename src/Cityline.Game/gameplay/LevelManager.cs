using Cityline.Engine.Audio;
using Cityline.Engine.UI;
using Cityline.Engine.Vehicles;
using Cityline.Game.Core;
using Cityline.Game.Effects;
using Cityline.Game.Road;

namespace Cityline.Game.Gameplay;

/// <summary>
/// The gameplay scene's hub for the player's bus and the chosen mode: spawns the bus, hands it to stop sequences
/// and back, and carries the radio and the sky.
/// </summary>
public sealed class LevelManager : Behaviour
{
    /// <summary>The live level manager of the current scene.</summary>
    public static LevelManager? Instance { get; private set; }

    public GameController? controller_;
    public Route? route_;
    public GameObject? busStopPoint_prefabs_;
    public List<GameObject> passengers_ = new();
    public int passengers_In_Bus_;
    public List<GameObject> passengersOnStation_ = new();
    public DrivingCamera? Drive_camera_;
    public GameObject? player_Bus_;
    public GameObject? enemy_Bus_;
    public GameObject? driveControllerUI;
    public GameObject[] Bus_Spawn_point_ = [];
    public GameObject[] passengers = [];
    public GameObject[] Stations = [];
    public GameObject? PoliceCar_;
    public GameObject[] PoliceCar_spawn_point_ = [];
    public GameObject[] PlayerBus_spawn_point_ = [];
    public GameObject[] EnemyBus_ = [];
    public GameObject[] EnemyBus_spawn_point_ = [];
    public GameObject? CountNumbers_pnl_;
    public GameObject[] CountNumbers_ = [];
    public GameObject[] CheckPoints_paths_ = [];
    public WaypointContainer[] EnemyBus_Race_tracks_ = [];
    public RaceStatus_ racestatus_;
    public GameObject? Time_pnl_;
    public float speedCounter_ = 50f;
    public float speed_WinTimmer_ = 100f;
    public Text? speed_txt_;
    public bool LevelWon_;
    public bool LevelLost_;
    public bool Testing;
    public Mode Testing_GameModeSelection;
    public GameObject? IntroScene_;
    public GameObject? Drive_canvas_Controls_;
    public GameObject? Drive_Engine_Start_Btn_;
    public GameObject? Helper_pnl_;
    public TypewriterEffect? Helper_txt_;

    public GameObject? DaySkyBox_btn_;
    public GameObject? NightSkyBox_btn_;
    public GameObject? Rain_Prefabs_;
    public AudioSource? audioSource;
    public AudioClip? radioTune;
    public AudioClip[] songs = [];
    public Image[] radioIcons = [];
    public GameObject? errorNoAds_pnl_;

    protected override void Awake()
    {
        if (Instance is not null && Instance != this && Instance.GameObject.Scene is not null)
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Creates the player's chosen bus at <paramref name="transform_"/>.</summary>
    public void Spawn_Bus_(Transform transform_) { }

    /// <summary>True hands the bus to a stop sequence (doors open, no control, cinematic camera); false gives it back.</summary>
    public void Bus_Status_(bool status_) { }

    /// <summary>Shows or hides the driving camera and the driving canvas around a cut-scene.</summary>
    public void ActivateBusStatus_(bool status_) { }

    /// <summary>The engine start button: the driving controls appear and the radio starts.</summary>
    public void ActivateControls_() { }
}
