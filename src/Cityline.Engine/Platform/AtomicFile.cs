using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Cityline.Engine.Platform;

/// <summary>Whole-file writes that never leave a half-written file behind, and setting damaged files aside.</summary>
public static class AtomicFile
{
    const string TempExtension = ".tmp";

    static readonly UTF8Encoding _utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);
    static readonly HashSet<string> _swept = new(StringComparer.Ordinal);

    /// <summary>Writes <paramref name="text"/> as UTF-8 without a byte-order mark, replacing the file in one step.</summary>
    /// <remarks>
    /// The text goes to a temporary file beside the target, is flushed to the disk, and is then renamed over
    /// the target and the folder flushed, so a crash or a power cut at any moment leaves either the old file or
    /// the new one. The temporary file is
    /// named after the writing process; the first write of a file in a process deletes the ones that processes
    /// which are no longer running left behind. A symbolic link is followed: the file it leads to is replaced,
    /// from a temporary file beside that file, and the link stays. Anything at the target that is not a regular
    /// file (a folder, a pipe, a device) is refused with an <see cref="IOException"/> and left as it is. Throws on
    /// storage failures; callers decide how to report them.
    /// </remarks>
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, _utf8NoBom.GetBytes(text));

    /// <summary>Writes <paramref name="bytes"/> as they are, replacing the file in one step as <see cref="WriteAllText"/> does.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        path = Resolve(path);
        var kind = FileProbe.KindOf(path, followLinks: false);
        if (kind is not (FileKind.Missing or FileKind.Regular))
            throw new IOException($"{path} is not a regular file ({kind}); it is not replaced");
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        string fileName = Path.GetFileName(path);
        SweepAbandoned(folder, fileName);
        string temp = Path.Combine(folder, TempPrefix(fileName) + Environment.ProcessId + TempExtension);
        try
        {
            // Unbuffered: the bytes go down in one write, and no 4 KB buffer is made for them.
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            DirectorySync.Flush(folder);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Renames a file that could not be read to a new name beside it, so nothing the player had is lost.</summary>
    /// <returns>The new path, or null when the file could not be moved.</returns>
    /// <remarks>A symbolic link is followed: the file it leads to is moved, beside itself.</remarks>
    public static string? KeepAside(string path)
    {
        try { path = Resolve(path); }
        catch (IOException) { return null; }
        if (!File.Exists(path)) return null;
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string name = Path.GetFileNameWithoutExtension(path);
        string extension = Path.GetExtension(path);
        for (int attempt = 0; attempt < 100; attempt++)
        {
            string suffix = attempt == 0 ? "" : "-" + attempt;
            string target = Path.Combine(folder, $"{name}.damaged-{stamp}{suffix}{extension}");
            if (File.Exists(target)) continue;
            try
            {
                File.Move(path, target);
                return target;
            }
            catch (IOException) { return null; }
            catch (UnauthorizedAccessException) { return null; }
        }
        return null;
    }

    /// <summary>The file <paramref name="path"/> leads to: itself, or the end of its chain of symbolic links.</summary>
    static string Resolve(string path)
    {
        if (FileProbe.KindOf(path, followLinks: false) != FileKind.SymbolicLink) return path;
        var target = File.ResolveLinkTarget(path, returnFinalTarget: true);
        return target is null ? path : Path.GetFullPath(target.FullName);
    }

    static string TempPrefix(string fileName) => "." + fileName + ".";

    /// <summary>Deletes the temporary files of <paramref name="fileName"/> whose writers were killed mid-write.</summary>
    static void SweepAbandoned(string folder, string fileName)
    {
        lock (_swept)
            if (!_swept.Add(Path.Combine(folder, fileName))) return;
        string prefix = TempPrefix(fileName);
        try
        {
            foreach (string temp in Directory.EnumerateFiles(folder, prefix + "*" + TempExtension))
            {
                string name = Path.GetFileName(temp);
                string writer = name[prefix.Length..^TempExtension.Length];
                if (!int.TryParse(writer, NumberStyles.None, CultureInfo.InvariantCulture, out int pid)) continue;
                if (pid != Environment.ProcessId && !IsRunning(pid)) TryDelete(temp);
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    static bool IsRunning(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException) { return false; }
        catch (InvalidOperationException) { return false; }
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
