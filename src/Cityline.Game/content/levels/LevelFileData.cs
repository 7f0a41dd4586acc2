namespace Cityline.Game.Content.Levels;

/// <summary>A level file as read: the mode it serves and its levels in number order.</summary>
public sealed class LevelFileData
{
    public string? Mode { get; set; }
    public List<LevelData>? Levels { get; set; }
}
