using System.Numerics;

namespace Cityline.Engine.UI;

/// <summary>
/// Where a UI element sits in its parent and how big it is: an anchor preset, an offset from that point and a size, in canvas units.
/// </summary>
/// <remarks>
/// <c>UiPlace.Top(165f, 200f, 310f, 120f)</c> is 310 wide and 120 high, its top middle 165 right of and 200 below the parent's top
/// middle; y grows downwards. The three-number forms make a square (an icon, a round button), and a <see cref="Vector2"/>
/// size takes a named one. For the stretching presets the size is added to the parent's extent along the stretched side
/// (negative shrinks it), as <see cref="UiAnchor.Stretch"/> says.
/// </remarks>
public readonly record struct UiPlace(UiAnchor Anchor, Vector2 Position, Vector2 Size)
{
    /// <summary>Covers the parent exactly.</summary>
    public static UiPlace Fill => new(UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);

    public static UiPlace TopLeft(float x, float y, float width, float height) => At(UiAnchor.TopLeft, x, y, width, height);
    public static UiPlace Top(float x, float y, float width, float height) => At(UiAnchor.Top, x, y, width, height);
    public static UiPlace TopRight(float x, float y, float width, float height) => At(UiAnchor.TopRight, x, y, width, height);
    public static UiPlace Left(float x, float y, float width, float height) => At(UiAnchor.Left, x, y, width, height);
    public static UiPlace Center(float x, float y, float width, float height) => At(UiAnchor.Center, x, y, width, height);
    public static UiPlace Right(float x, float y, float width, float height) => At(UiAnchor.Right, x, y, width, height);
    public static UiPlace BottomLeft(float x, float y, float width, float height) => At(UiAnchor.BottomLeft, x, y, width, height);
    public static UiPlace Bottom(float x, float y, float width, float height) => At(UiAnchor.Bottom, x, y, width, height);
    public static UiPlace BottomRight(float x, float y, float width, float height) => At(UiAnchor.BottomRight, x, y, width, height);

    public static UiPlace TopLeft(float x, float y, float side) => At(UiAnchor.TopLeft, x, y, side, side);
    public static UiPlace Top(float x, float y, float side) => At(UiAnchor.Top, x, y, side, side);
    public static UiPlace TopRight(float x, float y, float side) => At(UiAnchor.TopRight, x, y, side, side);
    public static UiPlace Left(float x, float y, float side) => At(UiAnchor.Left, x, y, side, side);
    public static UiPlace Center(float x, float y, float side) => At(UiAnchor.Center, x, y, side, side);
    public static UiPlace Right(float x, float y, float side) => At(UiAnchor.Right, x, y, side, side);
    public static UiPlace BottomLeft(float x, float y, float side) => At(UiAnchor.BottomLeft, x, y, side, side);
    public static UiPlace Bottom(float x, float y, float side) => At(UiAnchor.Bottom, x, y, side, side);
    public static UiPlace BottomRight(float x, float y, float side) => At(UiAnchor.BottomRight, x, y, side, side);

    public static UiPlace TopLeft(float x, float y, Vector2 size) => new(UiAnchor.TopLeft, new Vector2(x, y), size);
    public static UiPlace Top(float x, float y, Vector2 size) => new(UiAnchor.Top, new Vector2(x, y), size);
    public static UiPlace TopRight(float x, float y, Vector2 size) => new(UiAnchor.TopRight, new Vector2(x, y), size);
    public static UiPlace Left(float x, float y, Vector2 size) => new(UiAnchor.Left, new Vector2(x, y), size);
    public static UiPlace Center(float x, float y, Vector2 size) => new(UiAnchor.Center, new Vector2(x, y), size);
    public static UiPlace Right(float x, float y, Vector2 size) => new(UiAnchor.Right, new Vector2(x, y), size);
    public static UiPlace BottomLeft(float x, float y, Vector2 size) => new(UiAnchor.BottomLeft, new Vector2(x, y), size);
    public static UiPlace Bottom(float x, float y, Vector2 size) => new(UiAnchor.Bottom, new Vector2(x, y), size);
    public static UiPlace BottomRight(float x, float y, Vector2 size) => new(UiAnchor.BottomRight, new Vector2(x, y), size);

    /// <summary>Stretches over the parent, moved by (x, y), its width and height the parent's plus the two deltas.</summary>
    public static UiPlace Stretch(float x, float y, float widthDelta, float heightDelta) =>
        At(UiAnchor.Stretch, x, y, widthDelta, heightDelta);

    /// <summary>Stretches over the parent, inset by <paramref name="margin"/> on every side.</summary>
    public static UiPlace Inset(float margin) => At(UiAnchor.Stretch, 0f, 0f, -2f * margin, -2f * margin);

    /// <summary>A band across the parent's top, <paramref name="y"/> below it.</summary>
    public static UiPlace StretchTop(float x, float y, float widthDelta, float height) => At(UiAnchor.StretchTop, x, y, widthDelta, height);

    /// <summary>A band across the parent's bottom; a negative <paramref name="y"/> lifts it.</summary>
    public static UiPlace StretchBottom(float x, float y, float widthDelta, float height) =>
        At(UiAnchor.StretchBottom, x, y, widthDelta, height);

    static UiPlace At(UiAnchor anchor, float x, float y, float width, float height) =>
        new(anchor, new Vector2(x, y), new Vector2(width, height));
}
