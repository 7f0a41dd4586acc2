using System.Text.Json.Serialization;

namespace Cityline.Hosting;

/// <summary>How far the player's bus went, and how often it flipped or fell out of the world.</summary>
public sealed class DriveReport
{
    [JsonPropertyName("distanceMeters")] public double DistanceMeters { get; set; }
    [JsonPropertyName("flips")] public int Flips { get; set; }
}
