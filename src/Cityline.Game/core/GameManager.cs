using Cityline.Game.Gameplay;

namespace Cityline.Game.Core;

/// <summary>The run's game state: the menu choices carried into the gameplay scene and the running level's objectives and loss.</summary>
/// <remarks>
/// Created on first use and kept for the whole run; scene loads do not reset it and it is never saved. The
/// level reports reach the gameplay scene's controller through the object tagged "GameController", looked up
/// at each call, and are skipped when there is none.
/// </remarks>
public sealed class GameManager
{
    public static int totalLevelsCount = 30;

    static GameManager? _instance;

    public Mode GameModeSelection = Mode.FreeRoam;
    public bool Initialized;
    public int CurrentLevel = 1;
    public int CurrentPlayer = 1;
    public int EnviormentNumber = 1;
    /// <summary>Null while the level runs, "Loose" once it is lost.</summary>
    public string? GameStatus;
    public int Objectives;
    public bool SessionAd;
    public int UnlockWeaponNoOnNotification;
    public int CurrentLevelCoins;
    public int totalEnemiesSpawned;
    public int totalEnemiesSpawned_war;
    public int CurrentWeapon;
    public int CurrentGun_Robot;
    public int CurrentGun_Car;
    public int CurrentGun_Helicopter;

    GameManager() { }

    /// <summary>The single game state, created with the initial values on first use.</summary>
    public static GameManager Instance => _instance ??= new GameManager();

    /// <summary>Counts one objective done (never below 0), then has the level checked with reason 0.</summary>
    public void TaskComplete()
    {
        if (Objectives > 0) Objectives--;
        FindController()?.OnLevelCheck(0);
    }

    /// <summary>Marks the level lost and has it checked with <paramref name="reasonIndex"/>; a repeated loss only logs a warning.</summary>
    public void GameLoose(int reasonIndex)
    {
        if (GameStatus == LevelOutcome.Loose)
        {
            Log.Warning("Game loose being called multiple times !");
            return;
        }
        GameStatus = LevelOutcome.Loose;
        FindController()?.OnLevelCheck(reasonIndex);
    }

    /// <summary>Stops the level timer's countdown.</summary>
    public void PauseTimer()
    {
        var controller = FindController();
        if (controller is not null) controller.TimerPaused = true;
    }

    /// <summary>Lets the level timer count down again.</summary>
    public void ResumeTimer()
    {
        var controller = FindController();
        if (controller is not null) controller.TimerPaused = false;
    }

    /// <summary>Has no effect; the inventory lives in the save record.</summary>
    public void UpdateInventory() { }

    /// <summary>Forgets the instance and restores the class-level values, as a new run starts.</summary>
    internal static void ResetForTests()
    {
        _instance = null;
        totalLevelsCount = 30;
    }

    static GameController? FindController() => GameObject.FindWithTag(Tags.GameController)?.GetComponent<GameController>();
}
