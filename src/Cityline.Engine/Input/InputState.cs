using System.Numerics;

namespace Cityline.Engine.Input;

/// <summary>One frame's input: what is held, what was pressed or released since the last frame, the mouse and a gamepad.</summary>
/// <remarks>
/// Pressed and released are edges that a source sets for this frame only, so a press and release inside one
/// frame still count as a press. The mouse position is in window pixels; the UI maps it to its own units.
/// </remarks>
public sealed class InputState
{
    static readonly int _keyCount = Enum.GetValues<Key>().Length;
    static readonly int _buttonCount = Enum.GetValues<GamepadButton>().Length;

    readonly bool[] _keys = new bool[_keyCount];
    readonly bool[] _keysPressed = new bool[_keyCount];
    readonly bool[] _keysReleased = new bool[_keyCount];
    readonly bool[] _mouse = new bool[3];
    readonly bool[] _mousePressed = new bool[3];
    readonly bool[] _mouseReleased = new bool[3];
    readonly bool[] _pad = new bool[_buttonCount];
    readonly bool[] _padPressed = new bool[_buttonCount];
    readonly bool[] _padReleased = new bool[_buttonCount];
    readonly float[] _axes = new float[6];
    readonly List<char> _typed = new();

    public Vector2 MousePosition { get; set; }

    /// <summary>Wheel movement this frame, in notches (positive away from the player).</summary>
    public float MouseWheel { get; set; }

    public bool GamepadConnected { get; set; }

    /// <summary>Characters typed this frame, in order.</summary>
    public IReadOnlyList<char> Typed => _typed;

    public bool IsDown(Key key) => _keys[(int)key];
    public bool WasPressed(Key key) => _keysPressed[(int)key];
    public bool WasReleased(Key key) => _keysReleased[(int)key];
    public bool IsDown(MouseButton button) => _mouse[(int)button];
    public bool WasPressed(MouseButton button) => _mousePressed[(int)button];
    public bool WasReleased(MouseButton button) => _mouseReleased[(int)button];
    public bool IsDown(GamepadButton button) => _pad[(int)button];
    public bool WasPressed(GamepadButton button) => _padPressed[(int)button];
    public bool WasReleased(GamepadButton button) => _padReleased[(int)button];
    public float Axis(GamepadAxis axis) => _axes[(int)axis];

    /// <summary>Sets a key held or not; a change sets this frame's pressed or released edge.</summary>
    public void SetKey(Key key, bool down) => Set(_keys, _keysPressed, _keysReleased, (int)key, down);

    public void SetMouseButton(MouseButton button, bool down) => Set(_mouse, _mousePressed, _mouseReleased, (int)button, down);

    /// <summary>Sets a key from a source that polls it: held now, and whether it went down since the last frame.</summary>
    /// <remarks>A key that went down and up again between two frames is held by neither, yet still counts as pressed and released.</remarks>
    public void SetKey(Key key, bool down, bool wentDown)
    {
        SetKey(key, down);
        if (wentDown && !WasPressed(key)) Tap(key);
    }

    /// <summary>Sets a mouse button from a source that polls it: held now, and whether it went down since the last frame.</summary>
    /// <remarks>A click shorter than a frame (a touchpad tap) is held by neither frame, yet still counts as pressed and released.</remarks>
    public void SetMouseButton(MouseButton button, bool down, bool wentDown)
    {
        SetMouseButton(button, down);
        if (wentDown && !WasPressed(button)) Tap(button);
    }

    public void SetGamepadButton(GamepadButton button, bool down) => Set(_pad, _padPressed, _padReleased, (int)button, down);

    /// <summary>Marks a press that may already be over (a tap shorter than a frame).</summary>
    public void Tap(Key key) { _keysPressed[(int)key] = true; _keysReleased[(int)key] = !_keys[(int)key]; }

    /// <summary>Marks a click that may already be over (a tap shorter than a frame).</summary>
    public void Tap(MouseButton button) { _mousePressed[(int)button] = true; _mouseReleased[(int)button] = !_mouse[(int)button]; }

    public void SetAxis(GamepadAxis axis, float value) => _axes[(int)axis] = float.IsNaN(value) ? 0f : Math.Clamp(value, -1f, 1f);

    public void AddTyped(char c) => _typed.Add(c);

    /// <summary>Forgets this frame's edges, wheel and typed text; held state stays.</summary>
    public void ClearEdges()
    {
        Array.Clear(_keysPressed);
        Array.Clear(_keysReleased);
        Array.Clear(_mousePressed);
        Array.Clear(_mouseReleased);
        Array.Clear(_padPressed);
        Array.Clear(_padReleased);
        _typed.Clear();
        MouseWheel = 0f;
    }

    /// <summary>Releases everything (focus lost, gamepad removed).</summary>
    public void ReleaseAll()
    {
        for (int i = 0; i < _keys.Length; i++) if (_keys[i]) SetKey((Key)i, false);
        for (int i = 0; i < _mouse.Length; i++) if (_mouse[i]) SetMouseButton((MouseButton)i, false);
        for (int i = 0; i < _pad.Length; i++) if (_pad[i]) SetGamepadButton((GamepadButton)i, false);
        Array.Clear(_axes);
    }

    static void Set(bool[] held, bool[] pressed, bool[] released, int index, bool down)
    {
        if (held[index] == down) return;
        held[index] = down;
        if (down) pressed[index] = true;
        else released[index] = true;
    }
}
