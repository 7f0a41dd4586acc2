using Cityline.Engine.UI;
using Cityline.Game.Shell;

namespace Cityline.Game.Content.Scenes;

/// <summary>Builds the settings panel: control schemes, music, sound and overall volume, graphics quality with its anti-aliasing switch, and the two ways to close it.</summary>
public static class SettingsPanelBuilder
{
    public const string SaveLabel = "Save";
    public const string CancelLabel = "Cancel";
    public const string AntiAliasingLabel = "Smooth edges";

    /// <summary>Builds the hidden panel on <paramref name="canvas"/> and returns its controller.</summary>
    /// <remarks>The panel is a modal: a dimmer over the whole window catches the clicks meant for the screen below, and slides away with it.</remarks>
    public static SettingsController Build(Canvas canvas)
    {
        var root = UiBuild.Box(canvas, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiColor.Black.WithAlpha(0.6f));
        root.GameObject.Name = "Settings Panel";
        root.RaycastTarget = true;
        var panel = UiBuild.Panel(root, UiAnchor.Center, new Vector2(0f, 10f), new Vector2(1240f, 860f));
        root.GameObject.AddComponent<OffScreenSlide>();
        var settings = root.GameObject.AddComponent<SettingsController>();
        settings.setting_pnl_ = root.GameObject;
        UiBuild.Heading(panel, "Settings");
        UiBuild.Button(panel, "", UiIcon.Back, UiTheme.Quiet, UiAnchor.TopLeft, new Vector2(32f, 32f), new Vector2(92f, 92f), settings.CloseSettings);
        var display = DisplayAccessPanelBuilder.Build(canvas);
        UiBuild.Button(panel, DisplayAccessPanelBuilder.OpenLabel, UiIcon.Gear, UiTheme.Quiet, UiAnchor.TopRight, new Vector2(-32f, 32f), new Vector2(300f, 92f), display.Open);
        UiBuild.Button(panel, ControlsPageBuilder.OpenLabel, UiIcon.None, UiTheme.Secondary, UiAnchor.TopLeft, new Vector2(144f, 32f),
            new Vector2(260f, 92f), ControlsPageBuilder.Build(canvas).Open);

        var schemes = UiBuild.Element("Control Schemes", panel, UiAnchor.StretchTop, new Vector2(0f, 150f), new Vector2(-120f, 110f));
        settings.Arrow = SchemeButton(schemes, "Arrows", -380f, settings.ArrowController);
        settings.Steering = SchemeButton(schemes, "Steering", 0f, settings.SteeringWheel);
        settings.tilt = SchemeButton(schemes, "Tilt", 380f, settings.Tilt);
        settings.CheckControls();

        settings.Music_slider_ = VolumeRow(panel, "Music", 300f, settings.Set_Music_);
        settings.Sound_slider_ = VolumeRow(panel, "Sound", 390f, settings.Set_Sound_);
        settings.Volume = VolumeRow(panel, "Volume", 480f, settings.VolumeSettings);

        UiBuild.Label(panel, "Graphics", UiAnchor.TopLeft, new Vector2(90f, 570f), new Vector2(300f, 80f), UiTheme.Body, TextAnchor.MiddleLeft);
        var names = new List<string>();
        foreach (var level in QualityLevels.All) names.Add(level.Name);
        settings.Quality = UiBuild.Dropdown(panel, names, UiAnchor.TopRight, new Vector2(-90f, 570f), new Vector2(360f, 80f), QualityLevels.CurrentIndex);
        settings.Quality.OnValueChanged.AddListener(settings._QualitySettings);
        settings.AntiAliasing = UiBuild.Toggle(panel, AntiAliasingLabel, UiAnchor.TopRight, new Vector2(-470f, 570f), new Vector2(370f, 80f), QualityLevels.AntiAliasing);
        settings.AntiAliasing.OnValueChanged.AddListener(settings._AntiAliasingSettings);

        UiBuild.Button(panel, CancelLabel, UiIcon.Close, UiTheme.Quiet, UiAnchor.Bottom, new Vector2(-280f, -44f), new Vector2(480f, 110f), settings.NoSaveSound_Close_);
        UiBuild.Button(panel, SaveLabel, UiIcon.Check, UiTheme.Primary, UiAnchor.Bottom, new Vector2(280f, -44f), new Vector2(480f, 110f), settings.SaveSound_Close_);
        root.GameObject.SetActive(false);
        return settings;
    }

    static Image SchemeButton(RectTransform row, string label, float x, Action choose)
    {
        var button = UiBuild.Button(row, label, UiIcon.None, UiTheme.Quiet, UiAnchor.Center, new Vector2(x, 0f), new Vector2(340f, 100f), choose);
        return UiBuild.Box(button, UiAnchor.StretchBottom, new Vector2(0f, -14f), new Vector2(-80f, 10f), UiColor.White, 5f);
    }

    static Slider VolumeRow(Image panel, string label, float top, Action changed)
    {
        UiBuild.Label(panel, label, UiAnchor.TopLeft, new Vector2(90f, top), new Vector2(300f, 70f), UiTheme.Body, TextAnchor.MiddleLeft);
        var slider = UiBuild.Slider(panel, UiAnchor.TopRight, new Vector2(-90f, top), new Vector2(700f, 70f), 0f, 1f, 0f);
        slider.OnValueChanged.AddListener(_ => changed());
        return slider;
    }
}
