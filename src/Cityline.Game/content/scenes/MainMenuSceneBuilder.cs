/*
 * Builds the main menu on two canvases: one for the title, coin balance and buttons, and one
 * sorted above it for the dialogues. BuildMenu creates both canvases and the Lab_MainMenu
 * component, and the later steps fill that component's panel fields and bind buttons to its
 * methods. BuildPanels also adds the MainMenuBackHandler, which is given each dialogue together
 * with the action that closes it; BuildDailyGift adds its own dialogue to the same list. The steps
 * therefore have to run in the order that Plan gives.
 */
using Cityline.Engine.UI;
using Cityline.Game.Content.Menus;
using Cityline.Game.Content.Sounds;
using Cityline.Game.Menus;
using Cityline.Game.Shell;

namespace Cityline.Game.Content.Scenes;

/// <summary>
/// The main menu, "MainMenu": the chosen bus turning in the depot hall behind the game's name, the coin
/// balance, the Play button to the garage, and the settings, daily gift, rate-us, about and exit panels;
/// Escape opens and closes the exit dialogue. It carries the sound controller too, for runs that open it first.
/// </summary>
public sealed class MainMenuSceneBuilder : SceneBuilder
{
    public const string SceneName = "MainMenu";
    public const string PlayLabel = "Play";
    public const string SettingsLabel = "Settings";
    public const string DailyLabel = "Daily Gift";
    public const string ClaimLabel = "Claim";

    /// <summary>The button column on the right: Play across it, Settings and About side by side, Quit across it.</summary>
    const float ColumnWidth = 640f;
    /// <summary>
    /// Two of these fill the column exactly: centred at -165 and 165 and 310 wide, they reach from
    /// -320 to 320 with a gap of 20 between them.
    /// </summary>
    static readonly Vector2 HalfButton = new(310f, 120f);
    const float HalfButtonOffset = 165f;
    /// <summary>
    /// The bottom edge of the Quit button, 350 + 110; it has to grow with the column, since the fit
    /// is worked out for this size.
    /// </summary>
    const float ColumnHeight = 460f;

    /// <summary>The exit and rate-us dialogues: a line of text above two buttons side by side.</summary>
    static readonly Vector2 QuestionSize = new(900f, 420f);
    static readonly UiPlace QuestionText = UiPlace.Stretch(0f, -20f, -120f, -260f);
    static readonly UiPlace QuestionNo = UiPlace.Bottom(-210f, -40f, 380f, 110f);
    static readonly UiPlace QuestionYes = UiPlace.Bottom(210f, -40f, 380f, 110f);

    /// <summary>The close mark in a dialogue's top right corner.</summary>
    static readonly UiPlace CloseCorner = UiPlace.TopRight(-24f, 24f, 84f);

    Lab_MainMenu _menu = null!;
    Canvas _canvas = null!;
    Canvas _dialogs = null!;
    RectTransform _main = null!;

    public override string Name => SceneName;

    public override IReadOnlyList<SceneStep> Plan(Scene scene) => new[]
    {
        new SceneStep("stage", BuildStage),
        new SceneStep("menu", BuildMenu),
        new SceneStep("panels", BuildPanels),
        new SceneStep("daily gift", BuildDailyGift),
    };

    static void BuildStage()
    {
        SoundAndMusicControllerBuilder.EnsureExists();
        MenuStage.Build(shift: -5f, distanceScale: 1.3f);
    }

    void BuildMenu()
    {
        _canvas = UiBuild.Canvas("Menu Canvas");
        // The higher sort order puts every dialogue above the menu, whichever was built first.
        _dialogs = UiBuild.Canvas("Menu Dialogs", sortOrder: 10);
        _menu = _canvas.GameObject.AddComponent<Lab_MainMenu>();
        _menu.NextScene = Core.Scenes.PlayerSelection;
        _main = UiBuild.Element("Main Panel", _canvas, UiPlace.Fill);
        var handler = _canvas.GameObject.AddComponent<MainMenuHandler>();
        handler.mainMenu_ = _main.GameObject;

        var logo = UiBuild.Label(_main, ShellPieces.GameTitle, UiPlace.TopRight(-60f, 40f, 820f, 170f), UiTheme.Title);
        logo.FontSize = 150f;
        UiBuild.Label(logo, ShellPieces.Tagline, UiPlace.Bottom(0f, 50f, 700f, 60f), UiTheme.Heading).FontSize = 46f;
        _menu.mainmenuCoins = MenuPieces.Chip(_main, "Coins", UiIcon.Coin, UiTheme.Yellow, UiPlace.TopLeft(40f, 40f, MenuPieces.ChipSize));

        // The column keeps to the band under the title and shrinks to it where the window has no room for its full size.
        var bandPlace = new UiPlace(UiAnchor.StretchRight, new Vector2(-60f, 120f), new Vector2(ColumnWidth, -320f));
        var band = UiBuild.Element("Menu Band", _main, bandPlace);
        var column = UiBuild.Element("Menu Buttons", band, UiPlace.Center(0f, 0f, ColumnWidth, ColumnHeight));
        UiFit.Within(column);
        var play = new ButtonStyle { Face = UiTheme.Yellow, TextColor = UiTheme.Ink, FontSize = 60f };
        // Binds to _menu at once, so the component has to exist by now, though its panel fields
        // are still empty until BuildPanels and BuildDailyGift set them.
        UiBuild.Button(column, PlayLabel, UiIcon.Play, UiPlace.Top(0f, 0f, ColumnWidth, 170f), play, _menu.GameLoad);
        var settings = UiPlace.Top(-HalfButtonOffset, 200f, HalfButton);
        var about = UiPlace.Top(HalfButtonOffset, 200f, HalfButton);
        UiBuild.Button(column, SettingsLabel, UiIcon.Gear, settings, UiTheme.Secondary, _menu.Settings);
        UiBuild.Button(column, "About", UiIcon.Star, about, UiTheme.Quiet, _menu.AboutUs_Pnl_Open);
        UiBuild.Button(column, "Quit", UiIcon.Close, UiPlace.Top(0f, 350f, ColumnWidth, 110f), UiTheme.Danger, _menu.Exit_Pnl_Open);
    }

    void BuildPanels()
    {
        var settings = SettingsPanelBuilder.Build(_dialogs);
        _menu.settingsPanel = settings.GameObject;

        var (exit, exitCard) = MenuPieces.Modal(_dialogs, "Exit Panel", QuestionSize);
        UiBuild.Heading(exitCard, "Leaving already?");
        UiBuild.Label(exitCard, "Your buses will wait for you in the depot.", QuestionText);
        UiBuild.Button(exitCard, "Stay", UiIcon.Back, QuestionNo, UiTheme.Primary, _menu.Exit_Pnl_Close);
        UiBuild.Button(exitCard, "Quit", UiIcon.Close, QuestionYes, UiTheme.Danger, _menu.QuitApplication);
        _menu.exitPnl = exit;
        // Sits on the menu canvas and not in a dialogue, so it stays active while the dialogues
        // are hidden.
        var back = _canvas.GameObject.AddComponent<MainMenuBackHandler>();
        back.ExitDialogue = exit;
        back.Screen = _menu;
        back.Settings = settings;

        var (rate, rateCard) = MenuPieces.Modal(_dialogs, "Rate Us", QuestionSize);
        var rateUs = rate.AddComponent<RateUsController>();
        UiBuild.Heading(rateCard, "Enjoying Cityline?");
        UiBuild.Label(rateCard, "A few stars in the store help us build more routes.", QuestionText);
        UiBuild.Button(rateCard, "Not now", UiIcon.Close, QuestionNo, UiTheme.Quiet, rateUs.NotNow);
        var rateNow = UiBuild.Button(rateCard, "Rate now", UiIcon.Star, QuestionYes, UiTheme.Primary, rateUs.YesButtonPressed);
        // Runs after YesButtonPressed, so choosing to rate also goes through NotNow, the same
        // action that the back handler is given for closing this dialogue.
        rateNow.OnClick.AddListener(rateUs.NotNow);

        var (about, aboutCard) = MenuPieces.Modal(_dialogs, "About Panel", new Vector2(1000f, 560f));
        UiBuild.Heading(aboutCard, "About Cityline");
        MenuPieces.Round(aboutCard, UiIcon.Close, CloseCorner, UiTheme.Quiet, _menu.AboutUs_Pnl_Close);
        const string aboutText = "Drive the city's buses through its streets: pick up passengers, race rivals, outrun the police. "
            + "Made with care by a small studio.";
        UiBuild.Label(aboutCard, aboutText, UiPlace.Stretch(0f, -30f, -140f, -300f)).Wrap = true;
        UiBuild.Button(aboutCard, "More games", UiIcon.Play, UiPlace.Bottom(-230f, -44f, 420f, 110f), UiTheme.Secondary, _menu.MoreGames_);
        UiBuild.Button(aboutCard, "Rate us", UiIcon.Star, UiPlace.Bottom(230f, -44f, 420f, 110f), UiTheme.Primary, _menu.RateUs);
        _menu.aboutUS_pnl_ = about;
        // Each pair holds the object to look at and the way to close it. A new dialogue on this
        // screen needs its own pair here, or the back handler will not know of it.
        back.OtherDialogues.Add((rate, rateUs.NotNow));
        back.OtherDialogues.Add((about, _menu.AboutUs_Pnl_Close));
        // Looks for the page on the dialogue canvas, where the settings panel was built. The page
        // switches itself off when built, so the search has to include inactive objects; if there
        // is none, nothing is registered.
        if (_dialogs.GetComponentInChildren<DisplayAccessController>(includeInactive: true) is { } display)
            back.OtherDialogues.Add((display.GameObject, display.Close));
        // Registers the controller's Page object, and only if that field is set.
        if (_dialogs.GetComponentInChildren<ControlsPageController>(includeInactive: true) is { Page: { } page } controls)
            back.OtherDialogues.Add((page, controls.Close));

        // Made in this step and not with the other menu buttons, because its handler needs the
        // rate-us dialogue created above.
        MenuPieces.Round(_main, UiIcon.Star, UiPlace.BottomLeft(60f, -60f, 110f), UiTheme.Primary, () =>
        {
            // Checked at each click and not while building: once the menu is handing over to the
            // next scene, the button neither sounds nor opens anything.
            if (_menu.Loading.IsHandingOver) return;
            MenuCalls.ButtonSound();
            rate.SetActive(true);
        }).GameObject.Name = "Button Rate";
        // Added after the dialogues above, so it covers them on the same canvas.
        var (loading, bar) = ShellPieces.LoadingPanel(_dialogs);
        _menu.LoadingPnl = loading;
        _menu.bar = bar;
    }

    void BuildDailyGift()
    {
        var (daily, card) = MenuPieces.Modal(_dialogs, "Daily Reward", new Vector2(900f, 600f));
        _menu.DailyReward = daily;
        // Relies on BuildPanels having added the back handler; without it the lookup gives null
        // and this line throws.
        _canvas.GameObject.GetComponent<MainMenuBackHandler>()!.OtherDialogues.Add((daily, _menu.DailyReward_Pnl_Close));
        // Lives on the menu canvas, so it can keep the badge on the menu button up to date even
        // while the dialogue is closed.
        var gift = _canvas.GameObject.AddComponent<DailyRewardPanel>();
        UiBuild.Heading(card, "Daily gift");
        MenuPieces.Round(card, UiIcon.Close, CloseCorner, UiTheme.Quiet, _menu.DailyReward_Pnl_Close);
        UiBuild.Icon(card, UiIcon.Star, UiTheme.Teal, UiPlace.Top(0f, 130f, 110f));
        gift.StatusText = UiBuild.Label(card, "", UiPlace.Top(0f, 260f, 800f, 60f), UiTheme.Body);
        gift.StatusText.Bold = true;
        gift.BalanceText = MenuPieces.Chip(card, "Credits", UiIcon.Star, UiTheme.Teal, UiPlace.Top(-170f, 330f, MenuPieces.ChipSize));
        // A second coin display besides the one on the menu, held in a field of its own because
        // both have to show the balance.
        _menu.storeCoins = MenuPieces.Chip(card, "Coins", UiIcon.Coin, UiTheme.Yellow, UiPlace.Top(170f, 330f, MenuPieces.ChipSize));
        var claim = UiPlace.Bottom(0f, -40f, 420f, 110f);
        gift.ClaimButton = UiBuild.Button(card, ClaimLabel, UiIcon.Check, claim, UiTheme.Primary, () => gift.Claim());

        // Starts 30 to the right of the rate button, which covers 60 to 170.
        var dailyPlace = UiPlace.BottomLeft(200f, -71f, 340f, MenuPieces.ChipHeight);   // beside the rate button, clear of banners
        var open = UiBuild.Button(_main, DailyLabel, UiIcon.Star, dailyPlace, UiTheme.Secondary, _menu.DailyReward_Pnl_Open);
        open.OnClick.AddListener(MenuCalls.ButtonSound);
        // A child of the button, so it follows the button's corner and is hidden with it.
        var badge = UiBuild.Box(open, UiPlace.TopRight(10f, -10f, 36f, 36f), UiTheme.Red, 18f);
        badge.GameObject.Name = "Gift Ready";
        gift.ReadyBadge = badge.GameObject;
    }
}
