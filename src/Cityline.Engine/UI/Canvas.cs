using System.Numerics;
using Cityline.Engine.Platform;
using Cityline.Engine.Scene;

namespace Cityline.Engine.UI;

/// <summary>The root of a UI tree: lays its children out in reference units and scales them to the window.</summary>
/// <remarks>
/// Canvas units have their origin at the window's top left and Y pointing down. The canvas area always covers
/// the whole window, so children anchored to corners and edges sit at the window's real corners at any aspect
/// ratio; only the unit size changes. Canvases draw in ascending <see cref="SortOrder"/>, equal orders in the
/// order they were enabled. A canvas is a root object; a canvas below another canvas is not supported.
/// </remarks>
public sealed class Canvas : Behaviour
{
    static readonly List<Canvas> _enabled = new();

    public float ReferenceWidth = 1920f;
    public float ReferenceHeight = 1080f;
    public CanvasScaleMode ScaleMode = CanvasScaleMode.Min;

    /// <summary>0 follows the width ratio, 1 the height ratio; only for <see cref="CanvasScaleMode.MatchWidthOrHeight"/>.</summary>
    public float MatchWidthOrHeight = 0.5f;

    /// <summary>Higher orders draw later (on top) and are hit first.</summary>
    public int SortOrder;

    /// <summary>Canvas units along the window's bottom edge that an overlay (an advert banner) holds: other canvases lay their children out above them.</summary>
    /// <remarks>
    /// Units of a canvas at the reference layout that keeps its size whatever <see cref="UserScale"/> says, as the overlay's own does;
    /// a canvas that follows the user scale converts them to its own. Read every time a rect is placed, so a change moves
    /// bottom-anchored controls at once.
    /// </remarks>
    public static float ReservedBottom
    {
        get => _reservedBottom;
        set => _reservedBottom = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }

    static float _reservedBottom;

    /// <summary>Smallest and largest <see cref="UserScale"/>.</summary>
    public const float MinUserScale = 0.8f, MaxUserScale = 1.5f;

    /// <summary>The player's interface size, 1 at the reference layout: every scaling canvas multiplies its scale by it.</summary>
    /// <remarks>
    /// Clamped to <see cref="MinUserScale"/>..<see cref="MaxUserScale"/>; a canvas never grows past its <see cref="MinimumArea"/>,
    /// the least room its screens' layouts fit, so on a 16:9 window every scale in the range applies in full.
    /// </remarks>
    public static float UserScale
    {
        get => _userScale;
        set => _userScale = float.IsFinite(value) ? Math.Clamp(value, MinUserScale, MaxUserScale) : 1f;
    }

    static float _userScale = 1f;

    /// <summary>False for a canvas that keeps its size whatever <see cref="UserScale"/> says (an advert's view, which the game does not own).</summary>
    public bool FollowsUserScale = true;

    /// <summary>Canvas units a larger <see cref="UserScale"/> leaves at least, so that the layout still fits the window.</summary>
    /// <remarks>The reference size at the largest user scale: the game's screens are laid out to fit it.</remarks>
    public Vector2 MinimumArea = new(1280f, 720f);

    /// <summary>True for the canvas of the overlay that holds <see cref="ReservedBottom"/>: it lays out over the whole window.</summary>
    public bool IgnoresReserved;

    /// <summary>Enabled canvases in the order they were enabled.</summary>
    internal static IReadOnlyList<Canvas> AllEnabled => _enabled;

    /// <summary>The part of <see cref="UserScale"/> this canvas takes at the window's current size: less where its layout has no room for more.</summary>
    public float AppliedUserScale
    {
        get
        {
            float user = _userScale;
            _userScale = 1f;
            float plain = Scale;
            _userScale = user;
            return plain > 0f ? Scale / plain : 1f;
        }
    }

    /// <summary>Window pixels per canvas unit at the window's current size.</summary>
    public float Scale => ScaleFor(Screen.Width, Screen.Height);

    /// <summary>The whole window in canvas units.</summary>
    public Rect Area
    {
        get
        {
            float scale = Scale;
            return new Rect(0f, 0f, Screen.Width / scale, Screen.Height / scale);
        }
    }

    /// <summary>The area children lay out in: <see cref="Area"/> without the reserved band at the bottom, unless this canvas ignores it.</summary>
    public Rect LayoutArea
    {
        get
        {
            var area = Area;
            if (IgnoresReserved || _reservedBottom <= 0f) return area;
            float reserved = FollowsUserScale ? _reservedBottom / AppliedUserScale : _reservedBottom;
            return new Rect(area.X, area.Y, area.Width, Math.Max(0f, area.Height - reserved));
        }
    }

    /// <summary>The canvas's own rect transform, added when missing.</summary>
    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    protected override void OnEnable()
    {
        if (!_enabled.Contains(this)) _enabled.Add(this);
        UiSystem.Ensure();
    }

    protected override void OnDisable() => _enabled.Remove(this);

    /// <summary>Window pixels per canvas unit for a window of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public float ScaleFor(int width, int height)
    {
        if (width <= 0 || height <= 0 || ReferenceWidth <= 0f || ReferenceHeight <= 0f) return 1f;
        float wr = width / ReferenceWidth, hr = height / ReferenceHeight;
        float scale = ScaleMode switch
        {
            CanvasScaleMode.ConstantPixelSize => 1f,
            CanvasScaleMode.MatchWidthOrHeight => MathF.Exp(float.Lerp(MathF.Log(wr), MathF.Log(hr), Math.Clamp(MatchWidthOrHeight, 0f, 1f))),
            _ => MathF.Min(wr, hr),
        };
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize || !FollowsUserScale || _userScale == 1f) return scale;
        float scaled = scale * _userScale;
        if (_userScale < 1f) return scaled;
        float largest = MathF.Min(MinimumArea.X > 0f ? width / MinimumArea.X : float.MaxValue, MinimumArea.Y > 0f ? height / MinimumArea.Y : float.MaxValue);
        return MathF.Max(scale, MathF.Min(scaled, largest));
    }

    /// <summary>A window pixel position (as the mouse reports it) in canvas units.</summary>
    public Vector2 ScreenToCanvas(Vector2 screenPoint) => screenPoint / Scale;

    /// <summary>A canvas position in window pixels.</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint) => canvasPoint * Scale;
}
