using System.Text.Json.Serialization;

namespace Cityline.Hosting;

/// <summary>How the run's writes of the save and the preferences fared.</summary>
public sealed class StorageReport
{
    /// <summary>Files written whole.</summary>
    [JsonPropertyName("saved")] public int Saved { get; set; }

    /// <summary>Writes that failed (each is tried again later; only changes are logged).</summary>
    [JsonPropertyName("errors")] public int Errors { get; set; }
}
