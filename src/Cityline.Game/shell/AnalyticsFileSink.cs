using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Cityline.Game.Shell;

/// <summary>The local analytics store: one JSON object a line ({"name", "time"}) appended to "analytics.jsonl" in the data folder.</summary>
/// <remarks>
/// Nothing leaves the machine. The sink never throws: the first storage failure is logged as a warning,
/// later ones are ignored, and each event still tries the file, so a disk that recovers gets events again.
/// </remarks>
public static class AnalyticsFileSink
{
    public const string FileName = "analytics.jsonl";
    static readonly UTF8Encoding _utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);
    static bool _warned;

    /// <summary>The clock that stamps events: the game's wall clock, or a fixed one a test gives.</summary>
    internal static Func<DateTime> UtcNow { get; set; } = static () => WallClock.UtcNow;

    /// <summary>Full path of the analytics file.</summary>
    public static string FilePath => Path.Combine(DataFolder.Path, FileName);

    /// <summary>Appends one event line stamped with the current UTC time.</summary>
    public static void Append(string eventName)
    {
        try
        {
            File.AppendAllText(FilePath, Line(eventName, UtcNow()), _utf8NoBom);
        }
        catch (Exception e)
        {
            if (_warned) return;
            _warned = true;
            Log.Warning($"Analytics events could not be stored in {FileName} ({e.Message}); events that cannot be stored are dropped.");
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

    /// <summary>Forgets an earlier storage failure and restores the wall clock, as a new run starts.</summary>
    internal static void ResetForTests()
    {
        _warned = false;
        UtcNow = static () => WallClock.UtcNow;
    }
}
