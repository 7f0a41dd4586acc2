using System.Text.Json.Serialization;

namespace Cityline.Hosting;

/// <summary>The rounds of a repeated autoplay (<c>--rounds</c>, <c>--loop-seconds</c>) and their totals.</summary>
public sealed class SoakReport
{
    [JsonPropertyName("rounds")] public int Rounds { get; set; }
    [JsonPropertyName("gameSeconds")] public double GameSeconds { get; set; }
    [JsonPropertyName("wallSeconds")] public double WallSeconds { get; set; }
    [JsonPropertyName("levels")] public int Levels { get; set; }
    [JsonPropertyName("won")] public int Won { get; set; }
    [JsonPropertyName("lost")] public int Lost { get; set; }
    [JsonPropertyName("unfinished")] public int Unfinished { get; set; }

    /// <summary>Growth of the managed heap from the end of the first round to the end of the last, in megabytes.</summary>
    [JsonPropertyName("managedGrowthMB")] public double ManagedGrowthMB { get; set; }

    [JsonPropertyName("perRound")] public List<RoundReport> PerRound { get; set; } = new();

    /// <summary>Adds <paramref name="round"/> to the list and the totals.</summary>
    public void Add(RoundReport round)
    {
        PerRound.Add(round);
        Rounds = PerRound.Count;
        GameSeconds = Math.Round(GameSeconds + round.GameSeconds, 2);
        WallSeconds = Math.Round(WallSeconds + round.WallSeconds, 2);
        Levels += round.Levels;
        Won += round.Won;
        Lost += round.Lost;
        Unfinished += round.Unfinished;
        ManagedGrowthMB = Math.Round(round.ManagedMB - PerRound[0].ManagedMB, 2);
    }
}
