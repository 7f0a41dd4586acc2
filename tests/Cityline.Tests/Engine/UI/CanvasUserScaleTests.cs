using Cityline.Engine.UI;

namespace Cityline.Tests.Engine.UI;

/// <summary>The player's UI scale multiplies every scaling canvas's scale, as far as the canvas's layout still has room.</summary>
public sealed class CanvasUserScaleTests
{
    [Theory]
    [InlineData(1280, 720, 0.8f, 1920f, 1080f, 0.8f * 2f / 3f)]
    [InlineData(1920, 1080, 1.5f, 1280f, 720f, 1.5f)]
    [InlineData(1920, 1080, 1.5f, 1600f, 900f, 1.2f)]   // grows only until the layout's least area is reached
    [InlineData(1920, 1080, 1.5f, 1920f, 1080f, 1f)]
    [InlineData(1920, 1200, 1.5f, 1920f, 1080f, 1f)]   // taller than 16:9: the width holds it
    [InlineData(2560, 1080, 1.5f, 1920f, 1080f, 1f)]
    public void Scale_IsTheWindowsScaleTimesTheUserScale_UpToTheMinimumArea(int width, int height, float user, float minWidth, float minHeight, float expected)
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas;
        canvas.MinimumArea = new Vector2(minWidth, minHeight);
        Canvas.UserScale = user;

        Assert.Equal(expected, canvas.ScaleFor(width, height), 3);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void TheLargestUserScale_AppliesInFull_OnA16By9Window(int width, int height)
    {
        using var ui = new UiFixture(width, height);
        Canvas.UserScale = Canvas.MaxUserScale;
        Screen.Width = width;
        Screen.Height = height;

        Assert.Equal(Canvas.MaxUserScale, ui.Canvas.AppliedUserScale, 3);
        Assert.Equal(new Rect(0f, 0f, 1280f, 720f), ui.Canvas.Area);
    }

    [Fact]
    public void ABottomBandHeldByAnOverlay_IsConvertedToTheUnitsOfACanvasThatFollowsTheUserScale()
    {
        using var ui = new UiFixture();
        Canvas.UserScale = 1.5f;
        Canvas.ReservedBottom = 108f;   // a full-width banner, in the units of the advert canvas, which keeps its size

        Assert.Equal(720f - 72f, ui.Canvas.LayoutArea.Height, 2);
        Canvas.ReservedBottom = 0f;
    }

    [Fact]
    public void ACanvasOfConstantPixels_KeepsOneUnitPerPixel()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas;
        canvas.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        Canvas.UserScale = 0.8f;

        Assert.Equal(1f, canvas.ScaleFor(1920, 1080));
    }
}
