using System.Globalization;

namespace Cityline.Hosting;

/// <summary>A window's size in pixels as the command line writes it, "1920x1080".</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int MinWidth = 256, MinHeight = 256;
    public const int MaxSide = 16384;

    /// <summary>What <c>--window</c> says when its value is not a size.</summary>
    public static readonly string Expected =
        $"--window must be a size in pixels, WIDTHxHEIGHT from {MinWidth}x{MinHeight} to {MaxSide}x{MaxSide} (e.g. 1920x1080).";

    /// <summary>Reads "WIDTHxHEIGHT" (an "x" or "X", no spaces or signs); null when the text is not a size within the limits.</summary>
    public static WindowSize? Parse(string? text)
    {
        if (text is null) return null;
        int x = text.IndexOfAny(['x', 'X']);
        if (x < 0 || !Side(text[..x], MinWidth, out int width) || !Side(text[(x + 1)..], MinHeight, out int height)) return null;
        return new WindowSize(width, height);
    }

    public override string ToString() => $"{Width}x{Height}";

    static bool Side(string digits, int min, out int value)
    {
        value = 0;
        if (digits.Length is 0 or > 5 || !digits.All(char.IsAsciiDigit)) return false;
        value = int.Parse(digits, NumberStyles.None, CultureInfo.InvariantCulture);
        return value >= min && value <= MaxSide;
    }
}
