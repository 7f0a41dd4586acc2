using System.Text.Json.Serialization;

namespace Cityline.Hosting;

/// <summary>One scripted scene of <c>--bench</c>: what was played and how its frames went, or why it was skipped.</summary>
public sealed class BenchSceneReport
{
    [JsonPropertyName("name")] public string Name { get; set; } = "";
    [JsonPropertyName("scene")] public string Scene { get; set; } = "";
    [JsonPropertyName("mode"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public string? Mode { get; set; }
    [JsonPropertyName("level"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public int? Level { get; set; }
    [JsonPropertyName("autoplay"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public string? Autoplay { get; set; }

    /// <summary>Why the scene was not measured (scene or script not in this build), or null.</summary>
    [JsonPropertyName("skipped"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public string? Skipped { get; set; }

    /// <summary>Load started to the end of the scene's first frame, in milliseconds.</summary>
    [JsonPropertyName("loadMs")] public double LoadMs { get; set; }

    /// <summary>Draw calls of the last measured frame (window only).</summary>
    [JsonPropertyName("drawCalls"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public int? DrawCalls { get; set; }

    /// <summary>
    /// How far the autopilot drove the bus in the scene (warm-up included), and how often it flipped; null when nobody drove.
    /// </summary>
    [JsonPropertyName("drive"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public DriveReport? Drive { get; set; }

    /// <summary>
    /// Bytes the autopilot itself allocated per measured frame; left out of <see cref="Frames"/>' allocation figure, which is the game's.
    /// </summary>
    [JsonPropertyName("autopilotBytesPerFrame"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public double? AutopilotBytesPerFrame { get; set; }

    /// <summary>
    /// Processor milliseconds per measured frame, all threads (the software
    /// rasteriser's too); steadier than frame times on a shared machine.
    /// </summary>
    [JsonPropertyName("cpuMsPerFrame"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public double? CpuMsPerFrame { get; set; }

    /// <summary>Processor milliseconds per measured frame of the main thread alone, where the system tells; null elsewhere.</summary>
    [JsonPropertyName("mainThreadCpuMsPerFrame"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public double? MainThreadCpuMsPerFrame { get; set; }

    /// <summary>The main thread's processor milliseconds in its median and in its worst measured frame, where the system tells.</summary>
    /// <remarks>
    /// A hitch shows as a worst frame far above the median; unlike wall time, this hardly moves with the machine's load.
    /// </remarks>
    [JsonPropertyName("mainThreadCpuMsMedian"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public double? MainThreadCpuMsMedian { get; set; }

    [JsonPropertyName("mainThreadCpuMsMax"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public double? MainThreadCpuMsMax { get; set; }

    /// <summary>
    /// Of the main thread's worst frame (<see cref="MainThreadCpuMsMax"/>), the milliseconds the runtime spent compiling
    /// on that thread: code first run mid-drive, which a warm-up at load would have compiled before.
    /// </summary>
    [JsonPropertyName("worstFrameJitMs"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public double? WorstFrameJitMs { get; set; }

    /// <summary>Milliseconds the runtime spent compiling on the main thread over all the measured frames.</summary>
    [JsonPropertyName("jitMs"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public double? JitMs { get; set; }

    /// <summary>The longest measured frame, wall-clock milliseconds.</summary>
    [JsonPropertyName("frameMsMax"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public double? FrameMsMax { get; set; }

    [JsonPropertyName("frames"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public FramesReport? Frames { get; set; }
}
