using Cityline.Engine.Rendering;

namespace Cityline.Game.Town;

/// <summary>A kind of ambient car: its size, its meshes (paint, trim with wheels and glass, lamps) and the paints it comes in.</summary>
public sealed record CarKind(string Name, float Length, float Width, float Height, Mesh Paint, Mesh Trim, Mesh Lamps, Color32[] Paints);
