/*
 * Estimates text width without a font by summing a fixed em fraction per character, then scaling
 * by font size and weight.
 */
namespace Cityline.Engine.UI;

/// <summary>Headless text measurement with DejaVu Sans's average advances by character class; deterministic for tests.</summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    public static readonly ApproximateFontMetrics Instance = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        float em = 0f;
        foreach (char c in text) em += Advance(c);
        // "Hi" is 0.70 + 0.28 = 0.98 em, so 9.8 at size 10, or about 10.58 in bold.
        return em * fontSize * (bold ? 1.08f : 1f);
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    /// <summary>
    /// Arms match top down, so I, M and W must precede the A to Z range.
    /// </summary>
    static float Advance(char c) => c switch
    {
        ' ' => 0.32f,
        'i' or 'j' or 'l' or '!' or '|' or '.' or ',' or ':' or ';' or '\'' => 0.28f,
        'f' or 't' or 'r' or 'I' or '(' or ')' or '[' or ']' => 0.40f,
        'm' or 'w' or 'M' or 'W' => 0.90f,
        >= 'A' and <= 'Z' => 0.70f,
        >= '0' and <= '9' => 0.64f,
        _ => 0.60f,
    };
}
