/*
 * A slider is changed from code, by dragging and by focused keys or gamepad, to check its value
 * and the calls its listeners get. Listeners hear real changes only, after clamping and rounding.
 * The pointer test works in window pixels taken from ScreenRect, and the focus test feeds each
 * press and release as its own frame.
 */
using Cityline.Engine.Input;
using Cityline.Engine.UI;

namespace Cityline.Tests.Engine.UI;

public sealed class SliderTests
{
    [Fact]
    public void Slider_Value_NotifiesWhenCodeChangesIt_ClampedAndRounded()
    {
        using var ui = new UiFixture();
        var slider = UiBuild.Slider(ui.Canvas, UiPlace.Center(0f, 0f, 400f, 50f), 0f, 10f, 5f, wholeNumbers: true);
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        slider.Value = 7.4f;          // rounded to 7
        slider.Value = 7f;            // unchanged: no call
        slider.Value = 99f;           // clamped to 10
        slider.SetValueWithoutNotify(2f);
        // The value set silently above is 2, so the new maximum pulls it down to 1, and that
        // change is reported although no code set Value.
        slider.MaxValue = 1f;         // the range narrows under the value
        // The value is already whole, so lifting the rounding changes nothing and adds no call.
        slider.WholeNumbers = false;
        slider.Value = float.NaN;     // taken as the minimum

        Assert.Equal(new[] { 7f, 10f, 1f, 0f }, seen);
        Assert.Equal(0f, slider.FillImage!.FillAmount);
    }

    [Fact]
    public void Slider_DraggedByThePointer_FollowsItAlongTheBar()
    {
        using var ui = new UiFixture(1280, 720);
        var slider = UiBuild.Slider(ui.Canvas, UiPlace.TopLeft(0f, 0f, 900f, 60f), 0f, 100f, 0f);
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);
        // At 1280x720 the bar's 900 units are 600 pixels, so pointer positions are derived from
        // its real rectangle.
        var bar = slider.RectTransform.ScreenRect;
        ui.Host.Step();

        // The press alone already sets the value, a quarter along the bar giving 25, before the
        // pointer moves.
        ui.Press(new Vector2(bar.X + bar.Width * 0.25f, bar.Center.Y));
        ui.MoveTo(new Vector2(bar.X + bar.Width * 0.75f, bar.Center.Y + 200f));   // leaving the bar sideways keeps dragging
        ui.MoveTo(new Vector2(bar.Right + 300f, bar.Center.Y));
        // The pointer passed the end of the bar in the move before, which clamped the value to
        // 100. Releasing at the same point changes nothing, so only three calls are counted.
        ui.Release(new Vector2(bar.Right + 300f, bar.Center.Y));

        Assert.Equal(3, seen.Count);
        Assert.Equal(25f, seen[0], 1);
        Assert.Equal(75f, seen[1], 1);
        Assert.Equal(100f, slider.Value);
        Assert.Equal(1f, slider.Handle!.AnchorMin.X);
    }

    [Fact]
    public void Slider_Focused_StepsWithLeftAndRightAndLetsUpAndDownMoveFocus()
    {
        using var ui = new UiFixture();
        var slider = UiBuild.Slider(ui.Canvas, UiPlace.Center(0f, 0f, 400f, 50f), 0f, 10f, 5f, wholeNumbers: true);
        var below = ui.Button("Below", 860f, 800f);
        ui.Host.Step();
        ui.Ui.Select(slider);

        // One step right takes 5 to 6, then two left take it to 4. The button is let go between
        // the two left presses so that they count as separate steps.
        ui.Frame(s => s.SetKey(Key.Right, true));
        ui.Frame(s => s.SetKey(Key.Right, false));
        ui.Frame(s => s.SetGamepadButton(GamepadButton.DpadLeft, true));
        ui.Frame(s => s.SetGamepadButton(GamepadButton.DpadLeft, false));
        ui.Frame(s => s.SetGamepadButton(GamepadButton.DpadLeft, true));
        ui.Frame(s => s.SetGamepadButton(GamepadButton.DpadLeft, false));
        Assert.Equal(4f, slider.Value);

        // The slider uses only left and right, so Down goes on to navigation and selects the
        // button beneath it.
        ui.Frame(s => s.SetKey(Key.Down, true));
        Assert.Same(below, ui.Ui.Selected);
    }
}
