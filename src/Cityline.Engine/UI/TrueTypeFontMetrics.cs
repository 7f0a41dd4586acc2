using System.Buffers.Binary;

namespace Cityline.Engine.UI;

/// <summary>Text measurement read from the game's TrueType files, without a window: the same widths the window backend measures.</summary>
/// <remarks>
/// The window loads each font into an atlas of <see cref="AtlasSize"/> pixels, where every glyph's advance is the
/// font's advance scaled to that pixel height (ascender to descender) and cut to whole pixels; a text's width is
/// the sum of those advances scaled to the font size, with no letter spacing. This reads the advances from the
/// files' 'hhea', 'hmtx' and 'cmap' tables and does the same sums, so headless layout checks see what a window draws.
/// A character the font lacks measures as '?', as the window draws it.
/// </remarks>
public sealed class TrueTypeFontMetrics : IFontMetrics
{
    /// <summary>Pixel height of the atlas the window measures with.</summary>
    public const int AtlasSize = 64;

    readonly Dictionary<char, int> _regular, _bold;

    TrueTypeFontMetrics(Dictionary<char, int> regular, Dictionary<char, int> bold) => (_regular, _bold) = (regular, bold);

    /// <summary>The game's font from the "assets/fonts" folder beside the program, or null when its files are missing or unreadable.</summary>
    public static TrueTypeFontMetrics? LoadShipped()
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        return Load(Path.Combine(folder, "DejaVuSans.ttf"), Path.Combine(folder, "DejaVuSans-Bold.ttf"));
    }

    /// <summary>Reads the regular and bold faces; null when either cannot be read as a TrueType font.</summary>
    public static TrueTypeFontMetrics? Load(string regularPath, string boldPath)
    {
        try
        {
            return new TrueTypeFontMetrics(ReadAdvances(File.ReadAllBytes(regularPath)), ReadAdvances(File.ReadAllBytes(boldPath)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            return null;
        }
    }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var advances = bold ? _bold : _regular;
        int sum = 0;
        foreach (char c in text)
            sum += advances.TryGetValue(c, out int a) ? a : advances.GetValueOrDefault('?');
        return sum * fontSize / AtlasSize;
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    /// <summary>Whole-pixel advances at <see cref="AtlasSize"/> for every character the font maps in the Basic Multilingual Plane.</summary>
    static Dictionary<char, int> ReadAdvances(byte[] font)
    {
        int hhea = Table(font, "hhea"), hmtx = Table(font, "hmtx"), cmap = Table(font, "cmap");
        float height = I16(font, hhea + 4) - I16(font, hhea + 6);
        if (height <= 0f) throw new FormatException("the font has no height");
        float scale = AtlasSize / height;
        int metrics = U16(font, hhea + 34);
        var advances = new Dictionary<char, int>();
        foreach (var (c, glyph) in CharacterMap(font, cmap))
        {
            int advance = U16(font, hmtx + 4 * Math.Min(glyph, metrics - 1));
            advances[c] = (int)(advance * scale);
        }
        return advances;
    }

    /// <summary>The Unicode BMP subtable (format 4) of the 'cmap' table: characters and their glyph numbers.</summary>
    static IEnumerable<(char, int)> CharacterMap(byte[] font, int cmap)
    {
        int count = U16(font, cmap + 2), table = -1;
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + i * 8, platform = U16(font, record), encoding = U16(font, record + 2);
            int at = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 4));
            if (U16(font, at) == 4 && (platform == 3 && encoding == 1 || platform == 0)) table = at;
        }
        if (table < 0) throw new FormatException("the font has no Unicode character map");
        int segments = U16(font, table + 6) / 2;
        int ends = table + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, offsets = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(font, ends + s * 2), start = U16(font, starts + s * 2);
            int delta = I16(font, deltas + s * 2), rangeOffset = U16(font, offsets + s * 2);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph = rangeOffset == 0 ? (c + delta) & 0xFFFF
                    : U16(font, offsets + s * 2 + rangeOffset + (c - start) * 2) is var g && g != 0 ? (g + delta) & 0xFFFF : 0;
                if (glyph != 0) yield return ((char)c, glyph);
            }
        }
    }

    static int Table(byte[] font, string tag)
    {
        int count = U16(font, 4);
        for (int i = 0; i < count; i++)
        {
            int record = 12 + i * 16;
            if (font[record] == tag[0] && font[record + 1] == tag[1] && font[record + 2] == tag[2] && font[record + 3] == tag[3])
                return (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
        }
        throw new FormatException($"the font has no '{tag}' table");
    }

    static int U16(byte[] font, int at) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at));

    static int I16(byte[] font, int at) => BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(at));
}
