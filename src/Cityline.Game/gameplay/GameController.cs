namespace Cityline.Game.Gameplay;

/// <summary>Checks the running level each time its objectives change or it is lost, and owns the level timer's pause switch.</summary>
public sealed class GameController : Behaviour
{
    /// <summary>While true the level timer does not count down.</summary>
    public bool TimerPaused;

    /// <summary>The player's bus once it is spawned; the route objects read it.</summary>
    public GameObject? PlayerMain;

    readonly List<int> _levelChecks = new();

    /// <summary>The reason index of every level check so far, in order.</summary>
    internal IReadOnlyList<int> LevelChecks => _levelChecks;

    /// <summary>Starts the level's controller logic: the timer, the objectives and the first instruction.</summary>
    public void Init() { }

    /// <summary>Checks the level after an objective is done (reason 0) or the level is lost (the game-over reason).</summary>
    public void OnLevelCheck(int reasonIndex) => _levelChecks.Add(reasonIndex);
}
