using System.Text.Json.Serialization;

namespace Cityline.Hosting;

/// <summary>What <c>--bench</c> measured: start-up, the first gameplay load and every scripted scene.</summary>
public sealed class BenchReport
{
    /// <summary>"window" (drawn, unpaced) or "headless" (fixed step, nothing drawn).</summary>
    [JsonPropertyName("host")] public string Host { get; set; } = "window";
    [JsonPropertyName("cores")] public int Cores { get; set; } = Environment.ProcessorCount;

    /// <summary>The window's size in pixels at the end of the run ("1920x1080", see <c>--window</c>); null headless.</summary>
    [JsonPropertyName("window")] public string? Window { get; set; }

    /// <summary>Process start to the window (or headless host) being ready, before the first scene loads.</summary>
    [JsonPropertyName("startToHostMs")] public double StartToHostMs { get; set; }

    /// <summary>Process start to the end of the first frame that drew the start-up scene.</summary>
    [JsonPropertyName("startToFirstFrameMs")] public double StartToFirstFrameMs { get; set; }

    /// <summary>Build steps of the start-up scene with their milliseconds.</summary>
    [JsonPropertyName("startupSteps")] public List<LoadStepReport> StartupSteps { get; set; } = new();

    /// <summary>First asynchronous load of "GamePlay" in the run: load started to the end of the first frame that drew it.</summary>
    [JsonPropertyName("gamePlayLoadMs")] public double? GamePlayLoadMs { get; set; }

    /// <summary>Build steps of that load with their milliseconds, then its activation and its first frame.</summary>
    [JsonPropertyName("gamePlayLoadSteps")] public List<LoadStepReport> GamePlayLoadSteps { get; set; } = new();

    /// <summary>Highest resident memory of the whole run, in megabytes.</summary>
    [JsonPropertyName("peakMemoryMB")] public double PeakMemoryMB { get; set; }

    [JsonPropertyName("scenes")] public List<BenchSceneReport> Scenes { get; set; } = new();
}
