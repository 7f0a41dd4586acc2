/*
 * Runs FPSDisplay at fixed frame times, so the rate it should show is known beforehand. The
 * display gathers terms in frames and accum and refreshes sFPS and its colour at intervals, which
 * is why tests run for a second or more before reading them. The window tests use UiFixture to
 * feed pointer and key input.
 */
using Cityline.Engine.Input;
using Cityline.Engine.UI;
using Cityline.Game.Effects;
using Cityline.Tests.Engine.UI;

namespace Cityline.Tests.Game.Effects;

public sealed class FPSDisplayTests
{
    static readonly UiColor _green = new(0, 255, 0, 255);
    static readonly UiColor _red = new(255, 0, 0, 255);
    static readonly UiColor _yellow = new(255, 235, 4, 255);

    /// <summary>
    /// One rate from each colour band; a frame of 1/25 s reads as 25.0 and falls in the red band.
    /// </summary>
    public static TheoryData<float, string, UiColor> SteadyRates => new()
    {
        { 1f / 60f, "60.0", _green },
        { 1f / 25f, "25.0", _red },
        { 1f / 10f, "10.0", _yellow },
    };

    [Theory]
    [MemberData(nameof(SteadyRates))]
    public void FPSDisplay_ShowsTheRateInItsColour_AtASteadyFrameTime(float frameSeconds, string shown, UiColor expected)
    {
        using var host = new TestHost(frameSeconds);
        var display = host.Spawn<FPSDisplay>("FPS");
        host.RunFor(1.25f);

        Assert.Equal(shown, display.sFPS);
        Assert.Equal(expected, display.color);
        // Rounded to three decimals, since a rate averaged from float frame times is not exact.
        Assert.Equal(float.Parse(shown, System.Globalization.CultureInfo.InvariantCulture), display.GetFps(), 3);
        Assert.Equal(shown, display.Window!.Label);
        Assert.Equal(expected, display.Window.LabelText!.Color);
    }

    /// <summary>
    /// Both limits are tested from each side: 30 is still green while 29.99 is red, and 10 is
    /// already yellow while 10.01 is red.
    /// </summary>
    public static TheoryData<float, UiColor> Boundaries => new()
    {
        { 60f, _green },
        { 30f, _green },
        { 29.99f, _red },
        { 25f, _red },
        { 10.01f, _red },
        { 10f, _yellow },
        { 0f, _yellow },
    };

    [Theory]
    [MemberData(nameof(Boundaries))]
    public void RateColor_IsGreenFromThirty_RedAboveTen_YellowOtherwise(float rate, UiColor expected) =>
        Assert.Equal(expected, FPSDisplay.RateColor(rate));

    [Theory]
    [InlineData(12, "60.0000000000")]
    [InlineData(10, "60.0000000000")]
    [InlineData(3, "60.000")]
    [InlineData(0, "60")]
    [InlineData(-3, "60")]
    public void FPSDisplay_ClampsTheDecimals_ToZeroThroughTen(int decimals, string shown)
    {
        using var host = new TestHost(1f / 64f);                   // a frame time whose rate is exact in floats
        var display = host.Spawn<FPSDisplay>("FPS");
        display.nbDecimal = decimals;
        host.RunFor(1.25f);

        // The cases are written for 60 but the host runs at 64 frames a second, so "60.000"
        // becomes "64.000". Asking for 12 decimals gives ten, and -3 gives none.
        Assert.Equal(shown.Replace("60", "64", StringComparison.Ordinal), display.sFPS);
    }

    [Fact]
    public void FPSDisplay_Freezes_WhileTheTimeScaleIsZero_WithoutDividingByZero()
    {
        using var host = new TestHost(1f / 60f);
        var display = host.Spawn<FPSDisplay>("FPS");
        host.Step();
        Assert.Equal("0.0", display.sFPS);                         // the first interval has no frames yet: no NaN
        host.RunFor(1.25f);
        GameTime.TimeScale = 0f;
        (int frames, float accum) = (display.frames, display.accum);
        host.RunFor(2f);

        Assert.Equal("60.0", display.sFPS);
        Assert.Equal(frames, display.frames);                      // paused frames add no term
        Assert.Equal(accum, display.accum);
        GameTime.TimeScale = 0.5f;                                 // slow motion measures the real frame rate
        host.RunFor(2f);
        // At half speed a 1/60 s frame advances scaled time by 1/120 s, so a rate taken from
        // scaled time alone would read 120.
        Assert.Equal("60.0", display.sFPS);
        Assert.True(float.IsFinite(display.GetFps()));
    }

    [Fact]
    public void FPSDisplay_DraggingTheWindow_MovesStartRect_AndTheNewPlaceHolds()
    {
        using var ui = new UiFixture();
        var display = ui.Host.Spawn<FPSDisplay>("FPS");
        ui.Host.Step(2);
        // The drag adds (300, 200) and ends at (310, 210), so the window starts at (10, 10) with
        // size 220 by 90, and this point lies inside it.
        var grab = new Vector2(120f, 70f);

        ui.Press(grab);
        ui.MoveTo(grab + new Vector2(300f, 200f));
        ui.Release(grab + new Vector2(300f, 200f));
        // Further frames would expose a layout that puts the window back at its old place.
        ui.Host.Step(5);

        Assert.Equal(new Rect(310f, 210f, 220f, 90f), display.startRect);
        Assert.Equal(display.startRect, display.Window!.GetComponent<RectTransform>()!.LayoutRect);
        display.allowDrag = false;
        ui.Host.Step();
        // Inside the moved window, which spans 310 to 530 across and 210 to 300 down, so the
        // window stays put because of allowDrag and not because the press missed.
        ui.Press(new Vector2(420f, 250f));
        ui.MoveTo(new Vector2(20f, 20f));
        ui.Release(new Vector2(20f, 20f));
        Assert.Equal(new Rect(310f, 210f, 220f, 90f), display.startRect);
    }

    [Fact]
    public void FPSDisplay_F3_HidesAndShowsTheWindow_WhileMeasuringGoesOn()
    {
        using var ui = new UiFixture();
        var display = ui.Host.Spawn<FPSDisplay>("FPS");
        ui.Host.Step(2);
        var body = display.Window!.GetComponent<Image>()!;
        // Shows that the body is drawn to begin with; otherwise its absence after the key press
        // would prove nothing.
        Assert.Contains(body, ui.Ui.Graphics);

        ui.Tap(Key.F3);
        ui.Host.RunFor(1f);
        Assert.DoesNotContain(body, ui.Ui.Graphics);
        Assert.Equal("60.0", display.sFPS);
        ui.Tap(Key.F3);

        Assert.True(display.Visible);
        Assert.Contains(body, ui.Ui.Graphics);
    }
}
