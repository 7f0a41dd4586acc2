using System.Text.Json.Serialization;

namespace Cityline.Hosting;

/// <summary>How many warnings and errors the run logged.</summary>
public sealed class LogReport
{
    [JsonPropertyName("warnings")] public int Warnings { get; set; }
    [JsonPropertyName("errors")] public int Errors { get; set; }

    /// <summary>The texts of the first errors logged, each once, so a report says what went wrong without the log file.</summary>
    [JsonPropertyName("errorLines")] public List<string> ErrorLines { get; set; } = new();
}
