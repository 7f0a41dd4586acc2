/*
 * Every test builds the Controls page on the fixture's canvas, drives it with simulated clicks,
 * keys and pad buttons, and checks the page together with the static ActionMap. Clicking an entry
 * puts the page into a waiting state, and the next input then binds, raises a clash notice or, for
 * Escape, cancels. A clash changes nothing until Swap or Cancel is chosen. The remaining tests
 * cover the reset button, the driving settings and the layout of the status line.
 */
using Cityline.Engine.Input;
using Cityline.Engine.UI;
using Cityline.Engine.Vehicles;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Shell;
using Cityline.Tests.Engine.UI;

namespace Cityline.Tests.Game.Shell;

/// <summary>The Controls page: rebinding by pressing an entry and a key, clashes, Escape, reset and the driving settings.</summary>
public sealed class ControlsPageControllerTests
{
    [Fact]
    public void PressingAnEntryThenAKey_RebindsIt_AndTheKeyDoesNothingElseMeanwhile()
    {
        using var ui = new UiFixture();
        var page = OpenPage(ui);
        ui.Click(UiFixture.Center(Entry(page, InputAction.Throttle, BindingSlot.Key).Button));
        // Focus is recorded after the click and compared at the end, because a held Tab would
        // normally move it.
        var focus = ui.Ui.Selected;
        Assert.Equal(ControlsPageController.WaitingText, Entry(page, InputAction.Throttle, BindingSlot.Key).Label.Value);
        ui.Frame(s => s.SetKey(Key.Tab, true));   // Tab is free among the driving keys; held, it would move the focus
        ui.Host.Step(3);
        ui.Frame(s => s.SetKey(Key.Tab, false));
        ui.Host.Step();

        Assert.Equal(Key.Tab, ActionMap.Get(InputAction.Throttle).Key);
        Assert.Equal("Tab", Entry(page, InputAction.Throttle, BindingSlot.Key).Label.Value);
        Assert.Null(page.Waiting);
        Assert.Same(focus, ui.Ui.Selected);
        // The map may be suspended while a key is awaited, but it must be live again afterwards or
        // driving input would stay dead.
        Assert.False(ActionMap.Suspended);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AKeyAnotherActionHolds_RaisesTheNotice_AndSwapOrCancelDoWhatTheySay(bool swap)
    {
        using var ui = new UiFixture();
        var page = OpenPage(ui);

        ui.Click(UiFixture.Center(Entry(page, InputAction.Throttle, BindingSlot.Key).Button));
        ui.Tap(Key.S);   // Brake's second key

        Assert.NotNull(page.Clash);
        Assert.True(page.ClashNotice!.ActiveSelf);
        Assert.Contains("S is already used by Brake / reverse", page.ClashText!.Value);
        Assert.Equal(Key.Up, ActionMap.Get(InputAction.Throttle).Key);   // nothing changes before the answer

        // The button is looked up under the notice only, so a label used elsewhere on the page
        // cannot be picked by mistake.
        ui.Click(UiFixture.Center(Button(page.ClashNotice, swap ? ControlsPageBuilder.SwapLabel : ControlsPageBuilder.CancelLabel)));

        Assert.False(page.ClashNotice.ActiveSelf);
        var throttle = ActionMap.Get(InputAction.Throttle);
        var brake = ActionMap.Get(InputAction.Brake);
        // Throttle starts on Up, and Brake holds S in its second slot. A swap gives S to Throttle
        // and puts Up into that same second slot; cancelling leaves both as they were.
        if (swap) Assert.Equal((Key.S, Key.Up), (throttle.Key, brake.AltKey));
        else Assert.Equal((Key.Up, Key.S), (throttle.Key, brake.AltKey));
    }

    [Fact]
    public void APadButtonAnotherActionHolds_SwapsPadControls()
    {
        using var ui = new UiFixture();
        var page = OpenPage(ui);

        ui.Click(UiFixture.Center(Entry(page, InputAction.Camera, BindingSlot.Pad).Button));
        // South belongs to Handbrake and Camera holds North, so the swap must exchange the two and
        // leave neither action without a pad control.
        ui.Pad(GamepadButton.South);
        page.Swap();

        Assert.Equal(PadControl.South, ActionMap.Get(InputAction.Camera).Pad);
        Assert.Equal(PadControl.North, ActionMap.Get(InputAction.Handbrake).Pad);
    }

    [Fact]
    public void EscapeWhileWaiting_CancelsTheWait_AndNeitherBindsNorClosesThePage()
    {
        using var ui = new UiFixture();
        var page = OpenPage(ui);
        int backs = 0;
        Action back = () => backs++;
        UiNavigation.Back += back;

        ui.Click(UiFixture.Center(Entry(page, InputAction.Pause, BindingSlot.AltKey).Button));
        ui.Tap(Key.Escape);
        ui.Host.Step(2);
        // Back is a static event, so the handler is removed before the assertions. A failing
        // assertion would otherwise leave it subscribed for later tests.
        UiNavigation.Back -= back;

        Assert.Null(page.Waiting);
        // This slot was empty before the click, so None together with the dash label shows that
        // Escape was not taken as a binding.
        Assert.Equal(Key.None, ActionMap.Get(InputAction.Pause).AltKey);
        Assert.Equal("—", Entry(page, InputAction.Pause, BindingSlot.AltKey).Label.Value);
        Assert.True(page.Page!.ActiveSelf);
        Assert.Equal(0, backs);
    }

    [Fact]
    public void ResetToDefaults_PutsEveryBindingBack_AndTheSlidersAndListsSetTheDrivingSettings()
    {
        using var ui = new UiFixture();
        var page = OpenPage(ui);
        // All three slots are changed, so the reset has to restore the whole binding and not just
        // the first key.
        ActionMap.Set(InputAction.Camera, new ActionBinding(Key.V, Key.B, PadControl.LeftStick));

        ui.Click(UiFixture.Center(Button(page.Page!, ControlsPageBuilder.ResetLabel)));
        page.Sensitivity!.Value = 1.5f;
        page.DeadZone!.Value = 0.3f;
        // The throttle and on-screen lists are set by index: 1 must come out as ThrottleToggle
        // being true, and the enum value is cast to its index.
        page.Throttle!.Value = 1;
        page.OnScreen!.Value = (int)OnScreenControlsMode.Never;
        ui.Host.Step();
        // The settings are read after a host restart, so they must have outlived it as well as
        // been applied.
        ui.Host.Restart();

        Assert.Equal(ActionDefaults.Of(InputAction.Camera).Binding, ActionMap.Get(InputAction.Camera));
        Assert.Equal("C", Entry(page, InputAction.Camera, BindingSlot.Key).Label.Value);
        Assert.Equal((1.5f, 0.3f, true, OnScreenControlsMode.Never),
            (DrivingSettings.SteeringSensitivity, DrivingSettings.PadDeadZone, DrivingSettings.ThrottleToggle, DrivingSettings.OnScreenControls));
    }

    [Fact]
    public void TheStatusLine_SitsBelowEveryBindingRow_AndAboveTheButtons()
    {
        using var ui = new UiFixture();
        var page = OpenPage(ui);
        var status = page.Status!.RectTransform.Rect;

        // Y grows downwards, so a row is clear of the status line when its bottom is no greater
        // than the line's top. The message names the offending entry.
        foreach (var entry in page.Entries)
            Assert.True(entry.Button.RectTransform.Rect.Bottom <= status.Y, $"{entry.Action} {entry.Slot} reaches under the status line");
        Assert.True(status.Bottom <= Button(page.Page!, ControlsPageBuilder.ResetLabel).RectTransform.Rect.Y);
    }

    /// <summary>
    /// The two steps after Open give the layout time to settle, since tests click at positions
    /// computed from it.
    /// </summary>
    static ControlsPageController OpenPage(UiFixture ui)
    {
        var page = ControlsPageBuilder.Build(ui.Canvas);
        page.Open();
        ui.Host.Step(2);
        return page;
    }

    /// <summary>
    /// Single throws unless exactly one entry matches, so this also checks that an action and slot
    /// pair is not shown twice.
    /// </summary>
    static ControlsPageController.Entry Entry(ControlsPageController page, InputAction action, BindingSlot slot) =>
        page.Entries.Single(e => e.Action == action && e.Slot == slot);

    /// <summary>
    /// Buttons without a text child give null here and are passed over. Two buttons with the same
    /// label under one parent would make Single throw.
    /// </summary>
    static Button Button(GameObject under, string label) =>
        under.GetComponentsInChildren<Button>().Single(b => b.GetComponentInChildren<Text>()?.Value == label);
}
