namespace Cityline.Engine.UI;

/// <summary>The look of a panel: fill, rim, rounding and the drop shadow that keeps it readable over the 3D world.</summary>
public sealed class PanelStyle
{
    public UiColor Fill;
    public UiColor Outline;
    public float OutlineWidth = 3f;
    public float CornerRadius = 32f;
    public UiColor Shadow = UiColor.Black.WithAlpha(0.35f);
    public float ShadowDepth = 12f;
}
