/*
 * A dropdown is driven from code, by pointer and by gamepad, to check which choices it reports and
 * when its list closes. The fixture supplies the canvas and the input, and each input helper is
 * followed at once by a look at the dropdown's state.
 */
using Cityline.Engine.Input;
using Cityline.Engine.UI;

namespace Cityline.Tests.Engine.UI;

public sealed class DropdownTests
{
    static readonly string[] _options = ["Low", "Medium", "High"];

    [Fact]
    public void Dropdown_Value_NotifiesWhenCodeChangesIt_AndShowsTheCaption()
    {
        using var ui = new UiFixture();
        var dropdown = UiBuild.Dropdown(ui.Canvas, _options, UiPlace.Center(0f, 0f, 400f, 70f));
        var seen = new List<int>();
        dropdown.OnValueChanged.AddListener(seen.Add);

        dropdown.Value = 2;
        dropdown.Value = 2;
        dropdown.Value = 9;           // clamped to the last option, already chosen
        dropdown.SetValueWithoutNotify(1);
        // Clamped to 0. The silent change just above left the value at 1, so this is a real change
        // and is reported, giving 2 and then 0 in the list.
        dropdown.Value = -1;

        Assert.Equal(new[] { 2, 0 }, seen);
        Assert.Equal("Low", dropdown.CaptionText!.Value);
    }

    [Fact]
    public void Dropdown_OpenList_ChoosesWithAClickAndClosesOnAClickElsewhere()
    {
        using var ui = new UiFixture();
        var dropdown = UiBuild.Dropdown(ui.Canvas, _options, UiPlace.TopLeft(100f, 100f, 400f, 70f));
        var behind = ui.Button("Behind", 100f, 240f, 400f, 70f);   // lies under the open list's second option
        int behindClicks = 0;
        behind.OnClick.AddListener(() => behindClicks++);
        var seen = new List<int>();
        dropdown.OnValueChanged.AddListener(seen.Add);
        ui.Host.Step();

        ui.Click(UiFixture.Center(dropdown));
        Assert.True(dropdown.IsOpen);
        // The second option covers the button behind it, so this click must choose Medium and
        // close the list without reaching the button.
        ui.Click(dropdown.GetItemRect(1).Center);
        Assert.False(dropdown.IsOpen);
        ui.Click(UiFixture.Center(dropdown));
        // This point is outside both the dropdown and its list, so the click closes the list and
        // reports no new value.
        ui.Click(new Vector2(1500f, 900f));

        Assert.False(dropdown.IsOpen);
        Assert.Equal(new[] { 1 }, seen);
        Assert.Equal(0, behindClicks);
        Assert.Equal("Medium", dropdown.CaptionText!.Value);
    }

    [Fact]
    public void Dropdown_Gamepad_OpensMovesChoosesAndBackClosesWithoutLeavingTheScreen()
    {
        using var ui = new UiFixture();
        var dropdown = UiBuild.Dropdown(ui.Canvas, _options, UiPlace.Center(0f, 0f, 400f, 70f));
        int backs = 0;
        // Back is a static event. The handler is kept in a variable so that the finally block can
        // remove the same delegate.
        Action back = () => backs++;
        UiNavigation.Back += back;
        try
        {
            ui.Host.Step();
            ui.Ui.Select(dropdown);

            // South opens the list, the moves go down to index 2, and the second South chooses it.
            // Until then the moves only shift the highlight.
            ui.Pad(GamepadButton.South);
            ui.Pad(GamepadButton.DpadDown);
            ui.Pad(GamepadButton.DpadDown);
            ui.Pad(GamepadButton.DpadDown);     // stops at the last option
            ui.Pad(GamepadButton.South);
            Assert.Equal(2, dropdown.Value);

            ui.Pad(GamepadButton.South);
            // The highlight moves to another option, but East drops it, so the value stays 2.
            ui.Pad(GamepadButton.DpadUp);
            ui.Pad(GamepadButton.East);         // closes the list, no change, no back
            Assert.False(dropdown.IsOpen);
            Assert.Equal(2, dropdown.Value);
            Assert.Equal(0, backs);

            // With the list closed nothing takes the key first, so Escape reaches the screen's
            // Back handler.
            ui.Tap(Key.Escape);
            Assert.Equal(1, backs);
        }
        finally { UiNavigation.Back -= back; }
    }
}
