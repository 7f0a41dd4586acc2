using System.Text;

namespace Cityline.Engine.Platform;

/// <summary>Reads the game's own small files (save, preferences) without hanging on a pipe or filling the memory with a huge file.</summary>
/// <remarks>
/// The path is looked at before it is opened: a folder, pipe, socket or device is not opened at all, and a file over
/// the size bound is not read. The bound is checked again while reading, for a file that grows meanwhile.
/// </remarks>
public static class StoredFile
{
    /// <summary>The largest file read: a save or the preferences is a few kilobytes.</summary>
    public const long MaxBytes = 16L * 1024 * 1024;

    /// <summary>Stands in for the disk's read in tests: given the path, it throws the failure to simulate (an I/O error, a refused permission).</summary>
    public static Action<string>? ReadFault { get; set; }

    /// <summary>Reads <paramref name="path"/> as UTF-8 text (a byte-order mark is skipped); <paramref name="problem"/> says why not.</summary>
    public static StoredFileStatus ReadText(string path, out string text, out string problem, long maxBytes = MaxBytes)
    {
        text = "";
        problem = "";
        var (kind, size) = FileProbe.Probe(path);
        switch (kind)
        {
            case FileKind.Missing: return StoredFileStatus.Missing;
            case FileKind.Directory or FileKind.Other or FileKind.SymbolicLink:
                problem = $"it is not a regular file ({Describe(kind)})";
                return StoredFileStatus.NotRegular;
        }
        if (size > maxBytes)
        {
            problem = $"it is {size} bytes, more than the {maxBytes} a file of the game can be";
            return StoredFileStatus.TooLarge;
        }
        try
        {
            ReadFault?.Invoke(path);
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var bytes = new MemoryStream();
            var buffer = new byte[81920];
            int read;
            while ((read = stream.Read(buffer, 0, buffer.Length)) > 0)
            {
                bytes.Write(buffer, 0, read);
                if (bytes.Length > maxBytes)
                {
                    problem = $"it grew past the {maxBytes} bytes a file of the game can be while it was read";
                    return StoredFileStatus.TooLarge;
                }
            }
            bytes.Position = 0;
            using var reader = new StreamReader(bytes, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            text = reader.ReadToEnd();
            return StoredFileStatus.Read;
        }
        catch (FileNotFoundException) { return StoredFileStatus.Missing; }
        catch (DirectoryNotFoundException) { return StoredFileStatus.Missing; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = e.Message;
            return StoredFileStatus.Unreadable;
        }
    }

    static string Describe(FileKind kind) => kind switch
    {
        FileKind.Directory => "a folder",
        FileKind.SymbolicLink => "a link that cannot be followed",
        _ => "a pipe, socket or device",
    };
}
