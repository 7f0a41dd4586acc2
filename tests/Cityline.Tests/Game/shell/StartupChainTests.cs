/*
 * Plays the game's opening scenes in a headless ShellGame and checks which scenes load, which
 * panels show and whether adverts start. A test first prepares preferences or consent settings,
 * then opens the startup scene and steps frames until a scene or condition is reached. xUnit
 * builds a new instance for each test, so the ShellGame and its data folder are not shared between
 * them.
 */
using Cityline.Game.Content.Scenes;
using Cityline.Game.Core;
using Cityline.Game.Shell;

namespace Cityline.Tests.Game.Shell;

public sealed class StartupChainTests : IDisposable
{
    static readonly string[] _chain = [StartupSceneBuilder.SceneName, ConsentSceneBuilder.SceneName, SplashSceneBuilder.SceneName, MainMenuSceneBuilder.SceneName];

    readonly ShellGame _game = new(unattended: true);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void FirstRun_FromAnEmptyDataFolder_ShowsTheForm_TheConsentScreen_TheSplash_ThenTheMenu()
    {
        _game.Open(StartupSceneBuilder.SceneName);
        var form = ShellGame.Find<ConsentFormView>();
        _game.Host.RunUntil(() => form.Form.ActiveSelf, 2f, "the consent form");
        _game.RunUntilScene(ConsentSceneBuilder.SceneName, 5f);
        Assert.True(AdsManager.instance!.Network.IsInitialized);

        // Two more seconds without an answer must leave the consent scene active: only Yes() below
        // moves the chain on.
        _game.Host.RunFor(2f);
        var consent = ShellGame.Find<Lab_Consent>();
        Assert.True(consent.ConsentPnl!.ActiveSelf);
        Assert.Equal(ConsentSceneBuilder.SceneName, _game.ActiveScene);

        consent.Yes();
        _game.RunUntilScene(MainMenuSceneBuilder.SceneName, 15f);
        _game.Host.Step();

        // Compares order and count, so a skipped scene fails as surely as one loaded twice.
        Assert.Equal(_chain, _game.Loaded);
        Assert.Equal(new[] { "splash_scene", "main_menu" }, _game.Events);
        AssertTheSaveVerifies();
        Assert.Empty(_game.Host.Logs.Errors);
    }

    [Fact]
    public void LaterRun_PassesStraightThroughTheFormAndTheConsentScreen()
    {
        // These two values stand for an earlier run. Restart saves them and forgets the copy in
        // memory, so the game has to read them from disk.
        Preferences.SetInt("ConsentShown", 1);
        Preferences.SetInt(OfflineConsent.AnswerKey, OfflineConsent.Allowed);
        _game.Host.Restart();
        _game.Open(StartupSceneBuilder.SceneName);
        var form = ShellGame.Find<ConsentFormView>().Form;
        bool formShown = false, consentPanelShown = false;

        _game.Host.RunUntil(() =>
        {
            // The wait condition doubles as a probe on each check, and |= remembers a panel seen
            // only once. The form is tested for destruction first because its scene is left on the
            // way to the menu.
            formShown |= !form.IsDestroyed && form.ActiveSelf;
            consentPanelShown |= EngineObject.FindObjectOfType<Lab_Consent>()?.ConsentPnl?.ActiveSelf == true;
            return _game.ActiveScene == MainMenuSceneBuilder.SceneName;
        }, 15f, "the menu");

        Assert.False(formShown);
        Assert.False(consentPanelShown);
        Assert.Equal(_chain, _game.Loaded);
    }

    [Fact]
    public void FailedConsentUpdate_GoesOnToTheConsentScreen_WithoutAdverts()
    {
        _game.Open(StartupSceneBuilder.SceneName);
        // ConsentManager can be found only after its scene is open, and the flag has to be set
        // before the update runs.
        ShellGame.Find<ConsentManager>().consentSettings.FailInfoUpdate = true;

        _game.RunUntilScene(ConsentSceneBuilder.SceneName, 3f);
        _game.Host.RunFor(2f);

        Assert.False(AdsManager.instance!.Network.IsInitialized);
        Assert.Equal(0, AdsManager.instance.Network.RequestCount);
        Assert.Single(_game.Host.Logs.Errors);
    }

    [Fact]
    public void UnreadablePreferences_AreSetAside_AndTheChainStartsFromDefaults()
    {
        File.WriteAllText(Path.Combine(_game.Host.DataFolderPath, Preferences.FileName), "{ not json");
        _game.Host.Restart();

        _game.Open(StartupSceneBuilder.SceneName);
        var form = ShellGame.Find<ConsentFormView>();
        _game.Host.RunUntil(() => form.Form.ActiveSelf, 2f, "the consent form");
        _game.RunUntilScene(ConsentSceneBuilder.SceneName, 5f);

        Assert.Single(_game.Host.Logs.Warnings, w => w.StartsWith("Preferences file could not be read", StringComparison.Ordinal));
        Assert.Equal(2, Directory.GetFiles(_game.Host.DataFolderPath, "Preferences*").Length);
        Assert.True(ShellGame.Find<Lab_Consent>().ConsentPnl!.ActiveSelf);
    }

    /// <summary>
    /// Loads the save into a blank SaveData, so the load cannot lean on live values, then puts the
    /// live instance back.
    /// </summary>
    void AssertTheSaveVerifies()
    {
        var live = SaveData.Instance;
        SaveData.Instance = new SaveData();
        _game.Host.Logs.Clear();
        DataHandler.LoadProgress();
        Assert.Empty(_game.Host.Logs.Warnings);
        SaveData.Instance = live;
    }
}
