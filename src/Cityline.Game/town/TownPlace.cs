namespace Cityline.Game.Town;

/// <summary>A named place: where it is on the ground and which way it faces (degrees of yaw, the way traffic on its side runs).</summary>
public sealed record TownPlace(string Name, PlaceKind Kind, Vector3 Position, float Yaw);
