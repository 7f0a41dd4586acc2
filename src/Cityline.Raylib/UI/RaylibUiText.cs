using System.Numerics;
using System.Text;
using Cityline.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cityline.Raylib.UI;

/// <summary>Draws laid-out texts with the game's fonts, with shadow or outline, from cached UTF-8 so steady frames do not allocate.</summary>
internal sealed class RaylibUiText(RaylibFonts fonts)
{
    const int CacheLimit = 1024;

    static readonly Vector2[] _outline = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(0.7f, 0.7f), new(-0.7f, 0.7f), new(0.7f, -0.7f), new(-0.7f, -0.7f)];

    readonly Dictionary<string, byte[]> _utf8 = new(ReferenceEqualityComparer.Instance);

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
            var bytes = Utf8(line);
            // A line shown in part ends early: a terminator written into the cached bytes for this draw only.
            int end = visible < line.Length ? Encoding.UTF8.GetByteCount(line.AsSpan(0, visible)) : bytes.Length - 1;
            byte cut = bytes[end];
            bytes[end] = 0;
            if (text.Effect == TextEffect.Shadow) DrawLine(font, bytes, origin + new Vector2(distance * 0.6f, distance), size, effect);
            else if (text.Effect == TextEffect.Outline)
                foreach (var offset in _outline) DrawLine(font, bytes, origin + offset * distance, size, effect);
            DrawLine(font, bytes, origin, size, text.Color);
            bytes[end] = cut;
            visible -= line.Length;
        }
    }

    /// <summary>Draws one string at <paramref name="origin"/> (top left, pixels).</summary>
    public void DrawString(string value, Vector2 origin, float pixelSize, bool bold, UiColor color) =>
        DrawLine(fonts.Get(bold, pixelSize), Utf8(value), origin, pixelSize, color);

    byte[] Utf8(string line)
    {
        if (_utf8.TryGetValue(line, out var bytes)) return bytes;
        if (_utf8.Count >= CacheLimit) _utf8.Clear();
        bytes = new byte[Encoding.UTF8.GetByteCount(line) + 1];
        Encoding.UTF8.GetBytes(line, bytes);
        _utf8[line] = bytes;
        return bytes;
    }

    static unsafe void DrawLine(Font font, byte[] utf8, Vector2 origin, float size, UiColor color)
    {
        fixed (byte* p = utf8) DrawTextEx(font, (sbyte*)p, origin, size, Spacing(size), RaylibUiShapes.ToRaylib(color));
    }
}
