using Cityline.Game.Core;

namespace Cityline.Game.Shell;

/// <summary>The one-time consent screen: the privacy policy and terms, and the game goes on only once the player accepts.</summary>
/// <remarks>
/// "ConsentShown" = 1 means accepted; any other value shows the panel again. The hand-over loads the next scene
/// without a loading panel; a second press of Accept while it runs is ignored.
/// </remarks>
public sealed class Lab_Consent : Behaviour
{
    public string PrivacyPolicy = LegalLinks.PrivacyPolicy;
    public string TermsAndsConditions = LegalLinks.TermsAndConditions;
    public GameObject? ConsentPnl;
    public Scenes NextScene = Scenes.SplashScreen;

    AsyncOperation? _load;

    /// <summary>True once the hand-over to <see cref="NextScene"/> started.</summary>
    public bool IsHandingOver => _load is not null;

    protected override void Awake()
    {
        bool accepted = Preferences.GetInt(PrefKeys.ConsentShown) == 1;
        ConsentPnl?.SetActive(!accepted);
        if (accepted) GameLoad();
    }

    /// <summary>The accept button.</summary>
    public void Yes()
    {
        if (IsHandingOver) return;
        Preferences.SetInt(PrefKeys.ConsentShown, 1);
        GameLoad();
    }

    public void PrivacyPolicyLink() => UrlOpener.Open(PrivacyPolicy);

    public void TermsAndConditionLink() => UrlOpener.Open(TermsAndsConditions);

    public void GameLoad()
    {
        if (IsHandingOver) return;
        _load = SceneManager.LoadSceneAsync(NextScene.ToString());
    }
}
