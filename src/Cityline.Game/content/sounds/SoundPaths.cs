/*
 * Keys that tie SoundLibrary's table of render functions to the code that asks for a sound.
 * SoundLibrary registers each constant as a resource path and also uses it as the key of its
 * ordinal clip cache, so a path built elsewhere must match in letter case too. Two constants with
 * equal text would share one clip.
 */
namespace Cityline.Game.Content.Sounds;

/// <summary>The resource paths of the game's synthesized sounds and songs.</summary>
public static class SoundPaths
{
    public const string MenuMusic = "Sounds/MenuMusic";
    public const string GameplayMusic = "Sounds/GameplayMusic";
    public const string LoungeMusic = "Sounds/LoungeMusic";
    public const string DiscoMusic = "Sounds/DiscoMusic";
    public const string SurfMusic = "Sounds/SurfMusic";
    public const string CityAmbience = "Sounds/CityAmbience";
    public const string ButtonClick = "Sounds/ButtonClick";
    public const string MissionFailed = "Sounds/MissionFailed";
    public const string MissionComplete = "Sounds/MissionComplete";
    public const string CheckpointChime = "Sounds/CheckpointChime";
    public const string FuelPumpHum = "Sounds/FuelPumpHum";
    public const string DuckQuacks = "Sounds/DuckQuacks";
    public const string Siren = "Sounds/Siren";
    public const string TowWinch = "Sounds/TowWinch";
    public const string PlaneDrone = "Sounds/PlaneDrone";
    public const string RotorChop = "Sounds/RotorChop";
}
