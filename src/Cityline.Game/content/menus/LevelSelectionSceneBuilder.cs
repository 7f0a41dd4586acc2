using Cityline.Engine.UI;
using Cityline.Game.Content.Levels;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Content.Sounds;
using Cityline.Game.Content.Town;
using Cityline.Game.Core;
using Cityline.Game.Menus;
using Cityline.Game.Town;

namespace Cityline.Game.Content.Menus;

/// <summary>
/// The level screen, "LevelSelection": the campaign layout (ten route buttons, locked past the player's
/// progress), the mission layout for escaping the police, and the stunt layout whose buttons the scene binds
/// itself, over the depot hall. Each button is named by its level number and captioned with the
/// level's name from its mode's file; its third child is its lock.
/// </summary>
public sealed class LevelSelectionSceneBuilder : SceneBuilder
{
    public const string SceneName = "LevelSelection";
    public const int CampaignButtons = 10;
    public const int MissionButtons = 3;
    public const int StuntButtons = 3;

    Lab_LevelSelection _levels = null!;
    TownMap? _town;
    Canvas _canvas = null!;

    public override string Name => SceneName;

    /// <summary>
    /// The order matters: BuildLayouts attaches to the canvas and controller that BuildScreen
    /// creates.
    /// </summary>
    public override IReadOnlyList<SceneStep> Plan(Scene scene) => new[]
    {
        new SceneStep("stage", () => MenuStage.Build(shift: 0f)),
        new SceneStep("screen", BuildScreen),
        new SceneStep("layouts", BuildLayouts),
    };

    void BuildScreen()
    {
        SoundAndMusicControllerBuilder.EnsureExists();
        _canvas = UiBuild.Canvas("Level Canvas");
        UiBuild.Box(_canvas, UiPlace.Fill, UiTheme.Navy.WithAlpha(0.6f));
        _levels = _canvas.GameObject.AddComponent<Lab_LevelSelection>();
        _levels.NextScene = Core.Scenes.GamePlay;
        _levels.PrevsScene = Core.Scenes.ModeSelection;
        _levels.Locked = true;
        // Read once for the count and every layout's captions; a town that cannot be read is logged here, once.
        _town = TownLoader.TryLoad();
        _levels.PlayableLevels = LevelCount.Playable(GameManager.Instance.GameModeSelection, _town);
        MenuPieces.TopBar(_canvas, "Choose a level", _levels.Back);
        var coinsPlace = UiPlace.TopRight(-40f, 40f, MenuPieces.ChipSize);
        _levels.mainmenuCoins = MenuPieces.Chip(_canvas, "Coins", UiIcon.Coin, UiTheme.Yellow, coinsPlace);
        var levels = _levels;
        _canvas.GameObject.AddComponent<BackOnEscape>().Back = () => { if (!levels.Loading.IsHandingOver) levels.Back(); };
        var dialogs = UiBuild.Canvas("Level Dialogs", sortOrder: 10);
        _levels.AdvertisementPanel = MenuPieces.AdvertNotice(dialogs);
        var (loading, bar) = ShellPieces.LoadingPanel(dialogs);
        _levels.LoadingPnl = loading;
        _levels.bar = bar;
    }

    void BuildLayouts()
    {
        var panel = UiBuild.Element("Levels Panel", _canvas, UiPlace.Fill);
        _levels.LevelsPanel_Compaign = panel.GameObject;
        _levels.CompaignModeBtn_Pnl = Layout(panel, "Campaign Layout", "Career · City routes", Captions(Mode.Career, CampaignButtons, "Route"),
            UiTheme.Yellow, UiTheme.Ink, locked: true);
        _levels.MissionModeBtn_Pnl = Layout(panel, "Mission Layout", "Escape the police · Missions",
            Captions(Mode.EscapeThePolice, MissionButtons, "Mission"), UiColor.FromHex(0x2F6FD6), UiColor.White, locked: false);

        var none = UiBuild.Panel(_canvas, UiPlace.Center(0f, 40f, 900f, 260f), UiTheme.Card);
        none.GameObject.Name = "No Levels";
        UiBuild.Heading(none, "No levels here");
        var line = UiBuild.Label(none, "This mode starts straight away: pick it on the mode screen.",
            UiPlace.Bottom(0f, -30f, 820f, 100f), UiTheme.Body);
        line.Wrap = true;
        none.GameObject.SetActive(false);
        var chooser = _canvas.GameObject.AddComponent<LevelLayoutForMode>();
        chooser.StuntLayout = OwnLayout("Stunt Layout", "Stunt jump · Ramps", Captions(Mode.StuntJump, StuntButtons, "Ramp"), UiTheme.Teal);
        chooser.NoLevels = none.GameObject;
    }

    /// <summary>A layout outside the level screen's panel, every button open and bound here to start its level.</summary>
    GameObject OwnLayout(string name, string caption, string[] captions, UiColor face)
    {
        var layout = Layout(_canvas.GetComponent<RectTransform>()!, name, caption, captions, face, UiColor.White, locked: false);
        foreach (var button in layout.GetComponentsInChildren<Button>(includeInactive: true))
        {
            int level = int.Parse(button.GameObject.Name, System.Globalization.CultureInfo.InvariantCulture);
            button.OnClick.AddListener(() => _levels.GameLoad(level));
            button.OnClick.AddListener(MenuCalls.ButtonSound);
        }
        return layout;
    }

    /// <summary>
    /// The tiles' captions: each level's name from <paramref name="mode"/>'s file, and <paramref name="fallback"/> for a
    /// tile the file has no level for (or all of them, when the file cannot be used: the count says why).
    /// </summary>
    string[] Captions(Mode mode, int count, string fallback)
    {
        var captions = Enumerable.Repeat(fallback, count).ToArray();
        var names = _town is null ? [] : LevelCount.Names(mode, _town);
        for (int i = 0; i < count && i < names.Count; i++)
            if (!string.IsNullOrWhiteSpace(names[i])) captions[i] = names[i];
        return captions;
    }

    /// <summary>The grid of level buttons: five to a row, each row centred, the first under the caption.</summary>
    const int PerRow = 5;
    static readonly Vector2 LevelButton = new(250f, 270f);
    const float ColumnPitch = 300f;
    const float FirstRowTop = 306f;
    const float RowPitch = 310f;

    /// <summary>The caption over the grid, on a dark pill.</summary>
    static readonly UiPlace CaptionPlace = UiPlace.Top(0f, 190f, 1400f, 80f);
    static readonly UiPlace CaptionPill = UiPlace.Top(0f, 190f, 900f, 92f);

    /// <summary>
    /// A hidden layout with its caption and a grid of buttons named 1 to the number of <paramref name="captions"/>: number,
    /// the level's caption, then the lock as third child.
    /// </summary>
    static GameObject Layout(RectTransform parent, string name, string caption, string[] captions, UiColor face, UiColor ink,
        bool locked)
    {
        int count = captions.Length;
        var layout = UiBuild.Element(name, parent, UiPlace.Fill);
        UiBuild.Box(layout, CaptionPill, UiTheme.Navy.WithAlpha(0.9f), CaptionPill.Size.Y * 0.5f);
        var title = UiBuild.Label(layout, caption, CaptionPlace, UiTheme.Heading);
        title.FontSize = 54f;
        var style = new ButtonStyle { Face = face, TextColor = ink, FontSize = 96f, CornerRadius = 34f, LipDepth = 12f };
        int rows = (count + PerRow - 1) / PerRow;
        var gridSize = new Vector2((Math.Min(PerRow, count) - 1) * ColumnPitch + LevelButton.X, (rows - 1) * RowPitch + LevelButton.Y);
        var grid = UiBuild.Element("Grid", layout, UiPlace.Top(0f, FirstRowTop, gridSize));
        UiFit.Within(grid, 16f);   // a small window at a large interface scale shrinks the grid under the caption
        for (int i = 0; i < count; i++)
        {
            int row = i / PerRow, column = i % PerRow;
            int inRow = Math.Min(PerRow, count - row * PerRow);
            // From the top, under the caption: the grid keeps clear of the caption and of a bottom banner's band alike.
            var place = UiPlace.Top((column - (inRow - 1) * 0.5f) * ColumnPitch, row * RowPitch, LevelButton);
            string number = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var button = UiBuild.Button(grid, number, UiIcon.None, place, style);
            button.GameObject.Name = number;
            var numberText = button.GetComponentInChildren<Text>()!;
            numberText.RectTransform.Anchor(UiPlace.Stretch(0f, -50f, 0f, -110f));   // the number above its caption
            var sub = UiBuild.Label(button, captions[i], UiPlace.Bottom(0f, -16f, 232f, 88f), UiTheme.Body);
            sub.Color = ink.WithAlpha(0.85f);
            sub.Bold = true;
            sub.FontSize = 30f;
            sub.Wrap = true;   // a level's name takes two lines
            var lockCover = UiBuild.Box(button, UiPlace.Fill, UiTheme.Navy.WithAlpha(0.62f), 34f);
            lockCover.GameObject.Name = "Lock";
            UiBuild.Icon(lockCover, UiIcon.Lock, UiTheme.Cream, UiPlace.Bottom(0f, -44f, 64f));
            lockCover.GameObject.AddComponent<LockCoversCaption>().Caption = sub.GameObject;
            lockCover.GameObject.SetActive(locked);
            var stars = new Image[3];
            for (int k = 0; k < stars.Length; k++)   // after the lock: the lock stays the third child
                stars[k] = UiBuild.Icon(button, UiIcon.Star, UiTheme.Yellow, UiPlace.Top((k - 1) * 52f, 14f, 46f));
            button.GameObject.AddComponent(new LevelSelectionButton
            {
                Lock = lockCover.GameObject,
                Level = i + 1,
                BestStars = stars,
                StarOn = ink,
                StarOff = ink.WithAlpha(0.22f),
            });
        }
        layout.GameObject.SetActive(false);
        return layout.GameObject;
    }
}
