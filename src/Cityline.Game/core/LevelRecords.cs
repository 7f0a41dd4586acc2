using System.Text;
using System.Text.Json;

namespace Cityline.Game.Core;

/// <summary>The best score and stars of each level won, in "LevelRecords.json" beside the save file.</summary>
/// <remarks>
/// The file is the records' own: the save record is not touched. It is written whole, replacing the old one in one
/// step (a kill mid-write leaves the old file or the new one), after every new best. A file that cannot be parsed
/// or holds impossible values is reported, kept aside under a new name, and play goes on with no records; one that
/// is there but cannot be read is left alone and nothing is written over it in this run.
/// </remarks>
public static class LevelRecords
{
    public const string FileName = "LevelRecords.json";
    const string Subject = "Level records";

    static readonly Dictionary<(Mode, int), LevelRecord> _best = new();
    static string? _loadedFrom;
    static bool _held;

    /// <summary>The best record of <paramref name="level"/> in <paramref name="mode"/>, if it was ever won.</summary>
    public static bool TryGet(Mode mode, int level, out LevelRecord record)
    {
        EnsureLoaded();
        return _best.TryGetValue((mode, level), out record);
    }

    /// <summary>Keeps <paramref name="score"/> when it beats the level's best and writes the file; true when it is a new best.</summary>
    public static bool Offer(Mode mode, int level, int score, int stars)
    {
        EnsureLoaded();
        if (_best.TryGetValue((mode, level), out var best) && best.Score >= score) return false;
        _best[(mode, level)] = new LevelRecord(Math.Clamp(score, 0, 100), Math.Clamp(stars, 1, 3));
        Write();
        return true;
    }

    /// <summary>Reads the file again at the next look-up (a new data folder, a test's fresh start).</summary>
    public static void Forget()
    {
        _loadedFrom = null;
        _best.Clear();
    }

    static string PathNow => System.IO.Path.Combine(DataFolder.Path, FileName);

    static void EnsureLoaded()
    {
        string path = PathNow;
        if (_loadedFrom == path) return;
        _loadedFrom = path;
        _best.Clear();
        _held = false;
        switch (StoredFile.ReadText(path, out string text, out string problem, maxBytes: 1 << 20))
        {
            case StoredFileStatus.Missing:
                return;
            case StoredFileStatus.Read:
                if (Parse(text, out problem)) return;
                break;
            case StoredFileStatus.TooLarge:
                break;
            default:
                _held = true;
                Log.Error($"Level records could not be read from {path}: {problem.TrimEnd('.')}; "
                    + "they are left in place and not written this run.");
                return;
        }
        _best.Clear();
        string? kept = AtomicFile.KeepAside(path);
        Log.Warning(kept is null
            ? $"Level records are damaged ({problem}) and could not be kept aside: {path}"
            : $"Level records are damaged ({problem}); they are kept as {kept}, and the records start afresh");
    }

    static bool Parse(string text, out string problem)
    {
        problem = "";
        try
        {
            using var document = JsonDocument.Parse(text);
            if (!document.RootElement.TryGetProperty("levels", out var levels) || levels.ValueKind != JsonValueKind.Array)
            {
                problem = "no \"levels\" list";
                return false;
            }
            foreach (var entry in levels.EnumerateArray())
            {
                if (!Enum.TryParse(entry.GetProperty("mode").GetString(), out Mode mode) || !Enum.IsDefined(mode))
                {
                    problem = "an unknown mode";
                    return false;
                }
                int level = entry.GetProperty("level").GetInt32(), score = entry.GetProperty("score").GetInt32();
                int stars = entry.GetProperty("stars").GetInt32();
                if (level < 1 || score is < 0 or > 100 || stars is < 1 or > 3)
                {
                    problem = $"an impossible record for {mode} level {level}";
                    return false;
                }
                _best[(mode, level)] = new LevelRecord(score, stars);
            }
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            problem = e.Message;
            return false;
        }
    }

    static void Write()
    {
        if (_held) return;
        string path = PathNow;
        try
        {
            AtomicFile.WriteAllText(path, Serialize());
            StorageHealth.Succeeded(Subject, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            StorageHealth.Failed(Subject, $"Level records could not be saved to {path}: {e.Message}");
        }
    }

    static string Serialize()
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteStartArray("levels");
            foreach (var ((mode, level), record) in _best.OrderBy(e => e.Key.Item1).ThenBy(e => e.Key.Item2))
            {
                json.WriteStartObject();
                json.WriteString("mode", mode.ToString());
                json.WriteNumber("level", level);
                json.WriteNumber("score", record.Score);
                json.WriteNumber("stars", record.Stars);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray()) + "\n";
    }
}
