using System.Text.Json.Serialization;

namespace Cityline.Hosting;

/// <summary>How many warnings and errors the run logged.</summary>
public sealed class LogReport
{
    [JsonPropertyName("warnings")] public int Warnings { get; set; }
    [JsonPropertyName("errors")] public int Errors { get; set; }
}
