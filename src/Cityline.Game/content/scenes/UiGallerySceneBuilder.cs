/*
 * Builds a demo of the widget kit in three steps that share private fields: one creates two
 * canvases, one fills the HUD with fixed sample values, and one fills the settings panel. Button
 * handlers, the Music toggle and the quality dropdown send a short text to Report, which shows it
 * in the panel's status label. The volume slider updates its own number instead. The canvases must
 * exist before the other two steps run, and Report works once the panel step has created its
 * label.
 */
using Cityline.Engine.UI;

namespace Cityline.Game.Content.Scenes;

/// <summary>
/// The UI gallery: every widget of the kit in the game's look, laid out as a settings panel over a driving HUD
/// anchored to the window's corners. `--scene UiGallery` opens it; screenshots of it at several window sizes
/// show whether the UI still looks like one finished product.
/// </summary>
public sealed class UiGallerySceneBuilder : SceneBuilder
{
    public const string SceneName = "UiGallery";

    static readonly string[] _qualities = ["Low", "Medium", "High", "Ultra"];
    /// <summary>
    /// The range [1..] drops the enum's first value, so an icon added to UiIcon later joins the HUD
    /// strip without a change here.
    /// </summary>
    static readonly UiIcon[] _icons = Enum.GetValues<UiIcon>()[1..];

    /// <summary>
    /// These fields stay null until their build step has run; null! merely silences the compiler
    /// and gives no protection at run time.
    /// </summary>
    Canvas _hud = null!;
    Canvas _menu = null!;
    Text _status = null!;

    public override string Name => SceneName;

    /// <summary>
    /// Order matters: BuildHud draws on _hud and BuildPanel on _menu, and both are assigned in
    /// BuildCanvases.
    /// </summary>
    public override IReadOnlyList<SceneStep> Plan(Scene scene) => new[]
    {
        new SceneStep("canvases", BuildCanvases),
        new SceneStep("hud", BuildHud),
        new SceneStep("panel", BuildPanel),
    };

    void BuildCanvases()
    {
        _hud = UiBuild.Canvas("HUD Canvas");
        _menu = UiBuild.Canvas("Menu Canvas", sortOrder: 10);
    }

    void BuildHud()
    {
        var level = UiBuild.Panel(_hud, UiAnchor.TopLeft, new Vector2(32f, 32f), new Vector2(380f, 88f), UiTheme.Card);
        UiBuild.Icon(level, UiIcon.Star, UiTheme.Yellow, UiAnchor.Left, new Vector2(22f, 0f), 52f);
        // The negative width is an inset from the stretched parent: 380 - 96 leaves 284 for the
        // text, and the shift of 36 moves it clear of the star on the left.
        UiBuild.Label(level, "Career · Level 3", UiAnchor.Stretch, new Vector2(36f, 0f), new Vector2(-96f, 0f), UiTheme.Hud, TextAnchor.MiddleLeft).FontSize = 34f;

        var timer = UiBuild.Panel(_hud, UiAnchor.Top, new Vector2(0f, 32f), new Vector2(240f, 88f), UiTheme.Card);
        UiBuild.Label(timer, "02:45", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiTheme.Hud);

        // The offset of -160 leaves room for the pause button in the same corner, which takes 32 +
        // 100 = 132 from the right edge, so a gap of 28 remains.
        var coins = UiBuild.Panel(_hud, UiAnchor.TopRight, new Vector2(-160f, 32f), new Vector2(280f, 88f), UiTheme.Card);
        UiBuild.Icon(coins, UiIcon.Coin, UiTheme.Yellow, UiAnchor.Left, new Vector2(18f, 0f), 60f);
        UiBuild.Label(coins, "12 450", UiAnchor.Stretch, new Vector2(34f, 0f), new Vector2(-100f, 0f), UiTheme.Hud, TextAnchor.MiddleRight);

        UiBuild.Button(_hud, "", UiIcon.Pause, UiTheme.Quiet, UiAnchor.TopRight, new Vector2(-32f, 32f), new Vector2(100f, 100f), () => Report("Pause"));
        UiBuild.Button(_hud, "", UiIcon.Music, UiTheme.Quiet, UiAnchor.Right, new Vector2(-32f, -70f), new Vector2(100f, 100f), () => Report("Radio"));
        UiBuild.Button(_hud, "", UiIcon.Moon, UiTheme.Quiet, UiAnchor.Right, new Vector2(-32f, 60f), new Vector2(100f, 100f), () => Report("Night"));

        // The ring's fill of 0.46 and the label "46" are separate literals, so change them
        // together or the gauge contradicts its number.
        var gauge = UiBuild.Ring(_hud, UiAnchor.BottomLeft, new Vector2(40f, -40f), 230f, UiTheme.Teal, 0.46f);
        UiBuild.Label(gauge, "46", UiAnchor.Center, new Vector2(0f, -10f), new Vector2(200f, 80f), UiTheme.Hud).FontSize = 64f;
        UiBuild.Label(gauge, "km/h", UiAnchor.Center, new Vector2(0f, 42f), new Vector2(200f, 40f), UiTheme.Caption);
        var fuel = UiBuild.Bar(_hud, UiAnchor.BottomLeft, new Vector2(290f, -52f), new Vector2(300f, 40f), UiTheme.Green, 0.7f);
        // The caption hangs on the parent of the element that Bar returns. Offsets grow downwards,
        // so -46 with a height of 40 ends 6 above that parent's top edge.
        UiBuild.Label(fuel.Transform.Parent!, "Fuel", UiAnchor.TopLeft, new Vector2(4f, -46f), new Vector2(200f, 40f), UiTheme.Hud, TextAnchor.MiddleLeft).FontSize = 30f;

        // The width follows the icon count and leaves equal margins of 24. With ten icons it is
        // 672, and the last icon spans 600 to 648. The 64 pitch here must match the one in the
        // loop.
        var icons = UiBuild.Panel(_hud, UiAnchor.BottomRight, new Vector2(-32f, -24f), new Vector2(_icons.Length * 64f + 32f, 76f), UiTheme.Card);
        for (int i = 0; i < _icons.Length; i++)
            UiBuild.Icon(icons, _icons[i], i % 3 == 0 || _icons[i] == UiIcon.Coin ? UiTheme.Yellow : UiColor.White, UiAnchor.Left, new Vector2(24f + i * 64f, 0f), 48f);

        // The text is a fixed sample, not a measurement, so the window reads the same in each
        // screenshot.
        var fps = UiBuild.DebugWindow(_hud, "Frame rate", UiAnchor.TopLeft, new Vector2(32f, 150f), new Vector2(300f, 150f));
        fps.Label = "60 fps\n16.7 ms median";
    }

    void BuildPanel()
    {
        var panel = UiBuild.Panel(_menu, UiAnchor.Center, new Vector2(0f, 10f), new Vector2(1180f, 800f));
        UiBuild.Heading(panel, "Settings");
        UiBuild.Button(panel, "", UiIcon.Back, UiTheme.Quiet, UiAnchor.TopLeft, new Vector2(32f, 32f), new Vector2(92f, 92f), () => Report("Back"));

        // The two columns share the panel's width of 1180: this one covers 70 to 550 and the right
        // one 590 to 1110, which leaves a gap of 40 and outer margins of 70.
        var left = UiBuild.Element("Buttons", panel, UiAnchor.TopLeft, new Vector2(70f, 150f), new Vector2(480f, 560f));
        var play = UiBuild.Button(left, "Play", UiIcon.Play, UiTheme.Primary, UiAnchor.Top, new Vector2(0f, 0f), new Vector2(480f, 120f), () => Report("Play"));
        UiBuild.Button(left, "Garage", UiIcon.Gear, UiTheme.Secondary, UiAnchor.Top, new Vector2(0f, 150f), new Vector2(480f, 104f), () => Report("Garage"));
        UiBuild.Button(left, "Quit", UiIcon.Close, UiTheme.Danger, UiAnchor.Top, new Vector2(0f, 284f), new Vector2(480f, 104f), () => Report("Quit"));
        // Passes no click handler and switches interaction off, to show the disabled look of a
        // primary button.
        UiBuild.Button(left, "Locked", UiIcon.Lock, UiTheme.Primary, UiAnchor.Top, new Vector2(0f, 418f), new Vector2(480f, 104f)).Interactable = false;

        var right = UiBuild.Element("Settings", panel, UiAnchor.TopRight, new Vector2(-70f, 150f), new Vector2(520f, 560f));
        UiBuild.Toggle(right, "Music", UiAnchor.StretchTop, new Vector2(0f, 0f), new Vector2(0f, 64f), isOn: true).OnValueChanged.AddListener(on => Report(on ? "Music on" : "Music off"));
        UiBuild.Toggle(right, "Rain", UiAnchor.StretchTop, new Vector2(0f, 84f), new Vector2(0f, 64f));

        UiBuild.Label(right, "Volume", UiAnchor.StretchTop, new Vector2(0f, 170f), new Vector2(0f, 48f), UiTheme.Body, TextAnchor.MiddleLeft);
        // Shares its rectangle with the "Volume" caption; the opposite alignments keep the two
        // texts apart. The "80" must match the slider's start value, because the listener that
        // rewrites it is attached after the slider is built.
        var value = UiBuild.Label(right, "80", UiAnchor.StretchTop, new Vector2(0f, 170f), new Vector2(0f, 48f), UiTheme.Body, TextAnchor.MiddleRight);
        var volume = UiBuild.Slider(right, UiAnchor.StretchTop, new Vector2(0f, 228f), new Vector2(-28f, 48f), 0f, 100f, 80f, wholeNumbers: true);
        volume.OnValueChanged.AddListener(v => value.Value = ((int)v).ToString());

        UiBuild.Label(right, "Quality", UiAnchor.StretchTop, new Vector2(0f, 306f), new Vector2(0f, 48f), UiTheme.Body, TextAnchor.MiddleLeft);
        // The start index 2 selects "High". The handler uses the reported index on the same array
        // that filled the list, so index 3 reports "Quality Ultra".
        UiBuild.Dropdown(right, _qualities, UiAnchor.StretchTop, new Vector2(0f, 362f), new Vector2(0f, 76f), value: 2).OnValueChanged.AddListener(i => Report($"Quality {_qualities[i]}"));

        UiBuild.Label(right, "Unlocked", UiAnchor.StretchTop, new Vector2(0f, 462f), new Vector2(0f, 40f), UiTheme.Caption, TextAnchor.MiddleLeft);
        UiBuild.Bar(right, UiAnchor.StretchTop, new Vector2(0f, 508f), new Vector2(0f, 36f), UiTheme.Yellow, 0.35f);

        _status = UiBuild.Label(panel, "Drive your passengers safely. Every stop on time earns a bonus…", UiAnchor.StretchBottom, new Vector2(0f, -24f), new Vector2(-140f, 64f), UiTheme.Caption);
        _status.Wrap = true;
        // Comes after the button is built, since it makes Play the selected widget when the scene
        // opens.
        UiSystem.Ensure().Select(play);
    }

    /// <summary>
    /// Replaces the status text, so the last action alone is visible. A call before BuildPanel has
    /// assigned _status would throw a NullReferenceException.
    /// </summary>
    void Report(string action) => _status.Value = $"Pressed: {action}";
}
