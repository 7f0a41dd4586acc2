/*
 * Checks how AdsManager hands out banner unit ids and keeps one view for each position and size.
 * Every test opens an initialised manager on the class's TestHost, calls its show and hide
 * operations, and reads the views back through Banners.Get. Loading takes simulated time, so tests
 * that look at IsLoaded or IsShowing first run the host for 0.2 seconds. The offline network's
 * FillRate decides whether a load succeeds.
 */
using Cityline.Game.Shell;

namespace Cityline.Tests.Game.Shell;

public sealed class AdsManagerBannerTests : IDisposable
{
    const string Test = OfflineAdNetwork.TestBannerUnit;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case shares a host, and
    /// Dispose ends it afterwards.
    /// </summary>
    readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// With "a,b" the three banners take a, b and then a again, leaving the index at 1. With "a,,c"
    /// the empty entry yields the test unit but still uses up its turn, so the index wraps to 0.
    /// Test mode does not advance the index.
    /// </summary>
    [Theory]
    [InlineData("a,b", false, "a,b,a", 1)]
    [InlineData("a,b,c", false, "a,b,c", 0)]
    [InlineData("a,,c", false, "a,TEST,c", 0)]
    [InlineData("", false, "TEST,TEST,TEST", 0)]
    [InlineData("a,b", true, "TEST,TEST,TEST", 0)]
    public void NewBanners_TakeUnitIdsInTurn_WithTheTestUnitForEmptyEntriesAndTestMode(string ids, bool testAds, string expected, int incAfter)
    {
        var ads = ShellScenes.OpenInitialised(_host, a =>
        {
            a.bannerIds = ids.Length == 0 ? new() : ids.Split(',').ToList();
            a.ShowTestAds = testAds;
        });

        ads.showBannerTopRight();
        ads.showRectangleBannerTopLeft();
        ads.showAdaptiveBannerBottom();

        // Listed in the order of the show calls above, since that order decides which id each
        // banner receives.
        string[] units =
        {
            ads.Banners.Get(BannerPosition.TopRight, BannerSize.Standard)!.UnitId,
            ads.Banners.Get(BannerPosition.TopLeft, BannerSize.MediumRectangle)!.UnitId,
            ads.Banners.Get(BannerPosition.Bottom, BannerSize.AdaptiveFullWidth)!.UnitId,
        };
        Assert.Equal(expected.Replace("TEST", Test), string.Join(",", units));
        Assert.Equal(incAfter, ads.bannerInc);
    }

    [Fact]
    public void ShowBanner_ReusesTheLoadedView_AndReplacesOneThatFailed()
    {
        var ads = ShellScenes.OpenInitialised(_host, a => a.bannerIds = new() { "a", "b", "c" });
        ads.showBannerTopRight();
        _host.RunFor(0.2f);
        var loaded = ads.Banners.Get(BannerPosition.TopRight, BannerSize.Standard)!;
        Assert.True(loaded.IsShowing);

        ads.hideTopRightBanner();
        Assert.False(loaded.IsShowing);
        ads.showBannerTopRight();

        Assert.Same(loaded, ads.Banners.Get(BannerPosition.TopRight, BannerSize.Standard));
        Assert.True(loaded.IsShowing);
        // Showing the hidden view again takes no new id: the index is still 1 from the first show.
        Assert.Equal(1, ads.bannerInc);

        // A fill rate of 0 makes the next load fail. That view has already used id b, so its
        // replacement takes c.
        ads.Network.Settings.FillRate = 0f;
        ads.showRectangleBannerTopLeft();
        _host.RunFor(0.2f);
        var failed = ads.Banners.Get(BannerPosition.TopLeft, BannerSize.MediumRectangle)!;
        Assert.False(failed.IsLoaded);
        ads.Network.Settings.FillRate = 1f;
        ads.showRectangleBannerTopLeft();
        _host.RunFor(0.2f);

        var replacement = ads.Banners.Get(BannerPosition.TopLeft, BannerSize.MediumRectangle)!;
        Assert.True(failed.IsDestroyed);
        Assert.Equal(("b", "c"), (failed.UnitId, replacement.UnitId));
        Assert.True(replacement.IsShowing);
    }

    /// <summary>
    /// The three flags are the expected visibility at top left, top right and bottom. No banner is
    /// shown at the centre, so hiding that position must leave all three visible.
    /// </summary>
    [Theory]
    [InlineData(nameof(AdsManager.hideBottomBanner), true, true, false)]
    [InlineData(nameof(AdsManager.hideTopLeftBanner), false, true, true)]
    [InlineData(nameof(AdsManager.hideTopRightBanner), true, false, true)]
    [InlineData(nameof(AdsManager.hideAllBanners), false, false, false)]
    [InlineData(nameof(AdsManager.hideCenterBanner), true, true, true)]
    public void HideOperations_HideOnlyTheirPositions(string operation, bool topLeft, bool topRight, bool bottom)
    {
        var ads = ShellScenes.OpenInitialised(_host);
        ads.showRectangleBannerTopLeft();
        ads.showBannerTopRight();
        ads.showAdaptiveBannerBottom();
        _host.RunFor(0.2f);

        // GetMethod with only a name finds public methods, so a hide operation must stay public
        // and take no parameters to be tested here.
        typeof(AdsManager).GetMethod(operation)!.Invoke(ads, null);

        Assert.Equal((topLeft, topRight, bottom), (
            ads.Banners.Get(BannerPosition.TopLeft, BannerSize.MediumRectangle)!.IsShowing,
            ads.Banners.Get(BannerPosition.TopRight, BannerSize.Standard)!.IsShowing,
            ads.Banners.Get(BannerPosition.Bottom, BannerSize.AdaptiveFullWidth)!.IsShowing));
    }

    [Fact]
    public void BannerHiddenBeforeItLoads_StaysHidden_UntilShownAgain()
    {
        var ads = ShellScenes.OpenInitialised(_host);
        ads.showAdaptiveBannerBottom();
        // The hide comes before any time has passed, while the banner is still loading. The load
        // must still complete and fill in the advert, but must not bring the view on screen.
        ads.hideBottomBanner();
        _host.RunFor(0.2f);
        var view = ads.Banners.Get(BannerPosition.Bottom, BannerSize.AdaptiveFullWidth)!;

        Assert.True(view.IsLoaded);
        Assert.False(view.IsShowing);
        Assert.NotNull(view.Advert!.Title);
    }
}
