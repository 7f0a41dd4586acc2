using System.Text.Json;
using Cityline.Game.Town;

namespace Cityline.Game.Content.Town;

/// <summary>Reads town data files (content/data/town/*.json) and validates them into a <see cref="TownMap"/>.</summary>
public static class TownLoader
{
    /// <summary>The town the game drives in.</summary>
    public const string DefaultTown = "cityline.json";

    static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The folder beside the executable that holds the town files (another one when tests set <see cref="FolderOverride"/>).</summary>
    public static string Folder => FolderOverride ?? Path.Combine(AppContext.BaseDirectory, "content", "data", "town");

    internal static string? FolderOverride { get; set; }

    /// <summary>Reads a town file from <see cref="Folder"/>; throws <see cref="TownDataException"/> naming the file and field at fault.</summary>
    public static TownMap Load(string fileName = DefaultTown)
    {
        string path = Path.Combine(Folder, fileName);
        if (!File.Exists(path)) throw new TownDataException(fileName, "(file)", $"not found in {Folder}");
        return Parse(ReadText(path, fileName), fileName);
    }

    /// <summary>Reads a town file, or logs why it cannot and returns null, so the game goes on.</summary>
    public static TownMap? TryLoad(string fileName = DefaultTown)
    {
        try
        {
            return Load(fileName);
        }
        catch (TownDataException e)
        {
            Log.Error("Town data: " + e.Message);
            return null;
        }
    }

    /// <summary>Parses and validates the text of a town file; <paramref name="fileName"/> names it in errors.</summary>
    public static TownMap Parse(string json, string fileName)
    {
        TownData? data;
        try
        {
            data = JsonSerializer.Deserialize<TownData>(json, Options);
        }
        catch (JsonException e)
        {
            throw new TownDataException(fileName, FieldOf(e.Path), e.Message);
        }
        if (data is null) throw new TownDataException(fileName, "(root)", "is empty");
        return new TownValidator(fileName).Validate(data);
    }

    /// <summary>"$.roads[2].to" becomes "roads[2].to".</summary>
    static string FieldOf(string? jsonPath) =>
        string.IsNullOrEmpty(jsonPath) || jsonPath == "$" ? "(root)" : jsonPath.StartsWith("$.", StringComparison.Ordinal) ? jsonPath[2..] : jsonPath.TrimStart('$');

    static string ReadText(string path, string fileName)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new TownDataException(fileName, "(file)", $"cannot be read: {e.Message}");
        }
    }
}
