using System.Runtime.InteropServices;

namespace Cityline.Engine.Platform;

/// <summary>Flushes a folder's entry list to the disk, so a rename inside it survives a power cut.</summary>
/// <remarks>
/// On Linux and macOS a renamed file is only durable once its folder is synced too. Windows has no such call
/// for folders and commits the rename with the file system's journal, so there it does nothing. Best effort:
/// a file system that refuses (some network shares) leaves the rename as durable as the system makes it.
/// </remarks>
static class DirectorySync
{
    const int ReadOnly = 0;

    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            int handle = Open(folder, ReadOnly);
            if (handle < 0) return;
            FileSync(handle);
            Close(handle);
        }
        catch (DllNotFoundException) { }
        catch (EntryPointNotFoundException) { }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    static extern int FileSync(int handle);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    static extern int Close(int handle);
}
