using Cityline.Engine.Audio;
using Cityline.Engine.Input;
using Cityline.Game.Content;
using Cityline.Game.Core;
using Cityline.Tests.Game.Shell;

namespace Cityline.Tests.Game.Journeys;

/// <summary>
/// One fresh start of the whole game, headless, from an empty data folder, with a player at the mouse and keyboard:
/// the start-up forms come up as on a first start and every press goes through the input the window fills.
/// </summary>
public sealed class JourneyGame : IDisposable
{
    /// <summary>Unscaled time a screen gets to offer a way on before it counts as stuck.</summary>
    public const float StuckSeconds = 10f;

    /// <summary>Unscaled time after a press before the screen is read, so panels have slid in and loads have begun.</summary>
    const float SettleSeconds = 1.5f;

    /// <summary>The longest a press may keep the game busy (loads, cut-scenes that hand on) before the journey gives up.</summary>
    const float SettleLimitSeconds = 60f;

    readonly ShellGame _game;
    readonly PlayerHands _hands = new();
    int _errorsSeen;
    int _steps;

    /// <param name="veteran">Start on a save of a player well on: every career level open and a million coins to spend.</param>
    public JourneyGame(bool veteran = false)
    {
        _game = new ShellGame(unattended: false);
        if (veteran) Host.WriteSave(new SaveData { Coins = 1_000_000, UnlockedLevels = 7, FirstTime = false });
        Input.Source = _hands;
        _game.Open(GameScenes.StartScene);
    }

    public TestHost Host => _game.Host;

    public string Scene => SceneManager.ActiveScene.Name;

    /// <summary>Scenes loaded so far, in order.</summary>
    public IReadOnlyList<string> Loaded => _game.Loaded;

    /// <summary>True once something asked the game to end; the run is over then, as a host ends it after that frame.</summary>
    public bool Ended => Application.QuitRequested;

    /// <summary>Presses the control that <paramref name="key"/> names on the current screen; false when it is not there to press.</summary>
    public bool Press(string key)
    {
        foreach (var control in ScreenReader.Actionable())
            if (control.Key == key)
            {
                _hands.Press(control.Centre);
                return true;
            }
        return false;
    }

    public void Tap(Key key) => _hands.Tap(key);

    /// <summary>Runs frames until the press has been played out and the screen holds still with a way on; what went wrong, or null.</summary>
    /// <remarks>
    /// A screen holds still when no load runs and its controls stayed the same for a quarter second, at least
    /// <see cref="SettleSeconds"/> after the press and a second after the last scene change. Arriving in play, it
    /// waits for the driving controls (the intro and countdown come first). With <paramref name="changeFrom"/> the
    /// screen must also become another than that one (a decided level brings up its result panel).
    /// </remarks>
    public string? Settle(string? changeFrom = null)
    {
        string? problem = HoldStill(changeFrom);
        Panels.Note(++_steps);
        return problem;
    }

    /// <summary>When each panel on screen came up.</summary>
    public PanelAges Panels { get; } = new();

    /// <summary>The screen as the explorer tells screens apart: the scene (with the mode, in the level list and in play), the
    /// controls a press reaches, the panels holding controls (so an advert over the pause differs from one over the
    /// level), the advert banners up and, on a menu, whether its time or sound is held.</summary>
    public static string Signature()
    {
        string scene = SceneManager.ActiveScene.Name;
        string mode = scene is GamePlayScene or "LevelSelection" ? "/" + GameManager.Instance.GameModeSelection : "";
        string menu = IsMenu(scene) && !MenuTimeAndSoundRunning ? "/time or sound held" : "";
        var keys = ScreenReader.Actionable().Select(c => c.Key).Order(StringComparer.Ordinal);
        var panels = Cityline.Engine.UI.UiSystem.Ensure().Selectables.Where(s => s.IsInteractable).Select(ScreenReader.PanelOf).Distinct().Order(StringComparer.Ordinal);
        var banners = Cityline.Engine.UI.UiSystem.Ensure().Graphics.Where(ScreenReader.IsBanner).Select(ScreenReader.PanelOf).Distinct().Order(StringComparer.Ordinal);
        return scene + mode + menu + "|" + string.Join(",", keys) + "|" + string.Join(",", panels) + "|" + string.Join(",", banners);
    }

    public const string GamePlayScene = "GamePlay";

    /// <summary>True for the scenes of the menus, where time must run and the sound be on.</summary>
    public static bool IsMenu(string scene) => scene is "MainMenu" or "PlayerSelection" or "ModeSelection" or "LevelSelection";

    string? HoldStill(string? changeFrom)
    {
        float start = GameTime.UnscaledTime;
        float changed = start;
        float lastWayOn = start;
        string scene = Scene;
        bool arrivedInPlay = false;
        string? last = null;
        float lastAt = start;
        float sameSince = start;
        while (true)
        {
            Host.Step();
            if (Ended) return null;
            float now = GameTime.UnscaledTime;
            if (Scene != scene)
            {
                scene = Scene;
                changed = lastWayOn = now;
                arrivedInPlay = scene == GamePlayScene;
            }
            if (now - start > SettleLimitSeconds) return $"still changing after {SettleLimitSeconds} s";
            if (now - lastWayOn > StuckSeconds) return $"no control to press and no scene change for {StuckSeconds} s in {scene}";
            if (changeFrom is not null && now - changed > StuckSeconds) return $"still the same screen after {StuckSeconds} s";
            if (now - lastAt < 0.25f) continue;
            lastAt = now;
            var controls = ScreenReader.Actionable();
            if (controls.Count > 0) lastWayOn = now;
            if (_hands.IsBusy || SceneManager.IsLoading || LoadingShown() || now - start < SettleSeconds || now - changed < 1f) continue;
            if (controls.Count == 0) { last = null; continue; }
            string signature = Signature();
            if (signature != last) { last = signature; sameSince = now; continue; }
            if (changeFrom is not null && signature == changeFrom) continue;
            if (arrivedInPlay && !controls.Any(c => c.Key.StartsWith(DrivingCanvas, StringComparison.Ordinal)) && now - sameSince < 8f) continue;
            return null;
        }
    }

    /// <summary>The canvas of the on-screen pedals and steering.</summary>
    public const string DrivingCanvas = "Driving Canvas/";

    /// <summary>True while a screen's loading panel is up: the game is on its way to the next scene.</summary>
    static bool LoadingShown()
    {
        foreach (var g in Cityline.Engine.UI.UiSystem.Ensure().Graphics)
            if (ScreenReader.PanelOf(g).Contains("Loading", StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>Errors logged since the last call; the engine logs every exception it catches as one.</summary>
    public List<string> NewErrors()
    {
        var errors = Host.Logs.Errors.Skip(_errorsSeen).ToList();
        _errorsSeen += errors.Count;
        return errors;
    }

    /// <summary>True on a menu screen whose time runs at full speed with the sound on, as every menu screen must be.</summary>
    public static bool MenuTimeAndSoundRunning => GameTime.TimeScale == 1f && !AudioListener.Pause;

    /// <summary>Decides the running level, as the test's shortcut past the drive: every objective done, or the level lost.</summary>
    public static void Decide(bool won)
    {
        var game = GameManager.Instance;
        if (!won) { game.GameLoose(0); return; }
        for (int guard = 0; game.Objectives > 0 && guard < 100; guard++) game.TaskComplete();
    }

    public void Dispose() => _game.Dispose();
}
