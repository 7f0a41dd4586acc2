using System.Numerics;
using Cityline.Engine.Scene;

namespace Cityline.Engine.UI;

/// <summary>Shrinks a panel about its pivot, never past its own size, until it lies inside its parent's rect less a margin.</summary>
/// <remarks>
/// For panels laid out for a roomy window that must still fit a small canvas (a large interface scale): the panel keeps
/// its layout and is drawn and hit smaller, instead of running over the screen's edges. The fit follows the window
/// every frame, so a resize or a new interface scale takes effect on the next one.
/// </remarks>
public sealed class UiFit : Behaviour
{
    /// <summary>Canvas units kept clear on every side of the panel.</summary>
    public float Margin;

    /// <summary>
    /// Canvas units kept clear along the left, top, right and bottom edges, on top of <see cref="Margin"/>: what other controls hold.
    /// </summary>
    public Vector4 Inset;

    /// <summary>
    /// Bands along the left, top, right and bottom edges the panel keeps out of, on top of <see cref="Margin"/>: in the units of
    /// <see cref="Canvas.ReservedBottom"/>, for an overlay's views (corner banners) that keep their size whatever the interface scale.
    /// </summary>
    public Vector4 Clearance;

    /// <summary>
    /// The overlay's views in the top corners the panel keeps clear of, in the units of <see cref="Clearance"/>: the width and height of
    /// the top left one, then of the top right one. The panel takes whichever room beside or below them lets it stay largest.
    /// </summary>
    public Vector4 Corners;

    /// <summary>The smallest scale the panel takes however small the room.</summary>
    public float MinScale = 0.4f;

    /// <summary>
    /// True to move the panel into the room as well: it keeps all the size the room has instead of shrinking about its pivot.
    /// </summary>
    public bool Slides;

    Vector2? _laidOut;
    RectTransform? _rect;

    /// <summary>Fits <paramref name="panel"/> inside its parent from now on.</summary>
    public static UiFit Within(Component panel, float margin = 0f, Vector4 clearance = default)
    {
        var fit = panel.GetComponent<UiFit>() ?? panel.GameObject.AddComponent<UiFit>();
        fit.Margin = margin;
        fit.Clearance = clearance;
        fit.Apply();
        return fit;
    }

    /// <summary>
    /// Fits <paramref name="panel"/> into its parent less <paramref name="inset"/> (left, top, right, bottom), moving it in.
    /// </summary>
    public static UiFit Into(Component panel, Vector4 inset)
    {
        var fit = Within(panel);
        fit.Inset = inset;
        fit.Slides = true;
        fit.Apply();
        return fit;
    }

    protected override void OnEnable() => Apply();

    /// <summary>Lays the panel out anew at <paramref name="anchoredPosition"/>, the place it slides from into the room.</summary>
    public void MoveTo(Vector2 anchoredPosition)
    {
        _laidOut = anchoredPosition;
        if (GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = anchoredPosition;
        Apply();
    }

    protected override void LateUpdate() => Apply();

    /// <summary>Sets the panel's scale, and with <see cref="Slides"/> its place, for the room its parent has now.</summary>
    public void Apply()
    {
        var rect = _rect ??= GetComponent<RectTransform>();
        if (rect?.ParentRect is not { } parent) return;
        var frame = Frame(parent);
        float units = rect.Canvas is { FollowsUserScale: true } canvas ? canvas.AppliedUserScale : 1f;
        if (Slides) rect.AnchoredPosition = _laidOut ??= rect.AnchoredPosition;
        var own = rect.Place(frame);
        var room = Room(frame, units);
        var best = room;
        float scale = ScaleIn(own, rect.Pivot, room);
        if (Corners != default)
        {
            scale = -1f;   // the whole room overlaps the corners: one of the rooms beside or below them replaces it
            var c = Corners / units;
            float left = frame.X + c.X, right = frame.Right - c.Z;
            Consider(Edges(left, frame.Y, right, frame.Bottom));                                   // between them
            Consider(Edges(frame.X, frame.Y + MathF.Max(c.Y, c.W), frame.Right, frame.Bottom));    // below both
            Consider(Edges(left, frame.Y + c.W, frame.Right, frame.Bottom));                       // beside the left one
            Consider(Edges(frame.X, frame.Y + c.Y, right, frame.Bottom));                          // beside the right one
        }
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (!Slides) return;
        var pivot = new Vector2(own.X + own.Width * rect.Pivot.X, own.Y + own.Height * rect.Pivot.Y);
        var drawn = new Rect(pivot.X - own.Width * rect.Pivot.X * scale, pivot.Y - own.Height * rect.Pivot.Y * scale, own.Width * scale,
            own.Height * scale);
        float dx = Shift(drawn.X, drawn.Right, best.X, best.Right), dy = Shift(drawn.Y, drawn.Bottom, best.Y, best.Bottom);
        rect.AnchoredPosition += new Vector2(dx, dy);

        void Consider(Rect candidate)
        {
            var cut = Edges(MathF.Max(candidate.X, room.X), MathF.Max(candidate.Y, room.Y), MathF.Min(candidate.Right, room.Right),
                MathF.Min(candidate.Bottom, room.Bottom));
            float candidateScale = ScaleIn(own, rect.Pivot, cut);
            if (candidateScale > scale) (best, scale) = (cut, candidateScale);
        }
    }

    float ScaleIn(Rect own, Vector2 pivot, Rect room)
    {
        if (!Slides) return ScaleToFit(own, pivot, room, MinScale);
        float scale = Math.Clamp(MathF.Min(room.Width / own.Width, room.Height / own.Height), MinScale, 1f);
        return float.IsFinite(scale) ? scale : 1f;
    }

    static Rect Edges(float left, float top, float right, float bottom) =>
        new(left, top, MathF.Max(0f, right - left), MathF.Max(0f, bottom - top));

    /// <summary>
    /// How far to move the span <paramref name="low"/>..<paramref name="high"/> into <paramref name="min"/>..<paramref name="max"/>.
    /// </summary>
    static float Shift(float low, float high, float min, float max) =>
        low < min ? min - low : high > max ? MathF.Max(min - low, max - high) : 0f;

    /// <summary>
    /// The largest scale up to 1 at which <paramref name="rect"/>, scaled about <paramref name="pivot"/>, lies in <paramref name="room"/>.
    /// </summary>
    public static float ScaleToFit(Rect rect, Vector2 pivot, Rect room, float minScale = 0.4f)
    {
        if (rect.Width <= 0f || rect.Height <= 0f) return 1f;
        float px = rect.X + rect.Width * pivot.X, py = rect.Y + rect.Height * pivot.Y;
        float s = 1f;
        s = Limit(s, px - rect.X, px - room.X);
        s = Limit(s, rect.Right - px, room.Right - px);
        s = Limit(s, py - rect.Y, py - room.Y);
        s = Limit(s, rect.Bottom - py, room.Bottom - py);
        return Math.Clamp(s, minScale, 1f);
    }

    static float Limit(float s, float reach, float room) => reach > 0.5f ? MathF.Min(s, MathF.Max(0f, room) / reach) : s;

    Rect Room(Rect frame, float units)
    {
        var clear = Clearance / units;
        var edge = clear + Inset + new Vector4(Margin);
        return new Rect(frame.X + edge.X, frame.Y + edge.Y, frame.Width - edge.X - edge.Z, frame.Height - edge.Y - edge.W);
    }

    /// <summary>The rect the panel is laid out in: its parent's, as laid out (a fitted panel's parent is not scaled itself).</summary>
    static Rect Frame(RectTransform parent) => parent.GetComponent<Canvas>() is { } canvas ? canvas.LayoutArea : parent.LayoutRect;
}
