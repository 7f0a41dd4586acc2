using Cityline.Engine.Input;

namespace Cityline.Game.Shell;

/// <summary>A rebinding waiting for the player's answer: <see cref="Action"/> wants what <see cref="Other"/> holds in <see cref="OtherSlot"/>.</summary>
public sealed record BindingClash(InputAction Action, BindingSlot Slot, Key Key, PadControl Pad, InputAction Other, BindingSlot OtherSlot)
{
    /// <summary>The notice's text: "Up is already used by Throttle."</summary>
    public string Message
    {
        get
        {
            string what = Slot == BindingSlot.Pad ? InputNames.Of(Pad) : InputNames.Of(Key);
            return $"{what} is already used by {ActionDefaults.Of(Other).Name}. Swap the two, or cancel?";
        }
    }
}
