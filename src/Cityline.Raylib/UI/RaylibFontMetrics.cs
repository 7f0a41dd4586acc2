using System.Text;
using Cityline.Engine.UI;
using static Raylib_cs.Raylib;

namespace Cityline.Raylib.UI;

/// <summary>Text measurement with the loaded fonts, so layout and wrapping match what is drawn.</summary>
/// <remarks>Measuring encodes into one reused buffer, so laying out a changed label makes no string.</remarks>
public sealed class RaylibFontMetrics(RaylibFonts fonts) : IFontMetrics
{
    byte[] _utf8 = new byte[256];

    public unsafe float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        if (text.IsEmpty) return 0f;
        int most = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (most > _utf8.Length) _utf8 = new byte[most];
        int length = Encoding.UTF8.GetBytes(text, _utf8);
        _utf8[length] = 0;
        fixed (byte* p = _utf8) return MeasureTextEx(fonts.Get(bold, 1000f), (sbyte*)p, fontSize, RaylibUiText.Spacing(fontSize)).X;
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;
}
