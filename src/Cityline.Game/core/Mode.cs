namespace Cityline.Game.Core;

/// <summary>The game modes; stored and compared as these integers.</summary>
public enum Mode
{
    FreeRoam = 0,
    Career = 1,
    Racing = 2,
    StuntJump = 3,
    EscapeThePolice = 4,
    TimeChallenge = 5,
    TimeBomb = 6,
}
