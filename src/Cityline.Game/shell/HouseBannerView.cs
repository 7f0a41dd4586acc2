using Cityline.Engine.UI;

namespace Cityline.Game.Shell;

/// <summary>
/// Draws the advertising service's showing banners at their positions as small house adverts for the game's buses and modes.
/// </summary>
/// <remarks>
/// Sits on its own canvas above the game's screens. It redraws only when the network reports a change (a banner
/// loaded, showed, hid or went), and follows a new advertising service when the live one is replaced. The band a
/// bottom banner takes is reserved (<see cref="Canvas.ReservedBottom"/>), so the screens below lay their controls
/// out above it and no banner covers a control.
/// </remarks>
public sealed class HouseBannerView : Behaviour
{
    const float Margin = 16f;

    readonly Dictionary<BannerView, RectTransform> _drawn = new();
    /// <summary>
    /// Scratch list reused by Redraw, so a redraw does not allocate a new one; its content means
    /// nothing between calls.
    /// </summary>
    readonly List<BannerView> _gone = new();
    Canvas _canvas = null!;
    OfflineAdNetwork? _network;
    /// <summary>
    /// Starts true so the first LateUpdate runs Redraw even if no event has arrived.
    /// </summary>
    bool _dirty = true;

    /// <summary>The banners drawn now, by view.</summary>
    public IReadOnlyDictionary<BannerView, RectTransform> Drawn => _drawn;

    protected override void Awake()
    {
        _canvas = GetComponent<Canvas>() ?? GameObject.AddComponent<Canvas>();
        _canvas.IgnoresReserved = true;
        DontDestroyOnLoad(GameObject);
    }

    protected override void LateUpdate()
    {
        // A destroyed manager counts as none: network becomes null, differs from the stored one,
        // and the redraw that follows clears the boxes.
        var ads = AdsManager.instance is { IsDestroyed: false } live ? live : null;
        var network = ads?.Network;
        if (network != _network)
        {
            // Unsubscribe before the field is overwritten; afterwards the old network could no
            // longer be reached and would go on marking this view dirty.
            if (_network is not null) _network.Changed -= MarkDirty;
            _network = network;
            if (network is not null) network.Changed += MarkDirty;
            _dirty = true;
        }
        if (!_dirty) return;
        // Cleared before Redraw, so a change raised during the redraw is kept for the next frame.
        _dirty = false;
        Redraw(ads);
    }

    protected override void OnDestroy()
    {
        if (_network is not null) _network.Changed -= MarkDirty;
        Canvas.ReservedBottom = 0f;
    }

    /// <summary>Where a banner of <paramref name="size"/> sits for <paramref name="position"/>, in canvas units.</summary>
    public static UiPlace Place(BannerPosition position, BannerSize size)
    {
        bool fullWidth = size is BannerSize.AdaptiveFullWidth or BannerSize.Smart;
        Vector2 extent = size switch
        {
            BannerSize.MediumRectangle => new(300f, 250f),
            BannerSize.AdaptiveFullWidth => new(0f, 108f),
            BannerSize.AdaptiveCustomWidth => new(480f, 72f),
            BannerSize.Smart => new(0f, 50f),
            _ => new(320f, 50f),
        };
        bool top = position is BannerPosition.Top or BannerPosition.TopLeft or BannerPosition.TopRight;
        if (fullWidth && position != BannerPosition.Center)
            return new(top ? UiAnchor.StretchTop : UiAnchor.StretchBottom, Vector2.Zero, extent);
        if (fullWidth) extent.X = 1920f;
        return position switch
        {
            BannerPosition.Top => new(UiAnchor.Top, new Vector2(0f, Margin), extent),
            BannerPosition.Bottom => new(UiAnchor.Bottom, new Vector2(0f, -Margin), extent),
            BannerPosition.TopLeft => new(UiAnchor.TopLeft, new Vector2(Margin, Margin), extent),
            BannerPosition.TopRight => new(UiAnchor.TopRight, new Vector2(-Margin, Margin), extent),
            BannerPosition.BottomLeft => new(UiAnchor.BottomLeft, new Vector2(Margin, -Margin), extent),
            BannerPosition.BottomRight => new(UiAnchor.BottomRight, new Vector2(-Margin, -Margin), extent),
            _ => new(UiAnchor.Center, Vector2.Zero, extent),
        };
    }

    void MarkDirty() => _dirty = true;

    void Redraw(AdsManager? ads)
    {
        _gone.Clear();
        foreach (var (view, rect) in _drawn)
            if (ads is null || !view.IsShowing) _gone.Add(view);
        foreach (var view in _gone)
        {
            Destroy(_drawn[view].GameObject);
            _drawn.Remove(view);
        }
        if (ads is not null)
            foreach (var view in ads.Banners.Views)
                if (view is { IsShowing: true } && !_drawn.ContainsKey(view)) _drawn[view] = Draw(view);
        Canvas.ReservedBottom = BottomBand();
    }

    /// <summary>Canvas units from the window's bottom edge to the top of the highest bottom banner drawn, 0 with none.</summary>
    float BottomBand()
    {
        float band = 0f;
        foreach (var (view, rect) in _drawn)
        {
            if (view.Position is not (BannerPosition.Bottom or BannerPosition.BottomLeft or BannerPosition.BottomRight)) continue;
            var (_, position, size) = Place(view.Position, view.Size);
            band = MathF.Max(band, size.Y - position.Y);
        }
        return band;
    }

    RectTransform Draw(BannerView view)
    {
        var advert = view.Advert!;
        var place = Place(view.Position, view.Size);
        var size = place.Size;
        var backing = HouseAdvertArt.Backing(advert);
        var ink = HouseAdvertArt.TextOn(backing);
        var banner = UiBuild.Box(_canvas, place, backing, Math.Min(14f, size.Y * 0.25f));
        banner.GameObject.Name = $"Banner {view.Position} {view.Size}";
        banner.RaycastTarget = true;   // an advert catches the pointer, as a real one would
        banner.OutlineColor = UiColor.White.WithAlpha(0.6f);
        banner.OutlineWidth = 2f;
        banner.ShadowColor = UiColor.Black.WithAlpha(0.3f);
        banner.ShadowOffset = new Vector2(0f, 4f);
        bool tall = size.Y >= 200f;
        float art = tall ? 96f : size.Y * 0.72f;
        float font = tall ? 34f : Math.Clamp(size.Y * 0.42f, 18f, 40f);
        if (tall)
        {
            HouseAdvertArt.Draw(banner, advert, UiPlace.Top(0f, 22f, art));
            Label(banner, advert.Title, UiPlace.StretchTop(0f, 128f, -24f, 44f), font, ink, bold: true);
            Label(banner, advert.Subtitle, UiPlace.StretchTop(0f, 172f, -28f, 64f), 22f, ink, bold: false).Wrap = true;
        }
        else
        {
            HouseAdvertArt.Draw(banner, advert, UiPlace.Left(size.Y * 0.2f + 26f, 0f, art));
            float left = art + size.Y * 0.2f + 40f;
            bool subtitle = size.X is 0f or >= 1000f;   // only banners across the screen have room for the second line
            string line = subtitle ? $"{advert.Title}  ·  {advert.Subtitle}" : advert.Title;
            var title = Label(banner, line, UiPlace.Stretch(left * 0.5f, 0f, -left - 12f, 0f), font, ink, bold: true);
            title.Alignment = TextAnchor.MiddleLeft;
        }
        Badge(banner, advert.IsTest ? "Test advert" : "Ad", ink);
        return banner.RectTransform;
    }

    static Text Label(Component parent, string value, UiPlace place, float fontSize, UiColor color, bool bold)
    {
        var text = UiBuild.Label(parent, value, place, UiTheme.Body);
        text.FontSize = fontSize;
        text.Color = color;
        text.Bold = bold;
        return text;
    }

    static void Badge(Image banner, string value, UiColor ink)
    {
        float width = value.Length * 9f + 16f;
        var badge = UiBuild.Box(banner, UiPlace.TopLeft(4f, 4f, width, 18f), ink.WithAlpha(0.75f), 5f);
        badge.GameObject.Name = "Badge";
        Label(badge, value, UiPlace.Fill, 14f, ink == UiColor.White ? UiTheme.Ink : UiColor.White, bold: true);
    }
}
