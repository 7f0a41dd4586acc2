/*
 * Turns bound controls into the short labels shown to the player. Prompt looks up an action's
 * binding, picks one control by the device last used and passes it to the matching Of overload.
 * Nothing is cached, so text kept by a caller goes stale when the device changes.
 */
namespace Cityline.Engine.Input;

/// <summary>Keys and pad controls as prompts and the Controls page name them ("Left Shift", "RT").</summary>
public static class InputNames
{
    /// <summary>
    /// Digits are named by their offset from Digit0, so Digit7 gives "7"; this needs Digit0 to
    /// Digit9 to stay consecutive in the enum. Unlisted keys show their enum name.
    /// </summary>
    public static string Of(Key key) => key switch
    {
        Key.None => "—",
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        Key.Escape => "Esc",
        Key.Equal => "=",
        Key.Minus => "-",
        Key.Comma => ",",
        Key.Period => ".",
        _ => key.ToString(),
    };

    /// <summary>
    /// Back and Start have no case and fall through to their enum names.
    /// </summary>
    public static string Of(PadControl pad) => pad switch
    {
        PadControl.None => "—",
        PadControl.South => "A",
        PadControl.East => "B",
        PadControl.West => "X",
        PadControl.North => "Y",
        PadControl.LeftBumper => "LB",
        PadControl.RightBumper => "RB",
        PadControl.LeftTrigger => "LT",
        PadControl.RightTrigger => "RT",
        PadControl.DpadUp => "D-pad up",
        PadControl.DpadDown => "D-pad down",
        PadControl.DpadLeft => "D-pad left",
        PadControl.DpadRight => "D-pad right",
        PadControl.LeftStick => "L3",
        PadControl.RightStick => "R3",
        _ => pad.ToString(),
    };

    /// <summary>What to press for <paramref name="action"/> on the device in use: its pad control after a gamepad, else its key.</summary>
    public static string Prompt(InputAction action)
    {
        // An action without a pad control shows its key even after gamepad use; with neither key
        // bound, the result is "—".
        var b = ActionMap.Get(action);
        if (InputDevices.LastUsed == InputDevice.Gamepad && b.Pad != PadControl.None) return Of(b.Pad);
        return Of(b.Key != Key.None ? b.Key : b.AltKey);
    }
}
