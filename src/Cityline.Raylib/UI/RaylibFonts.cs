using Cityline.Engine.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cityline.Raylib.UI;

/// <summary>The game's font, regular and bold, each loaded at a small and a large atlas size with bilinear filtering.</summary>
/// <remarks>
/// Load after the window opened. Each weight tries the shipped file next to the executable, then the system's
/// DejaVu, then raylib's built-in font (ASCII, with a warning), because a missing file gives an invalid font
/// rather than an error. Glyphs: Latin-1, Latin Extended-A, dashes and quotes, bullet, ellipsis, euro and arrows.
/// </remarks>
public sealed class RaylibFonts : IDisposable
{
    const int SmallSize = 32;
    const int LargeSize = 64;
    const string SystemFolder = "/usr/share/fonts/truetype/dejavu";

    static readonly int[] _codepoints = BuildCodepoints();

    readonly Font _regularSmall, _regularLarge, _boldSmall, _boldLarge;
    readonly List<Font> _owned = new();

    public RaylibFonts()
    {
        _regularSmall = LoadWeight("DejaVuSans.ttf", SmallSize);
        _regularLarge = LoadWeight("DejaVuSans.ttf", LargeSize);
        _boldSmall = LoadWeight("DejaVuSans-Bold.ttf", SmallSize);
        _boldLarge = LoadWeight("DejaVuSans-Bold.ttf", LargeSize);
    }

    /// <summary>True when a shipped or system TTF loaded, false when raylib's built-in font stands in.</summary>
    public bool HasTrueType { get; private set; } = true;

    /// <summary>The atlas to draw text of <paramref name="pixelSize"/> pixels with: the small one for small text, so it stays crisp.</summary>
    public Font Get(bool bold, float pixelSize) => pixelSize <= SmallSize * 0.9f
        ? (bold ? _boldSmall : _regularSmall)
        : (bold ? _boldLarge : _regularLarge);

    public void Dispose()
    {
        foreach (var font in _owned) UnloadFont(font);
        _owned.Clear();
    }

    Font LoadWeight(string file, int size)
    {
        foreach (var folder in new[] { Path.Combine(AppContext.BaseDirectory, "assets", "fonts"), SystemFolder })
        {
            var path = Path.Combine(folder, file);
            if (!File.Exists(path)) continue;
            var font = LoadFontEx(path, size, _codepoints, _codepoints.Length);
            if (!IsFontValid(font)) continue;
            SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            _owned.Add(font);
            return font;
        }
        if (HasTrueType) Log.Warning($"Font '{file}' couldn't be loaded; the built-in font is used.");
        HasTrueType = false;
        return GetFontDefault();
    }

    static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (int c = 0xA0; c <= 0x17F; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122]);
        for (int c = 0x2190; c <= 0x2195; c++) list.Add(c);
        return list.ToArray();
    }
}
