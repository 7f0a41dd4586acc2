/*
 * Builds the whole Controls page in code and connects it to a ControlsPageController, which Build
 * adds to the page's root and returns. Column makes the rows of binding buttons for one action
 * context, Settings the sliders and drop-downs, and ClashNotice the overlay that asks about a
 * binding already in use. The controller is created first because the widgets bind to its methods,
 * and each helper stores the widgets it makes in the controller's fields. The page is hidden only
 * once everything is in place.
 */
using Cityline.Engine.Input;
using Cityline.Engine.UI;
using Cityline.Engine.Vehicles;
using Cityline.Game.Shell;

namespace Cityline.Game.Content.Scenes;

/// <summary>
/// Builds the Controls page the settings panel opens: driving actions on the left, menu actions and the driving settings on
/// the right.
/// </summary>
public static class ControlsPageBuilder
{
    public const string OpenLabel = "Controls";
    public const string ResetLabel = "Reset to defaults";
    public const string DoneLabel = "Done";
    public const string SwapLabel = "Swap";
    public const string CancelLabel = "Cancel";

    /// <summary>The two columns of actions: a name, then a button for each binding (key, second key, gamepad).</summary>
    const float DrivingLeft = 30f;
    /// <summary>
    /// Clears the driving column, whose last button ends at 30 + 310 + 2 * 180 + 176 = 876.
    /// </summary>
    const float MenusLeft = 930f;
    const float RowTop = 200f;
    const float RowHeight = 58f;
    const float NameWidth = 300f;
    const float BindingsLeft = 310f;
    /// <summary>
    /// Distance from one binding button's left edge to the next; it must stay above BindingWidth,
    /// and now leaves a gap of 4.
    /// </summary>
    const float BindingPitch = 180f;
    const float BindingWidth = 176f;

    /// <summary>The driving settings under the menu actions: a label, then its slider or drop-down.</summary>
    const float SettingSpacing = 68f;
    const float SettingLabelWidth = 320f;
    const float SettingControlLeft = 330f;
    const float SettingControlWidth = 500f;

    /// <summary>Reset and Done along the page's bottom left, under the driving column.</summary>
    static readonly Vector2 FooterButton = new(410f, 90f);
    const float FooterBottom = -24f;
    static readonly string[] ThrottleModes = ["Hold", "Toggle"];
    static readonly string[] OnScreenModes = ["Auto", "Always", "Never"];

    /// <summary>
    /// Builds the hidden page on <paramref name="canvas"/>, over whatever was built on it before, and returns its controller.
    /// </summary>
    public static ControlsPageController Build(Canvas canvas)
    {
        var root = UiBuild.Box(canvas, UiPlace.Fill, UiColor.Black.WithAlpha(0.6f));
        root.GameObject.Name = "Controls Page";
        // The dimmed root covers the canvas and takes the pointer, so nothing beneath can be
        // clicked while the page is open.
        root.RaycastTarget = true;
        var panel = UiBuild.Panel(root, UiPlace.Center(0f, 0f, 1840f, 1040f), UiTheme.PagePanel);
        UiFit.Within(panel, 12f);   // the corner banners are down while the page is open
        var page = root.GameObject.AddComponent<ControlsPageController>();
        page.Page = root.GameObject;
        UiBuild.Heading(panel, "Controls", top: 24f);
        UiBuild.Button(panel, "", UiIcon.Back, UiPlace.TopLeft(28f, 24f, 84f, 84f), UiTheme.Quiet, page.Close);

        Column(panel, page, "Driving", DrivingLeft, ActionContext.Driving);
        Column(panel, page, "Menus", MenusLeft, ActionContext.Menu);
        // Comes to 200 + 7 * 58 + 24 = 630. The seven is fixed, while the driving rows below are
        // counted: an eighth menu action would fill 606 to 656 and run into the first setting, so
        // change it along with the action list.
        Settings(panel, page, RowTop + 7 * RowHeight + 24f);   // under the seven menu actions

        // Under the last driving row, however many driving actions there are.
        int drivingRows = ActionDefaults.All.Count(e => e.Context == ActionContext.Driving);
        // With ten driving actions, for example, the status line would start at 200 + 580 + 20 =
        // 800.
        var statusPlace = UiPlace.TopLeft(DrivingLeft, RowTop + drivingRows * RowHeight + 20f, 880f, 56f);
        page.Status = UiBuild.Label(panel, "", statusPlace, UiTheme.Caption, TextAnchor.MiddleLeft);
        var reset = UiPlace.BottomLeft(DrivingLeft, FooterBottom, FooterButton);
        // 460 is Reset's right edge, 30 + 410, plus a gap of 20; it does not follow FooterButton
        // or DrivingLeft if they change.
        var done = UiPlace.BottomLeft(460f, FooterBottom, FooterButton);
        UiBuild.Button(panel, ResetLabel, UiIcon.None, reset, UiTheme.Quiet, page.ResetToDefaults);
        UiBuild.Button(panel, DoneLabel, UiIcon.Check, done, UiTheme.Primary, page.Close);
        // Built last so that it lies over the columns, the settings and the footer.
        ClashNotice(panel, page);
        root.GameObject.SetActive(false);
        return page;
    }

    static void Column(Image panel, ControlsPageController page, string title, float left, ActionContext context)
    {
        var heading = UiBuild.Label(panel, title, UiPlace.TopLeft(left, RowTop - 84f, NameWidth, 56f), UiTheme.Hud, TextAnchor.MiddleLeft);
        heading.FontSize = 38f;
        string[] heads = ["Key", "Second key", "Gamepad"];
        for (int i = 0; i < heads.Length; i++)
            UiBuild.Label(panel, heads[i], UiPlace.TopLeft(left + BindingsLeft + i * BindingPitch, RowTop - 50f, BindingWidth, 40f),
                UiTheme.Caption);
        int row = 0;
        foreach (var entry in ActionDefaults.All)
        {
            // The row number grows only for entries of the wanted context, so skipped entries
            // leave no gaps, and rows keep the order of ActionDefaults.All.
            if (entry.Context != context) continue;
            float top = RowTop + row++ * RowHeight;
            var name = UiBuild.Label(panel, entry.Name, UiPlace.TopLeft(left, top, NameWidth, RowHeight - 8f), UiTheme.Body,
                TextAnchor.MiddleLeft);
            name.FontSize = 30f;
            // The cast makes the slot number the enum value, so BindingSlot's values 0, 1 and 2
            // must follow the order of the column heads above.
            for (int slot = 0; slot < 3; slot++)
            {
                var place = UiPlace.TopLeft(left + BindingsLeft + slot * BindingPitch, top, BindingWidth, RowHeight - 8f);
                page.Entries.Add(EntryButton(panel, page, entry.Action, (BindingSlot)slot, place));
            }
        }
    }

    static ControlsPageController.Entry EntryButton(Image panel, ControlsPageController page, InputAction action, BindingSlot slot,
        UiPlace place)
    {
        // The dash is only a first text; the entry carries the label along so that the controller
        // can change it.
        var button = UiBuild.Button(panel, "—", UiIcon.None, place, UiTheme.Quiet);
        button.GameObject.Name = $"Binding {action} {slot}";
        var label = button.GetComponentInChildren<Text>()!;
        label.FontSize = 22f;   // "D-pad right" fits the button
        var entry = new ControlsPageController.Entry(action, slot, button, label);
        // The lambda captures this call's own entry, so each button rebinds just its own action
        // and slot.
        button.OnClick.AddListener(() => page.BeginRebind(entry));
        return entry;
    }

    static void Settings(Image panel, ControlsPageController page, float top)
    {
        const float left = MenusLeft;
        page.Sensitivity = SliderRow(panel, "Steering sensitivity", left, top, DrivingSettings.MinSensitivity,
            DrivingSettings.MaxSensitivity,
            page.SetSensitivity);
        page.DeadZone = SliderRow(panel, "Gamepad dead zone", left, top + SettingSpacing, 0f, DrivingSettings.MaxDeadZone,
            page.SetDeadZone);
        page.Throttle = DropdownRow(panel, "Throttle", left, top + 2f * SettingSpacing, ThrottleModes);
        page.Throttle.OnValueChanged.AddListener(page.SetThrottleMode);
        page.OnScreen = DropdownRow(panel, "On-screen controls", left, top + 3f * SettingSpacing, OnScreenModes);
        page.OnScreen.OnValueChanged.AddListener(page.SetOnScreen);
    }

    static Slider SliderRow(Image panel, string label, float left, float top, float min, float max, Action<float> changed)
    {
        SettingLabel(panel, label, left, top);
        // Starts at the minimum, not at the player's saved value. The listener is added after the
        // slider is made, so building it does not call the handler.
        var slider = UiBuild.Slider(panel, UiPlace.TopLeft(left + SettingControlLeft, top + 6f, SettingControlWidth, 48f), min, max, min);
        // Twenty key presses cross the whole range, whatever its size: a range of 0 to 1 would
        // move by 0.05.
        slider.KeyStep = (max - min) / 20f;
        slider.OnValueChanged.AddListener(changed);
        return slider;
    }

    static Dropdown DropdownRow(Image panel, string label, float left, float top, string[] options)
    {
        SettingLabel(panel, label, left, top);
        return UiBuild.Dropdown(panel, options, UiPlace.TopLeft(left + SettingControlLeft, top, SettingControlWidth, 58f));
    }

    static void SettingLabel(Image panel, string label, float left, float top) =>
        UiBuild.Label(panel, label, UiPlace.TopLeft(left, top, SettingLabelWidth, 60f), UiTheme.Body, TextAnchor.MiddleLeft).FontSize = 30f;

    static void ClashNotice(Image panel, ControlsPageController page)
    {
        var dim = UiBuild.Box(panel, UiPlace.Fill, UiColor.Black.WithAlpha(0.5f), 24f);
        dim.GameObject.Name = "Clash Notice";
        // Blocks the page under the notice, so the player has to answer with Swap or Cancel before
        // going on.
        dim.RaycastTarget = true;
        var card = UiBuild.Panel(dim, UiPlace.Center(0f, 0f, 1000f, 340f), UiTheme.Card);
        page.ClashText = UiBuild.Label(card, "", UiPlace.Top(0f, 40f, 900f, 130f), UiTheme.Body);
        page.ClashText.Wrap = true;
        UiBuild.Button(card, SwapLabel, UiIcon.Check, UiPlace.Bottom(-220f, -36f, 380f, 100f), UiTheme.Primary, page.Swap);
        UiBuild.Button(card, CancelLabel, UiIcon.Close, UiPlace.Bottom(220f, -36f, 380f, 100f), UiTheme.Quiet, page.CancelClash);
        // The controller gets the dimming box and not the card, so the veil and the card come and
        // go together.
        page.ClashNotice = dim.GameObject;
        dim.GameObject.SetActive(false);
    }
}
