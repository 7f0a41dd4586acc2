/*
 * Builds the Display and Access page as a dimmed overlay holding a panel, and returns the
 * DisplayAccessController that runs it. Each control is stored in a controller field and its
 * change event is bound to a controller method, so this code handles layout and wiring only.
 * Position and size of the panel, the back button and the Done button come from
 * SettingsPanelBuilder, which keeps the page aligned with the settings panel it covers.
 */
using Cityline.Engine.UI;
using Cityline.Game.Gameplay;
using Cityline.Game.Shell;

namespace Cityline.Game.Content.Scenes;

/// <summary>Builds the settings' Display and Access page: a modal over the settings panel, hidden until opened from it.</summary>
public static class DisplayAccessPanelBuilder
{
    public const string OpenLabel = "Display";
    public const string Title = "Display & Access";
    public const string DoneLabel = "Done";

    /// <summary>
    /// Serves as the margin on both sides: labels start at it, and right-aligned controls use it
    /// negated.
    /// </summary>
    const float LabelX = 90f;
    const float ControlWidth = 620f;

    public static DisplayAccessController Build(Canvas canvas)
    {
        var root = UiBuild.Box(canvas, UiPlace.Fill, UiColor.Black.WithAlpha(0.6f));
        root.GameObject.Name = "Display And Access Panel";
        // Takes the pointer over the whole canvas, so the settings panel underneath cannot be
        // clicked.
        root.RaycastTarget = true;
        var panel = UiBuild.Panel(root, SettingsPanelBuilder.PanelPlace, UiTheme.PagePanel);
        SettingsPanelBuilder.FitBetweenBanners(panel);
        var page = root.GameObject.AddComponent<DisplayAccessController>();
        UiBuild.Heading(panel, Title);
        UiBuild.Button(panel, "", UiIcon.Back, SettingsPanelBuilder.BackPlace, UiTheme.Quiet, page.Close);

        RowLabel(panel, "Display", 150f);
        page.Display = UiBuild.Dropdown(panel, [DisplayAccessController.FullscreenLabel],
            UiPlace.TopRight(-LabelX, 150f, ControlWidth, 76f));
        page.Display.OnValueChanged.AddListener(page.ChooseDisplay);
        RowLabel(panel, "Frame cap", 246f);
        page.FrameCap = UiBuild.Dropdown(panel, DisplayAccessController.FrameCapLabels(),
            UiPlace.TopRight(-LabelX, 246f, ControlWidth, 76f), 1);
        page.FrameCap.OnValueChanged.AddListener(page.ChooseFrameCap);
        page.VSync = SwitchRow(panel, "Vertical sync", 342f, page.ChooseVSync);

        RowLabel(panel, "UI scale", 432f);
        page.UiScaleValue = UiBuild.Label(panel, "100 %", UiPlace.TopLeft(270f, 432f, 310f, 70f), UiTheme.Caption, TextAnchor.MiddleRight);
        // The slider counts tenths of the scale so that it can use whole numbers: 10 means 100 %,
        // 12 means 120 %, and one key step changes it by 10 %.
        float low = Canvas.MinUserScale * 10f, high = Canvas.MaxUserScale * 10f;
        page.UiScale = UiBuild.Slider(panel, UiPlace.TopRight(-LabelX - 20f, 432f, ControlWidth - 120f, 70f), low, high, 10f,
            wholeNumbers: true);
        page.UiScale.KeyStep = 1f;
        page.UiScale.OnValueChanged.AddListener(page.ChooseUiScale);

        page.Captions = SwitchRow(panel, "Captions for sounds", 522f, page.ChooseCaptions);
        page.ReducedMotion = SwitchRow(panel, "Reduced motion", 612f, page.ChooseReducedMotion);

        var done = UiPlace.Bottom(0f, SettingsPanelBuilder.CloseButtonBottom, SettingsPanelBuilder.CloseButton);
        UiBuild.Button(panel, DoneLabel, UiIcon.Check, done, UiTheme.Primary, page.Close);
        // Hidden after the wiring is done; a search for the controller must therefore include
        // inactive objects.
        root.GameObject.SetActive(false);
        return page;
    }

    static void RowLabel(Image panel, string label, float top) =>
        UiBuild.Label(panel, label, UiPlace.TopLeft(LabelX, top, 300f, 70f), UiTheme.Body, TextAnchor.MiddleLeft);

    static Toggle SwitchRow(Image panel, string label, float top, Action<bool> changed)
    {
        // The toggle carries its own label, so it needs no RowLabel, and spans the panel's width
        // less the margin on each side.
        var toggle = UiBuild.Toggle(panel, label, UiPlace.TopLeft(LabelX, top, SettingsPanelBuilder.PanelPlace.Size.X - 2f * LabelX, 70f));
        toggle.OnValueChanged.AddListener(changed);
        return toggle;
    }
}
