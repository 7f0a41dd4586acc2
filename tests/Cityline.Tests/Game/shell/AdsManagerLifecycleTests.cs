/*
 * Checks when the advert manager may request adverts and how it lives across scenes: the
 * low-memory gate, the single instance that survives scene loads, and the one-time handover to the
 * next scene. Simulated memory is set before the scene opens, so the manager meets that figure
 * from its start. The request count of the simulated network shows whether the gate held.
 */
using Cityline.Game.Shell;

namespace Cityline.Tests.Game.Shell;

public sealed class AdsManagerLifecycleTests : IDisposable
{
    readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void LowMemoryDevice_WithTheFlagSet_RequestsNothing_AndStartUpGoesStraightOn()
    {
        DeviceMemory.Simulate(1536f);
        // App-open adverts are off by default; turning them on lets the zero request count cover
        // that format too.
        var ads = ShellScenes.Open(_host, a => a.showAppOpenAd = true).Ads!;
        Assert.Equal((2048, 1536f, true), (ads.minRamSize, ads.deviceRam, ads.IsGated));

        ads.InitializeAds();
        _host.Step();
        Assert.Equal(ShellScenes.Next, SceneManager.ActiveScene.Name);

        ads.showBannerTopRight();
        ads.showRectangleBannerTopLeft();
        ads.showAdaptiveBannerBottom();
        ads.hideAllBanners();
        ads.showInterstitial();
        ads.ShowRewardedInterstitial();
        ads.ShowRewardedVideo();
        ads.ShowAppOpenAd();
        // Losing and regaining focus is a further way back into the game, and it must not cause a
        // request either.
        Screen.HasFocus = false;
        Screen.HasFocus = true;
        _host.RunFor(10f);

        Assert.Equal(0, ads.Network.RequestCount);
        Assert.False(ads.Network.IsInitialized);
        Assert.False(ads.checkIfRewardedInterstitialIsLoaded());
        Assert.Null(ads.Network.OnScreen);
        Assert.Equal(ShellScenes.Next, SceneManager.ActiveScene.Name);
    }

    /// <summary>
    /// The gate closes only when the flag is on and memory is below minRamSize. 1536 MB passes with
    /// the flag off, and 2048 MB equals the limit and passes with it on.
    /// </summary>
    [Theory]
    [InlineData(1536f, false)]
    [InlineData(2048f, true)]
    [InlineData(16384f, true)]
    public void AdvertsAreRequested_WhenTheGateIsOffOrTheDeviceIsLargeEnough(float megabytes, bool flag)
    {
        DeviceMemory.Simulate(megabytes);
        var ads = ShellScenes.OpenInitialised(_host, a => a.StopShowingAdsOnLowEndDevices = flag);

        Assert.False(ads.IsGated);
        Assert.Equal(5, ads.Network.Requests(AdFormat.Interstitial));
    }

    [Fact]
    public void DeviceRam_IsTheMachinesMemory_WhenNothingIsSimulated()
    {
        var ads = ShellScenes.Open(_host).Ads!;

        Assert.True(ads.deviceRam > 0f);
        Assert.Equal(DeviceMemory.SizeMB, ads.deviceRam);
    }

    [Fact]
    public void SecondCopy_DestroysItself_AndTheFirstSurvivesSceneLoads()
    {
        var first = ShellScenes.Open(_host).Ads!;
        var copy = new GameObject("Second Ads Manager").AddComponent<AdsManager>();
        _host.Step();

        Assert.True(copy.IsDestroyed);
        Assert.Same(first, AdsManager.instance);
        Assert.Equal(2048, copy.minRamSize);

        SceneManager.LoadScene(ShellScenes.Next);
        _host.Step();
        Assert.False(first.IsDestroyed);
        Assert.Same(first, AdsManager.instance);
    }

    [Fact]
    public void InitializeAds_CalledTwice_HandsOverOnce()
    {
        var ads = ShellScenes.Open(_host).Ads!;
        var loaded = new List<string>();
        // Subscribed after the startup scene has opened, so the list holds only later loads.
        SceneManager.SceneLoaded += s => loaded.Add(s.Name);

        ads.InitializeAds();
        // Called in the same frame, before the first handover has finished; the 1 s run gives a
        // second load time to show up.
        ads.InitializeAds();
        _host.RunFor(1f);

        Assert.Equal(new[] { ShellScenes.Next }, loaded);
    }
}
