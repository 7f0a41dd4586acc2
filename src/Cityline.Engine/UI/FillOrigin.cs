namespace Cityline.Engine.UI;

/// <summary>Where a fill starts: Left or Right for horizontal fills, Top or Bottom for vertical ones, any of them for radial fills.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Top,
    Bottom,
}
