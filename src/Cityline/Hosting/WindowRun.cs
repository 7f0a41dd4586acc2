using System.Diagnostics;
using Cityline.Autoplay;
using Cityline.Engine.Audio;
using Cityline.Engine.Hosting;
using Cityline.Engine.Input;
using Cityline.Engine.Platform;
using Cityline.Engine.Scene;
using Cityline.Game.Content;
using Cityline.Game.Shell;
using Cityline.Hosting.Bench;
using Cityline.Hosting.Checks;
using Cityline.Hosting.Icon;
using Cityline.Raylib;
using Cityline.Raylib.Audio;
using Cityline.Raylib.UI;

namespace Cityline.Hosting;

/// <summary>
/// A run in a window: the start scene is loaded and the engine runs one frame per displayed frame on the real frame
/// time, paced to 60 frames a second, until the window closes or <c>--seconds</c> of real time have passed (or the
/// autopilot's script is through, playing through the same inputs it uses headless); then the last frame is saved if
/// <c>--screenshot</c> asked for it. Sound plays through the device when there is one. The lab scenes that only show
/// when drawn (the axes check, the renderer stress, the icon) open here besides the game's.
/// </summary>
public sealed class WindowRun(RunOptions options)
{
    /// <summary>Why no window can be opened here, or null when the display answers.</summary>
    public static string? DisplayProblem => RaylibWindow.DisplayProblem;

    /// <summary>
    /// Ends the run with the report so far when the display went away; returns the exit status (see <see cref="RunSession.Finish"/>).
    /// </summary>
    public Func<RunReport, int>? OnDisplayLost { get; init; }

    public RunReport Run()
    {
        SceneRuntime.Reset();
        var run = new GameRun(options, unattended: options.Autoplay is not null,
            new AxesSceneBuilder(), new StressSceneBuilder(), new IconSceneBuilder());
        SceneManager.LoadStepBudgetMs = GameRun.WindowLoadStepBudgetMs;
        string start = run.StartScene;

        var stats = new FrameStats();
        RaylibWindow.DisplayLost = () =>
        {
            Log.Error("The display went away (its X server ended); saving what can be saved and ending the run.");
            return OnDisplayLost?.Invoke(run.End(ExitReason.DisplayLost, stats)) ?? ExitStatus.NoWindow;
        };
        var opening = OpeningOptions(options) with { Fullscreen = options.Fullscreen, KeepLastFrame = options.ScreenshotPath is not null };
        using var window = new RaylibWindow(opening);
        DisplaySettings.Restore(window.Control, sizeGiven: options.WindowSize is not null, fullscreenGiven: options.Fullscreen);
        WindowControl.Current = window.Control;
        AccessSettings.Apply();
        using var ui = new RaylibUiRenderer();
        using var sound = new RaylibAudioBackend();
        AudioSystem.Install(sound);
        var autopilot = run.Autopilot;
        Input.Source = autopilot ?? (IInputSource)new RaylibInputSource();
        window.DrawOverlay = ui.Draw;
        SceneManager.LoadScene(start);

        var faults = options.WindowFaults ? new Faults.WindowFaults(window) : null;
        long begin = Stopwatch.GetTimestamp();
        bool timeUp = false;
        while (!window.CloseRequested && !Application.QuitRequested)
        {
            if (options.Seconds is { } seconds && Stopwatch.GetElapsedTime(begin).TotalSeconds >= seconds) { timeUp = true; break; }
            long allocBefore = GC.GetAllocatedBytesForCurrentThread();
            long frameStart = Stopwatch.GetTimestamp();
            window.RunFrame();
            double ms = FrameStats.MsSince(frameStart);
            stats.Record(ms, ms, GC.GetAllocatedBytesForCurrentThread() - allocBefore);
            faults?.AfterFrame();
            if (faults is { IsFinished: true }) break;
            if (autopilot is not null && Autopilots.Ended(autopilot)) break;
        }
        DisplaySettings.Remember(window.Control);
        WindowControl.Current = null;
        var report = run.End(GameRun.ExitReasonAfter(timeUp, autopilot), stats);
        float corners = start == IconSceneBuilder.SceneName ? IconSceneBuilder.CornerRadius(Screen.Width, Screen.Height) : 0f;
        if (options.ScreenshotPath is { } path && !window.SaveLastFrame(path, corners))
            Log.Warning($"--screenshot: {path} could not be written.");
        return report;
    }

    /// <summary>The window's opening size: <c>--window WxH</c>, else the size remembered from the last run, else the default.</summary>
    static WindowOptions OpeningOptions(RunOptions options) =>
        options.WindowSize is null && DisplaySettings.RememberedSize is { } size
            ? new WindowOptions { Width = size.Width, Height = size.Height }
            : WindowOptionsFor(options);

    /// <summary>The window's opening size: <c>--window WxH</c>, else the default.</summary>
    public static WindowOptions WindowOptionsFor(RunOptions options) =>
        options.WindowSize is { } size ? new WindowOptions { Width = size.Width, Height = size.Height } : new WindowOptions();
}
