namespace Cityline.Game.Content.Town;

/// <summary>A named place levels refer to: on a road (metres from its start, on its left or right side) or in a block.</summary>
public sealed class PlaceData
{
    public string? Name { get; set; }

    /// <summary>"spawn", "stop", "station", "fuel", "ramp" or "square".</summary>
    public string? Kind { get; set; }
    public string? Road { get; set; }
    public float At { get; set; }
    public string? Side { get; set; }
    public string? Block { get; set; }
}
