using System.Text.Json;
using System.Text.Json.Nodes;
using Cityline.Engine.Time;

namespace Cityline.Engine.Platform;

/// <summary>Key-value preferences (int, float, string), kept in "Preferences.json" in the data folder.</summary>
/// <remarks>
/// A key holds one kind of value; reading it as another kind gives the default, as reading a missing key does.
/// Changes are written by <see cref="Save"/>, which the host also calls at the end of a frame in which a value
/// changed (when <see cref="IsSaveDue"/>: a failed save waits before the next try) and at exit. A value of the
/// wrong kind or out of range drops its key alone, with a warning naming it. A file that does not parse is set
/// aside under a new name (as is one too large or failing to read), reported with a warning, and the game starts
/// from empty preferences; a folder, pipe or device in its place is left as it is.
/// </remarks>
public static class Preferences
{
    /// <summary>File name of the preferences inside the data folder.</summary>
    public const string FileName = "Preferences.json";

    static readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    static readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    static readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    const string Subject = "Preferences";

    static bool _loaded;
    static bool _dirty;
    static readonly RetryBackOff _retry = new();

    /// <summary>Full path of the preferences file.</summary>
    public static string FilePath => System.IO.Path.Combine(DataFolder.Path, FileName);

    /// <summary>True when a value changed since the last save.</summary>
    public static bool IsDirty => _dirty;

    /// <summary>True when a value changed and a save may be tried now: after a failed save the next try waits, longer each time.</summary>
    /// <remarks>The wait is counted on the game's unscaled clock, doubling from 1 s to a minute; a clock that restarted allows a try at once.</remarks>
    public static bool IsSaveDue => _dirty && _retry.IsDue(GameTime.UnscaledTime);

    public static int GetInt(string key, int defaultValue = 0) { EnsureLoaded(); return _ints.TryGetValue(key, out int v) ? v : defaultValue; }

    public static float GetFloat(string key, float defaultValue = 0f) { EnsureLoaded(); return _floats.TryGetValue(key, out float v) ? v : defaultValue; }

    public static string GetString(string key, string defaultValue = "") { EnsureLoaded(); return _strings.TryGetValue(key, out string? v) ? v : defaultValue; }

    public static bool HasKey(string key) { EnsureLoaded(); return _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key); }

    public static void SetInt(string key, int value) { EnsureLoaded(); RemoveKey(key); _ints[key] = value; _dirty = true; }

    /// <summary>Stores a float; a NaN or infinite value has no JSON spelling, so it is refused with a warning and the key keeps what it held.</summary>
    public static void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Log.Warning($"Preferences: \"{key}\" cannot hold {value}; it keeps its value.");
            return;
        }
        EnsureLoaded();
        RemoveKey(key);
        _floats[key] = value;
        _dirty = true;
    }

    public static void SetString(string key, string value) { EnsureLoaded(); RemoveKey(key); _strings[key] = value; _dirty = true; }

    public static void DeleteKey(string key) { EnsureLoaded(); if (RemoveKey(key)) _dirty = true; }

    public static void DeleteAll() { EnsureLoaded(); _ints.Clear(); _floats.Clear(); _strings.Clear(); _dirty = true; }

    /// <summary>Writes the preferences file now; a storage failure is logged as an error (once while it repeats) and the values stay in memory.</summary>
    public static void Save()
    {
        EnsureLoaded();
        var root = new JsonObject
        {
            ["ints"] = ToObject(_ints, v => JsonValue.Create(v)),
            ["floats"] = ToObject(_floats, v => JsonValue.Create(v)),
            ["strings"] = ToObject(_strings, v => JsonValue.Create(v)),
        };
        string path = FilePath;
        try
        {
            AtomicFile.WriteAllText(path, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            _dirty = false;
            _retry.Clear();
            StorageHealth.Succeeded(Subject, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _retry.Failed(GameTime.UnscaledTime);
            StorageHealth.Failed(Subject, $"Preferences could not be saved to {path}: {e.Message}");
        }
    }

    /// <summary>Forgets the values in memory so the next read loads the file again (a restart, in tests).</summary>
    public static void Unload()
    {
        _ints.Clear(); _floats.Clear(); _strings.Clear();
        _loaded = false;
        _dirty = false;
        _retry.Clear();
    }

    static bool RemoveKey(string key) => _ints.Remove(key) | _floats.Remove(key) | _strings.Remove(key);

    static JsonObject ToObject<T>(Dictionary<string, T> values, Func<T, JsonNode?> convert)
    {
        var o = new JsonObject();
        foreach (var key in values.Keys.Order(StringComparer.Ordinal)) o[key] = convert(values[key]);
        return o;
    }

    static void EnsureLoaded()
    {
        if (_loaded) return;
        _loaded = true;
        string path = FilePath;
        var status = StoredFile.ReadText(path, out string text, out string problem);
        if (status == StoredFileStatus.Missing) return;
        if (status == StoredFileStatus.NotRegular)
        {
            Log.Warning($"Preferences file could not be read ({problem}); starting from defaults. The file was left in place.");
            return;
        }
        try
        {
            if (status != StoredFileStatus.Read) throw new JsonException(problem);
            // A document, not a node tree: a member named twice (the file is hand-editable) is read in turn instead of throwing.
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new JsonException("the file is not a JSON object");
            foreach (var member in root.EnumerateObject())
            {
                if (member.NameEquals("ints")) Read(member.Value, _ints, ReadInt);
                else if (member.NameEquals("floats")) Read(member.Value, _floats, ReadFloat);
                else if (member.NameEquals("strings")) Read(member.Value, _strings, ReadString);
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            _ints.Clear(); _floats.Clear(); _strings.Clear();
            string? kept = AtomicFile.KeepAside(path);
            Log.Warning($"Preferences file could not be read ({e.Message}); starting from defaults. "
                + (kept is null ? "The file was left in place." : $"The damaged file was kept as {kept}."));
        }
    }

    /// <summary>Reads one group of values; a value of the wrong kind or out of range drops its key alone, with a warning naming it.</summary>
    static void Read<T>(JsonElement values, Dictionary<string, T> into, Func<JsonElement, T> read)
    {
        if (values.ValueKind != JsonValueKind.Object) return;
        foreach (var value in values.EnumerateObject())
        {
            if (value.Value.ValueKind == JsonValueKind.Null) continue;
            try { into[value.Name] = read(value.Value); }
            catch (JsonException e)
            {
                into.Remove(value.Name);
                Log.Warning($"Preferences: \"{value.Name}\" is dropped: {e.Message}.");
            }
        }
    }

    static int ReadInt(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int v) ? v : throw new JsonException($"an int holds a {value.ValueKind} that is not a 32-bit whole number");

    static float ReadFloat(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float v) && float.IsFinite(v) ? v : throw new JsonException($"a float holds a {value.ValueKind} that is not a finite number");

    static string ReadString(JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? value.GetString()! : throw new JsonException($"a string holds a {value.ValueKind}");
}
