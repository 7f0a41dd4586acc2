using System.Text.Json.Serialization;

namespace Cityline.Hosting;

/// <summary>How far the player's bus went, and how often it flipped or fell out of the world.</summary>
public sealed class DriveReport
{
    [JsonPropertyName("distanceMeters")] public double DistanceMeters { get; set; }
    [JsonPropertyName("flips")] public int Flips { get; set; }

    /// <summary>The report of <paramref name="meters"/> driven (to a decimetre) and <paramref name="flips"/>.</summary>
    public static DriveReport Of(double meters, int flips) => new() { DistanceMeters = Math.Round(meters, 1), Flips = flips };
}
