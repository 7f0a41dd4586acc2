namespace Cityline.Game.Shell;

/// <summary>The game's advertising service over the offline network: banners, interstitials, rewarded and app-open adverts; one per run.</summary>
/// <remarks>
/// A view draws what <see cref="Banners"/> and <see cref="Network"/> (<see cref="OfflineAdNetwork.OnScreen"/>) hold
/// and redraws on <see cref="OfflineAdNetwork.Changed"/>; its close button calls <see cref="CloseAdvertOnScreen"/>.
/// App-open adverts are off by default: on a desktop, switching windows is not leaving the game.
/// </remarks>
public sealed class AdsManager : Behaviour
{
    const float RewardedVideoDelaySeconds = 5f;
    const float RewardedInterstitialDelaySeconds = 6f;
    const float AppOpenAfterResumeSeconds = 0.15f;
    static readonly BannerSize[] _everySize = Enum.GetValues<BannerSize>();
    static readonly BannerSize[] _cornerSizes = { BannerSize.Standard, BannerSize.MediumRectangle, BannerSize.AdaptiveCustomWidth };

    public static AdsManager? instance;

    public bool showAppOpenAd;
    public bool StopShowingAdsOnLowEndDevices = true;
    public bool ShowTestAds;
    public List<string> bannerIds = new() { "cityline-house/banner-a", "cityline-house/banner-b", "cityline-house/banner-c" };
    public List<string> interstitialIds = new()
    {
        "cityline-house/interstitial-1", "cityline-house/interstitial-2", "cityline-house/interstitial-3",
        "cityline-house/interstitial-4", "cityline-house/interstitial-5",
    };
    public string rewardedInterstitialId = "cityline-house/rewarded-interstitial";
    public string rewardedVideoId = "cityline-house/rewarded-video";
    public string appOpenId = "cityline-house/app-open";
    public AdOrientation screenOrientation = AdOrientation.Landscape;
    public AdNetworkSettings networkSettings = new();

    public int minRamSize;
    public float deviceRam;

    public bool isAdAlreadyShowing;
    public bool wentToBackground;
    public bool isShowingAppOpenAd;
    public int bannerInc;

    OfflineAdNetwork? _network;
    BannerSet? _banners;
    InterstitialSlots? _interstitials;
    FullScreenSlot? _rewardedInterstitial;
    FullScreenSlot? _rewardedVideo;
    AppOpenAdvert? _appOpen;
    bool _initializeCalled;

    /// <summary>The offline network, created with <see cref="networkSettings"/> on first use.</summary>
    public OfflineAdNetwork Network => _network ??= new OfflineAdNetwork(networkSettings);

    /// <summary>The banner views by position and size.</summary>
    public BannerSet Banners => _banners!;

    public FullScreenSlot RewardedInterstitial => _rewardedInterstitial!;

    public FullScreenSlot RewardedVideo => _rewardedVideo!;

    public FullScreenSlot AppOpen => _appOpen!.Slot;

    /// <summary>True while the low-memory gate holds every advert operation back.</summary>
    public bool IsGated => StopShowingAdsOnLowEndDevices && deviceRam < minRamSize;

    protected override void Awake()
    {
        bool copy = instance is { IsDestroyed: false } && instance != this;
        if (copy) Destroy(GameObject);
        else instance = this;
        minRamSize = 2048;
        deviceRam = DeviceMemory.SizeMB;
        if (copy) return;   // the copy is gone at the end of this frame; its root stays in the scene it came with
        DontDestroyOnLoad(GameObject);
        _banners = new BannerSet(() => Network, () => AdUnits.NextBanner(this));
        _interstitials = new InterstitialSlots(this, OnFullScreenImpression, OnFullScreenClosed, OnFullScreenFailed);
        _rewardedInterstitial = FullScreenAdvertSlot(AdFormat.RewardedInterstitial, () => AdUnits.RewardedInterstitial(this));
        _rewardedVideo = FullScreenAdvertSlot(AdFormat.RewardedVideo, () => AdUnits.RewardedVideo(this));
        _appOpen = new AppOpenAdvert(this);
        Application.PauseChanged += OnApplicationPause;
    }

    protected override void Update() => _network?.Pump(GameTime.UnscaledDeltaTime);

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        Application.PauseChanged -= OnApplicationPause;
    }

    /// <summary>Starts the network once; the next scene in build order loads when it is ready, or at once on a gated device.</summary>
    public void InitializeAds()
    {
        if (_initializeCalled) return;   // a second call during the hand-over must not load the next scene twice
        _initializeCalled = true;
        if (IsGated) { StartupChain.LoadNextScene(); return; }
        Network.Initialize(OnAdsInitialized);
    }

    public void showBannerTopRight() { if (!IsGated) Banners.Show(BannerPosition.TopRight, BannerSize.Standard); }

    public void showRectangleBannerTopLeft() { if (!IsGated) Banners.Show(BannerPosition.TopLeft, BannerSize.MediumRectangle); }

    public void showAdaptiveBannerBottom() { if (!IsGated) Banners.Show(BannerPosition.Bottom, BannerSize.AdaptiveFullWidth); }

    /// <summary>Hides every banner along the top edge: standard, rectangle, both adaptive kinds and smart.</summary>
    public void hideTopBanner() => HideAt(BannerPosition.Top, _everySize);

    /// <summary>Hides every bottom-anchored banner: standard, rectangle, full-width and custom-width adaptive, smart.</summary>
    public void hideBottomBanner() => HideAt(BannerPosition.Bottom, _everySize);

    public void hideBottomLeftBanner() => HideAt(BannerPosition.BottomLeft, _cornerSizes);

    public void hideBottomRightBanner() => HideAt(BannerPosition.BottomRight, _cornerSizes);

    public void hideCenterBanner() => HideAt(BannerPosition.Center, _cornerSizes);

    /// <summary>Hides the top-left standard, rectangle and custom-width adaptive banners.</summary>
    public void hideTopLeftBanner() => HideAt(BannerPosition.TopLeft, _cornerSizes);

    /// <summary>Hides the top-right standard, rectangle and custom-width adaptive banners.</summary>
    public void hideTopRightBanner() => HideAt(BannerPosition.TopRight, _cornerSizes);

    public void hideAllBanners()
    {
        hideTopBanner();
        hideBottomBanner();
        hideBottomLeftBanner();
        hideBottomRightBanner();
        hideCenterBanner();
        hideTopLeftBanner();
        hideTopRightBanner();
    }

    /// <summary>Shows the first ready interstitial of the five slots, then reloads every slot on the preload schedule; never waits for the advert.</summary>
    public void showInterstitial()
    {
        if (IsGated) return;
        _interstitials!.ShowFirstReady();
        _interstitials.LoadAll();
    }

    public bool checkIfRewardedInterstitialIsLoaded() => !IsGated && _rewardedInterstitial!.IsReady;

    /// <summary>Shows the ready rewarded interstitial, or starts loading one when none is ready.</summary>
    public void ShowRewardedInterstitial()
    {
        if (IsGated) return;
        if (!_rewardedInterstitial!.Show()) _rewardedInterstitial.Load();
    }

    public bool checkIfRewardedVideoIsLoaded() => !IsGated && _rewardedVideo!.IsReady;

    /// <summary>Shows the ready rewarded video, or starts loading one when none is ready.</summary>
    public void ShowRewardedVideo()
    {
        if (IsGated) return;
        if (!_rewardedVideo!.Show()) _rewardedVideo.Load();
    }

    /// <summary>Shows the ready app-open advert over hidden banners, or starts loading one; only with <see cref="showAppOpenAd"/>.</summary>
    /// <remarks>Once per start of the game, and again only on a return from the background: a player coming back to the main menu from a level gets none.</remarks>
    public void ShowAppOpenAd()
    {
        if (IsGated || !showAppOpenAd) return;
        if (_appOpen!.HasShown && !wentToBackground) return;
        _appOpen.Show();
    }

    /// <summary>The close button of the full-screen advert on screen; works once the advert allows closing.</summary>
    public void CloseAdvertOnScreen() => _network?.OnScreen?.Close();

    /// <summary>The interstitial slot <paramref name="index"/> (0 to 4).</summary>
    public FullScreenSlot Interstitial(int index) => _interstitials![index];

    void OnAdsInitialized()
    {
        Invoke(nameof(LoadRewardedVideo), RewardedVideoDelaySeconds);
        _interstitials!.LoadAll();
        Invoke(nameof(LoadRewardedInterstitial), RewardedInterstitialDelaySeconds);
        if (showAppOpenAd) _appOpen!.Load();
        StartupChain.LoadNextScene();
    }

    void LoadRewardedVideo() => _rewardedVideo!.Load();

    void LoadRewardedInterstitial() => _rewardedInterstitial!.Load();

    FullScreenSlot FullScreenAdvertSlot(AdFormat format, Func<string?> unitId) =>
        new(this, format, unitId, OnFullScreenImpression, OnFullScreenClosed, OnFullScreenFailed);

    void OnFullScreenImpression(FullScreenAdvert advert) => isAdAlreadyShowing = true;

    void OnFullScreenClosed(FullScreenSlot slot)
    {
        wentToBackground = false;
        isAdAlreadyShowing = false;
        slot.Load();
    }

    void OnFullScreenFailed(FullScreenSlot slot) => slot.Load();

    void OnApplicationPause(bool paused)
    {
        if (paused) { wentToBackground = true; return; }
        CancelInvoke(nameof(ShowAppOpenAfterResume));
        Invoke(nameof(ShowAppOpenAfterResume), AppOpenAfterResumeSeconds);
    }

    void ShowAppOpenAfterResume()
    {
        if (wentToBackground && showAppOpenAd && !isAdAlreadyShowing) ShowAppOpenAd();
    }

    void HideAt(BannerPosition position, BannerSize[] sizes)
    {
        if (IsGated) return;
        foreach (var size in sizes) Banners.Hide(position, size);
    }
}
