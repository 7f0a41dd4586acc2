namespace Cityline.Game.Core;

/// <summary>Named scene names and preference keys shared across the game.</summary>
public sealed class GameConstants
{
    public const string Splash = "Splash";
    public const string MainMenu = "MainMenu";
    public const string VehicleSelection = "VehicleSelection";
    /// <summary>The scene the gameplay scene returns to for level selection.</summary>
    public const string LevelSelection = "LevelSelection";
    /// <summary>The scene name the loading manager compares with the scene it loads.</summary>
    public const string Gameplay = "Gameplay";
    public const string Music = "Music";
    public const string Sound = "Sound";
    public const string QualityLevel = "QualityLevel";
    public const string TotalCoins = "TotalCoins";
    public const string TotalLevels = "TotalLevels";
    public const string SelectedMode = "SelectedMode";
    public const string SelectedLevel = "SelectedLevel";
    public const string UnlockedLevels = "UnlockedLevels";
    public const string SelectedVehicle = "SelectedVehicle";

    public float ResumedtimeScale = 1.0f;
}
