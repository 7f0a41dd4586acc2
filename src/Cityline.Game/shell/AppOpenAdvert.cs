namespace Cityline.Game.Shell;

/// <summary>The advertising service's app-open advert: shown over the game with every showing banner hidden until it goes.</summary>
public sealed class AppOpenAdvert
{
    readonly AdsManager _owner;
    readonly FullScreenSlot _slot;
    readonly List<BannerView> _hiddenBanners = new();

    public AppOpenAdvert(AdsManager owner)
    {
        _owner = owner;
        _slot = new FullScreenSlot(owner, AdFormat.AppOpen,
            () => AdUnits.AppOpen(owner),
            _ => HasShown = true, OnClosed, OnFailedToShow);
    }

    public FullScreenSlot Slot => _slot;

    /// <summary>True once an app-open advert was seen on screen in this run.</summary>
    public bool HasShown { get; private set; }

    public void Load() => _slot.Load();

    /// <summary>Starts a load when no advert is ready; shows a ready one unless an app-open advert is already up.</summary>
    public void Show()
    {
        if (_owner.isShowingAppOpenAd) return;
        if (!_slot.IsReady) { _slot.Load(); return; }
        _owner.isShowingAppOpenAd = true;
        _owner.Banners.HideShowing(_hiddenBanners);
        _slot.Show();
    }

    void OnClosed(FullScreenSlot slot)
    {
        _owner.wentToBackground = false;
        _owner.isShowingAppOpenAd = false;
        slot.Load();
        _owner.Banners.ShowAgain(_hiddenBanners);
    }

    void OnFailedToShow(FullScreenSlot slot)
    {
        _owner.isShowingAppOpenAd = false;
        slot.Drop();
        _owner.Banners.ShowAgain(_hiddenBanners);
    }
}
