namespace Cityline.Game.Shell;

/// <summary>A banner of the offline network at one position and size: loads a house advert and shows it until hidden.</summary>
/// <remarks>
/// A banner shows as soon as its content loads, unless it was hidden before. A destroyed banner ignores
/// every call and never reports again.
/// </remarks>
public sealed class BannerView
{
    readonly OfflineAdNetwork _network;
    bool _hidden;

    internal BannerView(OfflineAdNetwork network, string unitId, BannerSize size, BannerPosition position)
    {
        _network = network;
        UnitId = unitId;
        Size = size;
        Position = position;
    }

    /// <summary>Raised when the content arrived.</summary>
    public event Action<BannerView>? Loaded;

    /// <summary>Raised with the reason when the request failed.</summary>
    public event Action<BannerView, string>? LoadFailed;

    public string UnitId { get; }

    public BannerSize Size { get; }

    public BannerPosition Position { get; }

    /// <summary>The content once loaded.</summary>
    public HouseAdvert? Advert { get; private set; }

    public bool IsLoaded => Advert is not null;

    public bool IsDestroyed { get; private set; }

    /// <summary>True while a view should draw it: loaded, not hidden, not destroyed.</summary>
    public bool IsShowing => IsLoaded && !_hidden && !IsDestroyed;

    /// <summary>Requests content; the answer arrives after the network's load time.</summary>
    public void LoadAd()
    {
        if (IsDestroyed) return;
        _network.RequestBanner(this);
    }

    public void Show()
    {
        if (IsDestroyed || !_hidden) return;
        _hidden = false;
        _network.RaiseChanged();
    }

    public void Hide()
    {
        if (IsDestroyed || _hidden) return;
        _hidden = true;
        _network.RaiseChanged();
    }

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        _network.RaiseChanged();
    }

    internal void Deliver(HouseAdvert? advert, string? error)
    {
        if (IsDestroyed) return;
        if (advert is null)
        {
            LoadFailed?.Invoke(this, error ?? "No fill");
            return;
        }
        Advert = advert;
        _network.RaiseChanged();
        Loaded?.Invoke(this);
    }
}
