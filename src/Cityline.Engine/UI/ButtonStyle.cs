namespace Cityline.Engine.UI;

/// <summary>The look of one kind of button: its face, the darker lip below it, its text and its states.</summary>
public sealed class ButtonStyle
{
    public UiColor Face;

    /// <summary>The lip's darkening of the face colour (it follows hover, press and disabled).</summary>
    public float LipShade = 0.72f;
    public UiColor TextColor;
    public float CornerRadius = 28f;
    public float FontSize = 44f;

    /// <summary>Depth of the lip under the face, in canvas units.</summary>
    public float LipDepth = 8f;

    /// <summary>The per-state colours of the face.</summary>
    public SelectableLooks Looks() => new()
    {
        Normal = Face,
        Hovered = Face.Shade(1.08f),
        Pressed = Face.Shade(0.86f),
        Selected = Face.Shade(1.08f),
        Disabled = UiTheme.Disabled,
    };
}
