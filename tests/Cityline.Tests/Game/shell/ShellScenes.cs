using Cityline.Game.Shell;

namespace Cityline.Tests.Game.Shell;

/// <summary>A start-up chain for shell tests: "Startup" (with the services under test), then "Consent" and "Splash".</summary>
public static class ShellScenes
{
    public const string Startup = "Startup";
    public const string Next = "Consent";

    /// <summary>Quick, always-filling network answers, so that tests read in tenths of a second.</summary>
    public static AdNetworkSettings QuickNetwork(float fillRate = 1f) => new()
    {
        InitializeSeconds = 0.1f,
        LoadSeconds = 0.1f,
        FillRate = fillRate,
        CloseButtonSeconds = 1f,
    };

    /// <summary>Registers the chain and opens "Startup" with an advertising service and, when asked, a consent manager.</summary>
    public static (AdsManager? Ads, ConsentManager? Consent) Open(TestHost host, Action<AdsManager>? ads = null,
        Action<ConsentManager>? consent = null, bool withAds = true, bool withConsent = false)
    {
        AdsManager? adsManager = null;
        ConsentManager? consentManager = null;
        SceneManager.Register(new DelegateSceneBuilder(Startup, _ =>
        {
            if (withAds)
            {
                adsManager = new GameObject("Ads Manager").AddComponent<AdsManager>();
                adsManager.networkSettings = QuickNetwork();
                ads?.Invoke(adsManager);
            }
            if (withConsent)
            {
                consentManager = new GameObject("Consent Manager").AddComponent<ConsentManager>();
                consentManager.consentSettings = new ConsentSettings { ResponseSeconds = 0.1f, AutoAnswerSeconds = 0.5f };
                consent?.Invoke(consentManager);
            }
        }));
        SceneManager.Register(new DelegateSceneBuilder(Next));
        SceneManager.Register(new DelegateSceneBuilder("Splash"));
        SceneManager.LoadScene(Startup);
        host.Step();
        return (adsManager, consentManager);
    }

    /// <summary>Opens "Startup" with an initialised advertising service and waits until its preloads are in.</summary>
    public static AdsManager OpenInitialised(TestHost host, Action<AdsManager>? configure = null)
    {
        var ads = Open(host, configure).Ads!;
        ads.InitializeAds();
        host.RunUntil(() => ads.Network.IsInitialized, 1f, "the network to initialise");
        host.RunFor(3f);
        return ads;
    }
}
