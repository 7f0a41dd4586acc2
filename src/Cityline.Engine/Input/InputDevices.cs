using System.Numerics;

namespace Cityline.Engine.Input;

/// <summary>Which device the player used last, and the triggers' pull in the last frame, seen once per frame.</summary>
/// <remarks>
/// A key press means the keyboard, a pad button or a stick or trigger pushed past <see cref="PadThreshold"/> the
/// gamepad, a mouse move, click or wheel turn the pointer (touch arrives as the mouse). Nothing used keeps the last.
/// </remarks>
public static class InputDevices
{
    public const float PadThreshold = 0.3f;

    static readonly int _keyCount = Enum.GetValues<Key>().Length;
    static readonly int _buttonCount = Enum.GetValues<GamepadButton>().Length;
    static Vector2? _lastMouse;
    static float _leftTrigger, _rightTrigger, _lastLeftTrigger, _lastRightTrigger;

    public static InputDevice LastUsed { get; set; } = InputDevice.Pointer;

    /// <summary>True in the frame a trigger's pull crossed half its travel.</summary>
    public static bool TriggerPressed(GamepadAxis trigger) => trigger == GamepadAxis.LeftTrigger
        ? _leftTrigger >= 0.5f && _lastLeftTrigger < 0.5f
        : _rightTrigger >= 0.5f && _lastRightTrigger < 0.5f;

    /// <summary>Reads a frame's snapshot; the input calls it once a frame after the source filled it.</summary>
    public static void Observe(InputState state)
    {
        _lastLeftTrigger = _leftTrigger;
        _lastRightTrigger = _rightTrigger;
        _leftTrigger = state.GamepadConnected ? state.Axis(GamepadAxis.LeftTrigger) : 0f;
        _rightTrigger = state.GamepadConnected ? state.Axis(GamepadAxis.RightTrigger) : 0f;

        bool moved = _lastMouse is { } last && Vector2.DistanceSquared(last, state.MousePosition) > 0.25f;
        _lastMouse = state.MousePosition;
        if (moved || state.MouseWheel != 0f || AnyClick(state)) LastUsed = InputDevice.Pointer;
        else if (AnyKey(state)) LastUsed = InputDevice.Keyboard;
        else if (AnyPad(state)) LastUsed = InputDevice.Gamepad;
    }

    /// <summary>Forgets everything seen (hosts, tests).</summary>
    public static void Reset()
    {
        LastUsed = InputDevice.Pointer;
        _lastMouse = null;
        _leftTrigger = _rightTrigger = _lastLeftTrigger = _lastRightTrigger = 0f;
    }

    static bool AnyClick(InputState state) =>
        state.WasPressed(MouseButton.Left) || state.WasPressed(MouseButton.Right) || state.WasPressed(MouseButton.Middle);

    static bool AnyKey(InputState state)
    {
        for (int i = 1; i < _keyCount; i++) if (state.WasPressed((Key)i)) return true;
        return false;
    }

    static bool AnyPad(InputState state)
    {
        if (!state.GamepadConnected) return false;
        for (int i = 0; i < _buttonCount; i++) if (state.WasPressed((GamepadButton)i)) return true;
        for (int i = 0; i < 6; i++) if (MathF.Abs(state.Axis((GamepadAxis)i)) > PadThreshold) return true;
        return false;
    }
}
