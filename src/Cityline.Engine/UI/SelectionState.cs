namespace Cityline.Engine.UI;

/// <summary>The look a selectable widget shows this frame.</summary>
public enum SelectionState
{
    Normal,
    Hovered,
    Pressed,
    /// <summary>Focused by keyboard or gamepad navigation.</summary>
    Selected,
    Disabled,
}
