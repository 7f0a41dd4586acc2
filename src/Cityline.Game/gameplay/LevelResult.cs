using Cityline.Game.Core;

namespace Cityline.Game.Gameplay;

/// <summary>How one level of the run went: its mode, number and bus, won or lost and why, its length and the coins before and after.</summary>
public sealed class LevelResult
{
    public Mode Mode { get; init; }
    public int Level { get; init; }
    public int Bus { get; init; }
    /// <summary>A <see cref="LevelOutcome"/>: "won", "lost" or "unfinished".</summary>
    public string Result { get; private set; } = LevelOutcome.Unfinished;
    public string Reason { get; private set; } = "";
    public float Seconds { get; private set; }
    public int CoinsBefore { get; init; }
    public int CoinsAfter { get; internal set; }
    /// <summary>The driving score out of 100 and its stars; 0 for a level without passengers to drive.</summary>
    public int Score { get; internal set; }
    public int Stars { get; internal set; }
    /// <summary>Coins the passengers paid on boarding, and the driving bonus a won level paid.</summary>
    public int Fares { get; internal set; }
    public int Bonus { get; internal set; }
    /// <summary>True once the result panel is up: the level's coins are all paid.</summary>
    public bool IsSettled { get; private set; }

    internal float StartedAt { get; init; }

    /// <summary>Records the outcome the first time the level ends; the level is decided once.</summary>
    public void End(bool won, string reason)
    {
        if (Result != LevelOutcome.Unfinished) return;
        Result = won ? LevelOutcome.Won : LevelOutcome.Lost;
        Reason = reason;
        Seconds = GameTime.Time - StartedAt;
    }

    public void Settle(int coins)
    {
        CoinsAfter = coins;
        IsSettled = true;
    }
}
