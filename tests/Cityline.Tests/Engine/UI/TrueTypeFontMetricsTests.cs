/*
 * Text widths computed from the font files are compared with recorded widths, and loading is
 * checked on files that cannot be used. A load that fails gives null instead of throwing, so
 * callers have to test the result.
 */
using Cityline.Engine.UI;

namespace Cityline.Tests.Engine.UI;

public sealed class TrueTypeFontMetricsTests
{
    /// <summary>Widths the window backend measured (raylib's MeasureTextEx on the shipped fonts' 64-pixel atlases) under Xvfb.</summary>
    [Theory]
    [InlineData("Welcome aboard!", false, 20f, 149.6875f)]
    [InlineData("Welcome aboard!", true, 60f, 504.375f)]
    [InlineData("Daily Gift", true, 36f, 159.75f)]
    [InlineData("Settings", false, 60f, 206.25f)]
    [InlineData("Level complete!", true, 36f, 275.0625f)]
    [InlineData("Your shift", false, 20f, 80f)]
    [InlineData("The quick brown fox jumps over the lazy dog 0123456789 €…–", false, 36f, 956.8125f)]
    [InlineData("The quick brown fox jumps over the lazy dog 0123456789 €…–", true, 60f, 1793.4375f)]
    public void MeasureWidth_IsWhatTheWindowMeasures(string text, bool bold, float size, float window)
    {
        var metrics = TrueTypeFontMetrics.LoadShipped();

        Assert.NotNull(metrics);
        // The recorded widths are whole atlas pixels scaled by size / 64: "Settings" is 220
        // pixels, and 220 * 60 / 64 = 206.25.
        Assert.Equal(window, metrics.MeasureWidth(text, size, bold), 3);
    }

    [Fact]
    public void MissingOrBrokenFiles_GiveNoMetrics()
    {
        // This creates a real file on disk, which 40 zero bytes then fill, so the second load gets
        // past opening it and fails on the content.
        string broken = Path.GetTempFileName();
        File.WriteAllBytes(broken, new byte[40]);
        try
        {
            Assert.Null(TrueTypeFontMetrics.Load("/nonexistent/regular.ttf", "/nonexistent/bold.ttf"));
            Assert.Null(TrueTypeFontMetrics.Load(broken, broken));
        }
        finally
        {
            File.Delete(broken);
        }
    }
}
