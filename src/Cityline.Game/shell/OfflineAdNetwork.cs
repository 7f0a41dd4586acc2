namespace Cityline.Game.Shell;

/// <summary>The game's own advertising network: serves house adverts after a short delay, with a seeded fill rate, and never leaves the machine.</summary>
/// <remarks>
/// Every answer (initialised, loaded, failed, impression, closed) arrives on the main thread when the owner
/// pumps the network, once per frame with real time. At most one full-screen advert is on screen; views read
/// <see cref="OnScreen"/> and the banners' state, and redraw on <see cref="Changed"/>.
/// </remarks>
public sealed class OfflineAdNetwork
{
    public const string TestBannerUnit = "cityline-test/banner";
    public const string TestInterstitialUnit = "cityline-test/interstitial";
    public const string TestRewardedInterstitialUnit = "cityline-test/rewarded-interstitial";
    public const string TestRewardedVideoUnit = "cityline-test/rewarded-video";
    public const string TestAppOpenUnit = "cityline-test/app-open";

    readonly SdkCallbacks _callbacks = new();
    readonly int[] _requests = new int[Enum.GetValues<AdFormat>().Length];
    readonly System.Random _random;
    int _nextAdvert;

    public OfflineAdNetwork(AdNetworkSettings settings)
    {
        Settings = settings;
        _random = new System.Random(settings.Seed);
    }

    /// <summary>Raised when anything a view draws changed: a banner loaded, showed, hid or went, a full-screen advert came or went.</summary>
    public event Action? Changed;

    public AdNetworkSettings Settings { get; }

    public bool IsInitialized { get; private set; }

    /// <summary>The full-screen advert on screen, or null.</summary>
    public FullScreenAdvert? OnScreen { get; private set; }

    /// <summary>Load requests made so far, of every format.</summary>
    public int RequestCount { get; private set; }

    /// <summary>Load requests made so far for adverts of <paramref name="format"/>.</summary>
    public int Requests(AdFormat format) => _requests[(int)format];

    /// <summary>Starts the network; <paramref name="initialized"/> runs once it is ready.</summary>
    public void Initialize(Action initialized) => _callbacks.Post(Settings.InitializeSeconds, () =>
    {
        IsInitialized = true;
        initialized();
    });

    /// <summary>A new banner view at <paramref name="position"/>; it requests nothing until <see cref="BannerView.LoadAd"/>.</summary>
    public BannerView CreateBanner(string unitId, BannerSize size, BannerPosition position) => new(this, unitId, size, position);

    /// <summary>Requests a full-screen advert; <paramref name="done"/> receives it, or null and the reason.</summary>
    public void LoadFullScreen(AdFormat format, string unitId, AdOrientation orientation, Action<FullScreenAdvert?, string?> done)
    {
        RequestCount++;
        _requests[(int)format]++;
        var advert = Fill(unitId, out string? error);
        _callbacks.Post(Settings.LoadSeconds, () =>
            done(advert is null ? null : new FullScreenAdvert(this, format, unitId, orientation, advert), error));
    }

    /// <summary>Delivers due answers and runs the on-screen advert's clock; call once per frame with the frame's real time.</summary>
    public void Pump(float realSeconds)
    {
        if (OnScreen is { } shown)
        {
            shown.SecondsOnScreen += realSeconds;
            if (Settings.AutoCloseSeconds > 0f && shown.SecondsOnScreen >= Settings.AutoCloseSeconds) shown.ForceClose();
        }
        _callbacks.Pump(realSeconds);
    }

    internal void RequestBanner(BannerView banner)
    {
        RequestCount++;
        _requests[(int)AdFormat.Banner]++;
        var advert = Fill(banner.UnitId, out string? error);
        _callbacks.Post(Settings.LoadSeconds, () => banner.Deliver(advert, error));
    }

    internal void Post(Action callback) => _callbacks.Post(0f, callback);

    internal void PutOnScreen(FullScreenAdvert advert)
    {
        OnScreen = advert;
        RaiseChanged();
    }

    internal void TakeOffScreen(FullScreenAdvert advert)
    {
        if (OnScreen != advert) return;
        OnScreen = null;
        RaiseChanged();
    }

    internal void RaiseChanged() => Changed?.Invoke();

    HouseAdvert? Fill(string unitId, out string? error)
    {
        if (!IsInitialized) { error = "The advertising network is not initialised"; return null; }
        if (string.IsNullOrWhiteSpace(unitId)) { error = "Invalid ad unit id"; return null; }
        if (_random.NextDouble() >= Settings.FillRate) { error = "No fill"; return null; }
        error = null;
        return HouseAdverts.At(_nextAdvert++, unitId.StartsWith("cityline-test/", StringComparison.Ordinal));
    }
}
