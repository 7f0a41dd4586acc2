/*
 * A BindingPrompt is followed through a rebinding and two changes of device. Its Compose function
 * is asked again as frames run, so the label is read after each step and the four readings are
 * compared together at the end.
 */
using Cityline.Engine.Input;
using Cityline.Engine.UI;

namespace Cityline.Tests.Engine.UI;

/// <summary>Prompts name the key or button bound now, for the device in use.</summary>
public sealed class BindingPromptTests
{
    [Fact]
    public void APrompt_NamesTheBoundKey_FollowsARebinding_AndNamesThePadButtonAfterTheGamepadIsUsed()
    {
        using var ui = new UiFixture();
        var label = UiBuild.Label(ui.Canvas, "", UiPlace.Center(0f, 0f, 400f, 60f));
        var prompt = label.GameObject.AddComponent<BindingPrompt>();
        prompt.Label = label;
        prompt.Compose = () => $"Press {InputNames.Prompt(InputAction.EngineStart)}";
        ui.Host.Step();
        string atStart = label.Value;

        ActionMap.Set(InputAction.EngineStart, new ActionBinding(Key.LeftShift, Key.None, PadControl.West));
        ui.Host.Step();
        string rebound = label.Value;
        // Pressing North only makes the gamepad the device in use. The prompt names X because the
        // action is bound to West.
        ui.Frame(s => { s.GamepadConnected = true; s.SetGamepadButton(GamepadButton.North, true); });
        string pad = label.Value;
        // A tap on any key, here one not bound to the action, brings the keyboard's name back.
        ui.Tap(Key.Z);

        Assert.Equal(("Press I", "Press Left Shift", "Press X", "Press Left Shift"), (atStart, rebound, pad, label.Value));
    }
}
