using Cityline.Game.Content.Town;
using Cityline.Game.Core;
using Cityline.Game.Town;

namespace Cityline.Game.Content.Levels;

/// <summary>
/// How many levels a mode has: those of its level file, read and checked against the town by the level loader.
/// The level screen opens no more, the game controller's last level is the last of them, and the autopilot plays
/// through them; the gameplay scene counts the same list it plays.
/// </summary>
public static class LevelCount
{
    /// <summary>The levels of <paramref name="mode"/>; null, without a word, when the town or the level file cannot be used.</summary>
    public static int? Of(Mode mode)
    {
        try
        {
            return LevelLoader.Load(mode, TownLoader.Load()).Levels.Count;
        }
        catch (Exception e) when (e is LevelDataException or TownDataException)
        {
            return null;
        }
    }

    /// <summary>
    /// The names of <paramref name="mode"/>'s levels in order, checked against <paramref name="town"/> (read from its file
    /// when not given); empty, without a word, when the files cannot be used.
    /// </summary>
    public static IReadOnlyList<string> Names(Mode mode, TownMap? town = null)
    {
        try
        {
            return LevelLoader.Load(mode, town ?? TownLoader.Load()).Levels.Select(level => level.Name ?? "").ToList();
        }
        catch (Exception e) when (e is LevelDataException or TownDataException)
        {
            return [];
        }
    }

    /// <summary>
    /// The levels of <paramref name="mode"/> a player may start in <paramref name="town"/> (null: the town could not be read);
    /// 0 when the files cannot be used, the level file's fault logged as an error.
    /// </summary>
    public static int Playable(Mode mode, TownMap? town) => town is null ? 0 : LevelLoader.TryLoad(mode, town)?.Levels.Count ?? 0;
}
