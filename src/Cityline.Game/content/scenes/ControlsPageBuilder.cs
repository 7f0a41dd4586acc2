using Cityline.Engine.Input;
using Cityline.Engine.UI;
using Cityline.Engine.Vehicles;
using Cityline.Game.Shell;

namespace Cityline.Game.Content.Scenes;

/// <summary>Builds the Controls page the settings panel opens: driving actions on the left, menu actions and the driving settings on the right.</summary>
public static class ControlsPageBuilder
{
    public const string OpenLabel = "Controls";
    public const string ResetLabel = "Reset to defaults";
    public const string DoneLabel = "Done";
    public const string SwapLabel = "Swap";
    public const string CancelLabel = "Cancel";

    const float RowTop = 200f;
    const float RowHeight = 58f;
    static readonly string[] ThrottleModes = ["Hold", "Toggle"];
    static readonly string[] OnScreenModes = ["Auto", "Always", "Never"];

    /// <summary>Builds the hidden page on <paramref name="canvas"/>, over whatever was built on it before, and returns its controller.</summary>
    public static ControlsPageController Build(Canvas canvas)
    {
        var root = UiBuild.Box(canvas, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiColor.Black.WithAlpha(0.6f));
        root.GameObject.Name = "Controls Page";
        root.RaycastTarget = true;
        var panel = UiBuild.Panel(root, UiAnchor.Center, Vector2.Zero, new Vector2(1840f, 1040f), UiTheme.PagePanel);
        var page = root.GameObject.AddComponent<ControlsPageController>();
        page.Page = root.GameObject;
        UiBuild.Heading(panel, "Controls", top: 24f);
        UiBuild.Button(panel, "", UiIcon.Back, UiTheme.Quiet, UiAnchor.TopLeft, new Vector2(28f, 24f), new Vector2(84f, 84f), page.Close);

        Column(panel, page, "Driving", 30f, ActionContext.Driving);
        Column(panel, page, "Menus", 930f, ActionContext.Menu);
        Settings(panel, page, RowTop + 7 * RowHeight + 24f);

        // Under the last driving row, however many driving actions there are.
        int drivingRows = ActionDefaults.All.Count(e => e.Context == ActionContext.Driving);
        page.Status = UiBuild.Label(panel, "", UiAnchor.TopLeft, new Vector2(30f, RowTop + drivingRows * RowHeight + 20f), new Vector2(880f, 56f), UiTheme.Caption, TextAnchor.MiddleLeft);
        UiBuild.Button(panel, ResetLabel, UiIcon.None, UiTheme.Quiet, UiAnchor.BottomLeft, new Vector2(30f, -24f), new Vector2(410f, 90f), page.ResetToDefaults);
        UiBuild.Button(panel, DoneLabel, UiIcon.Check, UiTheme.Primary, UiAnchor.BottomLeft, new Vector2(460f, -24f), new Vector2(410f, 90f), page.Close);
        ClashNotice(panel, page);
        root.GameObject.SetActive(false);
        return page;
    }

    static void Column(Image panel, ControlsPageController page, string title, float left, ActionContext context)
    {
        UiBuild.Label(panel, title, UiAnchor.TopLeft, new Vector2(left, RowTop - 84f), new Vector2(300f, 56f), UiTheme.Hud, TextAnchor.MiddleLeft).FontSize = 38f;
        string[] heads = ["Key", "Second key", "Gamepad"];
        for (int i = 0; i < heads.Length; i++)
            UiBuild.Label(panel, heads[i], UiAnchor.TopLeft, new Vector2(left + 310f + i * 180f, RowTop - 50f), new Vector2(170f, 40f), UiTheme.Caption);
        int row = 0;
        foreach (var entry in ActionDefaults.All)
        {
            if (entry.Context != context) continue;
            float top = RowTop + row++ * RowHeight;
            UiBuild.Label(panel, entry.Name, UiAnchor.TopLeft, new Vector2(left, top), new Vector2(300f, RowHeight - 8f), UiTheme.Body, TextAnchor.MiddleLeft).FontSize = 30f;
            for (int slot = 0; slot < 3; slot++)
                page.Entries.Add(EntryButton(panel, page, entry.Action, (BindingSlot)slot, new Vector2(left + 310f + slot * 180f, top)));
        }
    }

    static ControlsPageController.Entry EntryButton(Image panel, ControlsPageController page, InputAction action, BindingSlot slot, Vector2 at)
    {
        var button = UiBuild.Button(panel, "—", UiIcon.None, UiTheme.Quiet, UiAnchor.TopLeft, at, new Vector2(170f, RowHeight - 8f));
        button.GameObject.Name = $"Binding {action} {slot}";
        var label = button.GetComponentInChildren<Text>()!;
        label.FontSize = 26f;
        var entry = new ControlsPageController.Entry(action, slot, button, label);
        button.OnClick.AddListener(() => page.BeginRebind(entry));
        return entry;
    }

    static void Settings(Image panel, ControlsPageController page, float top)
    {
        const float left = 930f;
        page.Sensitivity = SliderRow(panel, "Steering sensitivity", left, top, DrivingSettings.MinSensitivity, DrivingSettings.MaxSensitivity, page.SetSensitivity);
        page.DeadZone = SliderRow(panel, "Gamepad dead zone", left, top + 68f, 0f, DrivingSettings.MaxDeadZone, page.SetDeadZone);
        page.Throttle = DropdownRow(panel, "Throttle", left, top + 136f, ThrottleModes);
        page.Throttle.OnValueChanged.AddListener(page.SetThrottleMode);
        page.OnScreen = DropdownRow(panel, "On-screen controls", left, top + 204f, OnScreenModes);
        page.OnScreen.OnValueChanged.AddListener(page.SetOnScreen);
    }

    static Slider SliderRow(Image panel, string label, float left, float top, float min, float max, Action<float> changed)
    {
        UiBuild.Label(panel, label, UiAnchor.TopLeft, new Vector2(left, top), new Vector2(320f, 60f), UiTheme.Body, TextAnchor.MiddleLeft).FontSize = 30f;
        var slider = UiBuild.Slider(panel, UiAnchor.TopLeft, new Vector2(left + 330f, top + 6f), new Vector2(500f, 48f), min, max, min);
        slider.KeyStep = (max - min) / 20f;
        slider.OnValueChanged.AddListener(changed);
        return slider;
    }

    static Dropdown DropdownRow(Image panel, string label, float left, float top, string[] options)
    {
        UiBuild.Label(panel, label, UiAnchor.TopLeft, new Vector2(left, top), new Vector2(320f, 60f), UiTheme.Body, TextAnchor.MiddleLeft).FontSize = 30f;
        return UiBuild.Dropdown(panel, options, UiAnchor.TopLeft, new Vector2(left + 330f, top), new Vector2(500f, 58f));
    }

    static void ClashNotice(Image panel, ControlsPageController page)
    {
        var dim = UiBuild.Box(panel, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiColor.Black.WithAlpha(0.5f), 24f);
        dim.GameObject.Name = "Clash Notice";
        dim.RaycastTarget = true;
        var card = UiBuild.Panel(dim, UiAnchor.Center, Vector2.Zero, new Vector2(1000f, 340f), UiTheme.Card);
        page.ClashText = UiBuild.Label(card, "", UiAnchor.Top, new Vector2(0f, 40f), new Vector2(900f, 130f), UiTheme.Body);
        page.ClashText.Wrap = true;
        UiBuild.Button(card, SwapLabel, UiIcon.Check, UiTheme.Primary, UiAnchor.Bottom, new Vector2(-220f, -36f), new Vector2(380f, 100f), page.Swap);
        UiBuild.Button(card, CancelLabel, UiIcon.Close, UiTheme.Quiet, UiAnchor.Bottom, new Vector2(220f, -36f), new Vector2(380f, 100f), page.CancelClash);
        page.ClashNotice = dim.GameObject;
        dim.GameObject.SetActive(false);
    }
}
