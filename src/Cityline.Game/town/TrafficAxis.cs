namespace Cityline.Game.Town;

/// <summary>Which roads of an intersection a light phase lets go.</summary>
public enum TrafficAxis
{
    EastWest,
    NorthSouth,
}
