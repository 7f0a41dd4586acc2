using Cityline.Engine.Platform;

namespace Cityline.Hosting;

/// <summary>Where the log goes in the executable: warnings and errors to the console, every line to the <c>--log</c> file.</summary>
/// <remarks>
/// A log file that cannot be opened or written (a full disk, <c>/dev/full</c>) is one warning; the run goes on logging
/// to the console only, and nothing more is written to the file.
/// </remarks>
public sealed class LogSinks : IDisposable
{
    /// <summary>Distinct error texts kept for the report; later ones are only counted.</summary>
    public const int ErrorLinesKept = 20;

    readonly string? _path;
    StreamWriter? _file;
    readonly List<string> _errorLines = new();

    public LogSinks(string? logPath)
    {
        Log.AddSink(WriteConsole);
        Log.AddSink(KeepError);
        if (logPath is null) return;
        _path = logPath;
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(logPath));
            if (folder is not null) Directory.CreateDirectory(folder);
            _file = new StreamWriter(logPath, append: false) { AutoFlush = true };
            Log.AddSink(WriteFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CannotWrite(e);
        }
    }

    /// <summary>The first <see cref="ErrorLinesKept"/> distinct error texts, in the order they were first logged.</summary>
    public IReadOnlyList<string> ErrorLines => _errorLines;

    void KeepError(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error && _errorLines.Count < ErrorLinesKept && !_errorLines.Contains(entry.Message))
            _errorLines.Add(entry.Message);
    }

    static void WriteConsole(LogEntry entry)
    {
        if (entry.Level == LogLevel.Info) return;
        Console.Error.WriteLine($"[{entry.Level}] {entry.Message}");
    }

    void WriteFile(LogEntry entry)
    {
        if (_file is not { } file) return;
        try
        {
            file.WriteLine($"{entry.Time,9:0.000} [{entry.Level}] {entry.Message}");
        }
        catch (IOException e)
        {
            Close();
            CannotWrite(e);
        }
    }

    void CannotWrite(Exception e) => Log.Warning($"The log file {_path} cannot be written ({e.Message}); logging to the console only.");

    /// <summary>Closes the file; what it still buffers is dropped when the disk takes no more.</summary>
    void Close()
    {
        var file = _file;
        _file = null;
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
        }
    }

    public void Dispose()
    {
        Log.RemoveSink(WriteConsole);
        Log.RemoveSink(KeepError);
        Log.RemoveSink(WriteFile);
        Close();
    }
}
