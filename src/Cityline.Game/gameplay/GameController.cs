using Cityline.Engine.Audio;
using Cityline.Engine.UI;
using Cityline.Game.Core;
using Cityline.Game.Shell;

namespace Cityline.Game.Gameplay;

/// <summary>
/// Runs one level of the gameplay scene from start to end: sets it up from its record, shows one objective at a time,
/// decides win or loss at each check, pays the rewards, shows the result panels and serves the level's buttons.
/// </summary>
/// <remarks>
/// A level with <see cref="Level_Data.isTimeBased"/> ticks its timer once per second of scaled time from the end of
/// <see cref="Init"/>; a career level whose time runs out is lost with the reason at <see cref="TimeOverReason"/>, and a
/// police level whose time runs out is won: the bus has escaped.
/// The panels' buttons are in GameController.Buttons.cs, the end of a level (rewards, result panels) in
/// GameController.EndOfLevel.cs.
/// </remarks>
public sealed partial class GameController : Behaviour
{
    /// <summary>The reason index of a career level lost on time; the scene's <see cref="States"/> entry reads "Time over".</summary>
    public const int TimeOverReason = 1;

    const int FailureAward = 300;
    public const string AwardPaidText = "You still earn 300 coins for trying";
    public const string NoAwardText = "No coins this time: the bus never set off";

    public Scenes mainMenuScene = Scenes.MainMenu;
    public Scenes NextScene = Scenes.GamePlay;
    public Game_Dialogues Game_Elements = new();
    public SFX_Objects SFX_Elements = new();
    public GameObject[] allWeapons = [];
    public GameObject[] warMode_SP = [];
    public int PlayableLevels = 6;   // the gameplay scene sets the count of the level list it plays
    public Level_Data[] Levels = [];
    public bool ReasonBased;
    public GameOver[] States = [];
    public float GameWinDelay;
    public float GameLooseDelay;
    public int SequenceID;
    public Text? levelFail_totalCoins;
    /// <summary>The failure panel's line on the consolation award: paid, or not paid to a bus that never set off.</summary>
    public Text? FailAwardLine { get; set; }
    public Text? levelComplete_totalCoins;
    public Text? pause_totalCoin;
    public Text? levelFailCoins;
    public Text? levelCompleteCoins;
    public Text? pauseCoins;
    public bool revive;
    public bool giveCoins;
    public IAsyncOperation? async;
    /// <summary>The player's bus once it is spawned; the route objects read it.</summary>
    public GameObject? PlayerMain;
    public GameObject? AudioSource_Parent;
    public GameObject? FX_AudioSource;
    public int minutes;
    public int seconds;
    public string time = "";
    public int reward;
    public float TimePerct;
    public int currentLevel;
    public int currentPlayer;
    public int FinishCount;
    public bool isTimerEnabled;
    public bool FpsMode;
    public int Rewardamount;
    public int LastSelectedPoint;
    /// <summary>While true the level timer does not count down.</summary>
    public bool TimerPaused;
    public GameObject? EnemySpawnerBox;
    public Image? bar;
    public int StartLevel = 1;
    public bool startest_;
    public int ObjectivesLeft;
    public float LevelTime;
    public List<IAsyncOperation> scenesLoading = new();
    public float totalSceneProgress;

    readonly SceneLoadSequence _loading = new();
    readonly List<int> _levelChecks = new();
    LevelResult? _result;
    bool _decided;

    /// <summary>The reason index of every level check so far, in order.</summary>
    internal IReadOnlyList<int> LevelChecks => _levelChecks;

    /// <summary>True once the level is won or lost: later checks neither decide it again nor pay again.</summary>
    public bool IsDecided => _decided;

    static GameManager Game => GameManager.Instance;

    Level_Data? Level => currentLevel >= 1 && currentLevel <= Levels.Length ? Levels[currentLevel - 1] : null;

    Objectives_Info[] CurrentObjectives => Level?.Objectives ?? [];

    protected override void Start()
    {
        Game.GameStatus = null;
        GameTime.TimeScale = 1f;
        AudioListener.Pause = false;
        AdsManager.instance?.hideAllBanners();
        AdsManager.instance?.showBannerTopRight();
        // The game state says whether the save record is this run's: one left from an earlier runtime would show the wrong FirstTime.
        GameInitialization.InitializeIfNeeded();
        // On the first play the intro's end starts the level; a scene without an intro starts it at once.
        if (!SaveData.Instance!.FirstTime || LevelManager.Instance?.IntroScene_ is null) Init();
    }

    /// <summary>Sets the current level up, activates it, announces its first objective and starts its timer.</summary>
    public void Init()
    {
        GameInitialization.InitializeIfNeeded();
        currentLevel = Game.CurrentLevel;
        if (Level is null)
        {
            Log.Warning($"Level {currentLevel} is not among the {Levels.Length} levels of this scene.");
            return;
        }
        InitializeLevel();
        ActivateLevel();
        if (CurrentObjectives.Length > 0) ActivateFinishPoint();
        isTimerEnabled = Level.isTimeBased;
        if (isTimerEnabled) InvokeRepeating(nameof(GameTimer), 1f, 1f);
        Game_Elements.Timer?.SetActive(isTimerEnabled);
        _result = LevelResults.Begin(Game.GameModeSelection, currentLevel, Game.CurrentPlayer, SaveData.Instance!.Coins);
    }

    /// <summary>The win/loss decision after an objective is done (reason 0) or the level is lost (the game-over reason).</summary>
    /// <remarks>
    /// The first decision holds: a loss after the win (the bomb going off in the win's delay) or an objective done after
    /// the loss changes neither the outcome, the coins nor the panel.
    /// </remarks>
    public void OnLevelCheck(int reasonIndex)
    {
        _levelChecks.Add(reasonIndex);
        if (_decided)
        {
            Log.Info("Level check " + reasonIndex + " after the level was decided changes nothing.");
            return;
        }
        Log.Info("Level Complete : A");
        ObjectivesLeft = Game.Objectives;
        bool lost = Game.GameStatus == LevelOutcome.Loose;
        if (Game.Objectives >= 1 && !lost)
        {
            Log.Info("Level Complete : B0");
            if (CurrentObjectives.Length > 0) ActivateFinishPoint();
            else Log.Warning("No Objectives have been defined in the inspector !");
            return;
        }
        if (Game.Objectives != 0)
        {
            if (!lost) return;
            Log.Info("Level Complete : B2");
            foreach (var music in SFX_Elements.BGMusicLoops) music?.SetActive(false);
            if (ReasonBased) SetGameOverReason(reasonIndex);
            FX_AudioSource?.GetComponent<AudioSource>()?.PlayOneShot(SFX_Elements.LevelFailedSFX);
        }
        else
        {
            Log.Info("Level Complete : B10");
            if (CurrentObjectives.Length > 0) ActivateFinishPoint();
            else Log.Warning("No Objectives have been defined in the inspector !");
            Log.Info("Level Complete : B11");
            if (Level?.GiveReward == true) GiveRewards();
            if (!lost && Game.GameModeSelection == Mode.Career) UpdateLevel();
            if (!lost && Game.GameModeSelection.SkipsLevelScreen()) ModeLevels.Won(Game.GameModeSelection, currentLevel);
        }
        if (lost) ShiftLedger.Instance?.Lost();
        else if (Level is { } won) ShiftLedger.Instance?.Won(won, LevelTime);
        _decided = true;
        _result?.End(won: !lost, lost ? ReasonText(reasonIndex) : "");
        StartCoroutine(OnLevelStatus(lost));
    }

    /// <summary>Shows the instruction of objective <see cref="FinishCount"/> and counts it announced.</summary>
    public void ShowInstruction()
    {
        var objectives = CurrentObjectives;
        if (FinishCount < objectives.Length && Game_Elements.InstructionText is { } text) text.Value = objectives[FinishCount].Instruction;
        FinishCount++;
    }

    /// <summary>A police level's clock stands still until the player starts the engine, as the police do.</summary>
    static bool WaitsForTheEngine() =>
        GameManager.Instance.GameModeSelection == Mode.EscapeThePolice && LevelManager.Instance is { EngineStarted: false };

    /// <summary>One timer tick: a second off the remaining time while the level runs and its clock is not stopped, the display, the last-15-s warning.</summary>
    public void GameTimer()
    {
        if (!TimerPaused && LevelTime >= 0f && Game.GameStatus != LevelOutcome.Loose && Game.Objectives > 0 && !WaitsForTheEngine())
            LevelTime -= 1f;
        int s = (int)LevelTime;
        minutes = s / 60;
        seconds = s % 60;
        time = LevelTimerText.Format(minutes, seconds);
        if (Game_Elements.Timer_txt is { } text) text.Value = time;   // a stopped clock still shows the time it holds
        if (TimerPaused) return;
        var countDown = SFX_Elements.CountDown;
        if (LevelTime > 0f && LevelTime <= 15f)
        {
            if (Game_Elements.Timer_txt is { } warn) warn.Color = new UiColor(255, 0, 0, 255);
            countDown?.SetActive(true);
            if (Game.Objectives <= 0) countDown?.SetActive(false);
        }
        else if (LevelTime == 0f && Game.GameStatus != LevelOutcome.Loose)
        {
            countDown?.SetActive(false);
            Log.Info("here Activate team Death match panel");
            if (Game.GameModeSelection == Mode.Career && Game.Objectives > 0) Game.GameLoose(TimeOverReason);
            else if (Game.GameModeSelection == Mode.EscapeThePolice && Game.Objectives > 0) PoliceEscape.Survived();
        }
    }

    /// <summary>Turns every background-music object on.</summary>
    public void EnableAudio()
    {
        foreach (var music in SFX_Elements.BGMusicLoops) music?.SetActive(true);
    }

    public void OnDead() => Game.GameLoose(0);

    public void FuncDoubleCoins() { }

    public void onInterstitialAdShown() => Log.Info("AdClosed");

    public void onVideoAdShown() => Log.Info("AdClosed");

    void InitializeLevel()
    {
        GameTime.TimeScale = 1f;
        foreach (var panel in new[] { Game_Elements.LevelComplete, Game_Elements.FinalComplete, Game_Elements.LevelFailed, Game_Elements.GameExit,
                     Game_Elements.LoadingScreen, Game_Elements.PauseMenu, Game_Elements.HelpScreen })
            panel?.SetActive(false);
        var objectives = CurrentObjectives;
        for (int k = 1; k <= objectives.Length; k++)
        {
            objectives[k - 1].FinishPoint?.SetActive(false);
            if (objectives[k - 1].Instruction == "")
                Log.Warning("Please write insctruction for Level->" + Game.CurrentLevel + " Objective->" + k + " in the inspector !");
        }
        if (objectives.Length == 0) Log.Error("No Objectives have been defined in the inspector !");
        foreach (var item in Level!.Items)
            if (item.Item is not null && item.SpawnPoint is not null)
                item.Item.Transform.SetPositionAndRotation(item.SpawnPoint.Position, item.SpawnPoint.Rotation);
        if (Level.GiveReward && Level.RewardLevels.Length == 0) Log.Error("No Rewards have been defined in the inspector !");
    }

    void ActivateLevel()
    {
        for (int i = 0; i < Levels.Length; i++)
        {
            if (i + 1 == currentLevel) Levels[i].LevelObject?.SetActive(true);
            else if (Levels[i].LevelObject is { } other) Destroy(other);
        }
        Game.Objectives = CurrentObjectives.Length;
        ObjectivesLeft = Game.Objectives;
        LevelTime = Level!.Seconds + Level.Minutes * 60;
    }

    /// <summary>Moves the markers on by one objective: hides the last one done, shows and announces the next.</summary>
    void ActivateFinishPoint()
    {
        var objectives = CurrentObjectives;
        int n = objectives.Length;
        if (FinishCount == 0)
        {
            objectives[0].FinishPoint?.SetActive(true);
            ShowInstruction();
        }
        else if (FinishCount < n)
        {
            objectives[FinishCount - 1].FinishPoint?.SetActive(false);
            objectives[FinishCount].FinishPoint?.SetActive(true);
            ShowInstruction();
        }
        else if (objectives[n - 1].FinishPoint is { } last && last.GetComponent<Road.FinishPoint>() is not { Reached: true })
        {
            last.SetActive(false);   // a finish the bus reached stays: its cinematic is the view behind the result panel
        }
    }
}
