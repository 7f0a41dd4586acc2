namespace Cityline.Game.Content.Levels;

/// <summary>One race track: the player's start, the rival's start, and the town route the rival drives.</summary>
public sealed class TrackData
{
    public string? Start { get; set; }
    public string? RivalStart { get; set; }
    public string? Route { get; set; }
}
