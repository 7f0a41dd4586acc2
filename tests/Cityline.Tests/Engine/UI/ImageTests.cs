/*
 * The animated fill of a bar image is checked against a paused game, once on unscaled and once on
 * scaled time. Both tests set TimeScale to 0 before starting the tween and let the host run on.
 */
using Cityline.Engine.UI;

namespace Cityline.Tests.Engine.UI;

public sealed class ImageTests
{
    [Fact]
    public void Image_FillTo_Unscaled_RunsWhilePausedAndCompletesOnce()
    {
        using var ui = new UiFixture();
        var bar = UiBuild.Bar(ui.Canvas, UiPlace.Center(0f, 0f, 400f, 40f), UiTheme.Green, 0f);
        int completed = 0;
        GameTime.TimeScale = 0f;

        bar.FillTo(1f, 0.5f, unscaled: true, onComplete: () => completed++);
        ui.Host.RunFor(0.25f);
        Assert.InRange(bar.FillAmount, 0.6f, 0.9f);     // eases out: more than half way at half time
        // In all 0.75 s have now run for a tween of 0.5 s, so the extra frames would show a second
        // completion call.
        ui.Host.RunFor(0.5f);

        Assert.Equal(1f, bar.FillAmount);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Image_FillTo_Scaled_HoldsWhilePausedAndANewTweenReplacesTheOld()
    {
        using var ui = new UiFixture();
        var bar = UiBuild.Bar(ui.Canvas, UiPlace.Center(0f, 0f, 400f, 40f), UiTheme.Green, 0.5f);
        bool firstDone = false;
        GameTime.TimeScale = 0f;

        bar.FillTo(1f, 0.5f, onComplete: () => firstDone = true);
        ui.Host.RunFor(1f);
        Assert.Equal(0.5f, bar.FillAmount);
        GameTime.TimeScale = 1f;
        bar.FillTo(0f, 0.2f);
        // One second would be enough for the first tween of 0.5 s as well, so its callback staying
        // silent shows that it was dropped, not merely delayed.
        ui.Host.RunFor(1f);

        Assert.Equal(0f, bar.FillAmount);
        Assert.False(firstDone);
    }
}
