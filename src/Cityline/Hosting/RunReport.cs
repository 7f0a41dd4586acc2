/*
 * Gathers a run's figures and turns them into the JSON text that RunSession writes to the report
 * path. RunSession.Finish replaces Log, Exceptions and Storage just before that, so values put
 * there earlier are lost. When an exception escapes the main loop, Finish gets a new report with
 * only its exit reason set, and the other figures keep their defaults.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Cityline.Hosting;

/// <summary>The JSON summary written by <c>--report</c> when a run ends.</summary>
public sealed class RunReport
{
    static readonly JsonSerializerOptions _options = new() { WriteIndented = true };

    [JsonPropertyName("version")] public string Version { get; set; } = Program.Version;
    /// <summary>
    /// The property hides the type of the same name inside this class, so the default needs the
    /// namespace in front.
    /// </summary>
    [JsonPropertyName("exitReason")] public string ExitReason { get; set; } = Cityline.ExitReason.Quit;
    [JsonPropertyName("scenes")] public List<string> Scenes { get; set; } = new();
    [JsonPropertyName("levels")] public List<LevelReport> Levels { get; set; } = new();
    [JsonPropertyName("coins")] public int Coins { get; set; }
    [JsonPropertyName("unlockedLevels")] public int UnlockedLevels { get; set; }
    [JsonPropertyName("frames")] public FramesReport Frames { get; set; } = new();
    [JsonPropertyName("drive")] public DriveReport Drive { get; set; } = new();
    /// <summary>
    /// A null leaves the key out of the JSON altogether, as when ServiceReport.OfRun finds that no
    /// service ran.
    /// </summary>
    [JsonPropertyName("service"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public ServiceReport? Service { get; set; }
    [JsonPropertyName("log")] public LogReport Log { get; set; } = new();
    [JsonPropertyName("storage")] public StorageReport Storage { get; set; } = new();
    [JsonPropertyName("soak"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public SoakReport? Soak { get; set; }
    [JsonPropertyName("bench"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public BenchReport? Bench { get; set; }
    [JsonPropertyName("exceptions")] public List<string> Exceptions { get; set; } = new();

    public string ToJson() => JsonSerializer.Serialize(this, _options);
}
