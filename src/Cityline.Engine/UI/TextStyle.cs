namespace Cityline.Engine.UI;

/// <summary>The look of a kind of text: size, weight, colour and its legibility effect.</summary>
public sealed class TextStyle
{
    public float FontSize = 36f;
    public bool Bold = true;
    public UiColor Color = UiColor.White;
    public TextEffect Effect = TextEffect.Shadow;
    public UiColor EffectColor = UiColor.Black.WithAlpha(0.5f);
    public float EffectDistance = 3f;

    /// <summary>Gives <paramref name="text"/> this style.</summary>
    public void ApplyTo(Text text)
    {
        text.FontSize = FontSize;
        text.Bold = Bold;
        text.Color = Color;
        text.Effect = Effect;
        text.EffectColor = EffectColor;
        text.EffectDistance = EffectDistance;
    }
}
