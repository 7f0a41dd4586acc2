namespace Cityline.Engine.Platform;

/// <summary>The game's log: info, warning and error lines, counted, and handed to every sink.</summary>
/// <remarks>
/// Sinks run on the calling thread, in the order they were added. A sink that throws is removed so that
/// logging can never take the game down. Exceptions caught by the engine's callback guards are logged as
/// errors and also kept in <see cref="Exceptions"/> for the run report.
/// </remarks>
public static class Log
{
    static readonly List<Action<LogEntry>> _sinks = new();
    static readonly List<string> _exceptions = new();

    /// <summary>Number of warnings written since the last reset.</summary>
    public static int WarningCount { get; private set; }

    /// <summary>Number of errors written since the last reset (caught exceptions included).</summary>
    public static int ErrorCount { get; private set; }

    /// <summary>One line per exception caught by a callback guard: the context, the type and the message.</summary>
    public static IReadOnlyList<string> Exceptions => _exceptions;

    /// <summary>Writes an info line.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a warning line.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes an error line.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an exception caught by the engine, with the context it was raised in (usually an object's name and callback).</summary>
    public static void Exception(Exception exception, string context)
    {
        _exceptions.Add($"{context}: {exception.GetType().Name}: {exception.Message}");
        Write(LogLevel.Error, $"Exception in {context}: {exception}");
    }

    /// <summary>Adds a sink that receives every following line.</summary>
    public static void AddSink(Action<LogEntry> sink) => _sinks.Add(sink);

    /// <summary>Removes a sink added with <see cref="AddSink"/>.</summary>
    public static void RemoveSink(Action<LogEntry> sink) => _sinks.Remove(sink);

    /// <summary>Clears counters, kept exceptions and sinks; used when a host starts.</summary>
    public static void Reset()
    {
        _sinks.Clear();
        _exceptions.Clear();
        WarningCount = 0;
        ErrorCount = 0;
    }

    static void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Warning) WarningCount++;
        else if (level == LogLevel.Error) ErrorCount++;
        var entry = new LogEntry(level, message, Cityline.Engine.Time.GameTime.UnscaledTime);
        for (int i = _sinks.Count - 1; i >= 0; i--)
        {
            if (i >= _sinks.Count) continue;
            var sink = _sinks[i];
            try { sink(entry); }
            catch (System.Exception) { _sinks.Remove(sink); }
        }
    }
}
