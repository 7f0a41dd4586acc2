namespace Cityline.Engine.Input;

/// <summary>The three places of a binding: the main key, a second key, the gamepad button.</summary>
public enum BindingSlot
{
    Key,
    AltKey,
    Pad,
}
