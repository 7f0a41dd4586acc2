namespace Cityline.Game.Shell;

/// <summary>A loaded full-screen advert of the offline network (interstitial, rewarded or app-open): shown once, then closed by the player.</summary>
/// <remarks>
/// Showing puts it on screen at once and records the impression on the next delivery; its close button
/// works after <see cref="AdNetworkSettings.CloseButtonSeconds"/>. Destroying an advert that is on screen
/// releases it only once it closes, so the player never loses an advert mid-view and its close still reports.
/// </remarks>
public sealed class FullScreenAdvert
{
    readonly OfflineAdNetwork _network;

    internal FullScreenAdvert(OfflineAdNetwork network, AdFormat format, string unitId, AdOrientation orientation, HouseAdvert advert)
    {
        _network = network;
        Format = format;
        UnitId = unitId;
        Orientation = orientation;
        Advert = advert;
    }

    /// <summary>Raised when the advert was seen on screen.</summary>
    public event Action<FullScreenAdvert>? Impression;

    /// <summary>Raised when the player (or the auto-close) closed it.</summary>
    public event Action<FullScreenAdvert>? Closed;

    /// <summary>Raised with the reason when a show could not happen.</summary>
    public event Action<FullScreenAdvert, string>? FailedToShow;

    public AdFormat Format { get; }

    public string UnitId { get; }

    public AdOrientation Orientation { get; }

    public HouseAdvert Advert { get; }

    public bool IsDestroyed { get; private set; }

    public bool WasShown { get; private set; }

    /// <summary>True from the show until the close.</summary>
    public bool IsOnScreen { get; private set; }

    /// <summary>Real seconds it has been on screen.</summary>
    public float SecondsOnScreen { get; internal set; }

    /// <summary>True once the close button works.</summary>
    public bool CanClose => IsOnScreen && SecondsOnScreen >= _network.Settings.CloseButtonSeconds;

    /// <summary>True for a loaded advert that was never shown and is not destroyed.</summary>
    public bool CanShowAd() => !IsDestroyed && !WasShown;

    /// <summary>Puts the advert on screen; reports a failure instead when it cannot show or another advert is up.</summary>
    public void Show()
    {
        if (!CanShowAd()) { _network.Post(() => FailedToShow?.Invoke(this, "The advert was already used or destroyed")); return; }
        if (_network.OnScreen is not null) { _network.Post(() => FailedToShow?.Invoke(this, "Another advert is on screen")); return; }
        WasShown = true;
        IsOnScreen = true;
        SecondsOnScreen = 0f;
        _network.PutOnScreen(this);
        _network.Post(() => Impression?.Invoke(this));
    }

    /// <summary>The close button; does nothing until <see cref="CanClose"/>.</summary>
    public void Close()
    {
        if (!CanClose) return;
        ForceClose();
    }

    public void Destroy() => IsDestroyed = true;

    internal void ForceClose()
    {
        IsOnScreen = false;
        _network.TakeOffScreen(this);
        _network.Post(() => Closed?.Invoke(this));
    }
}
