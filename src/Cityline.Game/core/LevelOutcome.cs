namespace Cityline.Game.Core;

/// <summary>How a level ends, in the words the run report, the logs and the game state write; the texts never change.</summary>
public static class LevelOutcome
{
    /// <summary>A level result: every objective done.</summary>
    public const string Won = "won";

    /// <summary>A level result: lost, with its reason beside it.</summary>
    public const string Lost = "lost";

    /// <summary>A level result: still running when the run ended.</summary>
    public const string Unfinished = "unfinished";

    /// <summary>The game state's status once the level is lost; it is empty while the level runs and after a win.</summary>
    public const string Loose = "Loose";
}
