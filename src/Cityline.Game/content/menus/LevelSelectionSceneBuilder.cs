using Cityline.Engine.UI;
using Cityline.Game.Content.Levels;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Core;
using Cityline.Game.Menus;
using Cityline.Game.Content.Sounds;

namespace Cityline.Game.Content.Menus;

/// <summary>
/// The level screen, "LevelSelection": the campaign layout (ten route buttons, locked past the player's
/// progress), the mission layout for escaping the police, and the stunt layout whose buttons the scene binds
/// itself, over the depot hall. Each button is named by its level number; its third child is its lock.
/// </summary>
public sealed class LevelSelectionSceneBuilder : SceneBuilder
{
    public const string SceneName = "LevelSelection";
    public const int CampaignButtons = 10;
    public const int MissionButtons = 3;
    public const int StuntButtons = 3;

    Lab_LevelSelection _levels = null!;
    Canvas _canvas = null!;

    public override string Name => SceneName;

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
        UiBuild.Box(_canvas, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiTheme.Navy.WithAlpha(0.6f));
        _levels = _canvas.GameObject.AddComponent<Lab_LevelSelection>();
        _levels.NextScene = Core.Scenes.GamePlay;
        _levels.PrevsScene = Core.Scenes.ModeSelection;
        _levels.Locked = true;
        _levels.PlayableLevels = LevelCount.Playable(GameManager.Instance.GameModeSelection);
        MenuPieces.TopBar(_canvas, "Choose a level", _levels.Back);
        _levels.mainmenuCoins = MenuPieces.Chip(_canvas, UiIcon.Coin, UiTheme.Yellow, UiAnchor.TopRight, new Vector2(-40f, 40f), "Coins");
        var levels = _levels;
        _canvas.GameObject.AddComponent<BackOnEscape>().Back = () => { if (!levels.Loading.IsHandingOver) levels.Back(); };
        var dialogs = UiBuild.Canvas("Level Dialogs", sortOrder: 10);
        var (advert, card) = MenuPieces.Modal(dialogs, "Advertisement Panel", new Vector2(760f, 300f));
        UiBuild.Heading(card, "Advert coming up…");
        UiBuild.Label(card, "Thanks for keeping Cityline free!", UiAnchor.Bottom, new Vector2(0f, -60f), new Vector2(680f, 60f), UiTheme.Caption);
        _levels.AdvertisementPanel = advert;
        var (loading, bar) = ShellPieces.LoadingPanel(dialogs);
        _levels.LoadingPnl = loading;
        _levels.bar = bar;
    }

    void BuildLayouts()
    {
        var panel = UiBuild.Element("Levels Panel", _canvas, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        _levels.LevelsPanel_Compaign = panel.GameObject;
        _levels.CompaignModeBtn_Pnl = Layout(panel, "Campaign Layout", "Career · City routes", CampaignButtons, "Route", UiTheme.Yellow, UiTheme.Ink, locked: true);
        _levels.MissionModeBtn_Pnl = Layout(panel, "Mission Layout", "Escape the police · Missions", MissionButtons, "Mission", UiColor.FromHex(0x2F6FD6), UiColor.White, locked: false);

        var stunt = Layout(_canvas.GetComponent<RectTransform>()!, "Stunt Layout", "Stunt jump · Ramps", StuntButtons, "Ramp", UiTheme.Teal, UiColor.White, locked: false);
        foreach (var button in stunt.GetComponentsInChildren<Button>(includeInactive: true))
        {
            int level = int.Parse(button.GameObject.Name, System.Globalization.CultureInfo.InvariantCulture);
            button.OnClick.AddListener(() => _levels.GameLoad(level));
            button.OnClick.AddListener(MenuCalls.ButtonSound);
        }
        var none = UiBuild.Panel(_canvas, UiAnchor.Center, new Vector2(0f, 40f), new Vector2(900f, 260f), UiTheme.Card);
        none.GameObject.Name = "No Levels";
        UiBuild.Heading(none, "No levels here");
        UiBuild.Label(none, "This mode starts straight away: pick it on the mode screen.", UiAnchor.Bottom, new Vector2(0f, -30f), new Vector2(820f, 100f), UiTheme.Body).Wrap = true;
        none.GameObject.SetActive(false);
        var chooser = _canvas.GameObject.AddComponent<LevelLayoutForMode>();
        chooser.StuntLayout = stunt;
        chooser.NoLevels = none.GameObject;
    }

    /// <summary>A hidden layout with its caption and a grid of buttons named 1 to <paramref name="count"/>: number, caption, then the lock as third child.</summary>
    static GameObject Layout(RectTransform parent, string name, string caption, int count, string kind, UiColor face, UiColor ink, bool locked)
    {
        var layout = UiBuild.Element(name, parent, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        UiBuild.Box(layout, UiAnchor.Top, new Vector2(0f, 190f), new Vector2(900f, 92f), UiTheme.Navy.WithAlpha(0.9f), 46f);
        var title = UiBuild.Label(layout, caption, UiAnchor.Top, new Vector2(0f, 190f), new Vector2(1400f, 80f), UiTheme.Heading);
        title.FontSize = 54f;
        const int PerRow = 5;
        var style = new ButtonStyle { Face = face, TextColor = ink, FontSize = 96f, CornerRadius = 34f, LipDepth = 12f };
        for (int i = 0; i < count; i++)
        {
            int row = i / PerRow, column = i % PerRow;
            int inRow = Math.Min(PerRow, count - row * PerRow);
            // From the top, under the caption: the grid keeps clear of the caption and of a bottom banner's band alike.
            var at = new Vector2((column - (inRow - 1) * 0.5f) * 300f, 306f + row * 310f);
            var button = UiBuild.Button(layout, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), UiIcon.None, style, UiAnchor.Top, at, new Vector2(250f, 270f));
            button.GameObject.Name = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            button.GetComponentInChildren<Text>()!.RectTransform.Anchor(UiAnchor.Stretch, new Vector2(0f, -24f), new Vector2(0f, -60f));
            var sub = UiBuild.Label(button, kind, UiAnchor.Bottom, new Vector2(0f, -26f), new Vector2(220f, 44f), UiTheme.Body);
            sub.Color = ink.WithAlpha(0.8f);
            sub.Bold = true;
            var lockCover = UiBuild.Box(button, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiTheme.Navy.WithAlpha(0.62f), 34f);
            lockCover.GameObject.Name = "Lock";
            UiBuild.Icon(lockCover, UiIcon.Lock, UiTheme.Cream, UiAnchor.Bottom, new Vector2(0f, -44f), 64f);
            lockCover.GameObject.AddComponent<LockCoversCaption>().Caption = sub.GameObject;
            lockCover.GameObject.SetActive(locked);
            var stars = new Image[3];
            for (int k = 0; k < stars.Length; k++)   // after the lock: the lock stays the third child
                stars[k] = UiBuild.Icon(button, UiIcon.Star, UiTheme.Yellow, UiAnchor.Top, new Vector2((k - 1) * 52f, 14f), 46f);
            button.GameObject.AddComponent(new LevelSelectionButton
            {
                Lock = lockCover.GameObject, Level = i + 1, BestStars = stars, StarOn = ink, StarOff = ink.WithAlpha(0.22f),
            });
        }
        layout.GameObject.SetActive(false);
        return layout.GameObject;
    }
}
