namespace Cityline.Engine.UI;

/// <summary>Anchor presets: a point of the parent (corners, edge middles, centre) or stretching across it.</summary>
public enum UiAnchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
    /// <summary>Fills the parent; the size delta is then the margin (negative shrinks).</summary>
    Stretch,
    StretchTop,
    StretchBottom,
    StretchLeft,
    StretchRight,
}
