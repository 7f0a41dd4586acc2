namespace Cityline.Game.Shell;

/// <summary>The start-up scene's consent request: asks the consent service, shows its form on the first run, then starts the adverts.</summary>
/// <remarks>
/// Every branch hands over to the next scene in build order exactly once: on a failure (the chain goes on
/// without adverts), through <see cref="AdsManager.InitializeAds"/> when adverts may be requested, or
/// directly when they may not or there is no advertising service.
/// </remarks>
public sealed class ConsentManager : Behaviour
{
    const float RequestDelaySeconds = 0.25f;

    public ConsentSettings consentSettings = new();

    OfflineConsent? _consent;
    bool _handedOver;

    /// <summary>The consent service, created with <see cref="consentSettings"/> on first use; a form view reads it.</summary>
    public OfflineConsent Consent => _consent ??= new OfflineConsent(consentSettings);

    /// <summary>True once the start-up moved on, by either path.</summary>
    public bool HasHandedOver => _handedOver;

    protected override void Start() => Invoke(nameof(RequestConsentInfo), RequestDelaySeconds);

    protected override void Update() => _consent?.Pump(GameTime.UnscaledDeltaTime);

    /// <summary>The form's buttons: whether the player allows adverts.</summary>
    public void AnswerForm(bool allowAdverts) => Consent.Answer(allowAdverts);

    void RequestConsentInfo() => Consent.RequestInfoUpdate(tagForUnderAgeOfConsent: false, OnInfoUpdated);

    void OnInfoUpdated(string? error)
    {
        if (error is not null)
        {
            LoadNextScene();
            Log.Error(error);
            return;
        }
        Consent.LoadAndShowFormIfRequired(OnFormDone);
    }

    void OnFormDone(string? error)
    {
        if (error is not null)
        {
            Log.Error(error);
            LoadNextScene();
            return;
        }
        var ads = AdsManager.instance;
        if (!Consent.CanRequestAds || ads is null || ads.IsDestroyed) { LoadNextScene(); return; }
        if (_handedOver) return;
        _handedOver = true;
        ads.InitializeAds();
    }

    void LoadNextScene()
    {
        if (_handedOver) return;
        _handedOver = true;
        StartupChain.LoadNextScene();
    }
}
