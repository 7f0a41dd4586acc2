using System.Runtime.InteropServices;

namespace Cityline.Engine.Platform;

/// <summary>Tells what kind of node a path is and how large it is, without opening it (opening a named pipe waits for a writer).</summary>
/// <remarks>
/// On Linux it asks <c>statx</c>, whose record has the same layout on every processor. Elsewhere it falls back to
/// .NET's file information, which tells folders and links apart but sees pipes and devices as regular files.
/// </remarks>
public static class FileProbe
{
    const int CurrentFolder = -100;          // AT_FDCWD
    const int NoFollow = 0x100;              // AT_SYMLINK_NOFOLLOW
    const uint TypeAndSize = 0x1 | 0x200;    // STATX_TYPE | STATX_SIZE
    const int RecordBytes = 256;
    const int ModeOffset = 28;
    const int SizeOffset = 40;
    const int TypeMask = 0xF000;
    const int RegularType = 0x8000;
    const int DirectoryType = 0x4000;
    const int LinkType = 0xA000;
    const int NoSuchEntry = 2;               // ENOENT

    static bool _statxMissing;

    /// <summary>The kind of node at <paramref name="path"/>; with <paramref name="followLinks"/> a link reports what it points to.</summary>
    public static FileKind KindOf(string path, bool followLinks = true) => Probe(path, followLinks).Kind;

    /// <summary>The kind and the size in bytes (0 for anything but a regular file) of the node at <paramref name="path"/>.</summary>
    public static (FileKind Kind, long Size) Probe(string path, bool followLinks = true)
    {
        if (OperatingSystem.IsLinux() && !_statxMissing)
        {
            try { return Statx(path, followLinks); }
            catch (DllNotFoundException) { _statxMissing = true; }
            catch (EntryPointNotFoundException) { _statxMissing = true; }
        }
        return Managed(path, followLinks);
    }

    static (FileKind, long) Statx(string path, bool followLinks)
    {
        var record = new byte[RecordBytes];
        if (StatxCall(CurrentFolder, path, followLinks ? 0 : NoFollow, TypeAndSize, record) != 0)
        {
            // Nothing there, or a link to nothing (which a write through it creates); otherwise a loop of links or a refusal.
            if (!followLinks || Marshal.GetLastPInvokeError() == NoSuchEntry) return (FileKind.Missing, 0);
            return StatxCall(CurrentFolder, path, NoFollow, TypeAndSize, record) == 0 ? (FileKind.SymbolicLink, 0) : (FileKind.Missing, 0);
        }
        int type = BitConverter.ToUInt16(record, ModeOffset) & TypeMask;
        long size = BitConverter.ToInt64(record, SizeOffset);
        return type switch
        {
            RegularType => (FileKind.Regular, size),
            DirectoryType => (FileKind.Directory, 0),
            LinkType => (FileKind.SymbolicLink, 0),
            _ => (FileKind.Other, 0),
        };
    }

    static (FileKind, long) Managed(string path, bool followLinks)
    {
        try
        {
            FileSystemInfo info = new FileInfo(path);
            if (!info.Exists && !Directory.Exists(path) && info.LinkTarget is null) return (FileKind.Missing, 0);
            if (info.LinkTarget is not null)
            {
                if (!followLinks) return (FileKind.SymbolicLink, 0);
                var target = info.ResolveLinkTarget(returnFinalTarget: true);
                if (target is null || !target.Exists) return (FileKind.Missing, 0);
                info = target;
            }
            if (info.Attributes.HasFlag(FileAttributes.Directory)) return (FileKind.Directory, 0);
            return (FileKind.Regular, ((FileInfo)info).Length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return (FileKind.Missing, 0); }
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    static extern int StatxCall(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] record);
}
