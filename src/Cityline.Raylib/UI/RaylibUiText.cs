using System.Numerics;
using System.Text;
using Cityline.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cityline.Raylib.UI;

/// <summary>Draws laid-out texts with the game's fonts, with shadow or outline, encoding each line into one reused UTF-8 buffer.</summary>
/// <remarks>No string is kept: a label that changes every frame (a clock, a score) draws without allocating.</remarks>
internal sealed class RaylibUiText(RaylibFonts fonts)
{
    static readonly Vector2[] _outline = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(0.7f, 0.7f), new(-0.7f, 0.7f), new(0.7f, -0.7f), new(-0.7f, -0.7f)];

    byte[] _utf8 = new byte[256];

    /// <summary>Letter spacing at <paramref name="pixelSize"/>; raylib adds it between glyphs.</summary>
    public static float Spacing(float pixelSize) => 0f;

    /// <summary>Draws <paramref name="text"/> in <paramref name="screenRect"/> at <paramref name="scale"/> pixels per canvas unit.</summary>
    public void Draw(Text text, Rect screenRect, float scale)
    {
        var layout = text.Layout;
        float size = text.FontSize * scale;
        if (size < 1f || text.Color.A == 0) return;
        var font = fonts.Get(text.Bold, size);
        // Glyph boxes are one font size tall; centring them in the taller line keeps the block's middle true.
        float lead = (layout.LineHeight - text.FontSize) * 0.5f * scale;
        float distance = MathF.Max(1f, text.EffectDistance * scale);
        var effect = text.EffectColor.Fade(text.Color.A / 255f);
        int visible = text.VisibleCharacters;
        for (int i = 0; i < layout.Lines.Count && visible > 0; i++)
        {
            var line = layout.Lines[i];
            if (line.Length == 0) continue;
            var origin = layout.LineOrigin(i, screenRect, text.Alignment, scale) + new Vector2(0f, lead);
            origin = new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y));
            var bytes = Utf8(line.AsSpan(0, Math.Min(visible, line.Length)));   // a line shown in part ends early
            if (text.Effect == TextEffect.Shadow) DrawLine(font, bytes, origin + new Vector2(distance * 0.6f, distance), size, effect);
            else if (text.Effect == TextEffect.Outline)
                foreach (var offset in _outline) DrawLine(font, bytes, origin + offset * distance, size, effect);
            DrawLine(font, bytes, origin, size, text.Color);
            visible -= line.Length;
        }
    }

    /// <summary>Draws one string at <paramref name="origin"/> (top left, pixels).</summary>
    public void DrawString(string value, Vector2 origin, float pixelSize, bool bold, UiColor color) =>
        DrawLine(fonts.Get(bold, pixelSize), Utf8(value), origin, pixelSize, color);

    /// <summary><paramref name="line"/> as UTF-8 with a terminating zero, in the shared buffer (valid until the next call).</summary>
    byte[] Utf8(ReadOnlySpan<char> line)
    {
        int most = Encoding.UTF8.GetMaxByteCount(line.Length) + 1;
        if (most > _utf8.Length) _utf8 = new byte[Math.Max(most, _utf8.Length * 2)];
        int length = Encoding.UTF8.GetBytes(line, _utf8);
        _utf8[length] = 0;
        return _utf8;
    }

    static unsafe void DrawLine(Font font, byte[] utf8, Vector2 origin, float size, UiColor color)
    {
        fixed (byte* p = utf8) DrawTextEx(font, (sbyte*)p, origin, size, Spacing(size), RaylibUiShapes.ToRaylib(color));
    }
}
