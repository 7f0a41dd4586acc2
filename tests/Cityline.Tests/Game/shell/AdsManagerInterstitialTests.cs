/*
 * Drives the advert manager through its full-screen formats: which interstitial slot is shown,
 * when slots are requested again, what closing an advert resets, and in which order the timed
 * loads finish. The tests open the startup scene through ShellScenes, call the manager and then
 * advance the test host, because shows and loads only complete as its clock runs. Results are read
 * from the manager's slots and flags and from its simulated network, which counts requests and
 * holds the advert on screen.
 */
using Cityline.Game.Shell;

namespace Cityline.Tests.Game.Shell;

public sealed class AdsManagerInterstitialTests : IDisposable
{
    readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ShowInterstitial_ShowsFirstReadySlot_ThenReloadsAllFive_WhenSlotsZeroAndOneAreEmpty()
    {
        // A blank unit id is requested and refused by the network, so slots 0 and 1 end up empty.
        var ads = ShellScenes.OpenInitialised(_host, a => a.interstitialIds = new() { " ", " ", "unit-2", "unit-3", "unit-4" });
        Assert.Equal(new[] { false, false, true, true, true }, ReadySlots(ads));
        var slotTwo = ads.Interstitial(2).Advert!;
        var slotFour = ads.Interstitial(4).Advert!;
        // Counted after the initial loads, so the difference of five further down measures the
        // reload alone.
        int requests = ads.Network.Requests(AdFormat.Interstitial);

        ads.showInterstitial();
        _host.Step();

        Assert.Same(slotTwo, ads.Network.OnScreen);
        Assert.True(ads.isAdAlreadyShowing);

        _host.RunFor(2.6f);

        Assert.Equal(requests + 5, ads.Network.Requests(AdFormat.Interstitial));
        Assert.NotSame(slotFour, ads.Interstitial(4).Advert);
        Assert.True(ads.Interstitial(4).IsReady);
        Assert.Same(slotTwo, ads.Network.OnScreen);   // reloading its slot does not take the advert off screen
    }

    [Fact]
    public void ShowInterstitial_WithNoneReady_OnlyReloads()
    {
        // With a fill rate of 0 the requests are still counted but come back without an advert, so
        // no slot is ready.
        var ads = ShellScenes.OpenInitialised(_host, a => a.networkSettings = ShellScenes.QuickNetwork(fillRate: 0f));
        int requests = ads.Network.Requests(AdFormat.Interstitial);

        ads.showInterstitial();
        _host.RunFor(2.6f);

        Assert.Null(ads.Network.OnScreen);
        Assert.False(ads.isAdAlreadyShowing);
        Assert.Equal(requests + 5, ads.Network.Requests(AdFormat.Interstitial));
    }

    [Fact]
    public void ClosingAnInterstitial_ClearsTheFlags_AndReloadsItsSlot_OnceTheCloseButtonWorks()
    {
        var ads = ShellScenes.OpenInitialised(_host);
        var shown = ads.Interstitial(0).Advert!;
        ads.showInterstitial();
        // Set by hand so that the final check proves that closing clears it; otherwise it could
        // have been false all along.
        ads.wentToBackground = true;
        _host.Step();

        ads.CloseAdvertOnScreen();
        _host.Step();
        Assert.Same(shown, ads.Network.OnScreen);   // the close button waits for CloseButtonSeconds

        _host.RunFor(1f);
        ads.CloseAdvertOnScreen();
        _host.RunFor(3f);

        Assert.Null(ads.Network.OnScreen);
        Assert.False(ads.isAdAlreadyShowing);
        Assert.False(ads.wentToBackground);
        Assert.True(shown.IsDestroyed);
        Assert.True(ads.Interstitial(0).IsReady);
    }

    [Fact]
    public void RewardedInterstitial_ShowsWhenReady_OtherwiseStartsLoading()
    {
        var ads = ShellScenes.OpenInitialised(_host);
        Assert.False(ads.checkIfRewardedInterstitialIsLoaded());   // its first load waits 6 s after initialisation

        // Nothing is ready yet, so this call only starts a load. The quick network answers within
        // the 0.2 s that follow, and the second call can then show the advert.
        ads.ShowRewardedInterstitial();
        _host.RunFor(0.2f);
        Assert.True(ads.checkIfRewardedInterstitialIsLoaded());

        ads.ShowRewardedInterstitial();
        _host.Step();
        Assert.Equal(AdFormat.RewardedInterstitial, ads.Network.OnScreen?.Format);
        Assert.True(ads.isAdAlreadyShowing);
        Assert.False(ads.checkIfRewardedInterstitialIsLoaded());
    }

    [Fact]
    public void InitializeAds_LoadsTheNextScene_WhenTheNetworkIsReady_ThenTheTimedLoads()
    {
        var ads = ShellScenes.Open(_host).Ads!;
        ads.InitializeAds();
        _host.Step();
        Assert.Equal(ShellScenes.Startup, SceneManager.ActiveScene.Name);

        _host.RunUntil(() => SceneManager.ActiveScene.Name == ShellScenes.Next, 0.5f, "the next scene");
        Assert.Same(ads, AdsManager.instance);
        // The checks bracket the load times, counted from the scene change. The rewarded video
        // arrives between 4.8 s and 5.2 s, and the rewarded interstitial between 5.2 s and 6.2 s.
        _host.RunFor(4.8f);
        Assert.Equal((true, false, false), (ads.Interstitial(4).IsReady, ads.RewardedVideo.IsReady, ads.RewardedInterstitial.IsReady));
        _host.RunFor(0.4f);
        Assert.Equal((true, false), (ads.RewardedVideo.IsReady, ads.RewardedInterstitial.IsReady));
        _host.RunFor(1f);
        Assert.True(ads.RewardedInterstitial.IsReady);
        Assert.Null(ads.AppOpen.Advert);   // app-open adverts are off unless showAppOpenAd
    }

    /// <summary>
    /// Reads slots 0 to 4 in order, so a position in the result is the slot number.
    /// </summary>
    static bool[] ReadySlots(AdsManager ads)
    {
        var ready = new bool[5];
        for (int i = 0; i < 5; i++) ready[i] = ads.Interstitial(i).IsReady;
        return ready;
    }
}
