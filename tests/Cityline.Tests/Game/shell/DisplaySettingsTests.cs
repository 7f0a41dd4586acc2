/*
 * Checks how DisplaySettings remembers a window and puts it back. Most tests store a placement by
 * handing a FakeWindow to Remember, then call Restore on another FakeWindow and read its Calls,
 * where the order is size, position, fullscreen. Restart between the two forces the values through
 * the preferences file. The pacing test also sets WindowControl.Current, since the VSync and
 * FrameCap setters act on the live window.
 */
using Cityline.Game.Shell;

namespace Cityline.Tests.Game.Shell;

/// <summary>The window as the player left it, put back at the next start through the window interface.</summary>
public sealed class DisplaySettingsTests : IDisposable
{
    readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>As a restart does: the preferences written out and read again from the file.</summary>
    static void Restart()
    {
        // Saving comes first, because unloading drops the values held in memory.
        Preferences.Save();
        Preferences.Unload();
    }

    [Fact]
    public void RememberedWindow_IsRestoredAtTheNextStart()
    {
        // The placement reads width, height, x, y and fullscreen.
        var before = new FakeWindow((1920, 1050)) { Placement = new WindowPlacement(1600, 900, 120, 60, false) };
        DisplaySettings.Remember(before);
        Restart();

        var after = new FakeWindow((1920, 1050));
        DisplaySettings.Restore(after, sizeGiven: false, fullscreenGiven: false);

        Assert.Equal(["size 1600x900", "position 120,60"], after.Calls);
    }

    /// <summary>
    /// One factor scales both sides, the smaller of the two ratios. For 3840 × 2160 in 1280 × 680
    /// these are 0.333 and 0.315, so the height decides: 680 high and 1208.9 wide, cut to 1208. A
    /// size that already fits is not enlarged.
    /// </summary>
    [Theory]
    [InlineData(3840, 2160, 1280, 680, "size 1208x680")]   // too large: scaled down whole into the work area
    [InlineData(1000, 1000, 1920, 600, "size 600x600")]
    [InlineData(1280, 720, 1920, 1050, "size 1280x720")]
    public void RememberedSize_IsFittedToTheWorkArea(int width, int height, int areaWidth, int areaHeight, string expected)
    {
        DisplaySettings.Remember(new FakeWindow((0, 0)) { Placement = new WindowPlacement(width, height, 0, 0, false) });
        var window = new FakeWindow((areaWidth, areaHeight));

        DisplaySettings.Restore(window, sizeGiven: false, fullscreenGiven: false);

        Assert.Equal(expected, window.Calls[0]);
    }

    [Fact]
    public void APlaceOffTheWorkArea_IsNotRestored()
    {
        // An x of 2500 lies beyond the right edge of the 1920 wide area, so the size comes back
        // without a position.
        DisplaySettings.Remember(new FakeWindow((0, 0)) { Placement = new WindowPlacement(1280, 720, 2500, 40, false) });
        var window = new FakeWindow((1920, 1050));

        DisplaySettings.Restore(window, sizeGiven: false, fullscreenGiven: false);

        Assert.Equal(["size 1280x720"], window.Calls);
    }

    [Fact]
    public void Fullscreen_IsRemembered_AndKeepsTheWindowedSizeForLater()
    {
        DisplaySettings.Remember(new FakeWindow((0, 0)) { Placement = new WindowPlacement(1600, 900, 10, 10, false) });
        // The fullscreen placement must not overwrite the stored 1600 × 900 or its position with
        // 2560 × 1440 at 0,0.
        DisplaySettings.Remember(new FakeWindow((0, 0)) { Placement = new WindowPlacement(2560, 1440, 0, 0, true) });
        Restart();

        var window = new FakeWindow((2560, 1400));
        DisplaySettings.Restore(window, sizeGiven: false, fullscreenGiven: false);

        Assert.Equal(["size 1600x900", "position 10,10", "fullscreen True"], window.Calls);
    }

    [Fact]
    public void CommandLineOptions_OverrideWhatWasRemembered()
    {
        DisplaySettings.Remember(new FakeWindow((0, 0)) { Placement = new WindowPlacement(2560, 1440, 0, 0, true) });
        DisplaySettings.Remember(new FakeWindow((0, 0)) { Placement = new WindowPlacement(1600, 900, 10, 10, false) });
        // A size, a place and the fullscreen flag are now all stored, so an empty call list shows
        // that the two options held them back, not that there was nothing to restore.
        Preferences.SetInt(DisplaySettings.FullscreenKey, 1);
        var window = new FakeWindow((2560, 1400));

        DisplaySettings.Restore(window, sizeGiven: true, fullscreenGiven: true);

        Assert.Empty(window.Calls);   // --window WxH sized it and --fullscreen made it fullscreen already
    }

    [Fact]
    public void Pacing_IsVSyncAtSixtyByDefault_AndTheChoicesAreSavedAndReadBack()
    {
        // Nothing is stored yet, and Restore still has to apply the default pacing to the window.
        var fresh = new FakeWindow((1920, 1050));
        DisplaySettings.Restore(fresh, sizeGiven: false, fullscreenGiven: false);
        Assert.True(fresh.VSync);
        Assert.Equal(60, fresh.FrameCap);

        var live = new FakeWindow((1920, 1050));
        // The setters below reach the window through this property, so it has to be set first.
        WindowControl.Current = live;
        DisplaySettings.VSync = false;
        DisplaySettings.FrameCap = 0;
        Assert.False(live.VSync);
        Assert.Equal(0, live.FrameCap);
        Restart();

        var next = new FakeWindow((1920, 1050));
        DisplaySettings.Restore(next, sizeGiven: false, fullscreenGiven: false);
        Assert.False(next.VSync);
        Assert.Equal(0, next.FrameCap);
    }

    /// <summary>
    /// A value outside the offered list falls back to the default, not to the nearest cap.
    /// </summary>
    [Theory]
    [InlineData(77)]
    [InlineData(-5)]
    public void AStoredFrameCapThatIsNotOffered_ReadsAsSixty(int stored)
    {
        Preferences.SetInt(DisplaySettings.FrameCapKey, stored);

        Assert.Equal(DisplaySettings.DefaultFrameCap, DisplaySettings.FrameCap);
    }

    /// <summary>
    /// A size is listed when both its sides fit, an exact match included: 1920 × 1080 is left out
    /// at a height of 1050 and offered at 1080.
    /// </summary>
    [Theory]
    [InlineData(1366, 768, "1280x720")]
    [InlineData(1920, 1050, "1280x720 1600x900")]
    [InlineData(1920, 1080, "1280x720 1600x900 1920x1080")]
    [InlineData(3840, 2160, "1280x720 1600x900 1920x1080 2560x1440")]
    [InlineData(1024, 600, "1280x720")]   // a screen smaller than any: the smallest still offered (and fitted when chosen)
    public void SizesThatFit_TheScreen(int width, int height, string expected)
    {
        var sizes = DisplaySettings.SizesThatFit((width, height));

        Assert.Equal(expected, string.Join(" ", sizes.Select(s => $"{s.Width}x{s.Height}")));
    }
}
