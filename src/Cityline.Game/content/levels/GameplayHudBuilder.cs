using Cityline.Engine.Input;
using Cityline.Engine.UI;
using Cityline.Game.Effects;
using Cityline.Game.Gameplay;

namespace Cityline.Game.Content.Levels;

/// <summary>
/// The driving screen's own HUD over the driving controls: the instruction line top centre, the map top left, the
/// timer and coins along the top, pause top right, radio and sky buttons down the right edge, the engine start
/// button in the middle, the start countdown, the time-bomb panel, the race position, the hint panel and the no-advert notice.
/// </summary>
public static class GameplayHudBuilder
{
    public const string EngineStartLabel = "Start engine";
    public const string PauseLabel = "Pause";

    /// <summary>Top of the coin box and pause button: clear of the banner the level shows in the top-right corner.</summary>
    const float BelowTopBanner = 82f;

    /// <summary>Height of the hint pill: two lines of body text.</summary>
    public const float HintHeight = 116f;

    /// <summary>Bottom of the hint pill, in canvas units from the top; panels shown with it start below.</summary>
    public const float HintBottom = 250f + HintHeight;

    public static Canvas Build(GameController controller, LevelManager manager)
    {
        var canvas = UiBuild.Canvas("Gameplay HUD", sortOrder: 12);
        var ui = controller.Game_Elements;

        var instruction = UiBuild.Panel(canvas, UiAnchor.Top, new Vector2(0f, 24f), new Vector2(860f, 110f), UiTheme.Card);
        instruction.GameObject.Name = "Instruction";
        UiBuild.Icon(instruction, UiIcon.Star, UiTheme.Yellow, UiAnchor.Left, new Vector2(24f, 0f), 48f);
        ui.InstructionText = UiBuild.Label(instruction, "", UiAnchor.Stretch, new Vector2(30f, 0f), new Vector2(-120f, -12f), UiTheme.Hud);
        ui.InstructionText.FontSize = 34f;
        ui.InstructionText.Wrap = true;
        instruction.GameObject.AddComponent<InstructionTyping>().Label = ui.InstructionText;

        BuildMap(canvas, controller, manager);
        BuildTimer(canvas, controller);
        BuildCoins(canvas);
        UiBuild.Button(canvas, "", UiIcon.Pause, UiTheme.Quiet, UiAnchor.TopRight, new Vector2(-28f, BelowTopBanner), new Vector2(110f, 110f), controller.PauseGame)
            .GameObject.Name = "Button " + PauseLabel;
        canvas.GameObject.AddComponent<PauseKey>().Controller = controller;
        canvas.GameObject.AddComponent<DrivingKeys>().Controller = controller;
        canvas.GameObject.AddComponent<AdvertPause>().Controller = controller;

        BuildRadioAndSky(canvas, manager);
        var start = UiBuild.Button(canvas, EngineStartLabel, UiIcon.Play, UiTheme.Primary, UiAnchor.Center, new Vector2(0f, 170f), new Vector2(520f, 140f), manager.ActivateControls_);
        manager.Drive_Engine_Start_Btn_ = start.GameObject;
        canvas.GameObject.AddComponent<EngineStartKey>().StartButton = start;
        var startKey = UiBuild.Label(start, "", UiAnchor.Bottom, new Vector2(0f, 58f), new Vector2(520f, 48f), UiTheme.Hud);
        startKey.GameObject.Name = "Engine Start Key";
        startKey.FontSize = 30f;
        var prompt = startKey.GameObject.AddComponent<BindingPrompt>();
        prompt.Label = startKey;
        prompt.Compose = () => $"Press {InputNames.Prompt(InputAction.EngineStart)}";

        BuildCountdown(canvas, manager);
        BuildBombPanel(canvas, manager);
        BuildRacePanel(canvas);
        BuildHelper(canvas, manager);
        CaptionBoxBuilder.Build(canvas);
        ShiftHudBuilder.Build(canvas);
        var notice = UiBuild.Panel(canvas, UiAnchor.Center, new Vector2(0f, -220f), new Vector2(760f, 110f), UiTheme.Card);
        notice.GameObject.Name = "No Advert Notice";
        UiBuild.Label(notice, "No advert is ready just now — try again soon", UiAnchor.Stretch, Vector2.Zero, new Vector2(-40f, 0f), UiTheme.Body);
        notice.GameObject.SetActive(false);
        manager.errorNoAds_pnl_ = notice.GameObject;
        return canvas;
    }

    static void BuildMap(Canvas canvas, GameController controller, LevelManager manager)
    {
        var map = UiBuild.Box(canvas, UiAnchor.TopLeft, new Vector2(28f, 24f), new Vector2(250f), UiTheme.Track, 125f);
        map.GameObject.Name = "Objective Map";
        map.OutlineColor = UiTheme.NavyLight;
        map.OutlineWidth = 4f;
        UiBuild.Box(map, UiAnchor.Center, Vector2.Zero, new Vector2(170f), UiTheme.NavyLight.WithAlpha(0.5f), 85f);
        UiBuild.Box(map, UiAnchor.Center, Vector2.Zero, new Vector2(90f), UiTheme.NavyLight.WithAlpha(0.7f), 45f);
        var bus = UiBuild.Box(map, UiAnchor.Center, Vector2.Zero, new Vector2(22f, 40f), UiTheme.Yellow, 8f);
        bus.GameObject.Name = "Bus";
        MapMarksBuilder.Build(map, controller, manager);
        // A star, not a dot: the marks on the map differ by shape as well as colour.
        var dot = UiBuild.Icon(map, UiIcon.Star, new UiColor(236, 44, 200, 255), UiAnchor.Center, Vector2.Zero, 48f);
        dot.GameObject.Name = "Objective";
        // Below the map, not on it: the distance has its own line under the dial.
        var distance = UiBuild.Label(canvas, "", UiAnchor.TopLeft, new Vector2(33f, 278f), new Vector2(240f, 44f), UiTheme.Hud);
        distance.GameObject.Name = "Objective Distance";
        distance.FontSize = 30f;
        var compass = map.GameObject.AddComponent<ObjectiveCompass>();
        compass.Controller = controller;
        compass.Dot = dot.RectTransform;
        compass.Distance = distance;
    }

    static void BuildTimer(Canvas canvas, GameController controller)
    {
        var timer = UiBuild.Panel(canvas, UiAnchor.Top, new Vector2(0f, 148f), new Vector2(240f, 84f), UiTheme.Card);
        timer.GameObject.Name = "Timer";
        UiBuild.Icon(timer, UiIcon.Play, UiTheme.Teal, UiAnchor.Left, new Vector2(22f, 0f), 40f);
        controller.Game_Elements.Timer = timer.GameObject;
        controller.Game_Elements.Timer_txt = UiBuild.Label(timer, "00:00", UiAnchor.Stretch, new Vector2(24f, 0f), new Vector2(-70f, 0f), UiTheme.Hud);
        timer.GameObject.SetActive(false);
    }

    static void BuildCoins(Canvas canvas)
    {
        var coins = UiBuild.Panel(canvas, UiAnchor.TopRight, new Vector2(-162f, BelowTopBanner), new Vector2(300f, 100f), UiTheme.Card);
        coins.GameObject.Name = "Coins";
        UiBuild.Icon(coins, UiIcon.Coin, UiTheme.Yellow, UiAnchor.Left, new Vector2(20f, 0f), 60f);
        var label = UiBuild.Label(coins, "0", UiAnchor.Stretch, new Vector2(30f, 0f), new Vector2(-110f, 0f), UiTheme.Hud, TextAnchor.MiddleRight);
        coins.GameObject.AddComponent<CoinCounter>().Label = label;
    }

    static void BuildRadioAndSky(Canvas canvas, LevelManager manager)
    {
        // Hung from the top under the pause button, so a bottom banner's band lifting the pedals never brings them under it.
        var rail = UiBuild.Panel(canvas, UiAnchor.TopRight, new Vector2(-24f, 204f), new Vector2(130f, 470f), UiTheme.Card);
        rail.GameObject.Name = "Radio And Sky";
        UiBuild.Button(rail, "", UiIcon.ArrowRight, UiTheme.Secondary, UiAnchor.Top, new Vector2(0f, 14f), new Vector2(100f, 100f), manager.OnNextButtonClicked).GameObject.Name = "Button Next Song";
        var icons = UiBuild.Element("Radio Icons", rail, UiAnchor.Top, new Vector2(0f, 124f), new Vector2(100f, 100f));
        var radioIcons = new Image[manager.songs.Length];
        // One look per station, in station order: groove, theme, lounge, disco, surf; more stations reuse them.
        UiIcon[] stationIcons = [UiIcon.Music, UiIcon.Star, UiIcon.Moon, UiIcon.Star, UiIcon.Sun];
        UiColor[] stationColours = [UiTheme.Yellow, UiTheme.Teal, UiTheme.Muted, UiTheme.Red, UiTheme.Green];
        for (int i = 0; i < radioIcons.Length; i++)
        {
            int look = i % stationIcons.Length;
            radioIcons[i] = UiBuild.Icon(icons, stationIcons[look], stationColours[look], UiAnchor.Center, Vector2.Zero, 70f);
            UiBuild.Label(radioIcons[i], (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), UiAnchor.BottomRight, new Vector2(8f, 8f), new Vector2(40f, 40f), UiTheme.Hud).FontSize = 28f;
            radioIcons[i].GameObject.SetActive(false);
        }
        manager.radioIcons = radioIcons;
        UiBuild.Button(rail, "", UiIcon.ArrowLeft, UiTheme.Secondary, UiAnchor.Top, new Vector2(0f, 234f), new Vector2(100f, 100f), manager.OnPrevButtonClicked).GameObject.Name = "Button Previous Song";
        manager.DaySkyBox_btn_ = UiBuild.Button(rail, "", UiIcon.Sun, UiTheme.Primary, UiAnchor.Top, new Vector2(0f, 354f), new Vector2(100f, 100f), manager.ChangeToDaySkybox).GameObject;
        manager.NightSkyBox_btn_ = UiBuild.Button(rail, "", UiIcon.Moon, UiTheme.Quiet, UiAnchor.Top, new Vector2(0f, 354f), new Vector2(100f, 100f), manager.ChangeToNightSkybox).GameObject;
    }

    static void BuildCountdown(Canvas canvas, LevelManager manager)
    {
        var panel = UiBuild.Element("Countdown", canvas, UiAnchor.Center, new Vector2(0f, -60f), new Vector2(600f, 300f));
        string[] figures = ["GO!", "1", "2", "3"];
        manager.CountNumbers_ = new GameObject[figures.Length];
        for (int i = 0; i < figures.Length; i++)
        {
            var figure = UiBuild.Label(panel, figures[i], UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiTheme.Title);
            figure.FontSize = i == 0 ? 200f : 240f;
            figure.GameObject.SetActive(false);
            manager.CountNumbers_[i] = figure.GameObject;
        }
        panel.GameObject.SetActive(false);
        manager.CountNumbers_pnl_ = panel.GameObject;
    }

    static void BuildBombPanel(Canvas canvas, LevelManager manager)
    {
        var panel = UiBuild.Panel(canvas, UiAnchor.TopLeft, new Vector2(28f, 330f), new Vector2(360f, 96f), UiTheme.Card);
        panel.GameObject.Name = "Bomb Speed";
        UiBuild.Label(panel, "km/h", UiAnchor.Right, new Vector2(-24f, 0f), new Vector2(120f, 60f), UiTheme.Caption);
        manager.speed_txt_ = UiBuild.Label(panel, "0", UiAnchor.Stretch, new Vector2(-50f, 0f), new Vector2(-150f, 0f), UiTheme.Hud);
        panel.GameObject.SetActive(false);
        manager.Time_pnl_ = panel.GameObject;
    }

    static void BuildRacePanel(Canvas canvas)
    {
        var panel = UiBuild.Panel(canvas, UiAnchor.TopLeft, new Vector2(28f, 330f), new Vector2(250f, 96f), UiTheme.Card);
        panel.GameObject.Name = "Race Position";
        UiBuild.Icon(panel, UiIcon.Star, UiTheme.Yellow, UiAnchor.Left, new Vector2(20f, 0f), 52f);
        var label = UiBuild.Label(panel, RacePosition.Leading, UiAnchor.Stretch, new Vector2(30f, 0f), new Vector2(-90f, 0f), UiTheme.Hud);
        label.FontSize = 48f;
        panel.GameObject.AddComponent<RacePosition>().Label = label;
    }

    static void BuildHelper(Canvas canvas, LevelManager manager)
    {
        var panel = UiBuild.Panel(canvas, UiAnchor.Top, new Vector2(0f, 250f), new Vector2(1000f, HintHeight), UiTheme.Panel);
        panel.GameObject.Name = "Hint";
        var text = UiBuild.Label(panel, "", UiAnchor.Stretch, Vector2.Zero, new Vector2(-48f, -16f), UiTheme.Body);
        text.Wrap = true;   // a long hint takes a second line inside the pill
        var typewriter = panel.GameObject.AddComponent<TypewriterEffect>();
        typewriter.uiText = text;
        typewriter.startDelay = 0.3f;
        typewriter.typingSpeed = 0.03f;
        panel.GameObject.AddComponent<HintTimeout>().Typewriter = typewriter;
        panel.GameObject.SetActive(false);
        manager.Helper_pnl_ = panel.GameObject;
        manager.Helper_txt_ = typewriter;
    }
}
