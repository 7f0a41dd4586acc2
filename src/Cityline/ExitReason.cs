namespace Cityline;

/// <summary>The report's <c>exitReason</c>: why a run ended, as the report and the log write it. The README lists the same.</summary>
public static class ExitReason
{
    /// <summary>Its <c>--seconds</c> were up (or, for an autopilot, the time its script may take).</summary>
    public const string Seconds = "seconds";

    /// <summary>Ended as a player ends it: the window closed, Quit was pressed, or SIGTERM or SIGINT arrived.</summary>
    public const string Quit = "quit";

    /// <summary>The autopilot's script was through.</summary>
    public const string AutoplayDone = "autoplay-done";

    /// <summary>The autopilot's script failed; the run exits with <see cref="ExitStatus.AutoplayFailed"/>.</summary>
    public const string AutoplayFailed = "autoplay-failed";

    /// <summary>An exception left the run's loop; the run exits with <see cref="ExitStatus.Exception"/>.</summary>
    public const string Exception = "exception";

    /// <summary>The display went away mid-run; the run exits with <see cref="ExitStatus.DisplayLost"/>.</summary>
    public const string DisplayLost = "display-lost";
}
