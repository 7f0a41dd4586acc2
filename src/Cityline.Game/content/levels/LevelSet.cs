using Cityline.Game.Core;

namespace Cityline.Game.Content.Levels;

/// <summary>A validated level file: the mode's levels, level n at index n − 1.</summary>
public sealed record LevelSet(Mode Mode, string FileName, IReadOnlyList<LevelData> Levels)
{
    /// <summary><paramref name="number"/> brought into the list: below 1 gives 1, past the end gives the last level.</summary>
    public int Clamp(int number) => Math.Clamp(number, 1, Levels.Count);
}
