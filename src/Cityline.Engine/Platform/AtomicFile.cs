using System.Text;

namespace Cityline.Engine.Platform;

/// <summary>Whole-file writes that never leave a half-written file behind, and setting damaged files aside.</summary>
public static class AtomicFile
{
    static readonly UTF8Encoding _utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Writes <paramref name="text"/> as UTF-8 without a byte-order mark, replacing the file in one step.</summary>
    /// <remarks>
    /// The text goes to a temporary file beside the target, is flushed to the disk, and is then renamed over
    /// the target, so a crash at any moment leaves either the old file or the new one. Throws on storage
    /// failures; callers decide how to report them.
    /// </remarks>
    public static void WriteAllText(string path, string text)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        string temp = Path.Combine(folder, "." + Path.GetFileName(path) + "." + Environment.ProcessId + ".tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                byte[] bytes = _utf8NoBom.GetBytes(text);
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Renames a file that could not be read to a new name beside it, so nothing the player had is lost.</summary>
    /// <returns>The new path, or null when the file could not be moved.</returns>
    public static string? KeepAside(string path)
    {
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

    static void TryDelete(string path)
    {
        try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
