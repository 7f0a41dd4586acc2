using Cityline.Engine.Platform;

namespace Cityline.Engine.Input;

/// <summary>The keys and pad controls bound to each action, kept in the preferences under <see cref="PreferenceKey"/>, and the reads through them.</summary>
/// <remarks>
/// The bindings are read from the preferences whenever the stored text changed (at start, after a restart of the
/// preferences); a binding that cannot be read takes its default alone (see <see cref="ActionBindingsText"/>).
/// Reads allocate nothing. A trigger counts only while a gamepad is connected (its axis rests at 0 then).
/// </remarks>
public static class ActionMap
{
    public const string PreferenceKey = "Controls.Bindings";

    static readonly ActionBinding[] _bindings = new ActionBinding[ActionDefaults.All.Count];
    static string? _source;

    /// <summary>Grows whenever a binding changes or the bindings are read again; a label showing a binding redraws when it moves.</summary>
    public static int Version { get; private set; }

    /// <summary>While true every action reads as untouched: the Controls page is waiting for the key to bind.</summary>
    public static bool Suspended { get; set; }

    public static ActionBinding Get(InputAction action) { Sync(); return _bindings[(int)action]; }

    /// <summary>Binds <paramref name="action"/> to <paramref name="binding"/> and stores every binding.</summary>
    public static void Set(InputAction action, ActionBinding binding)
    {
        Sync();
        _bindings[(int)action] = binding;
        Store();
    }

    /// <summary>Puts every action back on its default and stores them.</summary>
    public static void ResetToDefaults()
    {
        Sync();
        for (int i = 0; i < _bindings.Length; i++) _bindings[i] = ActionDefaults.All[i].Binding;
        Store();
    }

    /// <summary>The other action of the same context already using <paramref name="key"/>, with the slot it sits in.</summary>
    public static (InputAction Action, BindingSlot Slot)? FindClash(InputAction action, Key key)
    {
        Sync();
        var context = ActionDefaults.Of(action).Context;
        foreach (var entry in ActionDefaults.All)
        {
            if (entry.Context != context || entry.Action == action) continue;
            var bound = _bindings[(int)entry.Action];
            if (key != Key.None && bound.Key == key) return (entry.Action, BindingSlot.Key);
            if (key != Key.None && bound.AltKey == key) return (entry.Action, BindingSlot.AltKey);
        }
        return null;
    }

    /// <summary>The other action of the same context already using <paramref name="pad"/>.</summary>
    public static InputAction? FindClash(InputAction action, PadControl pad)
    {
        Sync();
        var context = ActionDefaults.Of(action).Context;
        foreach (var entry in ActionDefaults.All)
            if (entry.Context == context && entry.Action != action && _bindings[(int)entry.Action].Uses(pad)) return entry.Action;
        return null;
    }

    /// <summary>True while a key or pad control of <paramref name="action"/> is held (a trigger past half its travel).</summary>
    public static bool Held(InputAction action) => Value(action) >= 0.5f;

    /// <summary>How far <paramref name="action"/> is pressed, 0 to 1: keys and buttons give 1, a trigger its travel.</summary>
    public static float Value(InputAction action)
    {
        if (Suspended) return 0f;
        var b = Get(action);
        if (KeyHeld(b.Key) || KeyHeld(b.AltKey)) return 1f;
        return PadValue(b.Pad);
    }

    /// <summary>True in the frame a key or pad control of <paramref name="action"/> went down.</summary>
    public static bool Pressed(InputAction action) => PressedOutside(action, null);

    /// <summary>Like <see cref="Pressed"/>, counting only the keys and pad controls no action of <paramref name="busy"/> uses.</summary>
    /// <remarks>The menus' focus keys stay off what drives the bus while a level is driven.</remarks>
    public static bool PressedOutside(InputAction action, ActionContext? busy)
    {
        if (Suspended) return false;
        var b = Get(action);
        return KeyPressed(b.Key, busy) || KeyPressed(b.AltKey, busy) || PadPressed(b.Pad, busy);
    }

    /// <summary>True when an action of <paramref name="context"/> uses <paramref name="key"/>.</summary>
    public static bool Uses(ActionContext context, Key key)
    {
        Sync();
        var all = ActionDefaults.All;
        for (int i = 0; i < all.Count; i++)
            if (all[i].Context == context && _bindings[i].Uses(key)) return true;
        return false;
    }

    public static bool Uses(ActionContext context, PadControl pad)
    {
        Sync();
        var all = ActionDefaults.All;
        for (int i = 0; i < all.Count; i++)
            if (all[i].Context == context && _bindings[i].Uses(pad)) return true;
        return false;
    }

    static bool KeyHeld(Key key) => key != Key.None && Input.GetKey(key);

    static bool KeyPressed(Key key, ActionContext? busy) =>
        key != Key.None && Input.GetKeyDown(key) && (busy is not { } context || !Uses(context, key));

    static float PadValue(PadControl pad) => pad switch
    {
        PadControl.None => 0f,
        PadControl.LeftTrigger => Input.GamepadConnected ? Input.GetAxis(GamepadAxis.LeftTrigger) : 0f,
        PadControl.RightTrigger => Input.GamepadConnected ? Input.GetAxis(GamepadAxis.RightTrigger) : 0f,
        _ => Input.GetButton(ButtonOf(pad)) ? 1f : 0f,
    };

    static bool PadPressed(PadControl pad, ActionContext? busy)
    {
        bool pressed = pad switch
        {
            PadControl.None => false,
            PadControl.LeftTrigger => InputDevices.TriggerPressed(GamepadAxis.LeftTrigger),
            PadControl.RightTrigger => InputDevices.TriggerPressed(GamepadAxis.RightTrigger),
            _ => Input.GetButtonDown(ButtonOf(pad)),
        };
        return pressed && (busy is not { } context || !Uses(context, pad));
    }

    /// <summary>The gamepad button of a pad control that is a button.</summary>
    public static GamepadButton ButtonOf(PadControl pad) => (GamepadButton)((int)pad - 1);

    /// <summary>The pad control of a gamepad button.</summary>
    public static PadControl PadOf(GamepadButton button) => (PadControl)((int)button + 1);

    static void Sync()
    {
        string stored = Preferences.GetString(PreferenceKey, "");
        if (ReferenceEquals(stored, _source) || stored == _source) return;
        _source = stored;
        ActionBindingsText.Read(stored, _bindings);
        Version++;
    }

    static void Store()
    {
        _source = ActionBindingsText.Write(_bindings);
        Preferences.SetString(PreferenceKey, _source);
        Version++;
    }
}
