namespace Cityline.Engine.UI;

/// <summary>The text measurement in use: the approximation until a window backend installs its fonts.</summary>
public static class FontMetrics
{
    static IFontMetrics _current = ApproximateFontMetrics.Instance;

    /// <summary>Raised version number; cached text layouts measured with older metrics are redone.</summary>
    public static int Version { get; private set; }

    public static IFontMetrics Current
    {
        get => _current;
        set
        {
            _current = value ?? ApproximateFontMetrics.Instance;
            Version++;
        }
    }
}
