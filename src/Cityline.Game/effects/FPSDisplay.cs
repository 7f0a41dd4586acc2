using System.Collections;
using System.Globalization;
using Cityline.Engine.Input;
using Cityline.Engine.UI;

namespace Cityline.Game.Effects;

/// <summary>
/// Shows the measured frame rate in a small draggable window, refreshed twice a second and coloured by how healthy it is; F3 shows and
/// hides it.
/// </summary>
/// <remarks>
/// The window is built on the first draw on a canvas of its own, above the game's screens. Frames whose scaled
/// time is 0 (a paused game) add nothing to the measurement, and an interval without frames keeps the last rate,
/// so nothing is ever divided by zero; the interval itself runs on scaled time, so a paused game freezes the display.
/// </remarks>
public sealed class FPSDisplay : Behaviour
{
    public const Key ToggleKey = Key.F3;
    public const int MaxDecimals = 10;
    public static readonly UiColor Healthy = new(0, 255, 0, 255);
    public static readonly UiColor Low = new(255, 0, 0, 255);
    public static readonly UiColor Critical = new(255, 235, 4, 255);

    static readonly string[] _formats = { "f0", "f1", "f2", "f3", "f4", "f5", "f6", "f7", "f8", "f9", "f10" };

    public Rect startRect = new(10f, 10f, 220f, 90f);
    public bool updateColor = true;
    public bool allowDrag = true;
    public float frequency = 0.5f;
    public int nbDecimal = 1;
    public float accum;
    public int frames;
    public UiColor color = UiColor.White;
    public string sFPS = "";
    public TextStyle? style;
    public float fps;

    /// <summary>True while the window is on screen; <see cref="ToggleKey"/> flips it.</summary>
    public bool Visible = true;

    /// <summary>The window drawn, once built on the first draw.</summary>
    public DebugWindow? Window { get; private set; }

    Canvas? _canvas;
    List<Draggable> _drags = new();
    Rect _placed;
    WaitForSeconds? _interval;

    protected override void Start() => StartCoroutine(FPS());

    protected override void Update()
    {
        if (Input.GetKeyDown(ToggleKey)) Visible = !Visible;
        float scaledFrame = GameTime.DeltaTime;
        if (scaledFrame <= 0f) return;   // a frame of a paused game has no rate of its own
        accum += GameTime.TimeScale / scaledFrame;
        frames++;
    }

    protected override void LateUpdate()
    {
        if (style is null) Build();
        _canvas!.GameObject.SetActive(Visible);
        if (!Visible) return;
        var window = Window!;
        window.LabelText!.Color = updateColor ? color : UiColor.White;
        var rect = window.GetComponent<RectTransform>()!;
        if (startRect != _placed) rect.Anchor(UiAnchor.TopLeft, startRect.Position, startRect.Size);
        else startRect = rect.LayoutRect;   // the player's drag of the last frame
        _placed = startRect;
        DoMyWindow(0);
    }

    protected override void OnDestroy()
    {
        if (_canvas is { IsDestroyed: false }) Destroy(_canvas.GameObject);
    }

    public float GetFps() => fps;

    public IEnumerator FPS()
    {
        while (true)
        {
            if (frames > 0) fps = accum / frames;
            sFPS = fps.ToString(_formats[Math.Clamp(nbDecimal, 0, MaxDecimals)], CultureInfo.InvariantCulture);
            color = RateColor(fps);
            accum = 0f;
            frames = 0;
            if (_interval?.Seconds != frequency) _interval = Wait.Seconds(frequency);   // kept while the interval stays the same
            yield return _interval;
        }
    }

    /// <summary>Fills the window: the rate over its whole area, and the whole window as the drag area when dragging is allowed.</summary>
    public void DoMyWindow(int windowID)
    {
        var label = Window!.LabelText!;
        if (!ReferenceEquals(label.Value, sFPS)) label.Value = sFPS;
        foreach (var drag in _drags) drag.Enabled = allowDrag;
    }

    /// <summary>Green from 30 frames a second, red above 10, yellow at 10 and below.</summary>
    public static UiColor RateColor(float rate) => rate >= 30f ? Healthy : rate > 10f ? Low : Critical;

    void Build()
    {
        style = new TextStyle { FontSize = 25f, Color = UiColor.White, Bold = UiTheme.Body.Bold, Effect = UiTheme.Body.Effect };
        _canvas = UiBuild.Canvas("FPS Canvas", sortOrder: 1000);
        var window = UiBuild.DebugWindow(_canvas, "", new UiPlace(UiAnchor.TopLeft, startRect.Position, startRect.Size));
        var label = window.LabelText!;
        label.RectTransform.Stretch();
        style.ApplyTo(label);
        label.Alignment = TextAnchor.MiddleCenter;
        window.GameObject.AddComponent<Draggable>().Target = window.GetComponent<RectTransform>();
        _drags = window.GetComponentsInChildren<Draggable>();   // the body and the title bar
        Window = window;
        _placed = startRect;
    }
}
