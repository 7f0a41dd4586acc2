namespace Cityline.Engine.Platform;

/// <summary>The persistent data folder: where the save, the preferences and the analytics file live.</summary>
/// <remarks>
/// Linux: $XDG_DATA_HOME/Cityline (default ~/.local/share/Cityline). Windows: the roaming application data
/// folder. macOS: ~/Library/Application Support/Cityline. <c>--data-dir</c> overrides all of them.
/// </remarks>
public static class DataFolder
{
    const string AppFolderName = "Cityline";
    const string Subject = "Data folder";
    static string? _override;
    static string? _failure;

    /// <summary>The folder's full path; created on first use.</summary>
    /// <remarks>A folder that cannot be created is logged once (again when the reason changes or it works again).</remarks>
    public static string Path
    {
        get
        {
            string path = _override ?? DefaultPath();
            try
            {
                Directory.CreateDirectory(path);
                if (_failure is not null) StorageHealth.Recovered(Subject, path);
                _failure = null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                string failure = $"Data folder cannot be created: {path} ({e.Message})";
                if (failure != _failure) Log.Error(failure);
                _failure = failure;
                StorageHealth.RaiseNotice(StorageHealth.CannotSaveNotice);
            }
            return path;
        }
    }

    /// <summary>Uses <paramref name="folder"/> instead of the platform's folder (the <c>--data-dir</c> option, tests); null restores the default.</summary>
    /// <remarks>The storage counters start afresh with the folder.</remarks>
    public static void Use(string? folder)
    {
        _override = folder is null ? null : System.IO.Path.GetFullPath(folder);
        _failure = null;
        StorageHealth.Reset();
    }

    /// <summary>The platform's default folder, whether or not it exists.</summary>
    public static string DefaultPath()
    {
        if (OperatingSystem.IsWindows())
            return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), AppFolderName);
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return System.IO.Path.Combine(home, "Library", "Application Support", AppFolderName);
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string root = string.IsNullOrEmpty(xdg) || !System.IO.Path.IsPathRooted(xdg)
            ? System.IO.Path.Combine(home, ".local", "share")
            : xdg;
        return System.IO.Path.Combine(root, AppFolderName);
    }
}
