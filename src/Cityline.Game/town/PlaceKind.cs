namespace Cityline.Game.Town;

/// <summary>The kinds of named places levels use.</summary>
public enum PlaceKind
{
    Spawn,
    Stop,
    Station,
    Fuel,
    Ramp,
    Square,
}
