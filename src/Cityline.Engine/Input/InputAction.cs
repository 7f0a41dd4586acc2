namespace Cityline.Engine.Input;

/// <summary>Everything the player does with a key or a pad button: driving first, then the menus.</summary>
public enum InputAction
{
    Throttle,
    Brake,
    SteerLeft,
    SteerRight,
    Handbrake,
    IndicatorLeft,
    IndicatorRight,
    Camera,
    EngineStart,
    Pause,
    Map,
    Confirm,
    Back,
    FocusUp,
    FocusDown,
    FocusLeft,
    FocusRight,
    NextFocus,
}
