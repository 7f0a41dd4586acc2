namespace Cityline.Game.Content.Town;

/// <summary>A straight road from one intersection to another in the same row or column.</summary>
public sealed class RoadData
{
    public string? Name { get; set; }
    public string? From { get; set; }
    public string? To { get; set; }

    /// <summary>Lanes in each direction (1 or 2).</summary>
    public int Lanes { get; set; } = 1;
}
