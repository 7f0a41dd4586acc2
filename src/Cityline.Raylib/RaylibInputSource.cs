using Cityline.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineAxis = Cityline.Engine.Input.GamepadAxis;
using EngineButton = Cityline.Engine.Input.GamepadButton;
using EngineMouse = Cityline.Engine.Input.MouseButton;

namespace Cityline.Raylib;

/// <summary>Fills the frame's input from the window: keyboard, mouse in window pixels, gamepad 0 and typed characters.</summary>
/// <remarks>
/// Raylib polls events at the end of the previous frame, so the snapshot holds everything since then, and a key or
/// click pressed and released inside one poll still counts as pressed (keys from raylib's press queue, clicks from the
/// X server's raw events where there are any). Losing the focus releases everything held.
/// </remarks>
public sealed class RaylibInputSource : IInputSource, IDisposable
{
    const int Pad = 0;
    static readonly EngineAxis[] _axes = Enum.GetValues<EngineAxis>();
    static readonly EngineMouse[] _mouseButtons = [EngineMouse.Left, EngineMouse.Middle, EngineMouse.Right];   // as X numbers them, from 1
    static readonly Raylib_cs.MouseButton[] _raylibButtons = [Raylib_cs.MouseButton.Left, Raylib_cs.MouseButton.Middle, Raylib_cs.MouseButton.Right];
    readonly bool[] _keyWentDown = new bool[KeyMap.Keys.Length];
    readonly bool[] _buttonDown = new bool[MissedClicks.Buttons];
    readonly X11ClickWatcher? _rawClicks = X11ClickWatcher.TryOpen();
    readonly MissedClicks _missedClicks = new();
    bool _hadFocus = true;

    /// <inheritdoc/>
    public void Fill(InputState state)
    {
        // Drained every frame, so a click on another window is never taken for one on this window later.
        var rawEdges = _rawClicks?.Drain() ?? [];
        bool focus = IsWindowFocused();
        if (!focus)
        {
            if (_hadFocus) state.ReleaseAll();
            _hadFocus = false;
            return;
        }
        _hadFocus = true;
        FillKeys(state);
        FillMouse(state, IsCursorOnScreen() ? rawEdges : []);
        FillGamepad(state);
        for (int c = GetCharPressed(); c > 0; c = GetCharPressed())
            if (c <= char.MaxValue) state.AddTyped((char)c);
    }

    /// <summary>Held keys from raylib's state; presses from its queue, which keeps a key pressed and released again inside one poll.</summary>
    void FillKeys(InputState state)
    {
        Array.Clear(_keyWentDown);
        for (int code = GetKeyPressed(); code > 0; code = GetKeyPressed()) _keyWentDown[(int)KeyMap.FromRaylib(code)] = true;
        var keys = KeyMap.Keys;
        for (int i = 1; i < keys.Length; i++) state.SetKey((Key)i, IsKeyDown(keys[i]), _keyWentDown[i] || IsKeyPressed(keys[i]));
    }

    void FillMouse(InputState state, IReadOnlyList<(int Button, bool Down)> rawEdges)
    {
        state.MousePosition = GetMousePosition();
        state.MouseWheel = GetMouseWheelMove();
        for (int i = 0; i < _buttonDown.Length; i++) _buttonDown[i] = IsMouseButtonDown(_raylibButtons[i]);
        var missed = _missedClicks.Frame(_buttonDown, rawEdges);
        for (int i = 0; i < _buttonDown.Length; i++) state.SetMouseButton(_mouseButtons[i], _buttonDown[i], missed[i]);
    }

    public void Dispose() => _rawClicks?.Dispose();

    static void FillGamepad(InputState state)
    {
        bool connected = IsGamepadAvailable(Pad);
        if (!connected)
        {
            // Runs once after a disconnect, so that held buttons and tilted sticks do not stay
            // stuck.
            if (state.GamepadConnected)
            {
                for (int i = 0; i < KeyMap.Buttons.Length; i++) state.SetGamepadButton((EngineButton)i, false);
                foreach (var axis in _axes) state.SetAxis(axis, 0f);
            }
            state.GamepadConnected = false;
            return;
        }
        state.GamepadConnected = true;
        // Axes are cast by number, so both axis enums must share their numbering, unlike buttons,
        // which go through a table.
        foreach (var axis in _axes)
            state.SetAxis(axis, KeyMap.AxisValue(axis, GetGamepadAxisMovement(Pad, (Raylib_cs.GamepadAxis)(int)axis)));
        var buttons = KeyMap.Buttons;
        for (int i = 0; i < buttons.Length; i++) state.SetGamepadButton((EngineButton)i, IsGamepadButtonDown(Pad, buttons[i]));
    }
}
