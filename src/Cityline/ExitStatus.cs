namespace Cityline;

/// <summary>What <c>cityline</c> exits with; the README's table lists the same.</summary>
public static class ExitStatus
{
    /// <summary>A clean run: its time was up, the autopilot was through, the window closed, or SIGTERM or SIGINT arrived.</summary>
    public const int Clean = 0;

    /// <summary>No window could be opened (no display, or none that answers), or the report could not be written.</summary>
    public const int NoWindow = 1;

    /// <summary>A usage error, named on the console: an unknown option, or a value out of its range.</summary>
    public const int Usage = 2;

    /// <summary>An exception was caught during the run; the report lists it.</summary>
    public const int Exception = 3;

    /// <summary>The autopilot's script failed.</summary>
    public const int AutoplayFailed = 4;

    /// <summary>The display went away mid-run (its X server ended); the preferences were flushed and the report written.</summary>
    public const int DisplayLost = 5;

    /// <summary>The status a run ends with, from its <see cref="ExitReason"/> and the exceptions its report lists.</summary>
    public static int For(string exitReason, int exceptions) =>
        exitReason == ExitReason.DisplayLost ? DisplayLost
        : exceptions > 0 ? Exception
        : exitReason == ExitReason.AutoplayFailed ? AutoplayFailed
        : Clean;
}
