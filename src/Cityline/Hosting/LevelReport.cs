/*
 * Holds one played level's figures as plain settable values; RunReport lists them under "levels",
 * and the attributes fix the JSON keys, so renaming a C# property leaves the report's format
 * unchanged.
 */
using System.Text.Json.Serialization;
using Cityline.Game.Core;

namespace Cityline.Hosting;

/// <summary>One level played in the run.</summary>
public sealed class LevelReport
{
    [JsonPropertyName("mode")] public string Mode { get; set; } = "";
    [JsonPropertyName("level")] public int Level { get; set; }
    [JsonPropertyName("bus")] public int Bus { get; set; }
    /// <summary>
    /// An entry whose result is never set is reported as unfinished rather than with an empty text.
    /// </summary>
    [JsonPropertyName("result")] public string Result { get; set; } = LevelOutcome.Unfinished;
    [JsonPropertyName("reason")] public string Reason { get; set; } = "";
    [JsonPropertyName("seconds")] public double Seconds { get; set; }
    [JsonPropertyName("coinsBefore")] public int CoinsBefore { get; set; }
    [JsonPropertyName("coinsAfter")] public int CoinsAfter { get; set; }
    [JsonPropertyName("score")] public int Score { get; set; }
    [JsonPropertyName("stars")] public int Stars { get; set; }
    [JsonPropertyName("fares")] public int Fares { get; set; }
    [JsonPropertyName("bonus")] public int Bonus { get; set; }
}
