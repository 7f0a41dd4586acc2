namespace Cityline.Game.Core;

/// <summary>The scenes a screen moves on to; each enumerator's name is the scene's name.</summary>
public enum Scenes
{
    SplashScreen = 0,
    MainMenu = 1,
    PlayerSelection = 2,
    LevelSelection = 3,
    GamePlay = 4,
    ModeSelection = 5,
}
