namespace Cityline.Engine.Platform;

/// <summary>An exclusive hold on the data folder for one run of the game, so two copies never write over each other's progress.</summary>
/// <remarks>
/// The hold is an operating-system lock on a small file in the folder, opened for this process alone. The system
/// drops it when the process ends in any way (a kill, a crash, a power cut), so a file left by a copy that died
/// blocks nobody. It belongs to a run of the game, taken by the executable at start; test hosts, which start many
/// games in one process on folders of their own, do not take it.
/// </remarks>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>Name of the lock file inside the data folder.</summary>
    public const string FileName = ".cityline.lock";

    readonly FileStream _stream;

    DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>Takes the hold on <paramref name="folder"/>; null when another running copy holds it, or when the folder cannot hold a lock file.</summary>
    /// <param name="inUse">True when the folder is held by another running copy of the game.</param>
    public static DataFolderLock? TryTake(string folder, out bool inUse)
    {
        inUse = false;
        string path = Path.Combine(folder, FileName);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(stream);
        }
        catch (IOException e) when (IsSharingViolation(e))
        {
            inUse = true;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // A folder that cannot be written gets no lock file; the storage's own errors tell the player, and a
            // missing folder has been reported already.
            if (Directory.Exists(folder)) Log.Warning($"Data folder cannot be locked against a second copy of the game: {path} ({e.Message})");
            return null;
        }
    }

    /// <summary>Lets the folder go.</summary>
    public void Dispose() => _stream.Dispose();

    // "Held by another process": on Windows ERROR_SHARING_VIOLATION or ERROR_LOCK_VIOLATION in the HRESULT's low word;
    // elsewhere .NET's lock is flock(2), which refuses with EWOULDBLOCK (11 on Linux, 35 on macOS and the BSDs).
    static bool IsSharingViolation(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is 32 or 33 : e.HResult == (OperatingSystem.IsLinux() ? 11 : 35);
}
