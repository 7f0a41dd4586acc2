namespace Cityline.Game.Content.Town;

/// <summary>A town data file that cannot be used, naming the file and the field at fault.</summary>
public sealed class TownDataException(string file, string field, string problem)
    : Exception($"{file}: {field}: {problem}")
{
    public string File { get; } = file;

    /// <summary>The path of the field inside the file, for example "roads[3].to".</summary>
    public string Field { get; } = field;

    public string Problem { get; } = problem;
}
