using Cityline.Engine.UI;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Content.Sounds;
using Cityline.Game.Menus;

namespace Cityline.Game.Content.Menus;

/// <summary>
/// The mode screen, "ModeSelection": six big mode cards over the depot hall. Career and stunt jump go on to the
/// level screen, racing, time bomb and free roam straight into play; escape the police writes its mode and, by
/// the card's second binding, loads the level screen's mission layout.
/// </summary>
public sealed class ModeSelectionSceneBuilder : SceneBuilder
{
    public const string SceneName = "ModeSelection";
    public const string CareerLabel = "Career";
    public const string RacingLabel = "Racing";
    public const string StuntLabel = "Stunt Jump";
    public const string PoliceLabel = "Escape the Police";
    public const string TimeBombLabel = "Time Bomb";
    public const string FreeRoamLabel = "Free Roam";

    Lab_ModeSelection _modes = null!;
    Canvas _canvas = null!;
    RectTransform _grid = null!;

    public override string Name => SceneName;

    /// <summary>
    /// The cards step must follow the screen step: it takes method references from _modes, which
    /// throws while that field is still null, and places the cards on _canvas.
    /// </summary>
    public override IReadOnlyList<SceneStep> Plan(Scene scene) => new[]
    {
        new SceneStep("stage", () => MenuStage.Build(shift: 0f)),
        new SceneStep("screen", BuildScreen),
        new SceneStep("cards", BuildCards),
    };

    void BuildScreen()
    {
        SoundAndMusicControllerBuilder.EnsureExists();
        _canvas = UiBuild.Canvas("Mode Canvas");
        UiBuild.Box(_canvas, UiPlace.Fill, UiTheme.Navy.WithAlpha(0.55f));
        _modes = _canvas.GameObject.AddComponent<Lab_ModeSelection>();
        _modes.NextScene_LS = Core.Scenes.LevelSelection;
        _modes.NextScene_GP = Core.Scenes.GamePlay;
        _modes.PrevsScene = Core.Scenes.PlayerSelection;
        MenuPieces.TopBar(_canvas, "Choose a mode", _modes.Back);
        var coinsPlace = UiPlace.TopRight(-40f, 40f, MenuPieces.ChipSize);
        _modes.mainmenuCoins = MenuPieces.Chip(_canvas, "Coins", UiIcon.Coin, UiTheme.Yellow, coinsPlace);
        var modes = _modes;
        _canvas.GameObject.AddComponent<BackOnEscape>().Back = () => { if (!modes.Loading.IsHandingOver) modes.Back(); };
        var dialogs = UiBuild.Canvas("Mode Dialogs", sortOrder: 10);
        var (loading, bar) = ShellPieces.LoadingPanel(dialogs);
        _modes.LoadingPnl = loading;
        _modes.bar = bar;
    }

    /// <summary>The six cards, three to a row, centred on the screen.</summary>
    static readonly Vector2 CardSize = new(540f, 300f);
    const float ColumnPitch = 580f;
    const float TopRow = -40f;
    const float BottomRow = 300f;

    /// <summary>The cards' block: under the top bar, above the bottom edge, shrunk as one where the window has no room for it.</summary>
    static readonly UiPlace Band = UiPlace.Stretch(0f, 80f, -80f, -200f);
    static readonly Vector2 GridSize = new(2f * ColumnPitch + CardSize.X, BottomRow - TopRow + CardSize.Y);
    const float GridMiddle = (TopRow + BottomRow) * 0.5f;

    void BuildCards()
    {
        var band = UiBuild.Element("Mode Band", _canvas, Band);
        _grid = UiBuild.Element("Mode Cards", band, UiPlace.Center(0f, 0f, GridSize));
        UiFit.Within(_grid);
        const float left = -ColumnPitch, middle = 0f, right = ColumnPitch;
        Card(CareerLabel, "Carry passengers stop to stop", UiIcon.Home, UiTheme.Yellow, UiTheme.Ink, left, TopRow,
            _modes.Career_Mode_Selection);
        Card(RacingLabel, "Beat the rival bus to the line", UiIcon.Star, UiTheme.Red, UiColor.White, middle, TopRow,
            _modes.Racing_Mode_Selection);
        Card(StuntLabel, "Fly a bus off the ramps", UiIcon.ArrowRight, UiTheme.Teal, UiColor.White, right, TopRow,
            _modes.StuntJump_Mode_Selection);
        var police = Card(PoliceLabel, "Shake off the patrol cars", UiIcon.Moon, UiColor.FromHex(0x2F6FD6), UiColor.White, left, BottomRow,
            _modes.EscapePolice_Mode_Selection);
        police.OnClick.AddListener(_modes.GameLoad);   // the mode button writes the mode only; the card also opens the missions
        Card(TimeBombLabel, "Keep above the speed limit", UiIcon.Bomb, UiColor.FromHex(0x8E3B2E), UiColor.White, middle, BottomRow,
            _modes.TimeBomb_Mode_Selection);
        Card(FreeRoamLabel, "Drive the town your way", UiIcon.Sun, UiTheme.Green, UiTheme.Ink, right, BottomRow,
            _modes.FreeRoam_Mode_Selection);
    }

    Button Card(string title, string line, UiIcon icon, UiColor face, UiColor ink, float x, float y, Action choose)
    {
        var style = new ButtonStyle { Face = face, TextColor = ink, FontSize = 50f, CornerRadius = 36f, LipDepth = 12f };
        var card = UiBuild.Button(_grid, title, UiIcon.None, UiPlace.Center(x, y - GridMiddle, CardSize), style, choose);
        var label = card.GetComponentInChildren<Text>()!;
        label.RectTransform.Anchor(UiPlace.StretchTop(0f, 150f, -40f, 70f));   // the title under the icon
        UiBuild.Icon(card, icon, ink, UiPlace.Top(0f, 34f, 100f));
        var sub = UiBuild.Label(card, line, UiPlace.StretchTop(0f, 222f, -40f, 50f), UiTheme.Body);
        sub.Color = ink.WithAlpha(0.85f);
        sub.FontSize = 30f;
        return card;
    }
}
