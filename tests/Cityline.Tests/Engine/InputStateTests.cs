using Cityline.Engine.Input;

namespace Cityline.Tests.Engine;

/// <summary>A polling source's report (held now, went down since the last frame) turned into this frame's state and edges.</summary>
public sealed class InputStateTests
{
    [Theory]
    // heldBefore, downNow, wentDown -> held, pressed, released
    [InlineData(false, false, true, false, true, true)]    // pressed and released between two frames: a tap
    [InlineData(false, true, true, true, true, false)]     // pressed and still held
    [InlineData(false, true, false, true, true, false)]    // a source that saw only the state still gives the press
    [InlineData(true, false, false, false, false, true)]   // let go
    [InlineData(true, true, false, true, false, false)]    // held on
    [InlineData(true, true, true, true, true, false)]      // let go and pressed again between frames
    [InlineData(false, false, false, false, false, false)]
    public void PolledReport_KeepsEveryPressBetweenFrames(bool heldBefore, bool downNow, bool wentDown, bool held, bool pressed, bool released)
    {
        var state = new InputState();
        state.SetKey(Key.C, heldBefore);
        state.SetMouseButton(MouseButton.Left, heldBefore);
        state.ClearEdges();

        state.SetKey(Key.C, downNow, wentDown);
        state.SetMouseButton(MouseButton.Left, downNow, wentDown);

        Assert.Equal((held, pressed, released), (state.IsDown(Key.C), state.WasPressed(Key.C), state.WasReleased(Key.C)));
        Assert.Equal((held, pressed, released), (state.IsDown(MouseButton.Left), state.WasPressed(MouseButton.Left), state.WasReleased(MouseButton.Left)));
    }
}
