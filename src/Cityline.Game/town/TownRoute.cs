namespace Cityline.Game.Town;

/// <summary>A validated route through the streets, by the intersections it turns at.</summary>
public sealed record TownRoute(string Name, bool Closed, IReadOnlyList<GridPoint> Via);
