using Cityline.Engine.UI;
using Cityline.Game.Shell;

namespace Cityline.Game.Content.Scenes;

/// <summary>
/// Builds the settings panel: control schemes, music, sound and overall volume, graphics quality with its anti-aliasing switch, and the two ways to close it.
/// </summary>
public static class SettingsPanelBuilder
{
    public const string SaveLabel = "Save";
    public const string CancelLabel = "Cancel";
    public const string AntiAliasingLabel = "Smooth edges";

    /// <summary>The settings card, and the Display &amp; Access page over it, with the back arrow in its top left corner.</summary>
    public static readonly UiPlace PanelPlace = UiPlace.Center(0f, 10f, 1240f, 860f);
    public static readonly UiPlace BackPlace = UiPlace.TopLeft(32f, 32f, 92f, 92f);

    /// <summary>
    /// The corner banners the panel opens with, in their own canvas's units and with their margins: a medium rectangle top left
    /// (300 × 250), a standard one top right (320 × 50). A panel over them keeps clear of both.
    /// </summary>
    public static readonly Vector4 CornerBanners = new(316f, 266f, 336f, 66f);

    /// <summary>The buttons that close a page, along its bottom edge.</summary>
    public static readonly Vector2 CloseButton = new(480f, 110f);
    public const float CloseButtonBottom = -44f;

    /// <summary>The rows of labels on the left and controls on the right, each this far in from its side.</summary>
    const float SideInset = 90f;
    const float LabelWidth = 300f;
    const float ControlWidth = 700f;
    const float QualityWidth = 360f;
    const float SwitchWidth = 370f;
    const float FirstVolumeTop = 300f;
    const float VolumeSpacing = 90f;
    const float SchemeSpacing = 380f;

    /// <summary>Builds the hidden panel on <paramref name="canvas"/> and returns its controller.</summary>
    /// <remarks>
    /// The panel is a modal: a dimmer over the whole window catches the clicks meant for the screen below, and slides away with it.
    /// </remarks>
    public static SettingsController Build(Canvas canvas)
    {
        var root = UiBuild.Box(canvas, UiPlace.Fill, UiColor.Black.WithAlpha(0.6f));
        root.GameObject.Name = "Settings Panel";
        root.RaycastTarget = true;
        var panel = UiBuild.Panel(root, PanelPlace);
        FitBetweenBanners(panel);
        root.GameObject.AddComponent<OffScreenSlide>();
        var settings = root.GameObject.AddComponent<SettingsController>();
        settings.setting_pnl_ = root.GameObject;
        UiBuild.Heading(panel, "Settings");
        UiBuild.Button(panel, "", UiIcon.Back, BackPlace, UiTheme.Quiet, settings.CloseSettings);
        var display = DisplayAccessPanelBuilder.Build(canvas);
        var displayPlace = UiPlace.TopRight(-32f, 32f, 300f, 92f);
        UiBuild.Button(panel, DisplayAccessPanelBuilder.OpenLabel, UiIcon.Gear, displayPlace, UiTheme.Quiet, display.Open);
        var controlsPlace = UiPlace.TopLeft(144f, 32f, 260f, 92f);   // beside the back arrow
        UiBuild.Button(panel, ControlsPageBuilder.OpenLabel, UiIcon.None, controlsPlace, UiTheme.Secondary,
            ControlsPageBuilder.Build(canvas).Open);

        var schemes = UiBuild.Element("Control Schemes", panel, UiPlace.StretchTop(0f, 150f, -120f, 110f));
        settings.Arrow = SchemeButton(schemes, "Arrows", -SchemeSpacing, settings.ArrowController);
        settings.Steering = SchemeButton(schemes, "Steering", 0f, settings.SteeringWheel);
        settings.tilt = SchemeButton(schemes, "Tilt", SchemeSpacing, settings.Tilt);
        settings.CheckControls();

        float top = FirstVolumeTop;
        settings.Music_slider_ = VolumeRow(panel, "Music", top, settings.Set_Music_);
        settings.Sound_slider_ = VolumeRow(panel, "Sound", top += VolumeSpacing, settings.Set_Sound_);
        settings.Volume = VolumeRow(panel, "Volume", top += VolumeSpacing, settings.VolumeSettings);

        top += VolumeSpacing;
        UiBuild.Label(panel, "Graphics", UiPlace.TopLeft(SideInset, top, LabelWidth, 80f), UiTheme.Body, TextAnchor.MiddleLeft);
        var names = new List<string>();
        foreach (var level in QualityLevels.All) names.Add(level.Name);
        // The quality choice and, to its left, the anti-aliasing switch share the row.
        settings.Quality = UiBuild.Dropdown(panel, names, UiPlace.TopRight(-SideInset, top, QualityWidth, 80f), QualityLevels.CurrentIndex);
        settings.Quality.OnValueChanged.AddListener(settings._QualitySettings);
        settings.AntiAliasing = UiBuild.Toggle(panel, AntiAliasingLabel,
            UiPlace.TopRight(-SideInset - QualityWidth - 20f, top, SwitchWidth, 80f), QualityLevels.AntiAliasing);
        settings.AntiAliasing.OnValueChanged.AddListener(settings._AntiAliasingSettings);

        var cancel = UiPlace.Bottom(-280f, CloseButtonBottom, CloseButton);
        var save = UiPlace.Bottom(280f, CloseButtonBottom, CloseButton);
        UiBuild.Button(panel, CancelLabel, UiIcon.Close, cancel, UiTheme.Quiet, settings.NoSaveSound_Close_);
        UiBuild.Button(panel, SaveLabel, UiIcon.Check, save, UiTheme.Primary, settings.SaveSound_Close_);
        root.GameObject.SetActive(false);
        return settings;
    }

    /// <summary>
    /// Shrinks <paramref name="panel"/> where a window at a large interface scale has no room for it between the corner banners.
    /// </summary>
    public static void FitBetweenBanners(Image panel) => UiFit.Within(panel).Corners = CornerBanners;

    static Image SchemeButton(RectTransform row, string label, float x, Action choose)
    {
        var button = UiBuild.Button(row, label, UiIcon.None, UiPlace.Center(x, 0f, 340f, 100f), UiTheme.Quiet, choose);
        return UiBuild.Box(button, UiPlace.StretchBottom(0f, -14f, -80f, 10f), UiColor.White, 5f);
    }

    static Slider VolumeRow(Image panel, string label, float top, Action changed)
    {
        UiBuild.Label(panel, label, UiPlace.TopLeft(SideInset, top, LabelWidth, 70f), UiTheme.Body, TextAnchor.MiddleLeft);
        var slider = UiBuild.Slider(panel, UiPlace.TopRight(-SideInset, top, ControlWidth, 70f), 0f, 1f, 0f);
        slider.OnValueChanged.AddListener(_ => changed());
        return slider;
    }
}
