using System.Text.Json.Serialization;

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
    [JsonPropertyName("peakMemoryMB"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public double? PeakMemoryMB { get; set; }
}
