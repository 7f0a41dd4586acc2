/*
 * Builds the end-of-level, pause and loading screens in code and wires them to the game
 * controller. Build creates two canvases, stores each screen's root in the controller's
 * Game_Elements and leaves it inactive, so showing a screen means activating its root. Won and
 * Failed share Shell for the backdrop and panel, CoinRow for the figures and Row for the foot
 * buttons, while Pause lays out its own column. Button presses go to controller methods, or to
 * FullMap for the map. The controller and its Game_Elements must exist before Build runs, because
 * labels, bars and roots are written straight into them.
 */
using Cityline.Engine.UI;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;

namespace Cityline.Game.Content.Levels;

/// <summary>
/// The level's centred panels, above the HUD: level complete, final level complete, level failed, pause, and the loading screen.
/// </summary>
public static class ResultPanelsBuilder
{
    public const string NextLabel = "Next level";
    public const string RetryLabel = "Retry";
    public const string LevelsLabel = "Levels";
    public const string ModesLabel = "Modes";
    public const string MainMenuLabel = "Main menu";
    public const string ResumeLabel = "Resume";
    public const string MapLabel = "Map";

    static readonly Vector2 PanelSize = new(1100f, 760f);

    /// <summary>A result panel: the coin rows, its big button (next level, retry) and the row of small buttons at its foot.</summary>
    const float EarnedTop = 300f;
    /// <summary>
    /// One 84-unit coin row below EarnedTop plus a gap of 8: 300 + 84 + 8 = 392. Changing the row
    /// height in CoinRow means moving this too.
    /// </summary>
    const float BalanceTop = 392f;
    /// <summary>
    /// Starts 150 from the panel's foot, because the small buttons' row fills 30 to 130 there; a
    /// taller row would run into it.
    /// </summary>
    static readonly UiPlace MainAction = UiPlace.Bottom(0f, -150f, 560f, 120f);
    const float FootBottom = -30f;
    static readonly Vector2 FootButton = new(330f, 96f);
    /// <summary>
    /// Three foot buttons and two gaps take 3 × 330 + 2 × 24 = 1038, which just fits the 1040-wide
    /// row.
    /// </summary>
    const float FootGap = 24f;

    /// <summary>The pause panel's column of buttons.</summary>
    const float PauseFirstTop = 160f;
    /// <summary>
    /// The 116-high button plus a gap of 24. The fifth button ends at 160 + 4 × 140 + 116 = 836,
    /// inside the 900-high pause panel; a sixth would not fit.
    /// </summary>
    const float PausePitch = 140f;
    static readonly Vector2 PauseButton = new(560f, 116f);

    /// <summary>
    /// Returns only the result panels' canvas; the loading canvas is reached through
    /// Game_Elements.LoadingScreen.
    /// </summary>
    public static Canvas Build(GameController controller)
    {
        var canvas = UiBuild.Canvas("Result Panels", sortOrder: 20);
        var ui = controller.Game_Elements;
        ui.LevelComplete = Won(canvas, controller, "Level complete!", final: false);
        ui.FinalComplete = Won(canvas, controller, "Every level done!", final: true);
        ui.LevelFailed = Failed(canvas, controller);
        ui.PauseMenu = Pause(canvas, controller);
        ShiftPanelBuilder.SoFar(ui.PauseMenu, 760f);

        // Its own canvas with a higher sort order than the panels' 20, so loading covers a result
        // or pause panel that is still open.
        var loadingCanvas = UiBuild.Canvas("Loading Screen", sortOrder: 30);
        var loading = UiBuild.Element("Loading Screen", loadingCanvas, UiPlace.Fill);
        UiBuild.Box(loading, UiPlace.Fill, UiTheme.Navy);
        UiBuild.Label(loading, "Loading…", UiPlace.Center(0f, -40f, 900f, 100f), UiTheme.Heading);
        controller.bar = UiBuild.Bar(loading, UiPlace.Center(0f, 70f, 1000f, 52f), UiTheme.Yellow, 0f);
        ui.LoadingScreen = loading.GameObject;
        loading.GameObject.SetActive(false);
        return canvas;
    }

    /// <summary>
    /// Builds either win panel. The final one has no next-level button, but keeps the foot row with
    /// its retry.
    /// </summary>
    static GameObject Won(Canvas canvas, GameController controller, string title, bool final)
    {
        var (root, panel) = Shell(canvas, title, UiTheme.Yellow, final ? "Final Complete" : "Level Complete");
        // Gives x offsets of -130, 0 and 130; the middle star is larger and sits 20 higher than
        // its neighbours.
        for (int i = -1; i <= 1; i++)
            UiBuild.Icon(panel, UiIcon.Star, UiTheme.Yellow, UiPlace.Top(i * 130f, i == 0 ? 140f : 160f, i == 0 ? 130f : 100f));
        var earned = CoinRow(panel, "Earned", EarnedTop);
        var balance = CoinRow(panel, "Balance", BalanceTop);
        var figures = root.AddComponent<ResultFigures>();
        (figures.Earned, figures.Balance) = (earned.GetComponent<CountUpText>(), balance.GetComponent<CountUpText>());
        // The controller has one pair of coin fields, so only the ordinary win panel fills them.
        // The final panel's numbers are reachable through its ResultFigures alone.
        if (!final)
        {
            controller.levelCompleteCoins = earned;
            controller.levelComplete_totalCoins = balance;
            UiBuild.Button(panel, NextLabel, UiIcon.Play, MainAction, UiTheme.Primary, controller.NextLevel);
        }
        Row(panel, controller, FootBottom);
        ShiftPanelBuilder.Build(root, PanelSize.X, PanelSize.Y);
        root.SetActive(false);
        return root;
    }

    static GameObject Failed(Canvas canvas, GameController controller)
    {
        var (root, panel) = Shell(canvas, "Level failed", UiTheme.Red, "Level Failed");
        var reason = UiBuild.Panel(panel, UiPlace.Top(0f, 140f, 900f, 150f), UiTheme.Card);
        reason.GameObject.Name = "Reason";
        controller.Game_Elements.GameOverLogo = UiBuild.Icon(reason, UiIcon.Close, UiTheme.Red, UiPlace.Left(30f, 0f, 90f));
        controller.Game_Elements.GameOverText = UiBuild.Label(reason, "", UiPlace.Stretch(60f, 0f, -180f, 0f), UiTheme.Heading);
        controller.Game_Elements.GameOverText.FontSize = 50f;
        // The reason box starts hidden separately from the panel, so activating the panel alone
        // does not show it.
        reason.GameObject.SetActive(false);
        controller.Game_Elements.ReasonObject = reason.GameObject;
        controller.FailAwardLine = UiBuild.Label(panel, GameController.AwardPaidText, UiPlace.Top(0f, 310f, 900f, 60f), UiTheme.Body);
        controller.levelFail_totalCoins = CoinRow(panel, "Balance", BalanceTop);
        // Only Balance is set, since this panel has no earned row; Earned keeps its default.
        root.AddComponent<ResultFigures>().Balance = controller.levelFail_totalCoins.GetComponent<CountUpText>();
        UiBuild.Button(panel, RetryLabel, UiIcon.Play, MainAction, UiTheme.Primary, controller.RetryLevel);
        // The big button already retries, so the foot row leaves its own retry out.
        Row(panel, controller, FootBottom, retry: false);
        root.SetActive(false);
        return root;
    }

    static GameObject Pause(Canvas canvas, GameController controller)
    {
        var dim = UiBuild.Box(canvas, UiPlace.Fill, UiColor.Black.WithAlpha(0.45f));
        dim.GameObject.Name = "Pause Menu";
        dim.RaycastTarget = true;
        var panel = UiBuild.Panel(dim, UiPlace.Center(0f, 0f, 760f, 900f));
        UiBuild.Heading(panel, "Paused");
        // Labels, icons and actions are matched by index, so an entry added, removed or moved here
        // needs the same change in the other two arrays.
        string[] labels = [ResumeLabel, MapLabel, RetryLabel, LevelsOrModes(), MainMenuLabel];
        UiIcon[] icons = [UiIcon.Play, UiIcon.Star, UiIcon.Back, UiIcon.Star, UiIcon.Home];
        Action[] actions = [controller.ResumeGame, FullMap.OpenFromPause, controller.RetryLevel, controller.BackToLevelScreen, controller.MainMenu];
        for (int i = 0; i < labels.Length; i++)
        {
            var place = UiPlace.Top(0f, PauseFirstTop + i * PausePitch, PauseButton);
            UiBuild.Button(panel, labels[i], icons[i], place, i == 0 ? UiTheme.Primary : UiTheme.Quiet, actions[i]);
        }
        dim.GameObject.SetActive(false);
        return dim.GameObject;
    }

    /// <summary>What the button back to the level screen says: a mode without levels goes back to the mode screen.</summary>
    static string LevelsOrModes() => GameManager.Instance.GameModeSelection.HasLevelList() ? LevelsLabel : ModesLabel;

    /// <summary>A dimmed backdrop with a centred panel, a coloured band and its heading.</summary>
    static (GameObject Root, Image Panel) Shell(Canvas canvas, string title, UiColor band, string name)
    {
        var dim = UiBuild.Box(canvas, UiPlace.Fill, UiColor.Black.WithAlpha(0.4f));
        dim.GameObject.Name = name;
        // Makes the full-screen backdrop take pointer hits, so presses beside the panel do not
        // reach the HUD beneath.
        dim.RaycastTarget = true;
        var panel = UiBuild.Panel(dim, UiPlace.Center(0f, 0f, PanelSize));
        UiBuild.Box(panel, UiPlace.StretchTop(0f, 0f, 0f, 16f), band, 8f);
        var heading = UiBuild.Heading(panel, title);
        heading.Color = band;
        return (dim.GameObject, panel);
    }

    /// <summary>
    /// Returns the number's label, not the row. The label carries the CountUpText that Won and
    /// Failed fetch for ResultFigures, so that component has to stay on this object.
    /// </summary>
    static Text CoinRow(Image panel, string label, float top)
    {
        var row = UiBuild.Box(panel, UiPlace.Top(0f, top, 640f, 84f), UiTheme.Track, 42f);
        row.GameObject.Name = label;
        UiBuild.Label(row, label, UiPlace.Stretch(-120f, 0f, -280f, 0f), UiTheme.Body, TextAnchor.MiddleLeft);
        UiBuild.Icon(row, UiIcon.Coin, UiTheme.Yellow, UiPlace.Right(-24f, 0f, 56f));
        var value = UiBuild.Label(row, "0", UiPlace.Right(-96f, 0f, 300f, 70f), UiTheme.Hud, TextAnchor.MiddleRight);
        value.GameObject.AddComponent<CountUpText>().Label = value;
        return value;
    }

    /// <summary>The row of small buttons along a result panel's foot.</summary>
    static void Row(Image panel, GameController controller, float bottom, bool retry = true)
    {
        var row = UiBuild.Element("Buttons", panel, UiPlace.Bottom(0f, bottom, 1040f, 100f));
        // Centres the buttons around x = 0 with a step of 330 + 24 = 354: three stand at -354, 0
        // and 354, two at -177 and 177.
        float step = FootButton.X + FootGap, x = retry ? -step : -step * 0.5f;
        if (retry)
        {
            UiBuild.Button(row, RetryLabel, UiIcon.Back, UiPlace.Center(x, 0f, FootButton), UiTheme.Quiet, controller.RetryLevel);
            x += step;
        }
        UiBuild.Button(row, LevelsOrModes(), UiIcon.Star, UiPlace.Center(x, 0f, FootButton), UiTheme.Quiet, controller.BackToLevelScreen);
        UiBuild.Button(row, MainMenuLabel, UiIcon.Home, UiPlace.Center(x + step, 0f, FootButton), UiTheme.Quiet, controller.MainMenu);
    }
}
