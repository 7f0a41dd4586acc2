/*
 * Supplies the bindings that hold until the player changes them, and the context that decides
 * which actions can clash. ActionMap sizes its own array from this table, and both its reset and
 * ActionBindingsText.Read copy defaults out by position, while other lookups index by the action's
 * numeric value. The two agree only while table and enum run in step, so a new action needs its
 * entry at the same place in both.
 */
namespace Cityline.Engine.Input;

/// <summary>Each action's name as the Controls page shows it, its context and its default keys and pad control.</summary>
public static class ActionDefaults
{
    /// <summary>
    /// Name is only for display: the stored text is keyed by the enum member's own name, so
    /// rewording Name keeps saved bindings, while renaming the member makes its old entry
    /// unreadable. Context lets Escape serve both Pause and Back without a clash.
    /// </summary>
    public readonly record struct Entry(InputAction Action, string Name, ActionContext Context, ActionBinding Binding);

    /// <summary>One entry per action, in the order of <see cref="InputAction"/>.</summary>
    public static readonly IReadOnlyList<Entry> All =
    [
        new(InputAction.Throttle, "Throttle", ActionContext.Driving, new(Key.Up, Key.W, PadControl.RightTrigger)),
        new(InputAction.Brake, "Brake / reverse", ActionContext.Driving, new(Key.Down, Key.S, PadControl.LeftTrigger)),
        new(InputAction.SteerLeft, "Steer left", ActionContext.Driving, new(Key.Left, Key.A, PadControl.DpadLeft)),
        new(InputAction.SteerRight, "Steer right", ActionContext.Driving, new(Key.Right, Key.D, PadControl.DpadRight)),
        new(InputAction.Handbrake, "Handbrake", ActionContext.Driving, new(Key.Space, Key.None, PadControl.South)),
        new(InputAction.IndicatorLeft, "Indicator left", ActionContext.Driving, new(Key.Q, Key.None, PadControl.LeftBumper)),
        new(InputAction.IndicatorRight, "Indicator right", ActionContext.Driving, new(Key.E, Key.None, PadControl.RightBumper)),
        new(InputAction.Camera, "Camera view", ActionContext.Driving, new(Key.C, Key.None, PadControl.North)),
        new(InputAction.EngineStart, "Start engine", ActionContext.Driving, new(Key.I, Key.None, PadControl.West)),
        new(InputAction.Pause, "Pause", ActionContext.Driving, new(Key.Escape, Key.None, PadControl.Start)),
        new(InputAction.Map, "Map", ActionContext.Driving, new(Key.M, Key.None, PadControl.Back)),
        new(InputAction.Confirm, "Confirm", ActionContext.Menu, new(Key.Enter, Key.Space, PadControl.South)),
        new(InputAction.Back, "Back", ActionContext.Menu, new(Key.Escape, Key.None, PadControl.East)),
        new(InputAction.FocusUp, "Focus up", ActionContext.Menu, new(Key.Up, Key.None, PadControl.DpadUp)),
        new(InputAction.FocusDown, "Focus down", ActionContext.Menu, new(Key.Down, Key.None, PadControl.DpadDown)),
        new(InputAction.FocusLeft, "Focus left", ActionContext.Menu, new(Key.Left, Key.None, PadControl.DpadLeft)),
        new(InputAction.FocusRight, "Focus right", ActionContext.Menu, new(Key.Right, Key.None, PadControl.DpadRight)),
        new(InputAction.NextFocus, "Next control", ActionContext.Menu, new(Key.Tab, Key.None, PadControl.RightBumper)),
    ];

    /// <summary>
    /// Indexes directly instead of searching: Confirm has value 11 and so reads the twelfth entry.
    /// A value outside the table throws.
    /// </summary>
    public static Entry Of(InputAction action) => All[(int)action];
}
