using System.Numerics;

namespace Cityline.Engine.Input;

/// <summary>The input of the current frame, as every behaviour and the UI read it.</summary>
/// <remarks>The host calls <see cref="BeginFrame"/> once at the start of every frame; reads during the frame see one snapshot.</remarks>
public static class Input
{
    /// <summary>The snapshot of the current frame.</summary>
    public static InputState State { get; private set; } = new();

    /// <summary>Where this frame's input comes from; null means no input at all.</summary>
    public static IInputSource? Source { get; set; }

    public static bool GetKey(Key key) => State.IsDown(key);
    public static bool GetKeyDown(Key key) => State.WasPressed(key);
    public static bool GetKeyUp(Key key) => State.WasReleased(key);
    public static bool GetMouseButton(MouseButton button) => State.IsDown(button);
    public static bool GetMouseButtonDown(MouseButton button) => State.WasPressed(button);
    public static bool GetMouseButtonUp(MouseButton button) => State.WasReleased(button);
    public static Vector2 MousePosition => State.MousePosition;
    public static float MouseWheel => State.MouseWheel;
    public static bool GetButton(GamepadButton button) => State.IsDown(button);
    public static bool GetButtonDown(GamepadButton button) => State.WasPressed(button);
    public static bool GetButtonUp(GamepadButton button) => State.WasReleased(button);
    public static float GetAxis(GamepadAxis axis) => State.Axis(axis);
    public static bool GamepadConnected => State.GamepadConnected;

    /// <summary>Clears the last frame's edges and lets the source fill this frame's snapshot.</summary>
    public static void BeginFrame()
    {
        State.ClearEdges();
        Source?.Fill(State);
        InputDevices.Observe(State);
    }

    /// <summary>A fresh snapshot and no source (hosts, tests).</summary>
    public static void Reset()
    {
        State = new InputState();
        Source = null;
        InputDevices.Reset();
        ActionMap.Suspended = false;
    }
}
