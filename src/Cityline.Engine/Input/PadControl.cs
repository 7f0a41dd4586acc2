namespace Cityline.Engine.Input;

/// <summary>A gamepad control an action can be bound to: a button, or a trigger read as a button or as its travel.</summary>
/// <remarks>The buttons keep the order of <see cref="GamepadButton"/>, one place up, so None can stand first.</remarks>
public enum PadControl
{
    None,
    South, East, West, North,
    LeftBumper, RightBumper,
    Back, Start,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    LeftStick, RightStick,
    LeftTrigger, RightTrigger,
}
