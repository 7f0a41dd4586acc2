namespace Cityline.Engine.Platform;

/// <summary>How the run's writes to the disk fare: counted for the report, each failure logged once, and one notice for the player.</summary>
/// <remarks>
/// A failure is logged as an error the first time and again only when its message changes; a success after a
/// failure is logged once as recovered. Failures are kept per subject ("Preferences", "Progress", "Data folder"),
/// so one subject's recovery does not hide another's failure. The notice for the player is raised by the first
/// failure (or by whoever must tell the player that nothing is saved) and taken once by the game's notice view.
/// </remarks>
public static class StorageHealth
{
    /// <summary>The notice shown when files of the game cannot be written.</summary>
    public const string CannotSaveNotice = "Progress cannot be saved: the game's data folder cannot be written.";

    static readonly Dictionary<string, string> _failing = new(StringComparer.Ordinal);
    static string? _notice;
    static bool _noticeTaken;

    /// <summary>Files written whole since the run began.</summary>
    public static int Saved { get; private set; }

    /// <summary>Writes (and data-folder checks) that failed since the run began, logged or not.</summary>
    public static int Errors { get; private set; }

    /// <summary>True while any subject's last attempt failed.</summary>
    public static bool IsFailing => _failing.Count > 0;

    /// <summary>Records a file of <paramref name="subject"/> written whole.</summary>
    public static void Succeeded(string subject, string path)
    {
        Saved++;
        Recovered(subject, path);
    }

    /// <summary>Records that <paramref name="subject"/> works again without counting a write (the data folder exists again).</summary>
    public static void Recovered(string subject, string path)
    {
        if (_failing.Remove(subject)) Log.Info($"{subject}: storage works again ({path}).");
    }

    /// <summary>Records a failed write of <paramref name="subject"/>; logs <paramref name="message"/> unless it is the subject's last failure again.</summary>
    /// <returns>True when the failure was logged.</returns>
    public static bool Failed(string subject, string message)
    {
        Errors++;
        RaiseNotice(CannotSaveNotice);
        if (_failing.TryGetValue(subject, out string? last) && last == message) return false;
        _failing[subject] = message;
        Log.Error(message);
        return true;
    }

    /// <summary>Asks the game to tell the player <paramref name="notice"/>, unless a notice was already raised in this run.</summary>
    public static void RaiseNotice(string notice) => _notice ??= notice;

    /// <summary>The notice for the player, handed out once per run; null before one is raised and after it was taken.</summary>
    public static string? TakeNotice()
    {
        if (_notice is null || _noticeTaken) return null;
        _noticeTaken = true;
        return _notice;
    }

    /// <summary>Starts counting afresh, as a run (or a test) on a data folder begins.</summary>
    public static void Reset()
    {
        _failing.Clear();
        _notice = null;
        _noticeTaken = false;
        Saved = 0;
        Errors = 0;
    }
}
