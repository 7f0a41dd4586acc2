/*
 * Keeps log entries in arrival order and filters them by level; TestHost registers Add as the log
 * sink.
 */
namespace Cityline.Tests.Hosting;

/// <summary>Log lines captured during a test, with filters by level.</summary>
public sealed class LogCapture
{
    readonly List<LogEntry> _entries = new();

    public IReadOnlyList<LogEntry> All => _entries;

    public IEnumerable<string> Infos => Of(LogLevel.Info);

    public IEnumerable<string> Warnings => Of(LogLevel.Warning);

    public IEnumerable<string> Errors => Of(LogLevel.Error);

    public void Add(LogEntry entry) => _entries.Add(entry);

    public void Clear() => _entries.Clear();

    /// <summary>
    /// Evaluated lazily over the live list, so call ToList before Clear to keep a result.
    /// </summary>
    IEnumerable<string> Of(LogLevel level) => _entries.Where(e => e.Level == level).Select(e => e.Message);
}
