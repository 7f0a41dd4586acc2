using System.Collections;
using Cityline.Engine.Animation;
using Cityline.Engine.Audio;
using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;
using Cityline.Engine.UI;
using Cityline.Engine.Vehicles;
using Cityline.Game.Content;
using Cityline.Game.Core;
using Cityline.Game.Effects;
using Cityline.Game.Road;
using Cityline.Game.Shell;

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
/// once with <see cref="RaceLostReason"/>. The radio and the sky are in LevelManager.RadioAndSky.cs.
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

    /// <summary>The sky the scene opens with: the rainy night for the night town, otherwise the day.</summary>
    public bool StartsAtNight { get; set; }

    int currentSongIndex;
    float _bombAllowance;
    bool _bombCounting;
    float _shownSpeed = float.NaN;

    /// <summary>Every speed to a tenth up to 200 km/h, so the time bomb's speedometer does not make a string a frame.</summary>
    static readonly NumberLabels _speedLabels = new(2000, static tenths => (tenths / 10f).ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Raised with every bus <see cref="Spawn_Bus_"/> creates, after it is the player's.</summary>
    public event Action<GameObject>? BusSpawned;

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

    protected override void Update()
    {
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
        Log.Info("StatusCalled : " + (status_ ? "True" : "False"));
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
        PlayCurrentSong();
        ActivateCurrentIcon();
    }

    public void Career_() { }
    public void Spawn_StuntProps() { }
    public void Spawn_TimeChallenge() { }
    public void Spawn_Passengers() { }
    public void SpawnParkPoint_() { }
    public void SpecialJourney_() { }

    /// <summary>The mode's own set-up; the route-driven modes get their bus from the level's route.</summary>
    void CheckMode()
    {
        switch (GameManager.Instance.GameModeSelection)
        {
            case Mode.Racing: Racing_(); break;
            case Mode.EscapeThePolice: Spawn_PoliceWarden(); break;
            case Mode.TimeBomb: Time_Bomb_(); break;
        }
    }

    void Racing_()
    {
        if (!HasEntries(PlayerBus_spawn_point_, nameof(PlayerBus_spawn_point_)) || !HasEntries(EnemyBus_, nameof(EnemyBus_))) return;
        int a = GameRandom.Range(0, PlayerBus_spawn_point_.Length);
        int b = GameRandom.Range(0, EnemyBus_.Length);
        if (a < EnemyBus_spawn_point_.Length)
        {
            var start = EnemyBus_spawn_point_[a].Transform;
            enemy_Bus_ = Instantiate(EnemyBus_[b], start.Position, start.Rotation);
            MakeRival(enemy_Bus_);
            var ai = enemy_Bus_.GetComponent<AiCarController>() ?? enemy_Bus_.AddComponent<AiCarController>();
            if (a < EnemyBus_Race_tracks_.Length) ai.WaypointContainer = EnemyBus_Race_tracks_[a];
            ai.Enabled = false;   // the rival waits for the countdown
        }
        else Log.Error("Level data: no rival start for race track " + a + ".");
        Spawn_Bus_(PlayerBus_spawn_point_[a].Transform);
        foreach (var path in CheckPoints_paths_) path?.SetActive(false);
        if (a < CheckPoints_paths_.Length) CheckPoints_paths_[a]?.SetActive(true);
        CountNumbers_pnl_?.SetActive(true);
        StartCoroutine(RaceCounter_());
    }

    IEnumerator RaceCounter_()
    {
        yield return Countdown();
        CountNumbers_pnl_?.SetActive(false);
        var ai = enemy_Bus_?.GetComponent<AiCarController>();
        if (ai is not null) ai.Enabled = true;
    }

    void Spawn_PoliceWarden()
    {
        if (!HasEntries(Bus_Spawn_point_, nameof(Bus_Spawn_point_))) return;
        Spawn_Bus_(Bus_Spawn_point_[GameRandom.Range(0, Bus_Spawn_point_.Length)].Transform);
        if (PoliceCar_ is null || !HasEntries(PoliceCar_spawn_point_, nameof(PoliceCar_spawn_point_))) return;
        var start = PoliceCar_spawn_point_[GameRandom.Range(0, PoliceCar_spawn_point_.Length)].Transform;
        Instantiate(PoliceCar_, start.Position, start.Rotation);
    }

    void Time_Bomb_()
    {
        if (!HasEntries(Bus_Spawn_point_, nameof(Bus_Spawn_point_))) return;
        Spawn_Bus_(Bus_Spawn_point_[GameRandom.Range(0, Bus_Spawn_point_.Length)].Transform);
        CountNumbers_pnl_?.SetActive(true);
        StartCoroutine(TimeBombCounter());
    }

    IEnumerator TimeBombCounter()
    {
        yield return Countdown();
        CountNumbers_pnl_?.SetActive(false);
        Time_pnl_?.SetActive(true);
        _bombCounting = true;
    }

    /// <summary>Figures 3, 2, 1, 0, two seconds each.</summary>
    IEnumerator Countdown()
    {
        for (int k = 3; k >= 0; k--)
        {
            foreach (var figure in CountNumbers_) figure?.SetActive(false);
            if (k < CountNumbers_.Length) CountNumbers_[k]?.SetActive(true);
            yield return Wait.Seconds(CountdownStepSeconds);
        }
    }

    /// <summary>The time-bomb panel's speed colour: magenta above 650 km/h, green above 80, red at 80 and below.</summary>
    public static UiColor SpeedColour(float kmh) =>
        kmh > 650f ? new UiColor(255, 0, 255, 255) : kmh > 80f ? new UiColor(0, 255, 0, 255) : new UiColor(255, 0, 0, 255);

    /// <summary>A rival first through the final checkpoint leaves the player nothing to win: the level is lost at once.</summary>
    void RaceWatch()
    {
        if (racestatus_ != RaceStatus_.Loose_ || GameManager.Instance.GameStatus is not null) return;
        Log.Info("Race lost: the rival bus reached the final checkpoint first.");
        GameManager.Instance.GameLoose(RaceLostReason);
    }

    void SpeedWatch()
    {
        if (LevelWon_ || GameManager.Instance.GameStatus is not null || player_Bus_ is null) return;
        float v = VehicleSceneManager.Instance?.ActivePlayerVehicle?.Speed ?? 0f;
        float dt = GameTime.DeltaTime;
        if (speed_txt_ is not null)
        {
            // A tenth of a km/h is what the eye reads; the raw float of a standing bus is a 1E-08 of suspension jitter.
            float shown = MathF.Round(v, 1);
            if (shown != _shownSpeed) speed_txt_.Value = SpeedLabel(shown);
            _shownSpeed = shown;
            speed_txt_.Color = SpeedColour(v);
        }
        speed_WinTimmer_ -= dt;
        if (speed_WinTimmer_ <= 0f && !LevelWon_)
        {
            player_Bus_.GetComponent<Bus>()?.WinConfette_();
            LevelWon_ = true;
            return;
        }
        if (!_bombCounting) return;
        if (v < BombSpeedKmh)
        {
            LevelLost_ = true;
            speedCounter_ -= dt;
            if (speedCounter_ > 0f) return;
            player_Bus_.GetComponent<Bus>()?.BlastCar_();
            _bombCounting = false;
        }
        else speedCounter_ = MathF.Min(_bombAllowance, speedCounter_ + dt);
    }

    /// <summary>The speed to a tenth as the HUD shows it ("42.5", "40"); the common ones come from <see cref="_speedLabels"/>.</summary>
    static string SpeedLabel(float shown)
    {
        int tenths = (int)MathF.Round(shown * 10f);
        return tenths / 10f == shown ? _speedLabels[tenths] : shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>A garage model raced by the computer: its triggers answer to "RacerBus", so stops and finish points leave it alone.</summary>
    static void MakeRival(GameObject rival)
    {
        if (rival.GetComponent<CarController>() is { } car) car.IsPlayerVehicle = false;
        foreach (var collider in rival.GetComponentsInChildren<Collider>(includeInactive: true))
            if (collider.CompareTag("Bus") || collider.CompareTag("Player")) collider.GameObject.Tag = "RacerBus";
        if (rival.GetComponent<Bus>() is { } bus) Destroy(bus);
    }

    static bool HasEntries<T>(T[] points, string field)
    {
        if (points.Length > 0) return true;
        Log.Error($"Level data: {field} is empty for the {GameManager.Instance.GameModeSelection} mode.");
        return false;
    }
}
