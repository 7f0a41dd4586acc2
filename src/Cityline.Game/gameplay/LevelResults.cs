using Cityline.Game.Core;

namespace Cityline.Game.Gameplay;

/// <summary>Every level started in this run, in order, for the run report and the autopilot.</summary>
public static class LevelResults
{
    static readonly List<LevelResult> _all = new();

    public static IReadOnlyList<LevelResult> All => _all;

    /// <summary>The level being played now, or the last one played.</summary>
    public static LevelResult? Last => _all.Count > 0 ? _all[^1] : null;

    /// <summary>Records the start of a level.</summary>
    public static LevelResult Begin(Mode mode, int level, int bus, int coins)
    {
        var result = new LevelResult { Mode = mode, Level = level, Bus = bus, CoinsBefore = coins, CoinsAfter = coins, StartedAt = GameTime.Time };
        _all.Add(result);
        return result;
    }

    internal static void Clear() => _all.Clear();
}
