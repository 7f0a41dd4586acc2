using Cityline.Engine.UI;
using Cityline.Game.Content.Menus;
using Cityline.Game.Menus;
using Cityline.Game.Shell;
using Cityline.Game.Content.Sounds;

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
        _dialogs = UiBuild.Canvas("Menu Dialogs", sortOrder: 10);
        _menu = _canvas.GameObject.AddComponent<Lab_MainMenu>();
        _menu.NextScene = Core.Scenes.PlayerSelection;
        _main = UiBuild.Element("Main Panel", _canvas, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        var handler = _canvas.GameObject.AddComponent<MainMenuHandler>();
        handler.mainMenu_ = _main.GameObject;

        var logo = UiBuild.Label(_main, ShellPieces.GameTitle, UiAnchor.TopRight, new Vector2(-60f, 40f), new Vector2(820f, 170f), UiTheme.Title);
        logo.FontSize = 150f;
        UiBuild.Label(logo, ShellPieces.Tagline, UiAnchor.Bottom, new Vector2(0f, 50f), new Vector2(700f, 60f), UiTheme.Heading).FontSize = 46f;
        _menu.mainmenuCoins = MenuPieces.Chip(_main, UiIcon.Coin, UiTheme.Yellow, UiAnchor.TopLeft, new Vector2(40f, 40f), "Coins");

        var column = UiBuild.Element("Menu Buttons", _main, UiAnchor.Right, new Vector2(-60f, 120f), new Vector2(640f, 560f));
        UiBuild.Button(column, PlayLabel, UiIcon.Play, new ButtonStyle { Face = UiTheme.Yellow, TextColor = UiTheme.Ink, FontSize = 60f }, UiAnchor.Top, new Vector2(0f, 0f), new Vector2(640f, 170f), _menu.GameLoad);
        UiBuild.Button(column, SettingsLabel, UiIcon.Gear, UiTheme.Secondary, UiAnchor.Top, new Vector2(-165f, 200f), new Vector2(310f, 120f), _menu.Settings);
        UiBuild.Button(column, "About", UiIcon.Star, UiTheme.Quiet, UiAnchor.Top, new Vector2(165f, 200f), new Vector2(310f, 120f), _menu.AboutUs_Pnl_Open);
        UiBuild.Button(column, "Quit", UiIcon.Close, UiTheme.Danger, UiAnchor.Top, new Vector2(0f, 350f), new Vector2(640f, 110f), _menu.Exit_Pnl_Open);
    }

    void BuildPanels()
    {
        var settings = SettingsPanelBuilder.Build(_dialogs);
        _menu.settingsPanel = settings.GameObject;

        var (exit, exitCard) = MenuPieces.Modal(_dialogs, "Exit Panel", new Vector2(900f, 420f));
        UiBuild.Heading(exitCard, "Leaving already?");
        UiBuild.Label(exitCard, "Your buses will wait for you in the depot.", UiAnchor.Stretch, new Vector2(0f, -20f), new Vector2(-120f, -260f));
        UiBuild.Button(exitCard, "Stay", UiIcon.Back, UiTheme.Primary, UiAnchor.Bottom, new Vector2(-210f, -40f), new Vector2(380f, 110f), _menu.Exit_Pnl_Close);
        UiBuild.Button(exitCard, "Quit", UiIcon.Close, UiTheme.Danger, UiAnchor.Bottom, new Vector2(210f, -40f), new Vector2(380f, 110f), _menu.QuitApplication);
        _menu.exitPnl = exit;
        var back = _canvas.GameObject.AddComponent<MainMenuBackHandler>();
        back.ExitDialogue = exit;
        back.Screen = _menu;
        back.Settings = settings;

        var (rate, rateCard) = MenuPieces.Modal(_dialogs, "Rate Us", new Vector2(900f, 420f));
        var rateUs = rate.AddComponent<RateUsController>();
        UiBuild.Heading(rateCard, "Enjoying Cityline?");
        UiBuild.Label(rateCard, "A few stars in the store help us build more routes.", UiAnchor.Stretch, new Vector2(0f, -20f), new Vector2(-120f, -260f));
        UiBuild.Button(rateCard, "Not now", UiIcon.Close, UiTheme.Quiet, UiAnchor.Bottom, new Vector2(-210f, -40f), new Vector2(380f, 110f), rateUs.NotNow);
        var rateNow = UiBuild.Button(rateCard, "Rate now", UiIcon.Star, UiTheme.Primary, UiAnchor.Bottom, new Vector2(210f, -40f), new Vector2(380f, 110f), rateUs.YesButtonPressed);
        rateNow.OnClick.AddListener(rateUs.NotNow);

        var (about, aboutCard) = MenuPieces.Modal(_dialogs, "About Panel", new Vector2(1000f, 560f));
        UiBuild.Heading(aboutCard, "About Cityline");
        MenuPieces.Round(aboutCard, UiIcon.Close, UiTheme.Quiet, UiAnchor.TopRight, new Vector2(-24f, 24f), 84f, _menu.AboutUs_Pnl_Close);
        UiBuild.Label(aboutCard, "Drive the city's buses through its streets: pick up passengers, race rivals, outrun the police. Made with care by a small studio.", UiAnchor.Stretch, new Vector2(0f, -30f), new Vector2(-140f, -300f)).Wrap = true;
        UiBuild.Button(aboutCard, "More games", UiIcon.Play, UiTheme.Secondary, UiAnchor.Bottom, new Vector2(-230f, -44f), new Vector2(420f, 110f), _menu.MoreGames_);
        UiBuild.Button(aboutCard, "Rate us", UiIcon.Star, UiTheme.Primary, UiAnchor.Bottom, new Vector2(230f, -44f), new Vector2(420f, 110f), _menu.RateUs);
        _menu.aboutUS_pnl_ = about;
        back.OtherDialogues.Add((rate, rateUs.NotNow));
        back.OtherDialogues.Add((about, _menu.AboutUs_Pnl_Close));
        if (_dialogs.GetComponentInChildren<DisplayAccessController>(includeInactive: true) is { } display)
            back.OtherDialogues.Add((display.GameObject, display.Close));
        if (_dialogs.GetComponentInChildren<ControlsPageController>(includeInactive: true) is { Page: { } page } controls)
            back.OtherDialogues.Add((page, controls.Close));

        MenuPieces.Round(_main, UiIcon.Star, UiTheme.Primary, UiAnchor.BottomRight, new Vector2(-60f, -60f), 110f, () =>
        {
            if (_menu.Loading.IsHandingOver) return;
            MenuCalls.ButtonSound();
            rate.SetActive(true);
        }).GameObject.Name = "Button Rate";
        var (loading, bar) = ShellPieces.LoadingPanel(_dialogs);
        _menu.LoadingPnl = loading;
        _menu.bar = bar;
    }

    void BuildDailyGift()
    {
        var (daily, card) = MenuPieces.Modal(_dialogs, "Daily Reward", new Vector2(900f, 600f));
        _menu.DailyReward = daily;
        _canvas.GameObject.GetComponent<MainMenuBackHandler>()!.OtherDialogues.Add((daily, _menu.DailyReward_Pnl_Close));
        var gift = _canvas.GameObject.AddComponent<DailyRewardPanel>();
        UiBuild.Heading(card, "Daily gift");
        MenuPieces.Round(card, UiIcon.Close, UiTheme.Quiet, UiAnchor.TopRight, new Vector2(-24f, 24f), 84f, _menu.DailyReward_Pnl_Close);
        UiBuild.Icon(card, UiIcon.Star, UiTheme.Teal, UiAnchor.Top, new Vector2(0f, 130f), 110f);
        gift.StatusText = UiBuild.Label(card, "", UiAnchor.Top, new Vector2(0f, 260f), new Vector2(800f, 60f), UiTheme.Body);
        gift.StatusText.Bold = true;
        gift.BalanceText = MenuPieces.Chip(card, UiIcon.Star, UiTheme.Teal, UiAnchor.Top, new Vector2(-170f, 330f), "Credits", 300f);
        _menu.storeCoins = MenuPieces.Chip(card, UiIcon.Coin, UiTheme.Yellow, UiAnchor.Top, new Vector2(170f, 330f), "Coins", 300f);
        gift.ClaimButton = UiBuild.Button(card, ClaimLabel, UiIcon.Check, UiTheme.Primary, UiAnchor.Bottom, new Vector2(0f, -40f), new Vector2(420f, 110f), () => gift.Claim());

        var open = UiBuild.Button(_main, DailyLabel, UiIcon.Star, UiTheme.Secondary, UiAnchor.TopLeft, new Vector2(360f, 40f), new Vector2(340f, 88f), _menu.DailyReward_Pnl_Open);
        open.OnClick.AddListener(MenuCalls.ButtonSound);
        var badge = UiBuild.Box(open, UiAnchor.TopRight, new Vector2(10f, -10f), new Vector2(36f), UiTheme.Red, 18f);
        badge.GameObject.Name = "Gift Ready";
        gift.ReadyBadge = badge.GameObject;
    }
}
