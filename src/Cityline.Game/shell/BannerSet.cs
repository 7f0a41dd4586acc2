namespace Cityline.Game.Shell;

/// <summary>The advertising service's banner views, one per position and size, with the show and hide rules.</summary>
/// <remarks>
/// Showing a place whose view has loaded shows that view again; otherwise the old view is destroyed and a
/// new one is created with the next banner unit id and requests its content. A failed load leaves the view
/// in place, unloaded, until the next show replaces it.
/// </remarks>
public sealed class BannerSet
{
    static readonly int _sizeCount = Enum.GetValues<BannerSize>().Length;
    static readonly int _positionCount = Enum.GetValues<BannerPosition>().Length;

    readonly BannerView?[] _views = new BannerView?[_sizeCount * _positionCount];
    readonly Func<OfflineAdNetwork> _network;
    readonly Func<string> _nextUnitId;

    public BannerSet(Func<OfflineAdNetwork> network, Func<string> nextUnitId)
    {
        _network = network;
        _nextUnitId = nextUnitId;
    }

    /// <summary>The view at a place, or null when none was created.</summary>
    public BannerView? Get(BannerPosition position, BannerSize size) => _views[Index(position, size)];

    /// <summary>Every place's view, for a view that draws the showing ones (<see cref="BannerView.IsShowing"/>).</summary>
    public IReadOnlyList<BannerView?> Views => _views;

    public void Show(BannerPosition position, BannerSize size)
    {
        int index = Index(position, size);
        var view = _views[index];
        if (view is { IsLoaded: true, IsDestroyed: false })
        {
            view.Show();
            return;
        }
        view?.Destroy();
        view = _network().CreateBanner(_nextUnitId(), size, position);
        view.LoadFailed += OnLoadFailed;
        _views[index] = view;
        view.LoadAd();
    }

    public void Hide(BannerPosition position, BannerSize size) => _views[Index(position, size)]?.Hide();

    /// <summary>Hides every showing view and adds it to <paramref name="hidden"/>, so that they can be shown again.</summary>
    public void HideShowing(List<BannerView> hidden)
    {
        foreach (var view in _views)
        {
            if (view is not { IsShowing: true }) continue;
            view.Hide();
            hidden.Add(view);
        }
    }

    /// <summary>Shows again the views of <paramref name="hidden"/> that are still in place, then empties the list.</summary>
    public void ShowAgain(List<BannerView> hidden)
    {
        foreach (var view in hidden)
            if (!view.IsDestroyed && _views[Index(view.Position, view.Size)] == view) view.Show();
        hidden.Clear();
    }

    static int Index(BannerPosition position, BannerSize size) => (int)position * _sizeCount + (int)size;

    static void OnLoadFailed(BannerView view, string error) =>
        Log.Info($"Banner {view.Size} at {view.Position} failed to load: {error}");
}
