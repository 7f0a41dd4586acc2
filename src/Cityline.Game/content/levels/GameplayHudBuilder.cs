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
    /// <summary>
    /// The pause button shows only an icon, so this text appears in its object name and not on
    /// screen.
    /// </summary>
    public const string PauseLabel = "Pause";

    /// <summary>Top of the coin box and pause button: clear of the banner the level shows in the top-right corner.</summary>
    const float BelowTopBanner = 82f;

    /// <summary>Height of the hint pill: two lines of body text.</summary>
    public const float HintHeight = 116f;

    /// <summary>Top of the hint pill, under the instruction line, the timer and the fares box.</summary>
    const float HintTop = 286f;

    /// <summary>Bottom of the hint pill, in canvas units from the top; panels shown with it start below.</summary>
    public const float HintBottom = HintTop + HintHeight;

    /// <summary>Canvas units between the screen's left and right edges and the map, the pause button and the mode panels.</summary>
    const float Edge = 28f;

    /// <summary>The round map top left; the mode's panel (bomb speed, race position) sits under its distance line.</summary>
    const float MapSize = 250f;
    const float UnderMap = 330f;
    const float ModePanelHeight = 96f;

    /// <summary>The pause button and the buttons on the radio and sky rail.</summary>
    const float PauseSize = 110f;
    const float RailButton = 100f;

    /// <summary>The bomb's speed, always red, green or magenta by the speed: a light outline lifts the red off the navy card.</summary>
    static readonly TextStyle BombSpeed = new() { FontSize = 48f, Effect = TextEffect.Outline, EffectColor = UiTheme.Cream, EffectDistance = 3f };

    /// <summary>Bottom of the top bar (instruction line, coins, pause), in canvas units from the top: floating markers keep below it.</summary>
    public const float TopBarBottom = BelowTopBanner + PauseSize;

    /// <summary>
    /// The room the map's column (left) and the coin and pause column (right) leave the middle of the top bar, and the rail's column
    /// the middle below it: a small window at a large interface scale shrinks what sits there to the room.
    /// </summary>
    const float LeftColumn = Edge + MapSize + 18f, RightColumns = 162f + 300f + 18f, RailColumn = 24f + 130f + 16f;

    /// <summary>
    /// Where the driving controls reach from the window's edges, in units of the reference layout (they keep their size at a large
    /// interface scale): the steering from the left, the pedals and dials from the right, the top of the dials from the bottom.
    /// </summary>
    public static readonly Vector4 DrivingControls = new(520f, 0f, 750f, 420f);
    const float GasPedalTop = 300f;

    /// <summary>The line of an announcement under the hint (a panel this high), which a short window keeps for it.</summary>
    const float UnderHint = 90f;

    public static Canvas Build(GameController controller, LevelManager manager)
    {
        var canvas = UiBuild.Canvas("Gameplay HUD", sortOrder: 12);
        var ui = controller.Game_Elements;

        var instruction = UiBuild.Panel(canvas, UiPlace.Top(0f, 24f, 860f, 110f), UiTheme.Card);
        instruction.GameObject.Name = "Instruction";
        UiFit.Into(instruction, new Vector4(LeftColumn, 0f, RightColumns, 0f));
        UiBuild.Icon(instruction, UiIcon.Star, UiTheme.Yellow, UiPlace.Left(24f, 0f, 48f));
        ui.InstructionText = UiBuild.Label(instruction, "", UiPlace.Stretch(30f, 0f, -120f, -12f), UiTheme.Hud);
        ui.InstructionText.FontSize = 34f;
        ui.InstructionText.Wrap = true;
        instruction.GameObject.AddComponent<InstructionTyping>().Label = ui.InstructionText;

        BuildMap(canvas, controller, manager);
        BuildTimer(canvas, controller);
        BuildCoins(canvas);
        var pause = UiBuild.Button(canvas, "", UiIcon.Pause, UiPlace.TopRight(-Edge, BelowTopBanner, PauseSize), UiTheme.Quiet,
            controller.PauseGame);
        pause.GameObject.Name = "Button " + PauseLabel;
        canvas.GameObject.AddComponent<PauseKey>().Controller = controller;
        canvas.GameObject.AddComponent<DrivingKeys>().Controller = controller;
        canvas.GameObject.AddComponent<AdvertPause>().Controller = controller;

        BuildRadioAndSky(canvas, manager);
        var startPlace = UiPlace.Center(0f, 170f, 520f, 140f);
        var start = UiBuild.Button(canvas, EngineStartLabel, UiIcon.Play, startPlace, UiTheme.Primary, manager.ActivateControls_);
        manager.Drive_Engine_Start_Btn_ = start.GameObject;
        canvas.GameObject.AddComponent<EngineStartKey>().StartButton = start;
        var startKey = UiBuild.Label(start, "", UiPlace.Bottom(0f, 58f, startPlace.Size.X, 48f), UiTheme.Hud);   // just under the button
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
        var notice = UiBuild.Panel(canvas, UiPlace.Center(0f, -220f, 760f, 110f), UiTheme.Card);
        notice.GameObject.Name = "No Advert Notice";
        UiBuild.Label(notice, "No advert is ready just now — try again soon", UiPlace.Stretch(0f, 0f, -40f, 0f), UiTheme.Body);
        notice.GameObject.SetActive(false);
        manager.errorNoAds_pnl_ = notice.GameObject;
        return canvas;
    }

    static void BuildMap(Canvas canvas, GameController controller, LevelManager manager)
    {
        var map = UiBuild.Box(canvas, UiPlace.TopLeft(Edge, 24f, MapSize, MapSize), UiTheme.Track, MapSize * 0.5f);
        map.GameObject.Name = "Objective Map";
        map.OutlineColor = UiTheme.NavyLight;
        map.OutlineWidth = 4f;
        Disc(map, 170f, UiTheme.NavyLight.WithAlpha(0.5f));
        Disc(map, 90f, UiTheme.NavyLight.WithAlpha(0.7f));
        var guide = MinimapBuilder.Build(map, canvas, controller);
        FullMapBuilder.Build(controller, manager, guide);
        var bus = UiBuild.Box(map, UiPlace.Center(0f, 0f, 22f, 40f), UiTheme.Yellow, 8f);
        bus.GameObject.Name = "Bus";
        MapMarksBuilder.Build(map, controller, manager);
        // A star, not a dot: the marks on the map differ by shape as well as colour.
        var dot = UiBuild.Icon(map, UiIcon.Star, new UiColor(236, 44, 200, 255), UiPlace.Center(0f, 0f, 48f));
        dot.GameObject.Name = "Objective";
        // Below the map, not on it: the distance has its own line under the dial.
        var distance = UiBuild.Label(canvas, "", UiPlace.TopLeft(33f, 278f, 240f, 44f), UiTheme.Hud);
        distance.GameObject.Name = "Objective Distance";
        distance.FontSize = 30f;
        var compass = map.GameObject.AddComponent<ObjectiveCompass>();
        compass.Controller = controller;
        compass.Dot = dot.RectTransform;
        compass.Distance = distance;
    }

    static void Disc(Image map, float diameter, UiColor color) =>
        UiBuild.Box(map, UiPlace.Center(0f, 0f, diameter, diameter), color, diameter * 0.5f);

    static void BuildTimer(Canvas canvas, GameController controller)
    {
        var timer = UiBuild.Panel(canvas, UiPlace.Top(0f, 148f, 240f, 84f), UiTheme.Card);
        timer.GameObject.Name = "Timer";
        UiBuild.Icon(timer, UiIcon.Play, UiTheme.Teal, UiPlace.Left(22f, 0f, 40f));
        controller.Game_Elements.Timer = timer.GameObject;
        controller.Game_Elements.Timer_txt = UiBuild.Label(timer, "00:00", UiPlace.Stretch(24f, 0f, -70f, 0f), UiTheme.Hud);
        timer.GameObject.SetActive(false);
    }

    static void BuildCoins(Canvas canvas)
    {
        var coins = UiBuild.Panel(canvas, UiPlace.TopRight(-162f, BelowTopBanner, 300f, 100f), UiTheme.Card);
        coins.GameObject.Name = "Coins";
        UiBuild.Icon(coins, UiIcon.Coin, UiTheme.Yellow, UiPlace.Left(20f, 0f, 60f));
        var label = UiBuild.Label(coins, "0", UiPlace.Stretch(30f, 0f, -110f, 0f), UiTheme.Hud, TextAnchor.MiddleRight);
        coins.GameObject.AddComponent<CoinCounter>().Label = label;
    }

    static void BuildRadioAndSky(Canvas canvas, LevelManager manager)
    {
        // Hung from the top under the pause button, so a bottom banner's band lifting the pedals never brings them under it.
        var rail = UiBuild.Panel(canvas, UiPlace.TopRight(-24f, 204f, 130f, 470f), UiTheme.Card);
        rail.GameObject.Name = "Radio And Sky";
        UiFit.Into(rail, new Vector4(0f, 204f, 0f, 0f)).Clearance = new Vector4(0f, 0f, 0f, GasPedalTop);
        var next = UiBuild.Button(rail, "", UiIcon.ArrowRight, UiPlace.Top(0f, 14f, RailButton), UiTheme.Secondary,
            manager.OnNextButtonClicked);
        next.GameObject.Name = "Button Next Song";
        var icons = UiBuild.Element("Radio Icons", rail, UiPlace.Top(0f, 124f, RailButton));
        var radioIcons = new Image[manager.songs.Length];
        // One look per station, in station order: groove, theme, lounge, disco, surf; more stations reuse them.
        UiIcon[] stationIcons = [UiIcon.Music, UiIcon.Star, UiIcon.Moon, UiIcon.Star, UiIcon.Sun];
        UiColor[] stationColours = [UiTheme.Yellow, UiTheme.Teal, UiTheme.Muted, UiTheme.Red, UiTheme.Green];
        for (int i = 0; i < radioIcons.Length; i++)
        {
            int look = i % stationIcons.Length;
            radioIcons[i] = UiBuild.Icon(icons, stationIcons[look], stationColours[look], UiPlace.Center(0f, 0f, 70f));
            string station = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            UiBuild.Label(radioIcons[i], station, UiPlace.BottomRight(8f, 8f, 40f, 40f), UiTheme.Hud).FontSize = 28f;
            radioIcons[i].GameObject.SetActive(false);
        }
        manager.radioIcons = radioIcons;
        var previous = UiBuild.Button(rail, "", UiIcon.ArrowLeft, UiPlace.Top(0f, 234f, RailButton), UiTheme.Secondary,
            manager.OnPrevButtonClicked);
        previous.GameObject.Name = "Button Previous Song";
        var sky = UiPlace.Top(0f, 354f, RailButton);   // day and night share the place: one shows at a time
        manager.DaySkyBox_btn_ = UiBuild.Button(rail, "", UiIcon.Sun, sky, UiTheme.Primary, manager.ChangeToDaySkybox).GameObject;
        manager.NightSkyBox_btn_ = UiBuild.Button(rail, "", UiIcon.Moon, sky, UiTheme.Quiet, manager.ChangeToNightSkybox).GameObject;
    }

    static void BuildCountdown(Canvas canvas, LevelManager manager)
    {
        var panel = UiBuild.Element("Countdown", canvas, UiPlace.Center(0f, -60f, 600f, 300f));
        string[] figures = ["GO!", "1", "2", "3"];
        manager.CountNumbers_ = new GameObject[figures.Length];
        for (int i = 0; i < figures.Length; i++)
        {
            var figure = UiBuild.Label(panel, figures[i], UiPlace.Fill, UiTheme.Title);
            figure.FontSize = i == 0 ? 200f : 240f;
            figure.GameObject.SetActive(false);
            manager.CountNumbers_[i] = figure.GameObject;
        }
        panel.GameObject.SetActive(false);
        manager.CountNumbers_pnl_ = panel.GameObject;
    }

    static void BuildBombPanel(Canvas canvas, LevelManager manager)
    {
        var panel = UiBuild.Panel(canvas, UiPlace.TopLeft(Edge, UnderMap, 360f, ModePanelHeight), UiTheme.Card);
        panel.GameObject.Name = "Bomb Speed";
        UiBuild.Label(panel, "km/h", UiPlace.Right(-24f, 0f, 120f, 60f), UiTheme.Caption);
        manager.speed_txt_ = UiBuild.Label(panel, "0", UiPlace.Stretch(-50f, 0f, -150f, 0f), BombSpeed);
        var fuse = BuildBombFuse(canvas);
        panel.GameObject.AddComponent(fuse);
        panel.GameObject.SetActive(false);
        manager.Time_pnl_ = panel.GameObject;
    }

    /// <summary>The fuse card under the bomb's speed: the allowance left as a bar and in seconds, and the time still to survive.</summary>
    static BombFuse BuildBombFuse(Canvas canvas)
    {
        var card = UiBuild.Panel(canvas, UiPlace.TopLeft(Edge, UnderMap + ModePanelHeight + 12f, 360f, 112f), UiTheme.Card);
        card.GameObject.Name = "Bomb Fuse";
        var track = UiBuild.Box(card, UiPlace.Top(0f, 14f, 320f, 22f), UiTheme.Track, 11f);
        var bar = UiBuild.Box(track, UiPlace.Fill, UiTheme.Yellow, 11f);
        (bar.Fill, bar.FillOrigin, bar.FillAmount) = (ImageFill.Horizontal, FillOrigin.Left, 1f);
        var fuseLabel = UiBuild.Label(card, "Fuse", UiPlace.BottomLeft(20f, -8f, 160f, 56f), UiTheme.Caption, TextAnchor.MiddleLeft);
        var surviveLabel = UiBuild.Label(card, "Survive", UiPlace.BottomRight(-20f, -8f, 170f, 56f), UiTheme.Caption, TextAnchor.MiddleRight);
        card.GameObject.SetActive(false);
        return new BombFuse { Panel = card.GameObject, Bar = bar, FuseLabel = fuseLabel, SurviveLabel = surviveLabel };
    }

    static void BuildRacePanel(Canvas canvas)
    {
        var panel = UiBuild.Panel(canvas, UiPlace.TopLeft(Edge, UnderMap, MapSize, ModePanelHeight), UiTheme.Card);
        panel.GameObject.Name = "Race Position";
        UiBuild.Icon(panel, UiIcon.Star, UiTheme.Yellow, UiPlace.Left(20f, 0f, 52f));
        var label = UiBuild.Label(panel, RacePosition.Leading, UiPlace.Stretch(30f, 0f, -90f, 0f), UiTheme.Hud);
        label.FontSize = 48f;
        panel.GameObject.AddComponent<RacePosition>().Label = label;
    }

    /// <summary>Keeps an announcement <see cref="UnderHint"/> high under the hint and above the driving controls, shrunk to fit.</summary>
    public static void FitUnderHint(Image panel) =>
        UiFit.Into(panel, new Vector4(LeftColumn, HintTop + 80f, RailColumn, 0f)).Clearance = new Vector4(0f, 0f, 0f, DrivingControls.W);

    static void BuildHelper(Canvas canvas, LevelManager manager)
    {
        var panel = UiBuild.Panel(canvas, UiPlace.Top(0f, HintTop, 1000f, HintHeight), UiTheme.Panel);
        panel.GameObject.Name = "Hint";
        UiFit.Into(panel, new Vector4(LeftColumn, HintTop, RailColumn, UnderHint)).Clearance = new Vector4(0f, 0f, 0f, DrivingControls.W);
        var text = UiBuild.Label(panel, "", UiPlace.Stretch(0f, 0f, -48f, -16f), UiTheme.Body);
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
