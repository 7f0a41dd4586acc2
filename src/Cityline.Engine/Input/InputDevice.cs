namespace Cityline.Engine.Input;

/// <summary>What the player last used: the mouse or touch, the keyboard, or a gamepad.</summary>
public enum InputDevice
{
    Pointer,
    Keyboard,
    Gamepad,
}
