// Cityline: a 3D bus-driving game. This is the executable's entry point: it reads the command line,
// points the engine at the data folder and the log, runs the game in a window (or headless on a fixed
// step, or the frame benchmark with --bench), and writes the run report. SIGTERM and SIGINT end a run as a closed
// window does. The exit statuses are in ExitStatus (and the README); a data folder held by another running copy
// is a usage error.
using System.CommandLine;
using System.Globalization;
using Cityline;
using Cityline.Autoplay;
using Cityline.Engine.Platform;
using Cityline.Game.Core;
using Cityline.Hosting;
using Cityline.Hosting.Bench;

/// <summary>The command line of <c>cityline</c>.</summary>
public static class Program
{
    public const string Version = "0.1.0";

    public static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for the save, the preferences and the analytics file." };
        var headless = new Option<bool>("--headless") { Description = "No window and no audio device; frames run as fast as the CPU allows on a fixed step." };
        var fixedStep = NumberOptions.Decimal("--fixed-step", "Seconds of game time per frame and physics step when headless (default 0.02).", OptionChecks.FixedStepForm);
        var scene = new Option<string?>("--scene") { Description = "Open this scene instead of the start of the game." };
        var seconds = NumberOptions.Decimal("--seconds", "Stop after this many seconds of unscaled game time.", OptionChecks.SecondsForm);
        var report = new Option<string?>("--report") { Description = "Write a JSON summary of the run to this file at exit." };
        var log = new Option<string?>("--log") { Description = "Write every log line to this file." };
        var windowed = new Option<bool>("--windowed") { Description = "Open in a window (the default)." };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Open as a borderless window covering the screen (F11 toggles)." };
        var window = new Option<string?>("--window") { Description = "Open the window (and the --bench window) at this size in pixels, WIDTHxHEIGHT, e.g. 1920x1080." };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save the last frame drawn before exit as a PNG file." };
        var autoplay = new Option<string?>("--autoplay") { Description = "Let the autopilot play a script through the player's own clicks: " + string.Join(", ", AutoplayScripts.Names) + "." };
        var mode = new Option<string?>("--mode") { Description = "The game mode to play: " + string.Join(", ", Enum.GetNames<Mode>()) + "." };
        var level = NumberOptions.Whole("--level", "The level number to play, from 1.", "a level number, such as 1");
        var bus = NumberOptions.Whole("--bus", $"The garage bus to drive, 0 to {ResourcePaths.BusCount - 1}.", $"a bus number from 0 to {ResourcePaths.BusCount - 1}");
        var bench = new Option<bool>("--bench") { Description = "Play the scripted benchmark scenes (menus, drives by day and night, renderer stress) and report start-up, load and frame figures, then exit; --seconds sets each scene's measured time." };
        var benchNaive = new Option<bool>("--bench-naive") { Description = "With --bench: also draw the renderer stress scene one draw call per box, to compare naive drawing with the batched scenery." };
        var benchOnly = new Option<string?>("--bench-only") { Description = "With --bench: play only the scripted scenes whose name contains this text (\"night\", \"career\")." };
        var windowFaults = new Option<bool>("--window-faults") { Description = "Fault tests: resize, minimise and restore the window during the run, log what the game saw, then exit.", Hidden = true };
        var saveChurn = NumberOptions.Whole("--save-churn", "Crash tests: save N times with changing coins (0: until killed), then exit.", "a number of saves, 0 or more");
        saveChurn.Hidden = true;

        var rounds = NumberOptions.Whole("--rounds", "Play the all autoplay script this many times over in one process, reporting each round's levels and memory.", "a number of rounds, such as 3");
        var loopSeconds = NumberOptions.Decimal("--loop-seconds", "Play the all autoplay script round after round until this many seconds of game time have passed (the last round plays to its end), reporting each round's levels and memory.", OptionChecks.SecondsForm);
        var seed = NumberOptions.Whole("--seed", "Seed of the game's random choices (spawn points, tracks) and of the town's traffic. Headless runs use 1 unless told, so they repeat exactly; a window run is random unless told.", "a whole number, such as 7");
        var root = new RootCommand("Cityline, a 3D bus-driving game.") { dataDir, headless, fixedStep, scene, seconds, report, log, windowed, fullscreen, window, screenshot, bench, benchNaive, benchOnly, autoplay, mode, level, bus, seed, rounds, loopSeconds, saveChurn, windowFaults };
        root.Validators.Add(result =>
        {
            if (result.GetValue(windowed) && result.GetValue(fullscreen)) result.AddError("--windowed and --fullscreen cannot be used together.");
        });
        root.SetAction(result => Run(new RunOptions
        {
            DataDir = result.GetValue(dataDir),
            Headless = result.GetValue(headless),
            FixedStep = result.GetValue(fixedStep) ?? RunOptions.DefaultFixedStep,
            Scene = result.GetValue(scene),
            Seconds = result.GetValue(seconds),
            ReportPath = result.GetValue(report),
            LogPath = result.GetValue(log),
            Fullscreen = result.GetValue(fullscreen),
            Window = result.GetValue(window),
            ScreenshotPath = result.GetValue(screenshot),
            Bench = result.GetValue(bench),
            BenchNaive = result.GetValue(benchNaive),
            BenchOnly = result.GetValue(benchOnly),
            Autoplay = result.GetValue(autoplay),
            Bus = result.GetValue(bus),
            Mode = result.GetValue(mode),
            Level = result.GetValue(level),
            SaveChurn = result.GetValue(saveChurn),
            WindowFaults = result.GetValue(windowFaults),
            Seed = result.GetValue(seed),
            Rounds = result.GetValue(rounds),
            LoopSeconds = result.GetValue(loopSeconds),
        }));
        var parsed = root.Parse(args);
        if (parsed.Errors.Count == 0) return parsed.Invoke();
        // One line per mistake and a pointer to the help, rather than the parser's whole help text.
        foreach (var error in parsed.Errors) Console.Error.WriteLine("cityline: " + error.Message);
        Console.Error.WriteLine("cityline: see cityline --help for every option.");
        return ExitStatus.Usage;
    }

    static int Run(RunOptions options)
    {
        if (OptionChecks.Problem(options) is { } problem) return Usage(problem);
        if (options.SaveChurn is { } saves)
        {
            if (saves < 0) return Usage("--save-churn must be a number of saves, 0 or more.");
            // It rewrites the save with made-up progress, so never the player's own folder by default.
            if (options.DataDir is null) return Usage("--save-churn needs --data-dir.");
            DataFolder.Use(options.DataDir);
            return Cityline.Hosting.Faults.SaveChurn.Run(saves);
        }
        if (options.Headless && options.ScreenshotPath is not null) return Usage("--screenshot needs the window; leave out --headless.");
        if (options.Window is not null && options.WindowSize is null) return Usage(WindowSize.Expected);
        if (options.Window is not null && (options.Headless || options.Fullscreen)) return Usage("--window sizes the window; leave out --headless and --fullscreen.");
        if (options.WindowFaults && (options.Headless || options.Bench)) return Usage("--window-faults needs the window run; leave out --headless and --bench.");
        if (options.Bus is { } busIndex && (busIndex < 0 || busIndex >= ResourcePaths.BusCount))
            return Usage($"--bus must be a bus number from 0 to {ResourcePaths.BusCount - 1}.");
        Mode? chosenMode = null;
        if (options.Mode is { } modeName)
        {
            if (!Enum.TryParse<Mode>(modeName, ignoreCase: true, out var parsed) || !Enum.IsDefined(parsed) || int.TryParse(modeName, out _))
                return Usage($"--mode: no mode named '{modeName}'. Modes: {string.Join(", ", Enum.GetNames<Mode>())}.");
            chosenMode = parsed;
        }
        if (options.Level is < 1) return Usage("--level must be a level number from 1.");
        if (options.Autoplay is { } script && AutoplayScripts.Create(script) is null)
            return Usage($"--autoplay: no script named '{script}'. Scripts: {string.Join(", ", AutoplayScripts.Names)}.");
        if (options.Rounds is < 1) return Usage("--rounds must be a number of rounds from 1.");
        if ((options.Rounds is not null || options.LoopSeconds is not null) && (!options.Headless || options.Bench || options.Autoplay != AutoplayScripts.All))
            return Usage($"--rounds and --loop-seconds replay the {AutoplayScripts.All} script headless: use them with --headless --autoplay {AutoplayScripts.All}.");
        if (options.BenchNaive && !options.Bench) return Usage("--bench-naive goes with --bench.");
        if (options.BenchOnly is { } only && (!options.Bench || !BenchScenes.For(options.BenchNaive, only).Any()))
            return Usage($"--bench-only goes with --bench and must name part of a scripted scene: {string.Join(", ", BenchScenes.For(naive: true).Select(s => s.Name))}.");
        if (options.Bench && (options.Autoplay is not null || options.Scene is not null)) return Usage("--bench plays its own scenes and scripts; leave out --scene and --autoplay.");
        if (!options.Headless && WindowRun.DisplayProblem is { } noWindow)
            return Usage(noWindow + "; run with --headless.", ExitStatus.NoWindow);

        Log.Reset();
        using var sinks = new LogSinks(options.LogPath);
        using var signals = new StopSignals();
        DataFolder.Use(options.DataDir);
        using var folderLock = DataFolderLock.TryTake(DataFolder.Path, out bool folderInUse);
        if (folderInUse) return FolderInUse(options);
        Preferences.Unload();
        if (options.Bus is { } chosen) GameManager.Instance.CurrentPlayer = chosen;
        if (chosenMode is { } m) GameManager.Instance.GameModeSelection = m;
        if (options.Level is { } n) GameManager.Instance.CurrentLevel = n;

        RunReport result;
        try
        {
            result = options.Bench ? new Cityline.Hosting.Bench.BenchRun(options).Run()
                : options.Headless ? new HeadlessRun(options).Run()
                : new WindowRun(options) { OnDisplayLost = lost => Finish(lost, options, sinks) }.Run();
        }
        catch (UsageException e)
        {
            return Usage(e.Message);
        }
        catch (Exception e)
        {
            Log.Exception(e, "main loop");
            result = new RunReport { ExitReason = "exception" };
        }
        return Finish(result, options, sinks);
    }

    /// <summary>The end of every run, also one whose display went away: preferences flushed, the report written, the exit status.</summary>
    static int Finish(RunReport result, RunOptions options, LogSinks sinks)
    {
        if (Preferences.IsDirty) Preferences.Save();
        result.Log = new LogReport { Warnings = Log.WarningCount, Errors = Log.ErrorCount, ErrorLines = sinks.ErrorLines.ToList() };
        result.Exceptions = Log.Exceptions.ToList();
        result.Storage = new StorageReport { Saved = StorageHealth.Saved, Errors = StorageHealth.Errors };
        if (options.ReportPath is not null && !WriteReport(options.ReportPath, result)) return ExitStatus.NoWindow;
        return result.ExitReason == WindowRun.DisplayLostReason ? ExitStatus.DisplayLost
            : result.Exceptions.Count > 0 ? ExitStatus.Exception
            : result.ExitReason == HeadlessRun.AutoplayFailed ? ExitStatus.AutoplayFailed
            : ExitStatus.Clean;
    }

    static bool WriteReport(string path, RunReport report)
    {
        try
        {
            AtomicFile.WriteAllText(path, report.ToJson());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"cityline: --report: {path} cannot be written ({e.Message}).");
            return false;
        }
    }

    /// <summary>Another running copy holds the data folder: say so (in a window too, for a window run) and exit 2.</summary>
    static int FolderInUse(RunOptions options)
    {
        string folder = DataFolder.Path;
        if (!options.Headless && !options.Bench)
            FolderInUseWindow.Show(folder, options.Seconds, options.Fullscreen, options.ScreenshotPath);
        return Usage($"the data folder {folder} is in use by another running Cityline; close that one first.");
    }

    static int Usage(string message, int status = ExitStatus.Usage)
    {
        Console.Error.WriteLine("cityline: " + message);
        return status;
    }
}
