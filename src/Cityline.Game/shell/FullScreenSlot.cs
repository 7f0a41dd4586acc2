namespace Cityline.Game.Shell;

/// <summary>One place for a full-screen advert of the advertising service: loads it, says whether it is ready, shows it.</summary>
/// <remarks>
/// Loading first destroys the advert the slot holds. Only the latest request may fill the slot: an older
/// answer that arrives later is destroyed, so a quick reload never leaves two adverts for one slot. The
/// slot's events go to the service, which decides what a close or failure means.
/// </remarks>
public sealed class FullScreenSlot
{
    readonly AdsManager _owner;
    readonly Func<string?> _unitId;
    readonly Action<FullScreenAdvert> _impression;
    readonly Action<FullScreenSlot> _closed;
    readonly Action<FullScreenSlot> _failedToShow;
    int _request;

    /// <param name="unitId">The unit to request; null or empty leaves the slot empty.</param>
    public FullScreenSlot(AdsManager owner, AdFormat format, Func<string?> unitId,
        Action<FullScreenAdvert> impression, Action<FullScreenSlot> closed, Action<FullScreenSlot> failedToShow)
    {
        Format = format;
        _owner = owner;
        _unitId = unitId;
        _impression = impression;
        _closed = closed;
        _failedToShow = failedToShow;
    }

    public AdFormat Format { get; }

    /// <summary>The advert the slot holds, ready or already shown.</summary>
    public FullScreenAdvert? Advert { get; private set; }

    /// <summary>True while the slot holds an advert that can be shown.</summary>
    public bool IsReady => Advert is not null && Advert.CanShowAd();

    /// <summary>Destroys the held advert and, when the slot has a unit id, requests a new one.</summary>
    public void Load()
    {
        Drop();
        int request = ++_request;
        string? unitId = _unitId();
        if (string.IsNullOrEmpty(unitId)) return;
        _owner.Network.LoadFullScreen(Format, unitId, _owner.screenOrientation, (advert, error) => Receive(request, advert, error));
    }

    /// <summary>Destroys the held advert and leaves the slot empty; a pending request no longer fills it.</summary>
    public void Drop()
    {
        Advert?.Destroy();
        Advert = null;
        _request++;
    }

    /// <summary>Shows the held advert; false when it is not ready.</summary>
    public bool Show()
    {
        if (!IsReady) return false;
        Advert!.Show();
        return true;
    }

    void Receive(int request, FullScreenAdvert? advert, string? error)
    {
        if (advert is null)
        {
            if (request == _request) Log.Info($"{Format} advert failed to load: {error}");
            return;
        }
        if (request != _request) { advert.Destroy(); return; }
        Advert = advert;
        advert.Impression += _impression;
        advert.Closed += OnClosed;
        advert.FailedToShow += OnFailedToShow;
    }

    void OnClosed(FullScreenAdvert advert) => _closed(this);

    void OnFailedToShow(FullScreenAdvert advert, string reason)
    {
        Log.Info($"{Format} advert failed to show: {reason}");
        _failedToShow(this);
    }
}
