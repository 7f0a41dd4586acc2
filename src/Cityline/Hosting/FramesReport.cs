using System.Text.Json.Serialization;
using Cityline.Engine.Hosting;

namespace Cityline.Hosting;

/// <summary>Frame-time figures of the run (or of one benchmark scene), warm-up frames left out.</summary>
public sealed class FramesReport
{
    [JsonPropertyName("count")] public int Count { get; set; }
    [JsonPropertyName("simMsMedian")] public double SimMsMedian { get; set; }
    [JsonPropertyName("simMsP99")] public double SimMsP99 { get; set; }
    [JsonPropertyName("frameMsMedian")] public double FrameMsMedian { get; set; }
    [JsonPropertyName("frameMsP99")] public double FrameMsP99 { get; set; }
    [JsonPropertyName("allocBytesPerFrame")] public double AllocBytesPerFrame { get; set; }
    [JsonPropertyName("gen0Collections")] public int Gen0Collections { get; set; }
    [JsonPropertyName("gen1Collections")] public int Gen1Collections { get; set; }
    [JsonPropertyName("gen2Collections")] public int Gen2Collections { get; set; }

    /// <summary>Collections of any generation per minute of the measured time (benchmark scenes only).</summary>
    [JsonPropertyName("gcPerMinute"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public double? GcPerMinute { get; set; }

    /// <summary>Highest resident memory of the process while measured, in megabytes (benchmark scenes only).</summary>
    [JsonPropertyName("peakMemoryMB"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public double? PeakMemoryMB { get; set; }

    /// <summary>The report's figures of <paramref name="stats"/>, rounded.</summary>
    public static FramesReport Of(FrameStats stats) =>
        new()
        {
            Count = stats.Count,
            SimMsMedian = Math.Round(stats.SimMsMedian, 4),
            SimMsP99 = Math.Round(stats.SimMsP99, 4),
            FrameMsMedian = Math.Round(stats.FrameMsMedian, 4),
            FrameMsP99 = Math.Round(stats.FrameMsP99, 4),
            AllocBytesPerFrame = Math.Round(stats.AllocBytesPerFrame, 1),
            Gen0Collections = stats.Collections.Gen0,
            Gen1Collections = stats.Collections.Gen1,
            Gen2Collections = stats.Collections.Gen2,
        };
}
