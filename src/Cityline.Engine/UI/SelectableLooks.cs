namespace Cityline.Engine.UI;

/// <summary>The colours a selectable gives its target graphic in each state, and its hover and press pop.</summary>
[Serializable]
public sealed class SelectableLooks
{
    public UiColor Normal = UiColor.White;
    public UiColor Hovered = UiColor.White.Shade(0.95f);
    public UiColor Pressed = UiColor.White.Shade(0.8f);
    public UiColor Selected = UiColor.White.Shade(0.95f);
    public UiColor Disabled = new(160, 160, 160, 200);

    /// <summary>Scale of the widget while hovered or selected.</summary>
    public float HoverScale = 1.04f;

    /// <summary>Scale of the widget while pressed.</summary>
    public float PressedScale = 0.95f;

    public UiColor For(SelectionState state) => state switch
    {
        SelectionState.Hovered => Hovered,
        SelectionState.Pressed => Pressed,
        SelectionState.Selected => Selected,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };

    public float ScaleFor(SelectionState state) => state switch
    {
        SelectionState.Hovered or SelectionState.Selected => HoverScale,
        SelectionState.Pressed => PressedScale,
        _ => 1f,
    };

    public SelectableLooks Clone() => (SelectableLooks)MemberwiseClone();
}
