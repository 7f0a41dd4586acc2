using System.Text.Json;
using System.Text.Json.Serialization;
using Cityline.Game.Core;
using Cityline.Game.Town;

namespace Cityline.Game.Content.Levels;

/// <summary>Reads a mode's level file (content/data/levels/&lt;mode&gt;.json) and validates it against the town.</summary>
public static class LevelLoader
{
    static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>The folder beside the executable that holds the level files (another one when tests set <see cref="FolderOverride"/>).</summary>
    public static string Folder => FolderOverride ?? Path.Combine(AppContext.BaseDirectory, "content", "data", "levels");

    internal static string? FolderOverride { get; set; }

    /// <summary>"career.json" for <see cref="Mode.Career"/>, and so on.</summary>
    public static string FileFor(Mode mode) => mode.ToString().ToLowerInvariant() + ".json";

    /// <summary>Reads and validates the file of <paramref name="mode"/>; throws <see cref="LevelDataException"/> naming the file and field at fault.</summary>
    public static LevelSet Load(Mode mode, TownMap town)
    {
        string file = FileFor(mode);
        string path = Path.Combine(Folder, file);
        if (!File.Exists(path)) throw new LevelDataException(file, "(file)", $"is not in {Folder}");
        return Parse(ReadText(path, file), file, mode, town);
    }

    /// <summary>Like <see cref="Load"/>, but logs the fault as an error and returns null, so the game goes on.</summary>
    public static LevelSet? TryLoad(Mode mode, TownMap town)
    {
        try
        {
            return Load(mode, town);
        }
        catch (LevelDataException e)
        {
            Log.Error("Level data: " + e.Message);
            return null;
        }
    }

    /// <summary>Parses and validates the text of a level file; <paramref name="file"/> names it in errors.</summary>
    public static LevelSet Parse(string json, string file, Mode mode, TownMap town)
    {
        LevelFileData? data;
        try
        {
            data = JsonSerializer.Deserialize<LevelFileData>(json, Options);
        }
        catch (JsonException e)
        {
            throw new LevelDataException(file, FieldOf(e.Path), Reason(e));
        }
        if (data is null) throw new LevelDataException(file, "(root)", "is empty");
        return new LevelValidator(file, town).Validate(data, mode);
    }

    /// <summary>"$.levels[0].objectives[1].place" becomes "levels[0].objectives[1].place".</summary>
    static string FieldOf(string? jsonPath) =>
        string.IsNullOrEmpty(jsonPath) || jsonPath == "$" ? "(root)" : jsonPath.StartsWith("$.", StringComparison.Ordinal) ? jsonPath[2..] : jsonPath.TrimStart('$');

    /// <summary>The parser's message without its own path and position, which the field already gives.</summary>
    static string Reason(JsonException e)
    {
        string message = e.Message;
        int cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return "is malformed: " + (cut > 0 ? message[..cut] : message);
    }

    static string ReadText(string path, string file)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LevelDataException(file, "(file)", $"cannot be read: {e.Message}");
        }
    }
}
