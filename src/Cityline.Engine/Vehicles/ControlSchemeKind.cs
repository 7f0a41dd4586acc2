namespace Cityline.Engine.Vehicles;

/// <summary>How the player steers; the pedals work the same in every scheme (keys, triggers, on-screen pedals).</summary>
public enum ControlSchemeKind
{
    /// <summary>Arrow keys, A/D and the on-screen steering arrows.</summary>
    Arrows,

    /// <summary>An on-screen steering wheel turned by dragging it with the mouse.</summary>
    SteeringWheel,

    /// <summary>The gamepad's left stick, or else the mouse's distance from the window's middle.</summary>
    Tilt,
}
