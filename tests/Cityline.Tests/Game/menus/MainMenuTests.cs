/*
 * Drives the built main menu scene through its buttons, its methods and a simulated back key, and
 * checks the resulting panels, preferences, logs and scene loads. The constructor installs a
 * KeyTapper as the input source, and PressEscape queues one tap and steps one frame so that the
 * menu's back handler sees it. Time scale, volume, preferences and the quit request are shared by
 * the whole game, so tests that depend on a certain value set it themselves, before or after
 * opening the menu as the case needs. Links that would open a browser are read from the recorded
 * process starts.
 */
using Cityline.Engine.Audio;
using Cityline.Engine.Input;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Core;
using Cityline.Game.Menus;
using Cityline.Tests.Game.Shell;

namespace Cityline.Tests.Game.Menus;

/// <summary>The main menu scene as built: its start-up, the back key, the store links, the sound switch and the load of the garage.</summary>
public sealed class MainMenuTests : IDisposable
{
    readonly MenuGame _menus = new();
    readonly KeyTapper _keys = new();

    /// <summary>
    /// Field initialisers run before this body, so the test game already exists when the input
    /// source is replaced.
    /// </summary>
    public MainMenuTests() => Input.Source = _keys;

    public void Dispose() => _menus.Dispose();

    Lab_MainMenu Open()
    {
        _menus.Game.Open(MainMenuSceneBuilder.SceneName);
        return ShellGame.Find<Lab_MainMenu>();
    }

    /// <summary>
    /// The tap waits in the KeyTapper until the step's input pass takes it and clears the list, so
    /// each call is one press lasting one frame. Without the step the key would not be seen.
    /// </summary>
    void PressEscape()
    {
        _keys.Tap(Key.Escape);
        _menus.Host.Step();
    }

    [Fact]
    public void Start_ShowsTheCoins_HidesItsPanels_AndUndoesAPausedGame()
    {
        // A slowed clock and a low volume stand for what an earlier paused level left behind; the
        // menu must put both back to 1 as it starts.
        GameTime.TimeScale = 0.1f;
        AudioListener.Volume = 0.2f;

        var menu = Open();

        Assert.Equal(("0", "0"), (menu.mainmenuCoins!.Value, menu.storeCoins!.Value));
        Assert.False(menu.settingsPanel!.ActiveSelf || menu.LoadingPnl!.ActiveSelf);
        Assert.Equal((1f, 1f), (GameTime.TimeScale, AudioListener.Volume));
        Assert.Contains("main_menu", _menus.Game.Events);
    }

    [Fact]
    public void BackKey_OpensTheExitDialogue_ThenClosesItAtNormalSpeed_AndNeverQuits()
    {
        var menu = Open();

        PressEscape();
        Assert.True(menu.exitPnl!.ActiveSelf);
        // Time is stopped while the dialogue is open, so the second press shows both that the key
        // works at time scale 0 and that closing restores normal speed.
        GameTime.TimeScale = 0f;

        PressEscape();
        Assert.False(menu.exitPnl.ActiveSelf);
        Assert.Equal(1f, GameTime.TimeScale);

        PressEscape();
        Assert.True(menu.exitPnl.ActiveSelf);
        Assert.False(Application.QuitRequested);
        // Each press logs its own line and then what it did, so open, close and open give six
        // lines in this order.
        Assert.Equal(
            new[] { "Escape Button Pressed", "Instantiating Exit Dialogue", "Escape Button Pressed", "Destroy Exit Dialogue", "Escape Button Pressed", "Instantiating Exit Dialogue" },
            _menus.Host.Logs.Infos.Where(l => l.Contains("Escape") || l.Contains("Exit Dialogue")));
    }

    public static TheoryData<string> OtherDialogues => new() { "About Panel", "Rate Us", "Daily Reward", "Controls Page" };

    [Theory]
    [MemberData(nameof(OtherDialogues))]
    public void BackKey_WithAnotherDialogueOpen_ClosesThatOne_BeforeItOpensTheExitDialogue(string name)
    {
        var menu = Open();
        // Single throws when the name is missing or occurs twice, so renaming one of these
        // dialogues in the scene fails here and not in a later assertion.
        var dialogue = ShellGame.Find<MainMenuBackHandler>().OtherDialogues.Single(d => d.Dialogue.Name == name).Dialogue;
        dialogue.SetActive(true);

        PressEscape();
        Assert.False(dialogue.ActiveSelf);
        Assert.False(menu.exitPnl!.ActiveSelf);   // never opened beneath the dialogue, where its buttons were covered

        PressEscape();
        Assert.True(menu.exitPnl.ActiveSelf);
    }

    [Fact]
    public void BackKey_InTheSettings_ClosesTheOpenPageFirst_ThenThePanel_AndOpensNoExitDialogueBeneath()
    {
        var menu = Open();
        var settings = menu.settingsPanel!.GetComponent<Cityline.Game.Shell.SettingsController>()!;
        // The display page is found by its component, so this lookup does not depend on the name
        // of its object.
        var display = ShellGame.Find<MainMenuBackHandler>().OtherDialogues.Single(d => d.Dialogue.GetComponent<Cityline.Game.Shell.DisplayAccessController>() is not null).Dialogue;
        menu.Settings();
        // Two layers are now open, the page above the settings panel, so three presses are needed:
        // page, panel, then the exit dialogue.
        display.GetComponent<Cityline.Game.Shell.DisplayAccessController>()!.Open();

        PressEscape();
        Assert.False(display.ActiveSelf);
        Assert.True(settings.IsShown);

        PressEscape();
        Assert.False(settings.IsShown);
        Assert.False(menu.exitPnl!.ActiveSelf);

        PressEscape();
        Assert.True(menu.exitPnl.ActiveSelf);
    }

    [Fact]
    public void OnceThePlayLoadHasStarted_ThePanelButtonsAndTheBackKey_OpenNothing()
    {
        var menu = Open();
        var back = ShellGame.Find<MainMenuBackHandler>();
        // Looked up while the menu is still idle, then invoked after the load has begun, which
        // puts the button's own handler to the test during the load.
        var rate = Cityline.Autoplay.UiClicker.Find("Rate")!;

        menu.GameLoad();
        _menus.Host.Step();
        menu.Settings();
        menu.AboutUs_Pnl_Open();
        menu.Exit_Pnl_Open();
        menu.DailyReward_Pnl_Open();
        rate.OnClick.Invoke();
        PressEscape();

        // The dialogue's name is passed as the failure message, to tell which of them opened.
        Assert.All(back.OtherDialogues, d => Assert.False(d.Dialogue.ActiveSelf, d.Dialogue.Name));
        Assert.False(menu.exitPnl!.ActiveSelf);
        Assert.False(menu.settingsPanel!.ActiveSelf);
        _menus.Game.RunUntilScene("PlayerSelection", 5f);
    }

    [Fact]
    public void MenuTheme_StartsOnTheMenu_AndIsNotRestartedOnTheNextMenuScreen()
    {
        Open();
        Assert.Equal(1, _menus.Host.Audio.PlayCount("Menu Theme"));

        SceneManager.LoadScene(Cityline.Game.Content.Menus.ModeSelectionSceneBuilder.SceneName);
        _menus.Host.Step(3);

        // A count still at 1 excludes a restart but would also fit music that had stopped, so the
        // playing state is checked as well.
        Assert.Equal(1, _menus.Host.Audio.PlayCount("Menu Theme"));
        Assert.True(Cityline.Game.Shell.SoundAndMusicController.Instance!.Music.IsPlaying);
    }

    [Fact]
    public void QuitThenTheDialoguesQuit_EndsTheRunAfterThatFrame()
    {
        var menu = Open();

        // The same label is searched twice: first it finds the menu's button, which only opens the
        // dialogue, and once that is open it finds the dialogue's own button, which quits.
        Cityline.Autoplay.UiClicker.Find("Quit")!.OnClick.Invoke();
        _menus.Host.Step();
        Assert.True(menu.exitPnl!.ActiveSelf);
        Assert.False(Application.QuitRequested);
        Cityline.Autoplay.UiClicker.Find("Quit")!.OnClick.Invoke();   // the dialogue's, on top
        // The frame count is taken after the quit request. Running for another second must add no
        // frame, which shows that the host stops on the request.
        int frames = _menus.Host.Stats.Count;
        _menus.Host.RunFor(1f);

        Assert.True(Application.QuitRequested);
        Assert.Equal(frames, _menus.Host.Stats.Count);
    }

    [Fact]
    public void RateUs_OpensTheStorePageOfThisApp_AndRemembersThePromise()
    {
        Open();
        Cityline.Autoplay.UiClicker.Find("Rate")!.OnClick.Invoke();
        var dialog = ShellGame.Find<RateUsController>();
        // A fixed identifier makes the expected store address predictable. It is replaced before
        // the press, since the address is made from it then.
        StoreLinks.ApplicationIdentifier = () => "com.example.bus";
        dialog.YesButtonPressed();

        Assert.Equal(StoreLinks.AppPagePrefix + "com.example.bus", UrlOf(Assert.Single(_menus.Game.Opened)));
        Assert.Equal(1, Preferences.GetInt(PrefKeys.Rated));
    }

    [Fact]
    public void NotNow_ClosesTheRateDialogue()
    {
        Open();
        Cityline.Autoplay.UiClicker.Find("Rate")!.OnClick.Invoke();
        var dialog = ShellGame.Find<RateUsController>();

        dialog.NotNow();

        Assert.False(dialog.GameObject.ActiveSelf);
        Assert.Empty(_menus.Game.Opened);
    }

    /// <summary>
    /// A link may be started as a launcher with the address as its last argument, or with the
    /// address itself as the file name; both forms give the address here.
    /// </summary>
    static string UrlOf(System.Diagnostics.ProcessStartInfo info) => info.ArgumentList.Count > 0 ? info.ArgumentList[^1] : info.FileName;

    [Fact]
    public void MoreGames_OpensTheDeveloperPage_AndHidesTheAboutPanel()
    {
        var menu = Open();
        menu.AboutUs_Pnl_Open();

        menu.MoreGames_();

        Assert.False(menu.aboutUS_pnl_!.ActiveSelf);
        Assert.Equal(StoreLinks.DeveloperPage, UrlOf(Assert.Single(_menus.Game.Opened)));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void Buttons_Work_ButClickOnlyWhileSoundIsOne(int sound, int clicks)
    {
        // Written before the menu opens, so the menu starts with the setting. The panel must open
        // in both cases; only the click sound depends on it.
        Preferences.SetInt(PrefKeys.Sound, sound);
        var menu = Open();
        // Counted after the menu has opened, so that only the click of the About button is
        // measured.
        int before = _menus.Clicks;

        menu.AboutUs_Pnl_Open();

        Assert.True(menu.aboutUS_pnl_!.ActiveSelf);
        Assert.Equal(before + clicks, _menus.Clicks);
    }

    [Fact]
    public void GameLoad_ShowsTheLoadingPanel_AndOpensTheGarage()
    {
        // Keeps the real garage from being built; reaching a scene of this name is enough.
        MenuGame.Stub("PlayerSelection");
        var menu = Open();

        menu.GameLoad();

        Assert.True(menu.LoadingPnl!.ActiveSelf);
        _menus.Game.RunUntilScene("PlayerSelection", 5f);
    }
}
