namespace Cityline.Game.Content.Town;

/// <summary>Which roads of an intersection a light phase lets go.</summary>
public enum TrafficAxis
{
    EastWest,
    NorthSouth,
}
