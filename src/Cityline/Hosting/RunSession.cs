using Cityline.Autoplay;
using Cityline.Engine.Platform;
using Cityline.Game.Core;

namespace Cityline.Hosting;

/// <summary>
/// Around every run, whichever it is: the log and its files, the stop signals, the data folder (held against a second
/// running copy), the preferences and the player's choices from the command line (bus, mode, level); and at its end,
/// also the end of a run whose display went away, the preferences flushed, the report written and the exit status.
/// </summary>
public sealed class RunSession
{
    readonly RunOptions _options;
    readonly LogSinks _sinks;

    RunSession(RunOptions options, LogSinks sinks)
    {
        _options = options;
        _sinks = sinks;
    }

    /// <summary>Plays the run <paramref name="play"/> makes of this session; returns the exit status.</summary>
    public static int Run(RunOptions options, Func<RunSession, RunReport> play)
    {
        Log.Reset();
        using var sinks = new LogSinks(options.LogPath);
        using var signals = new StopSignals();
        DataFolder.Use(options.DataDir);
        using var folderLock = DataFolderLock.TryTake(DataFolder.Path, out bool folderInUse);
        if (folderInUse) return FolderInUse(options);
        Preferences.Unload();
        if (options.Bus is { } bus) GameManager.Instance.CurrentPlayer = bus;
        if (options.GameMode is { } mode) GameManager.Instance.GameModeSelection = mode;
        if (options.Level is { } level) GameManager.Instance.CurrentLevel = level;
        if (options.Level is not null) ModeLevels.Pin();
        // A card mode's level played alone ("racing:2") is started by the card as the one named.
        if (options.Autoplay is { } script && AutoplayScripts.LevelAlone(script) is { Mode: var card, Level: var alone } && card.SkipsLevelScreen())
        {
            GameManager.Instance.CurrentLevel = alone;
            ModeLevels.Pin();
        }

        var session = new RunSession(options, sinks);
        RunReport result;
        try
        {
            result = play(session);
        }
        catch (UsageException e)
        {
            return Usage(e.Message);
        }
        catch (Exception e)
        {
            Log.Exception(e, "main loop");
            result = new RunReport { ExitReason = ExitReason.Exception };
        }
        return session.Finish(result);
    }

    /// <summary>
    /// The end of every run, also one whose display went away: preferences flushed, the report written, the exit status.
    /// </summary>
    public int Finish(RunReport result)
    {
        if (Preferences.IsDirty) Preferences.Save();
        result.Log = new LogReport { Warnings = Log.WarningCount, Errors = Log.ErrorCount, ErrorLines = _sinks.ErrorLines.ToList() };
        result.Exceptions = Log.Exceptions.ToList();
        result.Storage = new StorageReport { Saved = StorageHealth.Saved, Errors = StorageHealth.Errors };
        if (_options.ReportPath is not null && !WriteReport(_options.ReportPath, result)) return ExitStatus.NoWindow;
        return ExitStatus.For(result.ExitReason, result.Exceptions.Count);
    }

    /// <summary>
    /// Says <paramref name="message"/> on the console, as the command line's mistakes are said, and returns <paramref name="status"/>.
    /// </summary>
    public static int Usage(string message, int status = ExitStatus.Usage)
    {
        Console.Error.WriteLine("cityline: " + message);
        return status;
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
}
