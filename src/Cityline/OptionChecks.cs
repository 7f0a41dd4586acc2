using System.Globalization;
using Cityline.Autoplay;
using Cityline.Game.Content.Levels;
using Cityline.Game.Content.Town;
using Cityline.Game.Core;

namespace Cityline;

/// <summary>
/// The ranges of the command line's values that parse but could not make a run: empty paths, endless or zero
/// times, fixed steps the physics cannot take, and levels the level files do not have. Each problem is one line
/// naming the option and what it accepts.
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
        ?? ChosenLevel(options);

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
        return LevelCount(alone.Mode) is { } count && alone.Level > count
            ? $"--autoplay {script}: the {alone.Mode} mode has {Levels(count)}; choose a level from 1 to {count}."
            : null;
    }

    static string? ChosenLevel(RunOptions options)
    {
        if (options.Level is not { } level || options.Mode is null) return null;
        if (!Enum.TryParse<Mode>(options.Mode, ignoreCase: true, out var mode)) return null;
        return LevelCount(mode) is { } count && level > count
            ? $"--level must be a level of the {mode} mode, from 1 to {count}, not {level}."
            : null;
    }

    static string Levels(int count) => count == 1 ? "1 level" : $"{count} levels";

    /// <summary>Levels in the mode's file; null when the town or level file cannot be used, which the game reports itself.</summary>
    static int? LevelCount(Mode mode)
    {
        try
        {
            return LevelLoader.Load(mode, TownLoader.Load()).Levels.Count;
        }
        catch (Exception e) when (e is LevelDataException or TownDataException)
        {
            return null;
        }
    }
}
