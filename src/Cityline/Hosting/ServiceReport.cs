using System.Text.Json.Serialization;
using Cityline.Game.Gameplay;

namespace Cityline.Hosting;

/// <summary>Free roam's passenger service over the run: passengers carried, fares taken, trips done and their mean score.</summary>
public sealed class ServiceReport
{
    [JsonPropertyName("passengers")] public int Passengers { get; set; }
    [JsonPropertyName("fares")] public int Fares { get; set; }
    [JsonPropertyName("trips")] public int Trips { get; set; }
    [JsonPropertyName("averageScore")] public int AverageScore { get; set; }

    /// <summary>The service's figures, or null when no service ran.</summary>
    public static ServiceReport? OfRun() => ServiceTotals.Ran
        ? new ServiceReport
        {
            Passengers = ServiceTotals.Passengers,
            Fares = ServiceTotals.Fares,
            Trips = ServiceTotals.Trips,
            AverageScore = ServiceTotals.AverageScore,
        }
        : null;
}
