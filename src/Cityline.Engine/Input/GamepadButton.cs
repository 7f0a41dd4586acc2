namespace Cityline.Engine.Input;

/// <summary>Gamepad buttons, named by position on a standard pad (South is A / Cross).</summary>
public enum GamepadButton
{
    South,
    East,
    West,
    North,
    LeftBumper,
    RightBumper,
    Back,
    Start,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
    LeftStick,
    RightStick,
}
