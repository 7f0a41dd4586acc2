using System.Diagnostics;
using Cityline.Autoplay;
using Cityline.Engine.Hosting;
using Cityline.Engine.Input;
using Cityline.Engine.Platform;
using Cityline.Engine.Scene;
using Cityline.Game.Content;
using Cityline.Game.Shell;
using Cityline.Hosting.Bench;
using Cityline.Hosting.Checks;
using Cityline.Hosting.Icon;
using Cityline.Engine.Audio;
using Cityline.Raylib;
using Cityline.Raylib.Audio;
using Cityline.Raylib.UI;

namespace Cityline.Hosting;

/// <summary>
/// A run in a window: the start scene is loaded and the engine runs one frame per displayed frame on the
/// real frame time, paced to 60 frames a second, until the window closes or <c>--seconds</c> of real time
/// have passed (or the autopilot's script is through, playing through the same inputs it uses headless); then the last frame is saved if <c>--screenshot</c> asked for it. Sound plays through the device when there is one.
/// </summary>
public sealed class WindowRun(RunOptions options)
{
    /// <summary>The report's exit reason when the display went away mid-run.</summary>
    public const string DisplayLostReason = "display-lost";

    /// <summary>Why no window can be opened here, or null when the display answers.</summary>
    public static string? DisplayProblem => RaylibWindow.DisplayProblem;

    /// <summary>Ends the run with the report so far when the display went away; returns the exit status (see Program).</summary>
    public Func<RunReport, int>? OnDisplayLost { get; init; }

    public RunReport Run()
    {
        var report = new RunReport();
        SceneRuntime.Reset();
        if (options.Seed is { } seed)
        {
            GameRandom.InitState(seed);
            RunMode.TownSeed = seed;
        }
        GameScenes.Register();
        SceneManager.CollectAfterLoad = true;
        SceneManager.Register(new AxesSceneBuilder());
        SceneManager.Register(new StressSceneBuilder());
        SceneManager.Register(new IconSceneBuilder());
        SceneManager.SceneLoaded += scene => report.Scenes.Add(scene.Name);
        string start = options.Scene ?? GameScenes.StartScene;
        if (SceneManager.GetBuildIndex(start) < 0)
            throw new UsageException($"--scene: no scene named '{start}'.");

        var stats = new FrameStats();
        RaylibWindow.DisplayLost = () =>
        {
            Log.Error("The display went away (its X server ended); saving what can be saved and ending the run.");
            report.ExitReason = DisplayLostReason;
            HeadlessRun.Fill(report, stats);
            return OnDisplayLost?.Invoke(report) ?? 1;
        };
        using var window = new RaylibWindow(OpeningOptions(options) with { Fullscreen = options.Fullscreen, KeepLastFrame = options.ScreenshotPath is not null });
        DisplaySettings.Restore(window.Control, sizeGiven: options.WindowSize is not null, fullscreenGiven: options.Fullscreen);
        WindowControl.Current = window.Control;
        AccessSettings.Apply();
        using var ui = new RaylibUiRenderer();
        using var sound = new RaylibAudioBackend();
        AudioSystem.Install(sound);
        var autopilot = options.Autoplay is null ? null : AutoplayScripts.Create(options.Autoplay);
        if (autopilot is not null) RunMode.Configure(unattended: true);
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
            if (autopilot is { IsFinished: true } or { IsFailed: true }) break;
        }
        DisplaySettings.Remember(window.Control);
        WindowControl.Current = null;
        report.ExitReason = timeUp ? "seconds"
            : autopilot is null || Application.QuitRequested ? HeadlessRun.Quit
            : autopilot.IsFailed ? HeadlessRun.AutoplayFailed
            : HeadlessRun.AutoplayDone;
        StopSignals.LogStop();
        if (autopilot is not null) report.Drive = new DriveReport { DistanceMeters = Math.Round(autopilot.Drive.Meters, 1), Flips = autopilot.Drive.Flips };
        float corners = start == IconSceneBuilder.SceneName ? IconSceneBuilder.CornerRadius(Screen.Width, Screen.Height) : 0f;
        if (options.ScreenshotPath is { } path && !window.SaveLastFrame(path, corners)) Log.Warning($"--screenshot: {path} could not be written.");
        HeadlessRun.Fill(report, stats);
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
