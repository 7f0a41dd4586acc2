using System.Text.Json.Serialization;

namespace Cityline.Hosting;

/// <summary>Frame-time figures of the run, warm-up frames left out.</summary>
public sealed class FramesReport
{
    [JsonPropertyName("count")] public int Count { get; set; }
    [JsonPropertyName("simMsMedian")] public double SimMsMedian { get; set; }
    [JsonPropertyName("simMsP99")] public double SimMsP99 { get; set; }
    [JsonPropertyName("frameMsMedian")] public double FrameMsMedian { get; set; }
    [JsonPropertyName("frameMsP99")] public double FrameMsP99 { get; set; }
    [JsonPropertyName("allocBytesPerFrame")] public double AllocBytesPerFrame { get; set; }
    [JsonPropertyName("gen0Collections")] public int Gen0Collections { get; set; }
    [JsonPropertyName("gen2Collections")] public int Gen2Collections { get; set; }
}
