using System.Diagnostics;
using System.Runtime;
using Cityline.Autoplay;
using Cityline.Engine.Hosting;
using Cityline.Engine.Input;
using Cityline.Engine.Platform;
using Cityline.Engine.Scene;
using Cityline.Game.Content;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Core;

namespace Cityline.Hosting.Bench;

/// <summary>
/// <c>cityline --bench</c>: starts the game as a player does and times process start to the first frame of the
/// start-up scene, lets the start-up chain reach the main menu, then loads each of <see cref="BenchScenes.All"/>
/// asynchronously (timing the load and its steps), lets its autopilot play and measures frame and simulation
/// times, bytes allocated per frame, collections per minute and peak memory. In a window the frames are drawn
/// unpaced; with <c>--headless</c> they run on the fixed step and nothing is drawn.
/// </summary>
public sealed class BenchRun(RunOptions options)
{
    const int WarmupFrames = 60;
    const double WarmupSeconds = 2;
    const float WarmupGameSeconds = 10f;
    const int CompileSettleMs = 500;
    const int WarmupWaitMs = 20_000;
    const double LoadTimeoutSeconds = 60;
    const string FirstFrameStep = "(first frame)";

    readonly List<LoadStepReport> _steps = new();
    // the main thread's processor time of each measured frame; sized so it does not grow mid-drive
    readonly List<float> _mainMs = new(1 << 16);
    string? _timedScene;
    double _peak;

    public RunReport Run()
    {
        var stress = new StressSceneBuilder();
        IBenchHost? headless = options.Headless ? new HeadlessBenchHost(options.FixedStep) : null;   // a fresh runtime either way
        if (headless is null) SceneRuntime.Reset();
        var run = new GameRun(options, unattended: true, stress);
        SceneManager.LoadStepTimed += OnLoadStep;
        using var host = headless ?? new WindowBenchHost(stress, WindowRun.WindowOptionsFor(options));
        var defaultInput = Input.Source;

        var bench = new BenchReport { Host = host.Kind, StartToHostMs = Math.Round(BenchStartup.SinceProcessStart(), 1) };
        _timedScene = GameScenes.StartScene;
        bench.StartToFirstFrameMs = Math.Round(BenchStartup.StartToFirstFrame(host), 1);
        bench.StartupSteps = new List<LoadStepReport>(_steps);
        _timedScene = null;
        BenchStartup.ReachMainMenu(host);
        var all = new FrameStats { WarmupFrames = 0 };
        var totals = new BenchTotals();
        foreach (var scene in BenchScenes.For(options.BenchNaive, options.BenchOnly))
        {
            var result = Play(host, Scaled(scene), defaultInput, all, totals);
            bench.Scenes.Add(result);
            if (result.Skipped is null && scene.Scene == GamePlaySceneBuilder.SceneName && bench.GamePlayLoadMs is null)
            {
                bench.GamePlayLoadMs = result.LoadMs;
                bench.GamePlayLoadSteps = new List<LoadStepReport>(_steps);
            }
            if (host.Stopped) break;
        }
        bench.PeakMemoryMB = Math.Round(Math.Max(_peak, PeakMemory.Megabytes()), 1);
        if (headless is null) bench.Window = $"{Screen.Width}x{Screen.Height}";
        BenchConsole.Print(bench);

        var report = run.End(host.Stopped ? ExitReason.Quit : ExitReason.Seconds, all);
        report.Bench = bench;
        report.Frames.Gen0Collections = totals.Gen0;
        report.Frames.Gen1Collections = totals.Gen1;
        report.Frames.Gen2Collections = totals.Gen2;
        report.Frames.GcPerMinute = totals.Seconds > 0 ? Math.Round(totals.Gen0 * 60.0 / totals.Seconds, 2) : 0;
        report.Frames.PeakMemoryMB = bench.PeakMemoryMB;
        return report;
    }

    BenchScene Scaled(BenchScene scene) => options.Seconds is { } s ? scene with { Seconds = s } : scene;

    BenchSceneReport Play(IBenchHost host, BenchScene scene, IInputSource? defaultInput, FrameStats all, BenchTotals totals)
    {
        var result = new BenchSceneReport
        {
            Name = scene.Name,
            Scene = scene.Scene,
            Mode = scene.Mode?.ToString(),
            Level = scene.Level,
            Autoplay = scene.Autoplay,
        };
        IAutoplay? pilot = null;
        if (scene.WindowOnly && host.DrawCalls is null) result.Skipped = "drawn in a window only";
        else if (SceneManager.GetBuildIndex(scene.Scene) < 0) result.Skipped = $"no scene '{scene.Scene}' in this build";
        else if (scene.Autoplay is { } script && (pilot = Autopilots.Create(script)) is null)
            result.Skipped = $"no autoplay script '{script}' in this build";
        if (result.Skipped is not null) return result;

        if (scene.Mode is { } mode) GameManager.Instance.GameModeSelection = mode;
        if (scene.Level is { } level) GameManager.Instance.CurrentLevel = level;
        var meter = pilot is null ? null : new AutopilotMeter(pilot);
        Input.Source = defaultInput;   // a pilot at the controls during the load would set off through the menus to its own scene
        host.Prepare(scene);
        if (Load(host, scene.Scene) is not { } loadMs)
        {
            result.Skipped = $"'{scene.Scene}' did not load within {LoadTimeoutSeconds:0} s";
            return result;
        }
        result.LoadMs = Math.Round(loadMs, 1);
        Input.Source = meter ?? defaultInput;

        Warm(host, drive: pilot is not null);
        _peak = Math.Max(_peak, PeakMemory.Megabytes());   // the start, earlier scenes and this load
        PeakMemory.Reset();
        var stats = new FrameStats { WarmupFrames = 0 };
        double cpuBefore = CpuClock.ProcessMs();
        double? mainBefore = CpuClock.ThreadMs();
        double measured = 0;
        long autopilotBytes = 0;
        _mainMs.Clear();
        double frameMax = 0;
        double worstMain = -1, worstJit = 0;
        var jitBefore = JitInfo.GetCompilationTime(currentThread: true);
        AllocationProbe.Reset();
        AllocationProbe.Enabled = options.BenchProbe;
        while (measured < scene.Seconds && !host.Stopped && (pilot is null || !Autopilots.Ended(pilot)))
        {
            long pilotBefore = meter?.Bytes ?? 0;
            double? mainStart = CpuClock.ThreadNowMs();
            var jitStart = JitInfo.GetCompilationTime(currentThread: true);
            long allocBefore = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            float seconds = host.RunFrame(out double simMs);
            double frameMs = FrameStats.MsSince(start);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - allocBefore;
            if (CpuClock.ThreadNowMs() is { } mainEnd && mainStart is { } mainFrom)
            {
                _mainMs.Add((float)(mainEnd - mainFrom));
                var jitted = JitInfo.GetCompilationTime(currentThread: true) - jitStart;
                if (mainEnd - mainFrom > worstMain) (worstMain, worstJit) = (mainEnd - mainFrom, jitted.TotalMilliseconds);
            }
            frameMax = Math.Max(frameMax, frameMs);
            long pilotBytes = (meter?.Bytes ?? 0) - pilotBefore;
            bytes -= pilotBytes;   // the game's own; the autopilot's are counted apart
            autopilotBytes += pilotBytes;
            stats.Record(simMs, frameMs, bytes);
            all.Record(simMs, frameMs, bytes);
            measured += seconds;
        }
        AllocationProbe.Enabled = false;
        if (options.BenchProbe) BenchConsole.PrintSites(scene.Name, stats.MeasuredCount, AllocationProbe.Sites());
        if (pilot is { IsFailed: true }) Console.WriteLine($"cityline --bench: {scene.Name}: {pilot.Failure}");
        if (pilot is not null) result.Drive = Autopilots.DriveOf(pilot);

        if (stats.MeasuredCount > 0)
        {
            result.CpuMsPerFrame = Math.Round((CpuClock.ProcessMs() - cpuBefore) / stats.MeasuredCount, 2);
            if (CpuClock.ThreadMs() is { } mainAfter && mainBefore is { } before)
                result.MainThreadCpuMsPerFrame = Math.Round((mainAfter - before) / stats.MeasuredCount, 2);
            result.FrameMsMax = Math.Round(frameMax, 2);
            result.JitMs = Math.Round((JitInfo.GetCompilationTime(currentThread: true) - jitBefore).TotalMilliseconds, 1);
            if (_mainMs.Count > 0)
            {
                _mainMs.Sort();
                result.MainThreadCpuMsMedian = Math.Round(_mainMs[(_mainMs.Count - 1) / 2], 3);
                result.MainThreadCpuMsMax = Math.Round(_mainMs[^1], 3);
                result.WorstFrameJitMs = Math.Round(worstJit, 2);
            }
        }
        var frames = FramesReport.Of(stats);
        var gc = stats.Collections;
        frames.Count = stats.MeasuredCount;
        if (meter is not null) result.AutopilotBytesPerFrame = frames.Count > 0 ? Math.Round(autopilotBytes / (double)frames.Count, 1) : 0;
        frames.GcPerMinute = measured > 0 ? Math.Round(gc.Gen0 * 60.0 / measured, 2) : 0;
        frames.PeakMemoryMB = Math.Round(PeakMemory.Megabytes(), 1);
        totals.Add(gc, measured);
        result.Frames = frames;
        result.DrawCalls = host.DrawCalls;
        return result;
    }

    /// <summary>
    /// Runs the scene unmeasured for <see cref="WarmupFrames"/> frames and then until <see cref="WarmupSeconds"/> of real
    /// time or <see cref="WarmupGameSeconds"/> of game time have passed, so that the runtime has compiled its hot code
    /// fully; headless frames are so short that a count of frames alone would measure first-tier code, and the game
    /// time cap keeps a headless warm-up from playing the level through. A <paramref name="drive"/> always warms for the
    /// whole <see cref="WarmupGameSeconds"/>, in a window too, so that what it measures is the driving that follows the
    /// level's start (the intro, the bus's arrival).
    /// </summary>
    static void Warm(IBenchHost host, bool drive)
    {
        long start = Stopwatch.GetTimestamp();
        float game = 0f;
        for (int i = 0; !host.Stopped; i++)
        {
            bool warmed = game >= WarmupGameSeconds || (!drive && Stopwatch.GetElapsedTime(start).TotalSeconds >= WarmupSeconds);
            if (i >= WarmupFrames && warmed) break;
            game += host.RunFrame(out _);
        }
        for (int waited = 0; CodeWarmup.IsStarted && !CodeWarmup.IsDone && waited < WarmupWaitMs; waited += 50)
            Thread.Sleep(50);   // a player reaches a drive through the menus, long after the code warm-up ended
        Thread.Sleep(CompileSettleMs);   // the runtime compiles the hot methods' final code on a background thread; let it finish
    }

    /// <summary>
    /// Loads <paramref name="scene"/> asynchronously and runs frames until it
    /// is active and drawn once; the milliseconds taken, or null on time-out.
    /// </summary>
    double? Load(IBenchHost host, string scene)
    {
        _steps.Clear();
        _timedScene = scene;
        long start = Stopwatch.GetTimestamp();
        var load = SceneManager.LoadSceneAsync(scene);
        while (load is { IsDone: false } && !host.Stopped && Stopwatch.GetElapsedTime(start).TotalSeconds < LoadTimeoutSeconds)
            host.RunFrame(out _);
        _timedScene = null;
        if (load is not { IsDone: true }) return null;
        // Ready means drawn: the first frame of the new scene merges its static scenery and uploads its meshes and textures.
        long first = Stopwatch.GetTimestamp();
        host.RunFrame(out _);
        _steps.Add(new LoadStepReport(FirstFrameStep, Math.Round(FrameStats.MsSince(first), 1)));
        return FrameStats.MsSince(start);
    }

    void OnLoadStep(string scene, string step, double ms)
    {
        if (scene == _timedScene) _steps.Add(new LoadStepReport(step, Math.Round(ms, 1)));
    }
}
