namespace Cityline.Game.Core;

/// <summary>Which modes have a list of levels to pick from; the others start straight away from the mode screen.</summary>
public static class ModeLevels
{
    public static bool HasLevelList(this Mode mode) => mode is Mode.StuntJump or Mode.Career or Mode.EscapeThePolice;
}
