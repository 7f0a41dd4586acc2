/*
 * Picks a font once at construction, then lays out and paints two centred lines of text on each
 * Draw call. Draw keeps no layout between calls, so a resized window needs no extra step. The
 * constructor uploads a font texture, so the window must already be open, and Dispose must come
 * before it closes.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cityline.Raylib;

/// <summary>Draws the game's name over the title diorama with raylib text: a bold system font when there is one, raylib's own otherwise.</summary>
public sealed class TitleOverlay : IDisposable
{
    /// <summary>
    /// Tried in order; the first file that exists and loads as a valid font wins.
    /// </summary>
    static readonly string[] _fontPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "C:/Windows/Fonts/arialbd.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
    ];

    readonly Font _font;
    /// <summary>
    /// False when raylib's default font is used: raylib owns that one, so Dispose leaves it alone.
    /// </summary>
    readonly bool _ownsFont;

    public TitleOverlay(string title, string subtitle)
    {
        Title = title;
        Subtitle = subtitle;
        foreach (var path in _fontPaths)
        {
            if (!File.Exists(path)) continue;
            // A null codepoint list with count 0 loads raylib's default set, the printable ASCII
            // characters.
            var font = LoadFontEx(path, 128, null!, 0);
            if (!IsFontValid(font)) continue;
            SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            _font = font;
            _ownsFont = true;
            return;
        }
        _font = GetFontDefault();
    }

    public string Title { get; }

    public string Subtitle { get; }

    /// <summary>Draws the title centred in the upper third of a <paramref name="width"/> × <paramref name="height"/> window.</summary>
    public void Draw(int width, int height)
    {
        // The tighter side decides, so text keeps its proportions: 1280 × 1080 gives min(0.67, 1)
        // = 0.67 and a title size of about 127.
        float scale = MathF.Min(width / 1920f, height / 1080f);
        float size = 190f * scale, spacing = 6f * scale;
        var titleSize = MeasureTextEx(_font, Title, size, spacing);
        var at = new Vector2((width - titleSize.X) * 0.5f, height * 0.12f);
        DrawRectangleGradientV(0, 0, width, (int)(height * 0.42f), new Color(10, 20, 40, 110), new Color(10, 20, 40, 0));
        // Painted back to front: a soft shadow straight below, a red copy down and right, then the
        // yellow face on top.
        DrawTextEx(_font, Title, at + new Vector2(0f, 8f * scale), size, spacing, new Color(120, 40, 20, 160));
        DrawTextEx(_font, Title, at + new Vector2(4f, 4f) * scale, size, spacing, new Color(196, 54, 40, 255));
        DrawTextEx(_font, Title, at, size, spacing, new Color(255, 206, 52, 255));
        float subSize = 44f * scale;
        // Size and spacing must equal those passed to DrawTextEx below, or the line is no longer
        // centred.
        var sub = MeasureTextEx(_font, Subtitle, subSize, 2f * scale);
        var subAt = new Vector2((width - sub.X) * 0.5f, at.Y + titleSize.Y + 6f * scale);
        DrawTextEx(_font, Subtitle, subAt + new Vector2(2f, 2f) * scale, subSize, 2f * scale, new Color(20, 30, 50, 180));
        DrawTextEx(_font, Subtitle, subAt, subSize, 2f * scale, Color.White);
    }

    public void Dispose()
    {
        if (_ownsFont) UnloadFont(_font);
    }
}
