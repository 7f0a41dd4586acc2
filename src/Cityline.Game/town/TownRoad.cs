namespace Cityline.Game.Town;

/// <summary>A validated road: its end intersections, lane count and the straight line between their centres.</summary>
public sealed record TownRoad(string Name, GridPoint From, GridPoint To, int Lanes, Vector3 Start, Vector3 End)
{
    public Vector3 Direction => Vector3.Normalize(End - Start);

    public float Length => Vector3.Distance(Start, End);
}
