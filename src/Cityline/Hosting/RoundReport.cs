using System.Text.Json.Serialization;

namespace Cityline.Hosting;

/// <summary>One round of a repeated autoplay: its length, its levels and the process's memory once it ended.</summary>
public sealed class RoundReport
{
    [JsonPropertyName("round")] public int Round { get; set; }
    [JsonPropertyName("exitReason")] public string ExitReason { get; set; } = "";
    [JsonPropertyName("gameSeconds")] public double GameSeconds { get; set; }
    [JsonPropertyName("wallSeconds")] public double WallSeconds { get; set; }
    [JsonPropertyName("frames")] public int Frames { get; set; }
    [JsonPropertyName("simMsMedian")] public double SimMsMedian { get; set; }
    [JsonPropertyName("levels")] public int Levels { get; set; }
    [JsonPropertyName("won")] public int Won { get; set; }
    [JsonPropertyName("lost")] public int Lost { get; set; }
    [JsonPropertyName("unfinished")] public int Unfinished { get; set; }

    /// <summary>Live managed heap after a full, blocking collection with finalizers run, in megabytes.</summary>
    [JsonPropertyName("managedMB")] public double ManagedMB { get; set; }

    /// <summary>Resident memory of the process at the same moment, in megabytes.</summary>
    [JsonPropertyName("workingSetMB")] public double WorkingSetMB { get; set; }
}
