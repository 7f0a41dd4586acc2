namespace Cityline.Engine.UI;

/// <summary>An 8-bit RGBA colour of the UI.</summary>
public readonly record struct UiColor(byte R, byte G, byte B, byte A = 255)
{
    public static readonly UiColor White = new(255, 255, 255);
    public static readonly UiColor Black = new(0, 0, 0);
    public static readonly UiColor Clear = new(0, 0, 0, 0);

    /// <summary>A colour from 0xRRGGBB and an optional alpha.</summary>
    public static UiColor FromHex(uint rgb, byte alpha = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    /// <summary>The same colour with alpha <paramref name="alpha"/> (0 to 1).</summary>
    public UiColor WithAlpha(float alpha) => this with { A = ToByte(alpha * 255f) };

    /// <summary>Multiplies the colour channels by <paramref name="factor"/> (above 1 brightens), alpha stays.</summary>
    public UiColor Shade(float factor) => new(ToByte(R * factor), ToByte(G * factor), ToByte(B * factor), A);

    /// <summary>Blends towards <paramref name="other"/> by <paramref name="t"/> (0 to 1), alpha included.</summary>
    public UiColor Lerp(UiColor other, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(ToByte(R + (other.R - R) * t), ToByte(G + (other.G - G) * t), ToByte(B + (other.B - B) * t), ToByte(A + (other.A - A) * t));
    }

    /// <summary>This colour with its alpha multiplied by <paramref name="alpha"/> (0 to 1).</summary>
    public UiColor Fade(float alpha) => this with { A = ToByte(A * alpha) };

    static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v), 0f, 255f);
}
