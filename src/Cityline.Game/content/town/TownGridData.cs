namespace Cityline.Game.Content.Town;

/// <summary>The grid of intersections: columns are lettered A, B, … from west to east, rows numbered 1, 2, … from south to north.</summary>
public sealed class TownGridData
{
    public int Columns { get; set; }
    public int Rows { get; set; }

    /// <summary>Metres between neighbouring intersections.</summary>
    public float Spacing { get; set; } = 80f;
}
