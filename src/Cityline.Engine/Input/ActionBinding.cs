namespace Cityline.Engine.Input;

/// <summary>What drives one action: a key, an optional second key, and a gamepad control (each may be None).</summary>
public readonly record struct ActionBinding(Key Key, Key AltKey, PadControl Pad)
{
    public bool Uses(Key key) => key != Cityline.Engine.Input.Key.None && (Key == key || AltKey == key);

    public bool Uses(PadControl pad) => pad != PadControl.None && Pad == pad;

    /// <summary>The key in <paramref name="slot"/>, None for the pad slot.</summary>
    public Key KeyIn(BindingSlot slot) => slot switch { BindingSlot.Key => Key, BindingSlot.AltKey => AltKey, _ => Cityline.Engine.Input.Key.None };

    public ActionBinding WithKey(BindingSlot slot, Key key) => slot == BindingSlot.AltKey ? this with { AltKey = key } : this with { Key = key };
}
