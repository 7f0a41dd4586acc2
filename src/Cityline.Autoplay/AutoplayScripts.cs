using System.Globalization;
using Cityline.Game.Core;

namespace Cityline.Autoplay;

/// <summary>The autopilot's scripts by name, as <c>--autoplay</c> takes them.</summary>
public static class AutoplayScripts
{
    public const string Menus = "menus";
    public const string FreeRoam = "freeroam";

    /// <summary>Free roam's tour of the town alone, the passenger service left off: a drive that allocates nothing, for the bench.</summary>
    public const string FreeRoamTour = "freeroam:tour";
    public const string Career = "career";
    public const string Racing = "racing";
    public const string TimeBomb = "timebomb";
    public const string Police = "police";
    public const string Stunt = "stunt";
    public const string All = "all";

    /// <summary>Names of the scripts there are; "career:N", "racing:N", "timebomb:N", "police:N" and "stunt:N" play level N alone.</summary>
    public static IReadOnlyList<string> Names { get; } =
        [Menus, FreeRoam, FreeRoamTour, Career, Career + ":N", Racing, Racing + ":N", TimeBomb, TimeBomb + ":N", Police, Police + ":N", Stunt, Stunt + ":N", All];

    /// <summary>The autopilot for <paramref name="name"/>, or null for an unknown script.</summary>
    public static IAutoplay? Create(string name) => name switch
    {
        Menus => MenusScript.Create(),
        FreeRoam => new FreeRoamAutopilot(),
        FreeRoamTour => new FreeRoamAutopilot { RunsService = false },
        Career => new CareerAutopilot(null),
        Racing => new ModeAutopilot(ModeCourse.Racing),
        TimeBomb => new ModeAutopilot(ModeCourse.TimeBomb),
        Police => new ModeAutopilot(ModeCourse.Police),
        Stunt => new ModeAutopilot(ModeCourse.Stunt),
        All => new AllAutoplay(AllScript.Legs()),
        _ when LevelOf(name, Career) is { } n => new CareerAutopilot(n),
        _ when LevelOf(name, Racing) is { } n && ModeCourse.Racing.AtLevel(n) is { } course => new ModeAutopilot(course),
        _ when LevelOf(name, TimeBomb) is { } n && ModeCourse.TimeBomb.AtLevel(n) is { } course => new ModeAutopilot(course),
        _ when LevelOf(name, Police) is { } n && ModeCourse.Police.AtLevel(n) is { } course => new ModeAutopilot(course),
        _ when LevelOf(name, Stunt) is { } n && ModeCourse.Stunt.AtLevel(n) is { } course => new ModeAutopilot(course),
        _ => null,
    };

    /// <summary>The mode and level a "career:N", "racing:N", "timebomb:N", "police:N" or "stunt:N" script plays alone; null for every other name.</summary>
    public static (Mode Mode, int Level)? LevelAlone(string name) =>
        LevelOf(name, Career) is { } career ? (Mode.Career, career)
        : LevelOf(name, Racing) is { } race ? (Mode.Racing, race)
        : LevelOf(name, TimeBomb) is { } bomb ? (Mode.TimeBomb, bomb)
        : LevelOf(name, Police) is { } police ? (Mode.EscapeThePolice, police)
        : LevelOf(name, Stunt) is { } stunt ? (Mode.StuntJump, stunt)
        : null;

    /// <summary>N of "<paramref name="script"/>:N" when N is a level number from 1, else null.</summary>
    static int? LevelOf(string name, string script) =>
        name.Length > script.Length + 1 && name.StartsWith(script + ":", StringComparison.Ordinal)
        && int.TryParse(name.AsSpan(script.Length + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1 ? n : null;
}
