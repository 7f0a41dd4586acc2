using System.Text.Json.Serialization;

namespace Cityline.Hosting;

/// <summary>One build step of a scene load and the milliseconds it took.</summary>
public sealed record LoadStepReport(
    [property: JsonPropertyName("step")] string Step,
    [property: JsonPropertyName("ms")] double Ms);
