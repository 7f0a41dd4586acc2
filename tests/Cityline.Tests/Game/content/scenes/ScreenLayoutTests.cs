/*
 * Steers the game to a named screen, then audits its layout at each UI scale and window size. A
 * name is a route: the part before the slash picks the scene or level, the part after it the
 * dialogue or moment. Arrive splits the name and hands it to a helper such as MainMenu, Garage or
 * Play, which opens the scene through the shared MenuGame and runs its host until the panels
 * settle. Fonts and screen size are static state, so Dispose sets them back after each case.
 */
using Cityline.Autoplay;
using Cityline.Engine.UI;
using Cityline.Game.Content.Menus;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Cityline.Game.Menus;
using Cityline.Game.Road;
using Cityline.Game.Shell;
using Cityline.Tests.Game.Menus;
using Cityline.Tests.Game.Shell;

namespace Cityline.Tests.Game.Content.Scenes;

/// <summary>
/// Every screen a player reaches, with the advert banners it brings, at 1280×720 and 1920×1080, at UI scales 80 %, 100 % and 150 %, and measured with
/// the window's fonts: no text runs out of its box, no control is covered or overlaps another, nothing is drawn
/// over a dialogue's dimmer (<see cref="LayoutAudit"/>).
/// </summary>
public sealed class ScreenLayoutTests : IDisposable
{
    static readonly (int Width, int Height)[] _sizes = [(1280, 720), (1920, 1080)];

    /// <summary>The player's UI scale: as built, and at both ends of its range.</summary>
    static readonly float[] _uiScales = [1f, Canvas.MinUserScale, Canvas.MaxUserScale];

    readonly MenuGame _menus = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this still catches the metrics in use
    /// before the shipped fonts replace them.
    /// </summary>
    readonly IFontMetrics _metrics = FontMetrics.Current;

    /// <summary>
    /// Text widths only mean something when measured with the real fonts, so missing fonts stop the
    /// test instead of letting it measure with others.
    /// </summary>
    public ScreenLayoutTests() => FontMetrics.Current = TrueTypeFontMetrics.LoadShipped() ?? throw new InvalidOperationException("the shipped fonts are missing");

    public void Dispose()
    {
        FontMetrics.Current = _metrics;
        Screen.Width = 1280;
        Screen.Height = 720;
        _menus.Dispose();
    }

    TestHost Host => _menus.Host;

    /// <summary>
    /// Each name must match the cases in Arrive and its helpers. A second part with no case of its
    /// own, such as "Driving", leaves the screen as the helper's common steps made it, so a
    /// misspelt one audits the wrong screen without failing.
    /// </summary>
    public static TheoryData<string> Screens() =>
    [
        "Consent form", "Consent", "Main menu", "Main menu/Settings", "Main menu/Display & Access", "Main menu/Controls", "Main menu/Exit",
        "Main menu/About", "Main menu/Rate us",
        "Main menu/Daily gift", "Garage", "Garage/After the settings arrow", "Garage/Bought", "Garage/Not enough coins", "Showroom", "Showroom/Confirm purchase",
        "Modes", "Levels/Career", "Levels/Stunt jump", "Levels/Escape the police", "Levels/Free roam",
        "Career 1/Your shift", "Career 1/Driving", "Career 1/Paused", "Career 1/Map", "Career 1/Resumed", "Career 1/Won", "Career 1/Lost",
        "Career 2/Won", "Racing/Driving", "Escape the police/Captions", "Racing/Won", "Time bomb/Driving", "Free roam/Driving", "Free roam/Service",
        "Stunt jump/Driving", "Escape the police/Driving",
    ];

    [Theory]
    [MemberData(nameof(Screens))]
    public void Screen_HasNoTextOutOfItsBox_AndNoCoveredOrOverlappingControl(string screen)
    {
        Arrive(screen);

        // Faults from all six combinations of scale and size are gathered before the assertion, so
        // one run reports everything wrong with a screen.
        var faults = new List<string>();
        foreach (float uiScale in _uiScales)
            foreach (var (width, height) in _sizes)
            {
                Canvas.UserScale = uiScale;
                Screen.Width = width;
                Screen.Height = height;
                // The canvases need these steps to lay themselves out at the new size and scale;
                // without them the audit would measure the previous layout.
                Host.Step(2);
                foreach (string fault in LayoutAudit.Faults()) faults.Add($"{width}x{height} at {uiScale:P0}: {fault}");
            }

        Assert.True(faults.Count == 0, $"{screen}:\n" + string.Join("\n", faults));
        Assert.Empty(Log.Exceptions);
    }

    /// <summary>
    /// The two consent screens return early because they must appear before the services are
    /// initialised. All other screens initialise them first, make sure the advert views exist, and
    /// close any full-screen advert at the end so that it does not hide the screen under test.
    /// Level names need a second part, since path[1] is read without a check.
    /// </summary>
    void Arrive(string screen)
    {
        string[] path = screen.Split('/');
        switch (path[0])
        {
            case "Consent form": OpenWithoutServices(StartupSceneBuilder.SceneName); return;
            case "Consent": OpenWithoutServices(ConsentSceneBuilder.SceneName); return;
        }
        ShellScenes.OpenInitialised(Host);
        AdvertViewsBuilder.Ensure();
        Host.Step(2);
        switch (path[0])
        {
            case "Main menu": MainMenu(path.Length > 1 ? path[1] : ""); break;
            case "Garage": Garage(path.Length > 1 ? path[1] : ""); break;
            case "Showroom": Showroom(path.Length > 1); break;
            case "Modes": Open(ModeSelectionSceneBuilder.SceneName); break;
            case "Levels": Levels(path[1]); break;
            default: Play(path[0], path[1]); break;
        }
        CloseFullScreenAdverts();
    }

    /// <summary>
    /// Takes the same steps as Open; what differs is the moment, as Arrive calls this before
    /// ShellScenes.OpenInitialised has run.
    /// </summary>
    void OpenWithoutServices(string scene)
    {
        _menus.Game.Open(scene);
        Host.RunFor(1f);
    }

    void Open(string scene)
    {
        _menus.Game.Open(scene);
        Host.RunFor(1f);
    }

    /// <summary>
    /// An empty panel name matches no case and leaves the plain menu. Garage also calls this to
    /// pass through the settings panel on its way.
    /// </summary>
    void MainMenu(string panel)
    {
        Open(MainMenuSceneBuilder.SceneName);
        var menu = ShellGame.Find<Lab_MainMenu>();
        switch (panel)
        {
            case "Settings": menu.Settings(); break;
            case "Display & Access":
                menu.Settings();
                // The settings panel needs time to come up before its button can be found, and
                // Press throws when it finds none.
                Host.RunFor(0.5f);
                Press(DisplayAccessPanelBuilder.OpenLabel);
                break;
            case "Controls":
                menu.Settings();
                Host.RunFor(0.5f);
                Press(ControlsPageBuilder.OpenLabel);
                break;
            case "Exit": menu.Exit_Pnl_Open(); break;
            case "About": menu.AboutUs_Pnl_Open(); break;
            case "Rate us": Press("Rate"); break;
            case "Daily gift": menu.DailyReward_Pnl_Open(); break;
        }
        Host.RunFor(0.5f);
    }

    void Garage(string dialog)
    {
        // The balance is set before the garage opens. It decides which dialogue the same buy
        // button leads to: 100000 coins pay for the bus, 0 coins do not.
        SaveData.Instance!.Coins = dialog == "Bought" ? 100000 : 0;
        if (dialog == "After the settings arrow")
        {
            MainMenu("Settings");
            ShellGame.Find<SettingsController>().CloseSettings();   // slides the panel away and leaves its corner banners up
            Host.RunFor(0.5f);
        }
        Open(PlayerSelectionSceneBuilder.SceneName);
        var garage = ShellGame.Find<Lab_PlayerSelection>();
        if (dialog is "Bought" or "Not enough coins")
        {
            // Steps on from the bus shown first, so that the buy button is pressed for the next
            // one.
            garage.Next();
            Host.Step(2);
            Press(GarageUi.BuyLabel);
        }
        Host.RunFor(0.5f);
    }

    void Showroom(bool confirm)
    {
        Preferences.SetInt(PrefKeys.TotalCoins, 5000);
        Open(PlayerSelectionSceneBuilder.SceneName);
        ShellGame.Find<ShowroomDoor>().Open();
        Host.RunFor(0.5f);
        // First throws if every item is already unlocked, so this case depends on the catalogue
        // still holding something to buy.
        if (confirm) ShellGame.Find<ShowroomCatalogue>().Items.First(i => i.Lock.islocked).Click();
        Host.RunFor(0.5f);
    }

    void Levels(string mode)
    {
        GameManager.Instance.GameModeSelection = ModeNamed(mode);
        Open(LevelSelectionSceneBuilder.SceneName);
    }

    /// <summary>
    /// Starts a level and brings it to the named moment. Mode, level number and unlocked levels are
    /// set before the scene opens. Most moments begin from a bus already being driven and end with
    /// three seconds for panels to settle; "Your shift" and "Captions" return early because what
    /// they show would be gone or changed by then.
    /// </summary>
    void Play(string level, string moment)
    {
        // The last character is the career level, so "Career 2" gives level 2 and only single
        // digits work. Other modes play level 1.
        var (mode, number) = level.StartsWith("Career", StringComparison.Ordinal) ? (Mode.Career, int.Parse(level[^1..])) : (ModeNamed(level), 1);
        GameManager.Instance.GameModeSelection = mode;
        GameManager.Instance.CurrentLevel = number;
        SaveData.Instance!.UnlockedLevels = 6;
        Open(GamePlaySceneBuilder.SceneName);
        var controller = ShellGame.Find<GameController>();
        // The card must be caught before StartDriving, which presses its Ready button and so
        // dismisses it.
        if (moment == "Your shift")
        {
            Host.RunUntil(() => UiClicker.Find("Ready") is not null, 30f, "the driver's card");
            Host.RunFor(3f);   // the hint typed out beside it
            return;
        }
        StartDriving(driverCard: mode == Mode.Career);
        if (mode == Mode.TimeBomb) Host.RunUntil(() => LevelManager.Instance?.Time_pnl_?.ActiveSelf == true, 20f, "the bomb's speed and fuse");
        switch (moment)
        {
            case "Paused": controller.PauseGame(); break;
            case "Map":
                controller.PauseGame();
                // Pausing can bring up a full-screen advert, which is closed here before the map
                // opens from the pause menu.
                CloseFullScreenAdverts();
                FullMap.OpenFromPause();
                break;
            case "Service": PassengerService.Instance!.Toggle(); break;
            case "Resumed":
                controller.PauseGame();
                CloseFullScreenAdverts();
                controller.ResumeGame();
                break;
            case "Won":
                Host.RunUntil(() => Won(controller), 20f, "the win panel");
                break;
            case "Lost": GameManager.Instance.GameLoose(0); break;
            case "Captions":
                // Captions are switched on before any line is shown, then three are shown together
                // to test the caption area at its fullest.
                AccessSettings.Captions = true;
                Captions.Show(Captions.Countdown(3));
                Captions.Show(Captions.PoliceClosing);
                Captions.Show(Captions.BombWarning);
                Host.Step(2);
                return;   // before the lines time out
        }
        Host.RunFor(3f);
    }

    /// <summary>Presses through the driver's card (career levels have one) and the engine button, as a player does, until the pedals are up.</summary>
    void StartDriving(bool driverCard)
    {
        // Without a card there is nothing to wait for. With one, the engine button is left alone
        // until Ready has been clicked.
        bool ready = !driverCard;
        // The condition does the pressing: each poll closes adverts, clicks whichever button is up
        // and reports success once the throttle pedal is active. Repeating it copes with buttons
        // and adverts that turn up late.
        Host.RunUntil(() =>
        {
            CloseFullScreenAdverts();
            if (UiClicker.Find("Ready") is { } button)
            {
                MouseClicks.Click(Host, button);
                ready = true;
            }
            if (ready && UiClicker.Find(GameplayHudStartLabel) is { } start) MouseClicks.Click(Host, start);
            return ready && EngineObject.FindObjectOfType<Cityline.Engine.Vehicles.DrivingControls>() is { Throttle.IsActiveAndEnabled: true };
        }, 60f, "the pedals");
        Host.RunFor(1f);
    }

    const string GameplayHudStartLabel = Cityline.Game.Content.Levels.GameplayHudBuilder.EngineStartLabel;

    /// <summary>
    /// Made to be polled by RunUntil. Each call that finds neither completion panel finishes one
    /// task, if any remain, and returns false; a later call returns true once a panel is up. With
    /// two objectives left, the first two calls complete them.
    /// </summary>
    bool Won(GameController controller)
    {
        if (controller.Game_Elements.LevelComplete!.ActiveSelf || controller.Game_Elements.FinalComplete!.ActiveSelf) return true;
        if (GameManager.Instance.Objectives > 0) GameManager.Instance.TaskComplete();
        return false;
    }

    void Press(string label)
    {
        // Throwing with the label makes a missing button fail here, by name, rather than as a
        // puzzling audit of the wrong screen.
        var button = UiClicker.Find(label) ?? throw new InvalidOperationException($"no button {label} to press");
        MouseClicks.Click(Host, button);
    }

    /// <summary>Waits out and closes any full-screen advert, as a player does with its close button.</summary>
    void CloseFullScreenAdverts()
    {
        // Adverts may follow one another, so it tries up to five times, waiting 1.2 s each time
        // for a close button to become usable. If one is still up after that, it returns without
        // an error.
        for (int tries = 0; tries < 5 && FullScreenAdvertUp(); tries++)
        {
            Host.RunFor(1.2f);
            foreach (var button in EngineObject.FindObjectsOfType<Button>())
                if (button is { IsActiveAndEnabled: true, IsInteractable: true } && button.RectTransform.Canvas?.SortOrder >= AdvertViewsBuilder.FullScreenSortOrder)
                {
                    MouseClicks.Click(Host, button);
                    // The list was taken before the click, which may have closed the advert, so
                    // the rest of it is dropped and the outer loop looks afresh.
                    break;
                }
        }
    }

    /// <summary>
    /// A canvas counts only while it holds an active button, so an advert layer that exists but
    /// shows nothing does not keep the closing loop busy.
    /// </summary>
    static bool FullScreenAdvertUp()
    {
        foreach (var canvas in UiSystem.Ensure().Canvases)
            if (canvas.SortOrder >= AdvertViewsBuilder.FullScreenSortOrder && canvas.GetComponentsInChildren<Button>().Any(b => b.IsActiveAndEnabled)) return true;
        return false;
    }

    /// <summary>
    /// "Free roam" has no arm of its own and is reached through the default, and so is any unknown
    /// or misspelt name.
    /// </summary>
    static Mode ModeNamed(string name) => name switch
    {
        "Career" => Mode.Career,
        "Stunt jump" => Mode.StuntJump,
        "Escape the police" => Mode.EscapeThePolice,
        "Racing" => Mode.Racing,
        "Time bomb" => Mode.TimeBomb,
        _ => Mode.FreeRoam,
    };
}
