namespace Cityline.Game.Core;

/// <summary>What sets the game modes apart, each decided here once for the menus, the level files, the gameplay scene and the autopilot.</summary>
/// <remarks>
/// The time challenge has no card on the mode screen: it has no level list and does not skip the level screen
/// either, so it plays exactly the level it is given.
/// </remarks>
public static class ModeTraits
{
    /// <summary>The level screen lists the mode's levels to pick from (career, stunt jump, police escape).</summary>
    public static bool HasLevelList(this Mode mode) => mode is Mode.StuntJump or Mode.Career or Mode.EscapeThePolice;

    /// <summary>The mode screen goes straight into play (free roam, race, time bomb), and the chosen level is brought into the mode's list.</summary>
    public static bool SkipsLevelScreen(this Mode mode) => mode is Mode.Racing or Mode.TimeBomb or Mode.FreeRoam;

    /// <summary>
    /// The mode's own set-up spawns the bus at one of its starts (race, police escape, time bomb); in the other
    /// modes the level's trip route or its start place brings it, so their levels must name a start.
    /// </summary>
    public static bool BringsOwnBus(this Mode mode) => mode is Mode.Racing or Mode.EscapeThePolice or Mode.TimeBomb;
}
