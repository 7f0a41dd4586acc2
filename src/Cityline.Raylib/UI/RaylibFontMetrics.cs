using Cityline.Engine.UI;
using static Raylib_cs.Raylib;

namespace Cityline.Raylib.UI;

/// <summary>Text measurement with the loaded fonts, so layout and wrapping match what is drawn.</summary>
public sealed class RaylibFontMetrics(RaylibFonts fonts) : IFontMetrics
{
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        if (text.IsEmpty) return 0f;
        return MeasureTextEx(fonts.Get(bold, 1000f), text.ToString(), fontSize, RaylibUiText.Spacing(fontSize)).X;
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;
}
