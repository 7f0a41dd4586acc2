/*
 * Follows the start-up chain run by the consent manager: update the consent information, show the
 * form if no answer is stored, start the adverts if they are allowed, then load the next scene.
 * The tests vary one link at a time and check that the chain still reaches the next scene exactly
 * once. Loaded scene names are collected in _loaded, and ShellScenes supplies the managers. Time
 * passes only through the host.
 */
using Cityline.Game.Shell;

namespace Cityline.Tests.Game.Shell;

public sealed class ConsentManagerTests : IDisposable
{
    readonly TestHost _host = new();
    readonly List<string> _loaded = new();

    /// <summary>
    /// Subscribed before a scene opens, so the startup scene is the first entry in the lists
    /// compared below.
    /// </summary>
    public ConsentManagerTests() => SceneManager.SceneLoaded += s => _loaded.Add(s.Name);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void FailedUpdate_LoadsTheNextScene_LogsTheError_AndStartsNoAdverts()
    {
        var (ads, consent) = Open(c => c.consentSettings.FailInfoUpdate = true);

        _host.RunFor(2f);

        Assert.Equal(new[] { ShellScenes.Startup, ShellScenes.Next }, _loaded);
        Assert.Single(_host.Logs.Errors);
        Assert.False(ads!.Network.IsInitialized);
        Assert.Equal(0, ads.Network.RequestCount);
        Assert.False(consent!.Consent.IsFormShowing);
    }

    [Fact]
    public void FirstRun_ShowsTheForm_ThenStartsTheAdverts_ThenLoadsTheNextScene()
    {
        var (ads, consent) = Open();
        _host.RunFor(0.2f);
        Assert.False(consent!.Consent.IsInfoUpdated);   // the request waits 0.25 s after the first frame

        // The form stays up unanswered for the rest of these 5 s, and the next scene must wait for
        // it.
        _host.RunFor(5f);
        Assert.True(consent.Consent.IsFormShowing);
        Assert.False(consent.Consent.TagForUnderAgeOfConsent);
        Assert.Equal(new[] { ShellScenes.Startup }, _loaded);

        consent.AnswerForm(allowAdverts: true);
        // The second answer must change nothing: the next scene still appears only once in the
        // list.
        consent.AnswerForm(allowAdverts: true);
        _host.RunFor(1f);

        Assert.True(ads!.Network.IsInitialized);
        Assert.Equal(new[] { ShellScenes.Startup, ShellScenes.Next }, _loaded);
        Assert.Equal(OfflineConsent.Allowed, Preferences.GetInt(OfflineConsent.AnswerKey));
        // The form's answer has its own key; ConsentShown, which the consent screen reads, stays
        // unset.
        Assert.False(Preferences.HasKey("ConsentShown"));
        Assert.Empty(_host.Logs.Errors);
    }

    [Fact]
    public void SecondRun_SkipsTheForm_AndStartsTheAdverts()
    {
        // Stored before the restart, so the new run has to find the answer in the preferences.
        Preferences.SetInt(OfflineConsent.AnswerKey, OfflineConsent.Allowed);
        _host.Restart();
        int formChanges = 0;
        var (ads, consent) = Open(c => c.Consent.FormChanged += () => formChanges++);

        _host.RunFor(1f);

        Assert.Equal(0, formChanges);
        Assert.True(ads!.Network.IsInitialized);
        Assert.Equal(new[] { ShellScenes.Startup, ShellScenes.Next }, _loaded);
    }

    [Theory]
    [InlineData(ConsentAutoAnswer.RefuseAdverts, true)]
    [InlineData(ConsentAutoAnswer.AllowAdverts, false)]
    public void WithoutAdvertsAllowedOrWithoutTheService_TheChainStillGoesOn(ConsentAutoAnswer answer, bool withAds)
    {
        var (ads, _) = Open(c => c.consentSettings.AutoAnswer = answer, withAds);

        _host.RunFor(3f);

        Assert.Equal(new[] { ShellScenes.Startup, ShellScenes.Next }, _loaded);
        // Without the advert service ads is null and the expression gives false, so this check
        // only tells something when adverts are refused.
        Assert.False(ads?.Network.IsInitialized ?? false);
        Assert.Empty(_host.Logs.Errors);
    }

    [Fact]
    public void AutoAnswer_LetsAHeadlessRunThroughTheForm()
    {
        var (ads, _) = Open(c => c.consentSettings.AutoAnswer = ConsentAutoAnswer.AllowAdverts);

        _host.RunUntil(() => SceneManager.ActiveScene.Name == ShellScenes.Next, 3f, "the next scene");

        Assert.True(ads!.Network.IsInitialized);
    }

    (AdsManager? Ads, ConsentManager? Consent) Open(Action<ConsentManager>? configure = null, bool withAds = true) =>
        ShellScenes.Open(_host, consent: configure, withAds: withAds, withConsent: true);
}
