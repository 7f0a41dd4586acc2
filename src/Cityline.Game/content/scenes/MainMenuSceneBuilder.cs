using Cityline.Engine.UI;
using Cityline.Game.Shell;

namespace Cityline.Game.Content.Scenes;

/// <summary>
/// The first menu, "MainMenu", until the real menus exist: the game's name, the coin balance and a settings
/// button that opens the settings panel. It carries the sound controller too, for runs that open it first.
/// </summary>
public sealed class MainMenuSceneBuilder : SceneBuilder
{
    public const string SceneName = "MainMenu";
    public const string SettingsLabel = "Settings";

    Canvas _canvas = null!;
    Text _coins = null!;

    public override string Name => SceneName;

    public override IReadOnlyList<SceneStep> Plan(Scene scene) => new[]
    {
        new SceneStep("backdrop", BuildBackdrop),
        new SceneStep("menu", BuildMenu),
        new SceneStep("settings", BuildSettings),
    };

    void BuildBackdrop()
    {
        ShellPieces.Backdrop("Menu Backdrop");
        if (SoundAndMusicController.Instance is null) SoundAndMusicControllerBuilder.Create();
        _canvas = UiBuild.Canvas("Menu Canvas");
    }

    void BuildMenu()
    {
        ShellPieces.Logo(_canvas, new Vector2(0f, 120f));
        var coins = UiBuild.Panel(_canvas, UiAnchor.TopRight, new Vector2(-40f, 40f), new Vector2(320f, 96f), UiTheme.Card);
        coins.GameObject.Name = "Coins";
        UiBuild.Icon(coins, UiIcon.Coin, UiTheme.Yellow, UiAnchor.Left, new Vector2(20f, 0f), 62f);
        _coins = UiBuild.Label(coins, "0", UiAnchor.Stretch, new Vector2(30f, 0f), new Vector2(-110f, 0f), UiTheme.Hud, TextAnchor.MiddleRight);
        var soon = UiBuild.Panel(_canvas, UiAnchor.Center, new Vector2(0f, 90f), new Vector2(820f, 200f), UiTheme.Card);
        UiBuild.Label(soon, "The depot opens soon", UiAnchor.Top, new Vector2(0f, 30f), new Vector2(760f, 70f), UiTheme.Heading).FontSize = 46f;
        UiBuild.Label(soon, "Garage, modes and levels are on their way.", UiAnchor.Bottom, new Vector2(0f, -30f), new Vector2(760f, 60f), UiTheme.Body);
    }

    void BuildSettings()
    {
        var dialogs = UiBuild.Canvas("Settings Canvas", sortOrder: 10);
        var settings = SettingsPanelBuilder.Build(dialogs);
        var menu = _canvas.GameObject.AddComponent<MainMenuPlaceholder>();
        menu.Coins = _coins;
        menu.SettingsPanel = settings.GameObject;
        UiBuild.Button(_canvas, SettingsLabel, UiIcon.Gear, UiTheme.Secondary, UiAnchor.Bottom, new Vector2(0f, -130f), new Vector2(460f, 120f), menu.OpenSettings);
    }
}
