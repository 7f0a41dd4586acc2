using Cityline.Engine.UI;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;

namespace Cityline.Game.Content.Levels;

/// <summary>The level's centred panels, above the HUD: level complete, final level complete, level failed, pause, and the loading screen.</summary>
public static class ResultPanelsBuilder
{
    public const string NextLabel = "Next level";
    public const string RetryLabel = "Retry";
    public const string LevelsLabel = "Levels";
    public const string ModesLabel = "Modes";
    public const string MainMenuLabel = "Main menu";
    public const string ResumeLabel = "Resume";

    static readonly Vector2 PanelSize = new(1100f, 760f);

    public static Canvas Build(GameController controller)
    {
        var canvas = UiBuild.Canvas("Result Panels", sortOrder: 20);
        var ui = controller.Game_Elements;
        ui.LevelComplete = Won(canvas, controller, "Level complete!", final: false);
        ui.FinalComplete = Won(canvas, controller, "Every level done!", final: true);
        ui.LevelFailed = Failed(canvas, controller);
        ui.PauseMenu = Pause(canvas, controller);
        ShiftPanelBuilder.SoFar(ui.PauseMenu, 760f);

        var loadingCanvas = UiBuild.Canvas("Loading Screen", sortOrder: 30);
        var loading = UiBuild.Element("Loading Screen", loadingCanvas, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        UiBuild.Box(loading, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiTheme.Navy);
        UiBuild.Label(loading, "Loading…", UiAnchor.Center, new Vector2(0f, -40f), new Vector2(900f, 100f), UiTheme.Heading);
        controller.bar = UiBuild.Bar(loading, UiAnchor.Center, new Vector2(0f, 70f), new Vector2(1000f, 52f), UiTheme.Yellow, 0f);
        ui.LoadingScreen = loading.GameObject;
        loading.GameObject.SetActive(false);
        return canvas;
    }

    static GameObject Won(Canvas canvas, GameController controller, string title, bool final)
    {
        var (root, panel) = Shell(canvas, title, UiTheme.Yellow, final ? "Final Complete" : "Level Complete");
        for (int i = -1; i <= 1; i++)
            UiBuild.Icon(panel, UiIcon.Star, UiTheme.Yellow, UiAnchor.Top, new Vector2(i * 130f, i == 0 ? 140f : 160f), i == 0 ? 130f : 100f);
        var earned = CoinRow(panel, "Earned", 300f);
        var balance = CoinRow(panel, "Balance", 392f);
        var figures = root.AddComponent<ResultFigures>();
        (figures.Earned, figures.Balance) = (earned.GetComponent<CountUpText>(), balance.GetComponent<CountUpText>());
        if (!final)
        {
            controller.levelCompleteCoins = earned;
            controller.levelComplete_totalCoins = balance;
            UiBuild.Button(panel, NextLabel, UiIcon.Play, UiTheme.Primary, UiAnchor.Bottom, new Vector2(0f, -150f), new Vector2(560f, 120f), controller.NextLevel);
        }
        Row(panel, controller, -30f);
        ShiftPanelBuilder.Build(root, PanelSize.X, PanelSize.Y);
        root.SetActive(false);
        return root;
    }

    static GameObject Failed(Canvas canvas, GameController controller)
    {
        var (root, panel) = Shell(canvas, "Level failed", UiTheme.Red, "Level Failed");
        var reason = UiBuild.Panel(panel, UiAnchor.Top, new Vector2(0f, 140f), new Vector2(900f, 150f), UiTheme.Card);
        reason.GameObject.Name = "Reason";
        controller.Game_Elements.GameOverLogo = UiBuild.Icon(reason, UiIcon.Close, UiTheme.Red, UiAnchor.Left, new Vector2(30f, 0f), 90f);
        controller.Game_Elements.GameOverText = UiBuild.Label(reason, "", UiAnchor.Stretch, new Vector2(60f, 0f), new Vector2(-180f, 0f), UiTheme.Heading);
        controller.Game_Elements.GameOverText.FontSize = 50f;
        reason.GameObject.SetActive(false);
        controller.Game_Elements.ReasonObject = reason.GameObject;
        UiBuild.Label(panel, "You still earn 300 coins for trying", UiAnchor.Top, new Vector2(0f, 310f), new Vector2(900f, 60f), UiTheme.Body);
        controller.levelFail_totalCoins = CoinRow(panel, "Balance", 392f);
        root.AddComponent<ResultFigures>().Balance = controller.levelFail_totalCoins.GetComponent<CountUpText>();
        UiBuild.Button(panel, RetryLabel, UiIcon.Play, UiTheme.Primary, UiAnchor.Bottom, new Vector2(0f, -150f), new Vector2(560f, 120f), controller.RetryLevel);
        Row(panel, controller, -30f, retry: false);
        root.SetActive(false);
        return root;
    }

    static GameObject Pause(Canvas canvas, GameController controller)
    {
        var dim = UiBuild.Box(canvas, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiColor.Black.WithAlpha(0.45f));
        dim.GameObject.Name = "Pause Menu";
        dim.RaycastTarget = true;
        var panel = UiBuild.Panel(dim, UiAnchor.Center, Vector2.Zero, new Vector2(760f, 760f));
        UiBuild.Heading(panel, "Paused");
        string[] labels = [ResumeLabel, RetryLabel, LevelsOrModes(), MainMenuLabel];
        UiIcon[] icons = [UiIcon.Play, UiIcon.Back, UiIcon.Star, UiIcon.Home];
        Action[] actions = [controller.ResumeGame, controller.RetryLevel, controller.BackToLevelScreen, controller.MainMenu];
        for (int i = 0; i < labels.Length; i++)
            UiBuild.Button(panel, labels[i], icons[i], i == 0 ? UiTheme.Primary : UiTheme.Quiet, UiAnchor.Top, new Vector2(0f, 160f + i * 140f), new Vector2(560f, 116f), actions[i]);
        dim.GameObject.SetActive(false);
        return dim.GameObject;
    }

    /// <summary>What the button back to the level screen says: a mode without levels goes back to the mode screen.</summary>
    static string LevelsOrModes() => GameManager.Instance.GameModeSelection.HasLevelList() ? LevelsLabel : ModesLabel;

    /// <summary>A dimmed backdrop with a centred panel, a coloured band and its heading.</summary>
    static (GameObject Root, Image Panel) Shell(Canvas canvas, string title, UiColor band, string name)
    {
        var dim = UiBuild.Box(canvas, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiColor.Black.WithAlpha(0.4f));
        dim.GameObject.Name = name;
        dim.RaycastTarget = true;
        var panel = UiBuild.Panel(dim, UiAnchor.Center, Vector2.Zero, PanelSize);
        UiBuild.Box(panel, UiAnchor.StretchTop, Vector2.Zero, new Vector2(0f, 16f), band, 8f);
        var heading = UiBuild.Heading(panel, title);
        heading.Color = band;
        return (dim.GameObject, panel);
    }

    static Text CoinRow(Image panel, string label, float top)
    {
        var row = UiBuild.Box(panel, UiAnchor.Top, new Vector2(0f, top), new Vector2(640f, 84f), UiTheme.Track, 42f);
        row.GameObject.Name = label;
        UiBuild.Label(row, label, UiAnchor.Stretch, new Vector2(-120f, 0f), new Vector2(-280f, 0f), UiTheme.Body, TextAnchor.MiddleLeft);
        UiBuild.Icon(row, UiIcon.Coin, UiTheme.Yellow, UiAnchor.Right, new Vector2(-24f, 0f), 56f);
        var value = UiBuild.Label(row, "0", UiAnchor.Right, new Vector2(-96f, 0f), new Vector2(300f, 70f), UiTheme.Hud, TextAnchor.MiddleRight);
        value.GameObject.AddComponent<CountUpText>().Label = value;
        return value;
    }

    /// <summary>The row of small buttons along a result panel's foot.</summary>
    static void Row(Image panel, GameController controller, float bottom, bool retry = true)
    {
        var row = UiBuild.Element("Buttons", panel, UiAnchor.Bottom, new Vector2(0f, bottom), new Vector2(1040f, 100f));
        var size = new Vector2(330f, 96f);
        float step = size.X + 24f, x = retry ? -step : -step * 0.5f;
        if (retry)
        {
            UiBuild.Button(row, RetryLabel, UiIcon.Back, UiTheme.Quiet, UiAnchor.Center, new Vector2(x, 0f), size, controller.RetryLevel);
            x += step;
        }
        UiBuild.Button(row, LevelsOrModes(), UiIcon.Star, UiTheme.Quiet, UiAnchor.Center, new Vector2(x, 0f), size, controller.BackToLevelScreen);
        UiBuild.Button(row, MainMenuLabel, UiIcon.Home, UiTheme.Quiet, UiAnchor.Center, new Vector2(x + step, 0f), size, controller.MainMenu);
    }
}
