namespace Cityline.Game.Shell;

/// <summary>The game's own consent service: asks once whether adverts may be shown and remembers the answer in the preferences.</summary>
/// <remarks>
/// The answer lives under its own key, apart from the consent screen's "ConsentShown". Answers arrive on the
/// main thread when the owner pumps the service once per frame. A view draws the form while
/// <see cref="IsFormShowing"/> and calls <see cref="Answer"/> from its two buttons.
/// </remarks>
public sealed class OfflineConsent
{
    /// <summary>Int preference: 1 adverts allowed, 2 refused; absent until the form was answered.</summary>
    public const string AnswerKey = "AdvertConsent";
    public const int Allowed = 1;
    public const int Refused = 2;

    readonly SdkCallbacks _callbacks = new();
    Action<string?>? _formDone;

    public OfflineConsent(ConsentSettings settings) => Settings = settings;

    /// <summary>Raised when the form appears or goes.</summary>
    public event Action? FormChanged;

    public ConsentSettings Settings { get; }

    /// <summary>True once an information update succeeded.</summary>
    public bool IsInfoUpdated { get; private set; }

    /// <summary>The under-age tag of the last information update.</summary>
    public bool TagForUnderAgeOfConsent { get; private set; }

    /// <summary>True when the form has to be shown: the question was never answered on this installation.</summary>
    public bool IsFormRequired => IsInfoUpdated && !Preferences.HasKey(AnswerKey);

    /// <summary>True when the player allowed adverts.</summary>
    public bool CanRequestAds => Preferences.GetInt(AnswerKey) == Allowed;

    public bool IsFormShowing { get; private set; }

    /// <summary>Brings the consent information up to date; <paramref name="done"/> receives null or the error.</summary>
    public void RequestInfoUpdate(bool tagForUnderAgeOfConsent, Action<string?> done) => _callbacks.Post(Settings.ResponseSeconds, () =>
    {
        if (Settings.FailInfoUpdate) { done("Consent information update failed: the consent service did not answer."); return; }
        TagForUnderAgeOfConsent = tagForUnderAgeOfConsent;
        IsInfoUpdated = true;
        done(null);
    });

    /// <summary>Shows the form when it is required; <paramref name="done"/> runs once it was answered, or at once when no form is due.</summary>
    public void LoadAndShowFormIfRequired(Action<string?> done)
    {
        if (!IsInfoUpdated) { _callbacks.Post(0f, () => done("Consent form cannot be shown before the consent information is up to date.")); return; }
        if (IsFormShowing) { _callbacks.Post(0f, () => done("The consent form is already showing.")); return; }
        if (!IsFormRequired) { _callbacks.Post(0f, () => done(null)); return; }
        _formDone = done;
        _callbacks.Post(Settings.ResponseSeconds, OpenForm);
    }

    /// <summary>The form's buttons; a second press, or a press with no form up, does nothing.</summary>
    public void Answer(bool allowAdverts)
    {
        if (!IsFormShowing) return;
        IsFormShowing = false;
        Preferences.SetInt(AnswerKey, allowAdverts ? Allowed : Refused);
        var done = _formDone;
        _formDone = null;
        FormChanged?.Invoke();
        if (done is not null) _callbacks.Post(0f, () => done(null));
    }

    public void Pump(float realSeconds) => _callbacks.Pump(realSeconds);

    void OpenForm()
    {
        IsFormShowing = true;
        FormChanged?.Invoke();
        if (Settings.AutoAnswer == ConsentAutoAnswer.None) return;
        bool allow = Settings.AutoAnswer == ConsentAutoAnswer.AllowAdverts;
        _callbacks.Post(Settings.AutoAnswerSeconds, () => Answer(allow));
    }
}
