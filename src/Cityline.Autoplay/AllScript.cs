using Cityline.Game.Content.Levels;
using Cityline.Game.Content.Menus;
using Cityline.Game.Core;

namespace Cityline.Autoplay;

/// <summary>
/// The order of the <c>all</c> script: the whole career, then every race, every time-bomb level, every escape mission
/// and every stunt course, each through the menus, and last a short drive in free roam. A lost career level is played again
/// once; a lost level of another mode stays lost and the round goes on.
/// </summary>
public static class AllScript
{
    /// <summary>Game seconds the round drives in free roam, which never ends by itself.</summary>
    public const float FreeRoamSeconds = 120f;

    public static IReadOnlyList<AllLeg> Legs()
    {
        var legs = new List<AllLeg>
        {
            new(AutoplayScripts.Career, () => new CareerAutopilot(null) { RetriesAfterLoss = 1 }),
        };
        AddCardLevels(legs, ModeCourse.Racing);
        AddCardLevels(legs, ModeCourse.TimeBomb);
        AddLevels(legs, ModeCourse.Police, LevelSelectionSceneBuilder.MissionButtons);
        AddLevels(legs, ModeCourse.Stunt, LevelSelectionSceneBuilder.StuntButtons);
        legs.Add(new(AutoplayScripts.FreeRoam, () => new FreeRoamLeg(FreeRoamSeconds)));
        return legs;
    }

    /// <summary>Every level of the course's mode a player can reach: those in its level file that have a button on the level screen.</summary>
    static void AddLevels(List<AllLeg> legs, ModeCourse course, int buttons)
    {
        int levels = Math.Min(LevelsInFile(course.Mode), buttons);
        for (int n = 1; n <= levels; n++) legs.Add(Mode(course.AtLevel(n)!));
    }

    /// <summary>
    /// A leg for each level of a mode whose card goes straight into play: the card starts the first level not yet won
    /// (and, once all are, the one after the last played), so pressing it once per level plays them in order.
    /// </summary>
    static void AddCardLevels(List<AllLeg> legs, ModeCourse course)
    {
        int levels = LevelsInFile(course.Mode);
        for (int n = 1; n <= levels; n++) legs.Add(Mode(course.AtLevel(n)!));
    }

    static AllLeg Mode(ModeCourse course) => new(course.Name, () => new ModeAutopilot(course) { GoesOnAfterLoss = true });

    /// <summary>How many levels the mode has (<see cref="LevelCount"/>); one when its file cannot be used, so the round still tries the first.</summary>
    static int LevelsInFile(Mode mode)
    {
        if (LevelCount.Of(mode) is { } count) return count;
        Log.Warning($"Autoplay {AutoplayScripts.All}: the {mode} level file cannot be used; the round plays its first level only.");
        return 1;
    }
}
