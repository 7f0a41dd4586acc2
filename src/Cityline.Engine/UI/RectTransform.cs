using System.Numerics;
using Cityline.Engine.Scene;

namespace Cityline.Engine.UI;

/// <summary>The rectangle of a UI object, placed relative to its parent's rectangle by anchors, pivot, position and size.</summary>
/// <remarks>
/// A component beside the object's <see cref="Transform"/>; the hierarchy is the transform's, and the rect
/// ignores the transform's position. Units are canvas units with Y pointing down, so anchor (0, 0) is the
/// parent's top left and (1, 1) its bottom right. The anchors mark a region of the parent; the rect's size is
/// that region's size plus <see cref="SizeDelta"/>, and its pivot sits <see cref="AnchoredPosition"/> away from
/// the point of the region at <see cref="Pivot"/>. The transform's local X and Y scale scale the rect and its
/// children about the pivot; the short pop of a hovered or pressed widget scales them about the centre. A canvas's own rect is its layout
/// area.
/// </remarks>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition;
    public Vector2 SizeDelta = new(100f, 100f);

    /// <summary>Extra scale of hover and press feedback, eased by the UI system.</summary>
    internal float StateScale { get; set; } = 1f;

    /// <summary>The size the rect has once laid out in its parent (without scale).</summary>
    public Vector2 Size => GetRect(unscaled: true).Size;

    /// <summary>The rect in canvas units, as drawn.</summary>
    public Rect Rect => GetRect(unscaled: false);

    /// <summary>The rect in canvas units as drawn, but without the hover and press pop.</summary>
    public Rect LayoutRect => GetRect(unscaled: false, withStateScale: false);

    /// <summary>
    /// The rect in window pixels that catches the pointer: <see cref="LayoutRect"/>, so a button shrinking under the pointer keeps the
    /// click its press started.
    /// </summary>
    public Rect HitRect
    {
        get
        {
            var canvas = Canvas;
            return canvas is null ? LayoutRect : LayoutRect.Scaled(canvas.Scale);
        }
    }

    /// <summary>The canvas this rect belongs to, or null outside any canvas.</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>The rect in window pixels.</summary>
    public Rect ScreenRect
    {
        get
        {
            var canvas = Canvas;
            return canvas is null ? Rect : Rect.Scaled(canvas.Scale);
        }
    }

    /// <summary>The parent's rect transform, or null at a root.</summary>
    public RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>Places the rect with a preset: its anchors and pivot go to the same point of the parent.</summary>
    public RectTransform Anchor(UiAnchor preset, Vector2 position, Vector2 size)
    {
        (AnchorMin, AnchorMax, Pivot) = Preset(preset);
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Places the rect at <paramref name="place"/>, as <see cref="Anchor(UiAnchor, Vector2, Vector2)"/> does.</summary>
    public RectTransform Anchor(UiPlace place) => Anchor(place.Anchor, place.Position, place.Size);

    /// <summary>Fills the parent, inset by <paramref name="margin"/> on every side.</summary>
    public RectTransform Stretch(float margin = 0f) => Anchor(UiAnchor.Stretch, Vector2.Zero, new Vector2(-2f * margin));

    /// <summary>The rect inside <paramref name="parent"/>, before scale.</summary>
    public Rect Place(Rect parent)
    {
        float minX = parent.X + AnchorMin.X * parent.Width, maxX = parent.X + AnchorMax.X * parent.Width;
        float minY = parent.Y + AnchorMin.Y * parent.Height, maxY = parent.Y + AnchorMax.Y * parent.Height;
        float width = maxX - minX + SizeDelta.X, height = maxY - minY + SizeDelta.Y;
        float pivotX = minX + (maxX - minX) * Pivot.X + AnchoredPosition.X;
        float pivotY = minY + (maxY - minY) * Pivot.Y + AnchoredPosition.Y;
        return new Rect(pivotX - width * Pivot.X, pivotY - height * Pivot.Y, width, height);
    }

    Rect GetRect(bool unscaled, bool withStateScale = true)
    {
        var canvas = GameObject.GetComponent<Canvas>();
        if (canvas is not null) return canvas.LayoutArea;
        var parent = ParentRect;
        var parentRect = parent is null ? new Rect(0f, 0f, Platform.Screen.Width, Platform.Screen.Height) : parent.GetRect(unscaled: true);
        var rect = Place(parentRect);
        if (unscaled) return rect;
        for (var rt = this; rt is not null && rt.GameObject.GetComponent<Canvas>() is null; rt = rt.ParentRect)
            rect = rt.ApplyOwnScale(rect, withStateScale);
        return rect;
    }

    /// <summary>Scales <paramref name="rect"/> by this object's pop about its centre, then by its scale about its pivot.</summary>
    Rect ApplyOwnScale(Rect rect, bool withStateScale)
    {
        var scale = Transform.LocalScale;
        float state = withStateScale ? StateScale : 1f;
        if (state == 1f && scale.X == 1f && scale.Y == 1f) return rect;
        var own = GetRect(unscaled: true);
        if (state != 1f) rect = ScaleAbout(rect, own.Center, state, state);
        return ScaleAbout(rect, new Vector2(own.X + own.Width * Pivot.X, own.Y + own.Height * Pivot.Y), scale.X, scale.Y);
    }

    static Rect ScaleAbout(Rect rect, Vector2 about, float sx, float sy) =>
        new(about.X + (rect.X - about.X) * sx, about.Y + (rect.Y - about.Y) * sy, rect.Width * sx, rect.Height * sy);

    static (Vector2 Min, Vector2 Max, Vector2 Pivot) Preset(UiAnchor preset) => preset switch
    {
        UiAnchor.TopLeft => (new(0f, 0f), new(0f, 0f), new(0f, 0f)),
        UiAnchor.Top => (new(0.5f, 0f), new(0.5f, 0f), new(0.5f, 0f)),
        UiAnchor.TopRight => (new(1f, 0f), new(1f, 0f), new(1f, 0f)),
        UiAnchor.Left => (new(0f, 0.5f), new(0f, 0.5f), new(0f, 0.5f)),
        UiAnchor.Right => (new(1f, 0.5f), new(1f, 0.5f), new(1f, 0.5f)),
        UiAnchor.BottomLeft => (new(0f, 1f), new(0f, 1f), new(0f, 1f)),
        UiAnchor.Bottom => (new(0.5f, 1f), new(0.5f, 1f), new(0.5f, 1f)),
        UiAnchor.BottomRight => (new(1f, 1f), new(1f, 1f), new(1f, 1f)),
        UiAnchor.Stretch => (new(0f, 0f), new(1f, 1f), new(0.5f, 0.5f)),
        UiAnchor.StretchTop => (new(0f, 0f), new(1f, 0f), new(0.5f, 0f)),
        UiAnchor.StretchBottom => (new(0f, 1f), new(1f, 1f), new(0.5f, 1f)),
        UiAnchor.StretchLeft => (new(0f, 0f), new(0f, 1f), new(0f, 0.5f)),
        UiAnchor.StretchRight => (new(1f, 0f), new(1f, 1f), new(1f, 0.5f)),
        _ => (new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f)),
    };
}
