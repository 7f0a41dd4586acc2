/*
 * Lays out sample widgets on two canvases so that the look of the UI kit can be checked in one
 * scene. Plan's steps must keep their order: BuildCanvases fills the two canvas fields that
 * BuildHud and BuildPanel draw on. The figures shown are fixed samples, not game state. Most
 * buttons and some settings call Report, which writes to the status line at the foot of the panel.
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
    /// GetValues returns the members sorted by value, and the range drops the first; the rest fill
    /// the icon strip.
    /// </summary>
    static readonly UiIcon[] _icons = Enum.GetValues<UiIcon>()[1..];

    /// <summary>
    /// These fields stay null until the steps have run; the null-forgiving marks only silence the
    /// compiler.
    /// </summary>
    Canvas _hud = null!;
    Canvas _menu = null!;
    Text _status = null!;

    public override string Name => SceneName;

    public override IReadOnlyList<SceneStep> Plan(Scene scene) => new[]
    {
        new SceneStep("canvases", BuildCanvases),
        new SceneStep("hud", BuildHud),
        new SceneStep("panel", BuildPanel),
    };

    void BuildCanvases()
    {
        _hud = UiBuild.Canvas("HUD Canvas");
        // The explicit sort order is there to draw the settings panel over the HUD.
        _menu = UiBuild.Canvas("Menu Canvas", sortOrder: 10);
    }

    void BuildHud()
    {
        var level = UiBuild.Panel(_hud, UiPlace.TopLeft(32f, 32f, 380f, 88f), UiTheme.Card);
        UiBuild.Icon(level, UiIcon.Star, UiTheme.Yellow, UiPlace.Left(22f, 0f, 52f));
        UiBuild.Label(level, "Career · Level 3", UiPlace.Stretch(36f, 0f, -96f, 0f), UiTheme.Hud, TextAnchor.MiddleLeft).FontSize = 34f;

        var timer = UiBuild.Panel(_hud, UiPlace.Top(0f, 32f, 240f, 88f), UiTheme.Card);
        UiBuild.Label(timer, "02:45", UiPlace.Fill, UiTheme.Hud);

        // Set 160 in from the right edge to clear the pause button, which takes up 32 to 132,
        // leaving a gap of 28.
        var coins = UiBuild.Panel(_hud, UiPlace.TopRight(-160f, 32f, 280f, 88f), UiTheme.Card);
        UiBuild.Icon(coins, UiIcon.Coin, UiTheme.Yellow, UiPlace.Left(18f, 0f, 60f));
        UiBuild.Label(coins, "12 450", UiPlace.Stretch(34f, 0f, -100f, 0f), UiTheme.Hud, TextAnchor.MiddleRight);

        // The HUD is built before the status line exists. That works because the callback reads
        // the field only when pressed, by which time BuildPanel must have run.
        UiBuild.Button(_hud, "", UiIcon.Pause, UiPlace.TopRight(-32f, 32f, 100f, 100f), UiTheme.Quiet, () => Report("Pause"));
        UiBuild.Button(_hud, "", UiIcon.Music, UiPlace.Right(-32f, -70f, 100f, 100f), UiTheme.Quiet, () => Report("Radio"));
        UiBuild.Button(_hud, "", UiIcon.Moon, UiPlace.Right(-32f, 60f, 100f, 100f), UiTheme.Quiet, () => Report("Night"));

        // The ring's fill of 0.46 and the text "46" are separate values and have to be changed
        // together.
        var gauge = UiBuild.Ring(_hud, UiPlace.BottomLeft(40f, -40f, 230f), UiTheme.Teal, 0.46f);
        UiBuild.Label(gauge, "46", UiPlace.Center(0f, -10f, 200f, 80f), UiTheme.Hud).FontSize = 64f;
        UiBuild.Label(gauge, "km/h", UiPlace.Center(0f, 42f, 200f, 40f), UiTheme.Caption);
        var fuel = UiBuild.Bar(_hud, UiPlace.BottomLeft(290f, -52f, 300f, 40f), UiTheme.Green, 0.7f);
        // The label hangs on the parent of the element Bar returns, not on that element. Being 40
        // high at an offset of -46, it ends 6 above the parent's top edge.
        UiBuild.Label(fuel.Transform.Parent!, "Fuel", UiPlace.TopLeft(4f, -46f, 200f, 40f), UiTheme.Hud,
            TextAnchor.MiddleLeft).FontSize = 30f;

        // The card grows with the number of icons: n icons end at 64n + 8 in a card 64n + 32 wide,
        // which leaves 24 on the right to match the 24 on the left.
        var icons = UiBuild.Panel(_hud, UiPlace.BottomRight(-32f, -24f, _icons.Length * 64f + 32f, 76f), UiTheme.Card);
        for (int i = 0; i < _icons.Length; i++)
        {
            // Every third icon, starting with the first, is yellow, and so is the coin wherever it
            // falls.
            var color = i % 3 == 0 || _icons[i] == UiIcon.Coin ? UiTheme.Yellow : UiColor.White;
            UiBuild.Icon(icons, _icons[i], color, UiPlace.Left(24f + i * 64f, 0f, 48f));
        }

        var fps = UiBuild.DebugWindow(_hud, "Frame rate", UiPlace.TopLeft(32f, 150f, 300f, 150f));
        fps.Label = "60 fps\n16.7 ms median";
    }

    void BuildPanel()
    {
        var panel = UiBuild.Panel(_menu, UiPlace.Center(0f, 10f, 1180f, 800f));
        UiBuild.Heading(panel, "Settings");
        UiBuild.Button(panel, "", UiIcon.Back, UiPlace.TopLeft(32f, 32f, 92f, 92f), UiTheme.Quiet, () => Report("Back"));

        // The left column covers 70 to 550 of the panel's 1180 and the right one 590 to 1110, so
        // 40 lies between them; widening either eats into that gap.
        var left = UiBuild.Element("Buttons", panel, UiPlace.TopLeft(70f, 150f, 480f, 560f));
        var play = UiBuild.Button(left, "Play", UiIcon.Play, UiPlace.Top(0f, 0f, 480f, 120f), UiTheme.Primary, () => Report("Play"));
        UiBuild.Button(left, "Garage", UiIcon.Gear, UiPlace.Top(0f, 150f, 480f, 104f), UiTheme.Secondary, () => Report("Garage"));
        UiBuild.Button(left, "Quit", UiIcon.Close, UiPlace.Top(0f, 284f, 480f, 104f), UiTheme.Danger, () => Report("Quit"));
        // Shows the disabled look, so it is given no click action.
        UiBuild.Button(left, "Locked", UiIcon.Lock, UiPlace.Top(0f, 418f, 480f, 104f), UiTheme.Primary).Interactable = false;

        var right = UiBuild.Element("Settings", panel, UiPlace.TopRight(-70f, 150f, 520f, 560f));
        var music = UiBuild.Toggle(right, "Music", UiPlace.StretchTop(0f, 0f, 0f, 64f), isOn: true);
        music.OnValueChanged.AddListener(on => Report(on ? "Music on" : "Music off"));
        UiBuild.Toggle(right, "Rain", UiPlace.StretchTop(0f, 84f, 0f, 64f));

        UiBuild.Label(right, "Volume", UiPlace.StretchTop(0f, 170f, 0f, 48f), UiTheme.Body, TextAnchor.MiddleLeft);
        // Shares the row of the "Volume" caption, aligned to the opposite side. Its text must
        // match the slider's starting value, since the listener below updates it only on a change.
        var value = UiBuild.Label(right, "80", UiPlace.StretchTop(0f, 170f, 0f, 48f), UiTheme.Body, TextAnchor.MiddleRight);
        var volume = UiBuild.Slider(right, UiPlace.StretchTop(0f, 228f, -28f, 48f), 0f, 100f, 80f, wholeNumbers: true);
        // The slider is limited to whole numbers, so the cast loses nothing.
        volume.OnValueChanged.AddListener(v => value.Value = ((int)v).ToString());

        UiBuild.Label(right, "Quality", UiPlace.StretchTop(0f, 306f, 0f, 48f), UiTheme.Body, TextAnchor.MiddleLeft);
        var quality = UiBuild.Dropdown(right, _qualities, UiPlace.StretchTop(0f, 362f, 0f, 76f), value: 2);
        // The index points into the same array that filled the list; the starting value 2 is
        // "High".
        quality.OnValueChanged.AddListener(i => Report($"Quality {_qualities[i]}"));

        UiBuild.Label(right, "Unlocked", UiPlace.StretchTop(0f, 462f, 0f, 40f), UiTheme.Caption, TextAnchor.MiddleLeft);
        UiBuild.Bar(right, UiPlace.StretchTop(0f, 508f, 0f, 36f), UiTheme.Yellow, 0.35f);

        const string tip = "Drive your passengers safely. Every stop on time earns a bonus…";
        _status = UiBuild.Label(panel, tip, UiPlace.StretchBottom(0f, -24f, -140f, 64f), UiTheme.Caption);
        // Wrapping lets the long tip break over lines in a narrow label.
        _status.Wrap = true;
        // Comes last because the Play button must already exist to be selected; the gallery thus
        // opens with a selected button on view.
        UiSystem.Ensure().Select(play);
    }

    /// <summary>
    /// Replaces the tip, which does not come back. Calling it before BuildPanel has set the label
    /// would throw.
    /// </summary>
    void Report(string action) => _status.Value = $"Pressed: {action}";
}
