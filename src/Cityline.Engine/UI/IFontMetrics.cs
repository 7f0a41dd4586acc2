namespace Cityline.Engine.UI;

/// <summary>Text measurement that layout and wrapping use: the backend's real font, or an approximation headless.</summary>
public interface IFontMetrics
{
    /// <summary>Width of <paramref name="text"/> in the units of <paramref name="fontSize"/>.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold);

    /// <summary>Distance between baselines of two lines at <paramref name="fontSize"/>.</summary>
    float LineHeight(float fontSize);
}
