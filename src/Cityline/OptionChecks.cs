using System.Globalization;
using Cityline.Autoplay;
using Cityline.Game.Content;
using Cityline.Game.Content.Levels;
using Cityline.Game.Core;
using Cityline.Hosting;
using Cityline.Hosting.Bench;

namespace Cityline;

/// <summary>
/// The command line's values that parse but could not make a run: empty paths, endless or zero times, fixed steps
/// the physics cannot take, numbers and names the game does not have, and options that do not go together. Each
/// problem is one line naming the option and what it accepts; <see cref="Problem"/> says the first.
/// </summary>
public static class OptionChecks
{
    /// <summary>Longest run <c>--seconds</c> and <c>--loop-seconds</c> take: a day, in seconds.</summary>
    public const float MaxSeconds = 86400f;

    public const float MinFixedStep = 0.001f;
    public const float MaxFixedStep = 0.1f;

    public const string SecondsForm = "a number of seconds above 0 and at most 86400 (a day), such as 30 or 2.5";
    public const string FixedStepForm = "a number of seconds from 0.001 to 0.1, such as 0.02";

    /// <summary>The first problem of <paramref name="options"/>, or null when every value is in its range.</summary>
    public static string? Problem(RunOptions options) =>
        EmptyPath("--data-dir", options.DataDir, "a folder")
        ?? EmptyPath("--report", options.ReportPath, "a file name")
        ?? EmptyPath("--log", options.LogPath, "a file name")
        ?? EmptyPath("--screenshot", options.ScreenshotPath, "a file name")
        ?? Range("--fixed-step", options.FixedStep, MinFixedStep, MaxFixedStep, above: false, FixedStepForm)
        ?? Range("--seconds", options.Seconds, 0f, MaxSeconds, above: true, SecondsForm)
        ?? Range("--loop-seconds", options.LoopSeconds, 0f, MaxSeconds, above: true, SecondsForm)
        ?? ScriptLevel(options.Autoplay)
        ?? ChosenLevel(options)
        ?? (options.SaveChurn is { } saves ? SaveChurnProblem(saves, options)
            : options.RecordsChurn is { } records ? SaveChurnProblem(records, options, "--records-churn")
            : Combination(options));

    /// <summary>
    /// <c>--save-churn</c> rewrites the save (and <c>--records-churn</c> the level records) with made-up progress, so it
    /// takes the data folder from the command line rather than the player's own; it runs alone, so the other options'
    /// combinations are not checked.
    /// </summary>
    static string? SaveChurnProblem(int saves, RunOptions options, string name = "--save-churn") =>
        saves < 0 ? name + " must be a number of saves, 0 or more."
        : options.DataDir is null ? name + " needs --data-dir."
        : null;

    /// <summary>The first option that does not go with the others, or whose value names nothing the game has.</summary>
    static string? Combination(RunOptions o)
    {
        if (o.Headless && o.ScreenshotPath is not null) return "--screenshot needs the window; leave out --headless.";
        if (o.Window is not null && o.WindowSize is null) return WindowSize.Expected;
        if (o.Window is not null && (o.Headless || o.Fullscreen))
            return "--window sizes the window; leave out --headless and --fullscreen.";
        if (o.WindowFaults && (o.Headless || o.Bench)) return "--window-faults needs the window run; leave out --headless and --bench.";
        if (o.Bus is { } bus && (bus < 0 || bus >= ResourcePaths.BusCount))
            return $"--bus must be a bus number from 0 to {ResourcePaths.BusCount - 1}.";
        if (o.Mode is { } mode && RunOptions.ModeNamed(mode) is null)
            return $"--mode: no mode named '{mode}'. Modes: {string.Join(", ", Enum.GetNames<Mode>())}.";
        if (o.Level is < 1) return "--level must be a level number from 1.";
        if (o.Autoplay is { } script && !Autopilots.Exists(script))
            return $"--autoplay: no script named '{script}'. Scripts: {string.Join(", ", AutoplayScripts.Names)}.";
        if (o.Rounds is < 1) return "--rounds must be a number of rounds from 1.";
        if ((o.Rounds is not null || o.LoopSeconds is not null) && (!o.Headless || o.Bench || o.Autoplay != AutoplayScripts.All))
            return $"--rounds and --loop-seconds replay the {AutoplayScripts.All} script headless: "
                + $"use them with --headless --autoplay {AutoplayScripts.All}.";
        if (o.BenchNaive && !o.Bench) return "--bench-naive goes with --bench.";
        if (o.BenchProbe && !o.Bench) return "--bench-probe goes with --bench.";
        if (o.BenchOnly is { } only && (!o.Bench || !BenchScenes.For(o.BenchNaive, only).Any()))
            return "--bench-only goes with --bench and must name part of a scripted scene: "
                + $"{string.Join(", ", BenchScenes.For(naive: true).Select(s => s.Name))}.";
        if (o.Bench && (o.Autoplay is not null || o.Scene is not null))
            return "--bench plays its own scenes and scripts; leave out --scene and --autoplay.";
        return null;
    }

    static string? EmptyPath(string option, string? path, string what) =>
        path is not null && string.IsNullOrWhiteSpace(path) ? $"{option} needs {what}; it was given an empty one." : null;

    static string? Range(string option, float? value, float min, float max, bool above, string form)
    {
        if (value is not { } v) return null;
        bool inside = float.IsFinite(v) && (above ? v > min : v >= min) && v <= max;
        return inside ? null : $"{option} must be {form}, not {v.ToString(CultureInfo.InvariantCulture)}.";
    }

    /// <summary>"career:9" when the career has fewer levels: said at once rather than after the autopilot waited for a button.</summary>
    static string? ScriptLevel(string? script)
    {
        if (script is null || AutoplayScripts.LevelAlone(script) is not { } alone) return null;
        return LevelCount.Of(alone.Mode) is { } count && alone.Level > count
            ? $"--autoplay {script}: the {alone.Mode} mode has {Levels(count)}; choose a level from 1 to {count}."
            : null;
    }

    static string? ChosenLevel(RunOptions options)
    {
        if (options.Level is not { } level || options.Mode is null) return null;
        if (!Enum.TryParse<Mode>(options.Mode, ignoreCase: true, out var mode)) return null;
        return LevelCount.Of(mode) is { } count && level > count
            ? $"--level must be a level of the {mode} mode, from 1 to {count}, not {level}."
            : null;
    }

    static string Levels(int count) => count == 1 ? "1 level" : $"{count} levels";
}
