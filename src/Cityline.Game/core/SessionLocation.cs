namespace Cityline.Game.Core;

/// <summary>Where in the game a session is.</summary>
public enum SessionLocation
{
    DEFAULT = 0,
    MENUS = 1,
    PLAYERSELECTION = 2,
    GAMEPLAY = 3,
}
