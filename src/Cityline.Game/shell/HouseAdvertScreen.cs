using Cityline.Engine.UI;

namespace Cityline.Game.Shell;

/// <summary>
/// Draws the full-screen house advert on screen (interstitial, rewarded or app-open) over everything, with a close button that appears
/// after a few seconds; Escape closes it then too.
/// </summary>
/// <remarks>
/// While an advert is up its backdrop catches every click, so nothing underneath can be pressed. Until the
/// network allows closing, a ring counts the seconds down; then the close button appears, takes the keyboard
/// focus and closes the advert through <see cref="AdsManager.CloseAdvertOnScreen"/>.
/// </remarks>
public sealed class HouseAdvertScreen : Behaviour
{
    /// <summary>
    /// Ready-made digits spare a new string at each change of the countdown; the array's length
    /// also caps the number shown at 9.
    /// </summary>
    static readonly string[] _counts = { "0", "1", "2", "3", "4", "5", "6", "7", "8", "9" };

    GameObject _root = null!;
    Image _card = null!;
    RectTransform? _art;
    Text _title = null!, _subtitle = null!, _kind = null!, _count = null!, _cta = null!;
    Image _ring = null!;
    Button _close = null!;
    FullScreenAdvert? _shown;
    /// <summary>
    /// The digit now on the label; -1 matches no count, so the next countdown frame writes the
    /// label.
    /// </summary>
    int _shownCount = -1;

    /// <summary>The advert drawn now, or null.</summary>
    public FullScreenAdvert? Shown => _shown;

    /// <summary>The close button; active once the advert can be closed.</summary>
    public Button CloseButton => _close;

    protected override void Awake()
    {
        var canvas = GetComponent<Canvas>() ?? GameObject.AddComponent<Canvas>();
        DontDestroyOnLoad(GameObject);
        var backdrop = UiBuild.Box(canvas, UiPlace.Fill, UiColor.Black.WithAlpha(0.82f));
        backdrop.GameObject.Name = "Advert Backdrop";
        backdrop.RaycastTarget = true;   // blocks every click meant for what lies underneath
        _root = backdrop.GameObject;
        _card = UiBuild.Box(backdrop, UiPlace.Center(0f, 0f, 1180f, 700f), UiTheme.Navy, 36f);
        _card.OutlineColor = UiColor.White.WithAlpha(0.7f);
        _card.OutlineWidth = 4f;
        _card.ShadowColor = UiColor.Black.WithAlpha(0.45f);
        _card.ShadowOffset = new Vector2(0f, 12f);
        _kind = UiBuild.Label(_card, "", UiPlace.TopLeft(40f, 30f, 700f, 40f), UiTheme.Caption, TextAnchor.MiddleLeft);
        _title = UiBuild.Label(_card, "", UiPlace.StretchTop(0f, 400f, -80f, 100f), UiTheme.Title);
        _title.FontSize = 84f;
        _subtitle = UiBuild.Label(_card, "", UiPlace.StretchTop(0f, 500f, -120f, 60f), UiTheme.Body);
        // the advert's slogan: plain text, not a button, since the advert itself leads nowhere but back to the game
        _cta = UiBuild.Label(_card, "", UiPlace.Bottom(0f, -36f, 600f, 84f), UiTheme.Body);
        _cta.Bold = true;
        _ring = UiBuild.Ring(_card, UiPlace.TopRight(-28f, 28f, 84f), UiColor.White, 0f, 0.2f);
        _count = UiBuild.Label(_ring.Transform.Parent!, "", UiPlace.Fill, UiTheme.Body);
        _count.Bold = true;
        _close = UiBuild.Button(_card, "", UiIcon.Close, UiPlace.TopRight(-28f, 28f, 84f, 84f), UiTheme.Quiet, OnClose);
        _close.GameObject.Name = "Button Close Advert";
        _root.SetActive(false);
    }

    protected override void OnEnable() => UiNavigation.Back += OnBack;

    protected override void OnDisable() => UiNavigation.Back -= OnBack;

    static void OnBack() => AdvertBackKey.Press();

    protected override void LateUpdate()
    {
        // A missing or destroyed manager counts as no advert, so a card still up is hidden.
        var onScreen = AdsManager.instance is { IsDestroyed: false } ads ? ads.Network.OnScreen : null;
        if (onScreen != _shown) Present(onScreen);
        if (_shown is null) return;
        bool canClose = _shown.CanClose;
        // Acts only when the state flips, so the focus is taken once per advert and not on every
        // frame.
        if (canClose != _close.GameObject.ActiveSelf)
        {
            _close.GameObject.SetActive(canClose);
            _ring.Transform.Parent!.GameObject.SetActive(!canClose);
            if (canClose) UiSystem.Ensure().Select(_close);
        }
        if (canClose) return;
        // The manager is live here: _shown is non-null only if this same call found an advert
        // through it.
        float wait = AdsManager.instance!.Network.Settings.CloseButtonSeconds;
        _ring.FillAmount = wait > 0f ? Math.Clamp(_shown.SecondsOnScreen / wait, 0f, 1f) : 1f;
        // Rounds up, so with a wait of 5 and 1.2 seconds gone the label reads 4 and the ring is
        // 0.24 full. A wait of 12 stays at 9 until 8 seconds remain.
        int count = Math.Clamp((int)MathF.Ceiling(wait - _shown.SecondsOnScreen), 0, _counts.Length - 1);
        if (count != _shownCount) _count.Value = _counts[_shownCount = count];
    }

    void Present(FullScreenAdvert? advert)
    {
        _shown = advert;
        _shownCount = -1;
        _root.SetActive(advert is not null);
        if (advert is null) return;
        var house = advert.Advert;
        var backing = HouseAdvertArt.Backing(house);
        _card.Color = backing;
        var ink = HouseAdvertArt.TextOn(backing);
        _subtitle.Color = ink;
        _cta.Color = ink;
        _kind.Color = ink.WithAlpha(0.8f);
        _kind.Value = KindText(advert.Format) + (house.IsTest ? "  ·  Test advert" : "");
        _title.Value = house.Title;
        _subtitle.Value = house.Subtitle;
        _cta.Value = HouseAdvertArt.IsBus(house) ? "Open the garage" : "Play now";
        if (_art is not null) Destroy(_art.GameObject);
        _art = HouseAdvertArt.Draw(_card, house, UiPlace.Top(0f, 80f, 300f));
        _close.GameObject.SetActive(false);
        _ring.Transform.Parent!.GameObject.SetActive(true);
    }

    static string KindText(AdFormat format) => format switch
    {
        AdFormat.RewardedVideo or AdFormat.RewardedInterstitial => "Rewarded advert · Cityline",
        AdFormat.AppOpen => "Welcome back · Cityline",
        _ => "Advert · Cityline",
    };

    /// <summary>
    /// Nothing is hidden here; the card goes once LateUpdate sees that the network's advert has
    /// changed.
    /// </summary>
    void OnClose() => AdsManager.instance?.CloseAdvertOnScreen();
}
