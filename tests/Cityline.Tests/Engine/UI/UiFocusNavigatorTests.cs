/*
 * Feeds keyboard and gamepad input to the interface and checks which widget ends up focused or
 * pressed. The tests lay out buttons on a `UiFixture`, step the host once, then send input frame
 * by frame with `Tap`, `Pad` or `Frame` and read `Selected` or what a listener recorded. Tab goes
 * by hierarchy, which here is the order of creation, while directions go by position, so both the
 * order and the coordinates of the buttons carry meaning.
 */
using Cityline.Engine.Input;
using Cityline.Engine.UI;

namespace Cityline.Tests.Engine.UI;

public sealed class UiFocusNavigatorTests
{
    /// <summary>
    /// Five taps give five readings: A, B, C, a wrap to A, and Shift+Tab back over the start to C.
    /// Hidden and Locked sit between A and B, so stopping on either would shift the list.
    /// </summary>
    [Fact]
    public void Tab_FollowsHierarchyOrder_SkippingHiddenAndNonInteractable_AndWraps()
    {
        using var ui = new UiFixture();
        var a = ui.Button("A", 0f, 0f);
        var hidden = ui.Button("Hidden", 0f, 200f);
        var locked = ui.Button("Locked", 0f, 400f);
        var b = ui.Button("B", 0f, 600f);
        var c = ui.Button("C", 800f, 0f);       // last in hierarchy although top right
        hidden.GameObject.SetActive(false);
        locked.Interactable = false;
        ui.Host.Step();

        var order = new List<Selectable?>();
        for (int i = 0; i < 4; i++)
        {
            ui.Tap(Key.Tab);
            order.Add(ui.Ui.Selected);
        }
        ui.Tap(Key.Tab, shift: true);
        order.Add(ui.Ui.Selected);

        Assert.Equal(new Selectable?[] { a, b, c, a, c }, order);
        Assert.Equal(SelectionState.Selected, c.State);
    }

    /// <summary>
    /// The main action is created second, so the first Enter can reach it only through `IsDefault`,
    /// while Tab still lands on Pause. Three Enters give two entries, since the last finds no focus
    /// and a hidden default.
    /// </summary>
    [Fact]
    public void Enter_WithNothingFocused_PressesThePanelsMainAction_AndWithAFocusPressesTheFocusedOne()
    {
        using var ui = new UiFixture();
        var pause = ui.Button("Pause", 1700f, 40f);
        var ready = ui.Button("Ready", 800f, 600f);
        ready.IsDefault = true;
        var pressed = new List<string>();
        pause.OnClick.AddListener(() => pressed.Add("Pause"));
        ready.OnClick.AddListener(() => pressed.Add("Ready"));
        ui.Host.Step();

        ui.Tap(Key.Enter);
        ui.Tap(Key.Tab);                          // the focus on the first: Enter is its own
        ui.Tap(Key.Enter);
        ready.GameObject.SetActive(false);        // a hidden main action is pressed no more
        ui.Ui.Select(null);
        ui.Tap(Key.Enter);

        Assert.Equal(["Ready", "Pause"], pressed);
    }

    [Fact]
    public void Gamepad_MovesFocusSpatially_AndPressesWithSouth()
    {
        using var ui = new UiFixture();
        // Rows and columns are 10 to 20 units out of line, so neighbours cannot be found by equal
        // coordinates. BL at x 90 is the leftmost, which is why the last DpadLeft finds nothing.
        var topLeft = ui.Button("TL", 100f, 100f);
        var topRight = ui.Button("TR", 600f, 120f);
        var bottomLeft = ui.Button("BL", 90f, 500f);
        var bottomRight = ui.Button("BR", 610f, 480f);
        var far = ui.Button("Far", 1400f, 900f);
        int pressed = 0;
        bottomLeft.OnClick.AddListener(() => pressed++);
        ui.Host.Step();

        ui.Pad(GamepadButton.DpadRight);          // nothing focused yet: the first one takes focus
        Assert.Same(topLeft, ui.Ui.Selected);
        ui.Pad(GamepadButton.DpadRight);
        Assert.Same(topRight, ui.Ui.Selected);
        ui.Pad(GamepadButton.DpadDown);
        Assert.Same(bottomRight, ui.Ui.Selected);
        // The stick has to come back to rest in a frame of its own, or the direction would still
        // be held during the presses that follow.
        ui.Frame(s => s.SetAxis(GamepadAxis.LeftX, -0.9f));
        ui.Frame(s => s.SetAxis(GamepadAxis.LeftX, 0f));
        Assert.Same(bottomLeft, ui.Ui.Selected);
        ui.Pad(GamepadButton.DpadLeft);           // nothing further left: focus stays
        Assert.Same(bottomLeft, ui.Ui.Selected);

        ui.Pad(GamepadButton.South);
        Assert.Equal(1, pressed);
        Assert.NotSame(far, ui.Ui.Selected);
    }

    [Fact]
    public void DrivingKeysReserved_ArrowsSpaceAndThePadNeitherMoveNorPress_WhileTabAndEnterStillDo()
    {
        using var ui = new UiFixture();
        var pause = ui.Button("Pause", 1700f, 40f);
        var start = ui.Button("Start Engine", 800f, 600f);
        int presses = 0;
        pause.OnClick.AddListener(() => presses++);
        ui.Host.Step();
        ui.Ui.DrivingKeysReserved = true;

        // Up is held for a full second, past the 0.4 s after which a held direction repeats, so
        // neither a first move nor a repeat may slip through.
        ui.Frame(s => s.SetKey(Key.Up, true));
        ui.Host.RunFor(1f);
        ui.Frame(s => s.SetKey(Key.Up, false));
        ui.Pad(GamepadButton.DpadUp);
        Assert.Null(ui.Ui.Selected);

        // With Pause focused, Space and South have something to press, so zero presses shows that
        // they are held back and not just without a target.
        ui.Tap(Key.Tab);
        Assert.Same(pause, ui.Ui.Selected);
        ui.Tap(Key.Space);
        ui.Pad(GamepadButton.South);
        Assert.Equal(0, presses);
        ui.Tap(Key.Enter);
        Assert.Equal(1, presses);

        ui.Ui.DrivingKeysReserved = false;
        ui.Pad(GamepadButton.DpadDown);
        Assert.Same(start, ui.Ui.Selected);
    }

    [Fact]
    public void HeldDirection_RepeatsAfterADelay()
    {
        using var ui = new UiFixture();
        var row = new List<Button>();
        for (int i = 0; i < 6; i++) row.Add(ui.Button($"B{i}", 100f + i * 250f, 400f));
        ui.Host.Step();
        ui.Ui.Select(row[0]);

        ui.Frame(s => s.SetKey(Key.Right, true));
        // Four moves from index 0 end at 4. The next repeat would come at 0.76 s, and the sixth
        // button is there to show one move too many.
        ui.Host.RunFor(0.7f);                     // moves at once, then at 0.4 s, 0.52 s and 0.64 s
        ui.Frame(s => s.SetKey(Key.Right, false));

        Assert.Same(row[4], ui.Ui.Selected);
    }

    [Fact]
    public void Navigation_StaysOnTheTopMostCanvas_AndBackIsRaisedByEscapeAndEast()
    {
        using var ui = new UiFixture();
        ui.Button("Under", 100f, 100f);
        var dialog = UiBuild.Canvas("Dialog", sortOrder: 3);
        var yes = ui.Button("Yes", 700f, 500f, parent: dialog);
        var no = ui.Button("No", 1000f, 500f, parent: dialog);
        int backs = 0;
        Action back = () => backs++;
        // `Back` is static and outlives the fixture, so the delegate is kept for removal in
        // `finally`; a leftover handler would go on counting in other tests.
        UiNavigation.Back += back;
        try
        {
            ui.Host.Step();
            var seen = new List<Selectable?>();
            for (int i = 0; i < 3; i++)
            {
                ui.Tap(Key.Tab);
                seen.Add(ui.Ui.Selected);
            }
            ui.Tap(Key.Escape);
            ui.Ui.NavigationEnabled = false;     // driving: the keys steer, but back still pauses
            ui.Tap(Key.Tab);
            ui.Pad(GamepadButton.East);

            // Under never appears although it was created first, and the Tab sent with navigation
            // off leaves Yes selected.
            Assert.Equal(new Selectable?[] { yes, no, yes }, seen);
            Assert.Same(yes, ui.Ui.Selected);
            Assert.Equal(2, backs);
        }
        finally { UiNavigation.Back -= back; }
    }

    [Fact]
    public void Enter_PressesTheFocusedButtonOnce_AndTogglesFlipWithSpace()
    {
        using var ui = new UiFixture();
        var button = ui.Button("Go", 100f, 100f);
        var toggle = UiBuild.Toggle(ui.Canvas, "Music", UiPlace.TopLeft(100f, 400f, 500f, 64f));
        int clicks = 0;
        var states = new List<bool>();
        button.OnClick.AddListener(() => clicks++);
        toggle.OnValueChanged.AddListener(states.Add);
        ui.Host.Step();

        ui.Ui.Select(button);
        ui.Frame(s => s.SetKey(Key.Enter, true));
        ui.Host.Step(5);                          // holding Enter is one press
        ui.Frame(s => s.SetKey(Key.Enter, false));
        ui.Ui.Select(toggle);
        ui.Tap(Key.Space);
        // Puts the toggle back to off without an event, so the click turns it on and records a
        // second true; otherwise the click would record false.
        toggle.SetIsOnWithoutNotify(false);
        ui.Click(UiFixture.Center(toggle));

        Assert.Equal(1, clicks);
        Assert.Equal(new[] { true, true }, states);
        Assert.True(toggle.Checkmark!.Enabled);
    }
}
