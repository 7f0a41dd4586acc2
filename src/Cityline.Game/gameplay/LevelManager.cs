using Cityline.Engine.Audio;
using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;
using Cityline.Engine.UI;
using Cityline.Engine.Vehicles;
using Cityline.Game.Core;
using Cityline.Game.Effects;
using Cityline.Game.Road;

namespace Cityline.Game.Gameplay;

/// <summary>
/// The gameplay scene's hub for the player's bus and the chosen mode: spawns the bus, builds the racing, police and
/// time-bomb set-ups with their countdowns, watches the time bomb's speed, hands the bus to stop sequences and back,
/// and carries the radio and the sky.
/// </summary>
/// <remarks>
/// Time-bomb rule: once the countdown has ended, <see cref="speedCounter_"/> counts down while the bus is slower than
/// 50 km/h and recovers above it (never past its starting value); at 0 the bus blows up. The watch stops once
/// <see cref="LevelWon_"/> is set or the level has ended. A race the rival wins at the final checkpoint is lost at
/// once with <see cref="RaceLostReason"/>. The modes' set-ups and watches are in LevelManager.Modes.cs, the
/// radio and the sky in LevelManager.RadioAndSky.cs.
/// </remarks>
public sealed partial class LevelManager : Behaviour
{
    public const float CountdownStepSeconds = 2f;
    public const float BombSpeedKmh = 50f;

    /// <summary>The failure panel's reason for a race the rival bus won.</summary>
    public const int RaceLostReason = 3;

    /// <summary>The live level manager of the current scene.</summary>
    public static LevelManager? Instance { get; private set; }

    public GameController? controller_;
    public Route? route_;
    public GameObject? busStopPoint_prefabs_;
    public List<GameObject> passengers_ = new();
    public int passengers_In_Bus_;
    public List<GameObject> passengersOnStation_ = new();
    public DrivingCamera? Drive_camera_;
    public Camera? camera_minimap_;
    public GameObject? player_Bus_;
    public GameObject? enemy_Bus_;
    public GameObject? driveControllerUI;
    public GameObject[] Bus_ = [];
    public GameObject[] Bus_Spawn_point_ = [];
    public Dashboard? dashboard_inputs_;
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
    public bool timeToRide_;
    public GameObject? Time_pnl_;
    public float speedCounter_ = 50f;
    public float speed_WinTimmer_ = 100f;
    public Text? speed_txt_;
    public bool LevelWon_;
    public bool LevelLost_;
    public GameObject[] Tracks_ = [];
    public bool Testing;
    public Mode Testing_GameModeSelection;
    public GameObject? IntroScene_;
    public GameObject? Drive_canvas_Controls_;
    public GameObject? Drive_Engine_Start_Btn_;
    public GameObject? Helper_pnl_;
    public TypewriterEffect? Helper_txt_;

    public SkyLook? daySkybox;
    public SkyLook? nightSkybox;
    public GameObject? DaySkyBox_btn_;
    public GameObject? NightSkyBox_btn_;
    public GameObject? DaySkyBox_DLight_;
    public GameObject? NightSkyBox_DLight_;
    public GameObject? Rain_Prefabs_;
    public AudioSource? audioSource;
    public AudioClip? radioTune;
    public AudioClip[] songs = [];
    public Image[] radioIcons = [];
    public GameObject? errorNoAds_pnl_;

    /// <summary>The race rival's pace on the straights, km/h; null leaves the rival's own.</summary>
    public float? RivalKmh { get; set; }

    /// <summary>The sky the scene opens with: the rainy night for the night town, otherwise the day.</summary>
    public bool StartsAtNight { get; set; }

    /// <summary>The time bomb's full allowance below 50 km/h, seconds: what <see cref="speedCounter_"/> started at and grows back to.</summary>
    public float BombAllowance => _bombAllowance;

    int currentSongIndex;
    float _bombAllowance;
    float _bombLowest = float.MaxValue;
    bool _bombCounting;
    float _shownSpeed = float.NaN;

    /// <summary>Every speed to a tenth up to 200 km/h, so the time bomb's speedometer does not make a string a frame.</summary>
    static readonly NumberLabels _speedLabels = new(2000, static tenths => (tenths / 10f).ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Raised with every bus <see cref="Spawn_Bus_"/> creates, after it is the player's.</summary>
    public event Action<GameObject>? BusSpawned;

    /// <summary>Raised with the race's rival bus once it stands on its slot.</summary>
    public event Action<GameObject>? RivalSpawned;

    /// <summary>The index of the song the radio plays or plays next.</summary>
    public int CurrentSongIndex => currentSongIndex;

    protected override void Awake()
    {
        if (Instance is not null && Instance != this && !Instance.IsDestroyed && Instance.GameObject.Scene is not null)
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
    }

    protected override void Start()
    {
        if (Testing) GameManager.Instance.GameModeSelection = Testing_GameModeSelection;
        passengers_In_Bus_ = 0;
        _bombAllowance = speedCounter_;
        if (SaveData.Instance?.FirstTime == true && IntroScene_ is not null) Instantiate(IntroScene_, Transform.Position, Quaternion.Identity);
        CheckMode();
        // The scene opens on its own sky directly: the advert gate belongs to the player's sky button, and
        // gating the opening sky would show a rewarded advert nobody asked for, or leave rain under a day sky.
        ShowSky(StartsAtNight);
    }

    /// <summary>True once the player has started the engine this level; the police, and a police level's clock, wait for it.</summary>
    public bool EngineStarted { get; private set; }

    /// <summary>How far the bus has got from where it was spawned, at most, in metres.</summary>
    public float FarthestFromStart { get; private set; }

    /// <summary>A level lost before the bus got this far from its start pays no failure award: idling must not pay.</summary>
    public const float SetOffMetres = 10f;

    /// <summary>True once the bus has got <see cref="SetOffMetres"/> from its start.</summary>
    public bool BusSetOff => FarthestFromStart >= SetOffMetres;

    Vector3 _busStart;

    protected override void Update()
    {
        if (player_Bus_ is not null)
            FarthestFromStart = MathF.Max(FarthestFromStart, Vector3.Distance(player_Bus_.Transform.Position, _busStart));
        var mode = GameManager.Instance.GameModeSelection;
        if (mode == Mode.TimeBomb) SpeedWatch();
        else if (mode == Mode.Racing) RaceWatch();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Creates the player's chosen bus with its root (the centre of mass) at <paramref name="transform_"/>.</summary>
    public void Spawn_Bus_(Transform transform_)
    {
        string path = ResourcePaths.Bus(GameManager.Instance.CurrentPlayer);
        var template = Resources.Load(path);
        if (template is null)
        {
            player_Bus_ = null;
            Log.Error($"Level data: there is no bus model under \"{path}\" for the chosen bus.");
            return;
        }
        player_Bus_ = Instantiate(template, transform_.Position, transform_.Rotation);
        _busStart = transform_.Position;
        FarthestFromStart = 0f;
        if (controller_ is not null) controller_.PlayerMain = player_Bus_;
        PlayerBus.HandOver(player_Bus_, Drive_camera_);
        if (Drive_camera_ is not null)
            Combat.CombatRigs.PlayerDamage(player_Bus_, Drive_camera_.GameObject, player_Bus_.GetComponent<Bus>()?.cinematicsCam_);
        BusSpawned?.Invoke(player_Bus_);
    }

    /// <summary>True hands the bus to a stop sequence (doors open, no control, cinematic camera); false gives it back.</summary>
    public void Bus_Status_(bool status_)
    {
        var bus = player_Bus_?.GetComponent<Bus>();
        bus?.anim_Bus_?.SetBool("DoorOpen", status_);
        bus?.anim_Bus_?.SetBool("DoorClose", !status_);
        var vehicle = VehicleSceneManager.Instance?.ActivePlayerVehicle;
        if (vehicle is not null) vehicle.CanControl = !status_;
        Drive_camera_?.GameObject.SetActive(!status_);
        driveControllerUI?.SetActive(!status_);
        bus?.cinematicsCam_?.SetActive(status_);
        var body = player_Bus_?.GetComponent<Rigidbody>();
        if (body is not null) body.IsKinematic = status_;
        if (vehicle is not null) vehicle.EngineRunning = !status_;
        Log.Info(status_ ? "StatusCalled : True" : "StatusCalled : False");
    }

    /// <summary>Shows or hides the driving camera and the driving canvas around a cut-scene.</summary>
    public void ActivateBusStatus_(bool status_)
    {
        var manager = VehicleSceneManager.Instance;
        manager?.ActivePlayerCamera?.GameObject.SetActive(status_);
        manager?.ActivePlayerCanvas?.GameObject.SetActive(status_);
    }

    /// <summary>The engine start button: the engine runs, the driving controls appear and the radio starts.</summary>
    public void ActivateControls_()
    {
        Drive_canvas_Controls_?.SetActive(true);
        Drive_Engine_Start_Btn_?.SetActive(false);
        var vehicle = player_Bus_?.GetComponent<CarController>();
        if (vehicle is not null) vehicle.EngineRunning = true;
        EngineStarted = true;
        PlayCurrentSong();
        ActivateCurrentIcon();
    }

    public void Career_() { }
    public void Spawn_StuntProps() { }
    public void Spawn_TimeChallenge() { }
    public void Spawn_Passengers() { }
    public void SpawnParkPoint_() { }
    public void SpecialJourney_() { }
}
