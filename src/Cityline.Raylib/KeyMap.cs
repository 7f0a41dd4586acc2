using Cityline.Engine.Input;
using Raylib_cs;
using EngineButton = Cityline.Engine.Input.GamepadButton;
using GamepadAxis = Cityline.Engine.Input.GamepadAxis;
using RaylibButton = Raylib_cs.GamepadButton;

namespace Cityline.Raylib;

/// <summary>Which raylib key and gamepad button stand for each of the engine's.</summary>
internal static class KeyMap
{
    /// <summary>The raylib key of every engine key, indexed by the engine key; <see cref="KeyboardKey.Null"/> for <see cref="Key.None"/>.</summary>
    public static readonly KeyboardKey[] Keys = BuildKeys();

    /// <summary>The raylib button of every engine gamepad button, indexed by the engine button.</summary>
    public static readonly RaylibButton[] Buttons = BuildButtons();

    static readonly Dictionary<int, Key> _byRaylib = BuildReverse();

    /// <summary>The engine key of a raylib key code, as <c>GetKeyPressed</c> reports it; <see cref="Key.None"/> for keys the engine does not read.</summary>
    public static Key FromRaylib(int raylibKey) => _byRaylib.TryGetValue(raylibKey, out var key) ? key : Key.None;

    /// <summary>
    /// The three range arms rely on both enums numbering letters, digits and function keys without
    /// gaps: Key.C is Key.A + 2, so it becomes KeyboardKey.A + 2. A key with no arm falls through
    /// to Null.
    /// </summary>
    public static KeyboardKey ToRaylib(Key key) => key switch
    {
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.Space => KeyboardKey.Space,
        Key.Enter => KeyboardKey.Enter,
        Key.Escape => KeyboardKey.Escape,
        Key.Tab => KeyboardKey.Tab,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Delete => KeyboardKey.Delete,
        Key.Home => KeyboardKey.Home,
        Key.End => KeyboardKey.End,
        Key.PageUp => KeyboardKey.PageUp,
        Key.PageDown => KeyboardKey.PageDown,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.RightControl => KeyboardKey.RightControl,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        Key.RightAlt => KeyboardKey.RightAlt,
        Key.Minus => KeyboardKey.Minus,
        Key.Equal => KeyboardKey.Equal,
        Key.Comma => KeyboardKey.Comma,
        Key.Period => KeyboardKey.Period,
        _ => KeyboardKey.Null,
    };

    /// <summary>
    /// Face buttons are paired by position, so South is the lower one of the right-hand group. The
    /// bumpers take raylib's Trigger1 buttons, while the analogue triggers are read as axes. A
    /// button with no arm becomes Unknown.
    /// </summary>
    public static RaylibButton ToRaylib(EngineButton button) => button switch
    {
        EngineButton.South => RaylibButton.RightFaceDown,
        EngineButton.East => RaylibButton.RightFaceRight,
        EngineButton.West => RaylibButton.RightFaceLeft,
        EngineButton.North => RaylibButton.RightFaceUp,
        EngineButton.LeftBumper => RaylibButton.LeftTrigger1,
        EngineButton.RightBumper => RaylibButton.RightTrigger1,
        EngineButton.Back => RaylibButton.MiddleLeft,
        EngineButton.Start => RaylibButton.MiddleRight,
        EngineButton.DpadUp => RaylibButton.LeftFaceUp,
        EngineButton.DpadDown => RaylibButton.LeftFaceDown,
        EngineButton.DpadLeft => RaylibButton.LeftFaceLeft,
        EngineButton.DpadRight => RaylibButton.LeftFaceRight,
        EngineButton.LeftStick => RaylibButton.LeftThumb,
        EngineButton.RightStick => RaylibButton.RightThumb,
        _ => RaylibButton.Unknown,
    };

    /// <summary>An axis value as the engine wants it: triggers from raylib's -1 (released) to 1 become 0 to 1.</summary>
    public static float AxisValue(GamepadAxis axis, float raylibValue) =>
        axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger ? (raylibValue + 1f) * 0.5f : raylibValue;

    static KeyboardKey[] BuildKeys()
    {
        var keys = Enum.GetValues<Key>();
        // Sized by the number of enum values, not the largest, so the values must run from 0
        // without gaps. With values 0, 1 and 5 the table would have three slots and writing slot 5
        // would throw during type initialisation.
        var table = new KeyboardKey[keys.Length];
        foreach (var key in keys) table[(int)key] = ToRaylib(key);
        return table;
    }

    static Dictionary<int, Key> BuildReverse()
    {
        var table = new Dictionary<int, Key>();
        for (int i = 1; i < Keys.Length; i++) table[(int)Keys[i]] = (Key)i;
        return table;
    }

    static RaylibButton[] BuildButtons()
    {
        var buttons = Enum.GetValues<EngineButton>();
        var table = new RaylibButton[buttons.Length];
        // The same numbering rule holds here, because the button's value is its slot.
        foreach (var button in buttons) table[(int)button] = ToRaylib(button);
        return table;
    }
}
