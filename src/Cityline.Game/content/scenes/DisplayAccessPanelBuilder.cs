using Cityline.Engine.UI;
using Cityline.Game.Shell;
using Cityline.Game.Gameplay;

namespace Cityline.Game.Content.Scenes;

/// <summary>Builds the settings' Display and Access page: a modal over the settings panel, hidden until opened from it.</summary>
public static class DisplayAccessPanelBuilder
{
    public const string OpenLabel = "Display";
    public const string Title = "Display & Access";
    public const string DoneLabel = "Done";

    const float LabelX = 90f;
    const float ControlWidth = 620f;

    public static DisplayAccessController Build(Canvas canvas)
    {
        var root = UiBuild.Box(canvas, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiColor.Black.WithAlpha(0.6f));
        root.GameObject.Name = "Display And Access Panel";
        root.RaycastTarget = true;
        var panel = UiBuild.Panel(root, UiAnchor.Center, new Vector2(0f, 10f), new Vector2(1240f, 860f), UiTheme.PagePanel);
        var page = root.GameObject.AddComponent<DisplayAccessController>();
        UiBuild.Heading(panel, Title);
        UiBuild.Button(panel, "", UiIcon.Back, UiTheme.Quiet, UiAnchor.TopLeft, new Vector2(32f, 32f), new Vector2(92f, 92f), page.Close);

        RowLabel(panel, "Display", 150f);
        page.Display = UiBuild.Dropdown(panel, [DisplayAccessController.FullscreenLabel], UiAnchor.TopRight, new Vector2(-LabelX, 150f), new Vector2(ControlWidth, 76f));
        page.Display.OnValueChanged.AddListener(page.ChooseDisplay);
        RowLabel(panel, "Frame cap", 246f);
        page.FrameCap = UiBuild.Dropdown(panel, DisplayAccessController.FrameCapLabels(), UiAnchor.TopRight, new Vector2(-LabelX, 246f),
            new Vector2(ControlWidth, 76f), 1);
        page.FrameCap.OnValueChanged.AddListener(page.ChooseFrameCap);
        page.VSync = SwitchRow(panel, "Vertical sync", 342f, page.ChooseVSync);

        RowLabel(panel, "UI scale", 432f);
        page.UiScaleValue = UiBuild.Label(panel, "100 %", UiAnchor.TopLeft, new Vector2(270f, 432f), new Vector2(310f, 70f), UiTheme.Caption, TextAnchor.MiddleRight);
        float low = Canvas.MinUserScale * 10f, high = Canvas.MaxUserScale * 10f;
        page.UiScale = UiBuild.Slider(panel, UiAnchor.TopRight, new Vector2(-LabelX - 20f, 432f), new Vector2(ControlWidth - 120f, 70f), low, high, 10f, wholeNumbers: true);
        page.UiScale.KeyStep = 1f;
        page.UiScale.OnValueChanged.AddListener(page.ChooseUiScale);

        page.Captions = SwitchRow(panel, "Captions for sounds", 522f, page.ChooseCaptions);
        page.ReducedMotion = SwitchRow(panel, "Reduced motion", 612f, page.ChooseReducedMotion);

        UiBuild.Button(panel, DoneLabel, UiIcon.Check, UiTheme.Primary, UiAnchor.Bottom, new Vector2(0f, -44f), new Vector2(480f, 110f), page.Close);
        root.GameObject.SetActive(false);
        return page;
    }

    static void RowLabel(Image panel, string label, float top) =>
        UiBuild.Label(panel, label, UiAnchor.TopLeft, new Vector2(LabelX, top), new Vector2(300f, 70f), UiTheme.Body, TextAnchor.MiddleLeft);

    static Toggle SwitchRow(Image panel, string label, float top, Action<bool> changed)
    {
        var toggle = UiBuild.Toggle(panel, label, UiAnchor.TopLeft, new Vector2(LabelX, top), new Vector2(1240f - 2f * LabelX, 70f));
        toggle.OnValueChanged.AddListener(changed);
        return toggle;
    }
}
