using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Cityline.Game.Shell;

/// <summary>The local analytics store: one JSON object a line ({"name", "time"}) appended to "analytics.jsonl" in the data folder.</summary>
/// <remarks>
/// Nothing leaves the machine. The sink never throws: a storage failure is logged once as a warning and
/// later events are dropped quietly until the process starts again.
/// </remarks>
public static class AnalyticsFileSink
{
    public const string FileName = "analytics.jsonl";
    static readonly UTF8Encoding _utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);
    static bool _failed;

    /// <summary>The clock that stamps events; tests give a fixed one.</summary>
    internal static Func<DateTime> UtcNow { get; set; } = static () => DateTime.UtcNow;

    /// <summary>Full path of the analytics file.</summary>
    public static string FilePath => Path.Combine(DataFolder.Path, FileName);

    /// <summary>Appends one event line stamped with the current UTC time.</summary>
    public static void Append(string eventName)
    {
        if (_failed) return;
        try
        {
            File.AppendAllText(FilePath, Line(eventName, UtcNow()), _utf8NoBom);
        }
        catch (Exception e)
        {
            _failed = true;
            Log.Warning($"Analytics events could not be stored in {FileName} ({e.Message}); further events are dropped.");
        }
    }

    /// <summary>The JSON line for one event, with its newline.</summary>
    public static string Line(string eventName, DateTime utc)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("name", eventName);
            writer.WriteString("time", utc.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    /// <summary>Forgets an earlier storage failure and restores the real clock, as a new run starts.</summary>
    internal static void ResetForTests()
    {
        _failed = false;
        UtcNow = static () => DateTime.UtcNow;
    }
}
