using System.Numerics;

namespace Cityline.Engine.UI;

/// <summary>Text broken into lines for a width: the lines, their widths and the block's size, in font units.</summary>
/// <remarks>
/// Lines break at newlines and, when wrapping, at the last space that fits; a word wider than the whole line
/// breaks between characters. Spaces at a wrap point are dropped.
/// </remarks>
public sealed class TextLayout
{
    readonly List<string> _lines = new();
    readonly List<float> _widths = new();
    string _text = "";

    public IReadOnlyList<string> Lines => _lines;

    public IReadOnlyList<float> LineWidths => _widths;

    /// <summary>The widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Lines times the line height.</summary>
    public float Height { get; private set; }

    public float LineHeight { get; private set; }

    /// <summary>Lays out <paramref name="text"/>; a <paramref name="wrapWidth"/> of 0 or less never wraps.</summary>
    public void Build(string text, float fontSize, bool bold, float wrapWidth, IFontMetrics metrics, float lineSpacing = 1f)
    {
        _lines.Clear();
        _widths.Clear();
        _text = text;
        LineHeight = metrics.LineHeight(fontSize) * lineSpacing;
        int start = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            var paragraph = text.AsSpan(start, i - start).TrimEnd('\r');
            if (wrapWidth > 0f) Wrap(paragraph, fontSize, bold, wrapWidth, metrics);
            else Add(paragraph, fontSize, bold, metrics);
            start = i + 1;
        }
        float width = 0f;
        foreach (float w in _widths) width = MathF.Max(width, w);
        Width = width;
        Height = _lines.Count * LineHeight;
    }

    /// <summary>Top left of line <paramref name="line"/> when the block is aligned by <paramref name="alignment"/> in <paramref name="rect"/>, all multiplied by <paramref name="scale"/>.</summary>
    public Vector2 LineOrigin(int line, Rect rect, TextAnchor alignment, float scale)
    {
        int column = (int)alignment % 3, row = (int)alignment / 3;
        float width = _widths[line] * scale, height = Height * scale;
        float x = column switch { 0 => rect.X, 1 => rect.X + (rect.Width - width) * 0.5f, _ => rect.Right - width };
        float top = row switch { 0 => rect.Y, 1 => rect.Y + (rect.Height - height) * 0.5f, _ => rect.Bottom - height };
        return new Vector2(x, top + line * LineHeight * scale);
    }

    void Wrap(ReadOnlySpan<char> paragraph, float fontSize, bool bold, float wrapWidth, IFontMetrics metrics)
    {
        while (true)
        {
            paragraph = paragraph.TrimStart(' ');
            if (metrics.MeasureWidth(paragraph, fontSize, bold) <= wrapWidth || paragraph.Length <= 1)
            {
                Add(paragraph, fontSize, bold, metrics);
                return;
            }
            int fit = 1;
            while (fit < paragraph.Length && metrics.MeasureWidth(paragraph[..(fit + 1)], fontSize, bold) <= wrapWidth) fit++;
            int cut = paragraph[..(fit + 1)].LastIndexOf(' ');
            if (cut <= 0) cut = fit;
            Add(paragraph[..cut].TrimEnd(' '), fontSize, bold, metrics);
            paragraph = paragraph[cut..];
        }
    }

    void Add(ReadOnlySpan<char> line, float fontSize, bool bold, IFontMetrics metrics)
    {
        // A one-line text is its own line: no copy, and the backend's per-string caches keep hitting while a label cycles through fixed strings.
        _lines.Add(line.Length == _text.Length ? _text : line.ToString());
        _widths.Add(metrics.MeasureWidth(line, fontSize, bold));
    }
}
