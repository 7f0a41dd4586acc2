using Cityline.Engine.Input;
using Cityline.Engine.Scene;

namespace Cityline.Engine.UI;

/// <summary>A label naming the keys or buttons bound now ("Press Enter"), written again when a binding or the device in use changes.</summary>
public sealed class BindingPrompt : Behaviour
{
    public Text? Label;

    /// <summary>Makes the label's text; <see cref="InputNames.Prompt"/> names an action's key or button.</summary>
    public Func<string> Compose = () => "";

    int _version = -1;
    InputDevice _device;

    protected override void OnEnable() => _version = -1;

    protected override void Update()
    {
        var device = InputDevices.LastUsed == InputDevice.Gamepad ? InputDevice.Gamepad : InputDevice.Keyboard;
        if (_version == ActionMap.Version && device == _device) return;
        _version = ActionMap.Version;
        _device = device;
        if (Label is not null) Label.Value = Compose();
    }
}
