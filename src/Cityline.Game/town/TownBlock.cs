namespace Cityline.Game.Town;

/// <summary>A block between four intersections, <see cref="Cell"/> its south-west one, and the rectangle inside its kerbs.</summary>
public sealed record TownBlock(GridPoint Cell, string Name, BlockKind Kind, Vector2 Min, Vector2 Max)
{
    public Vector3 Center => new((Min.X + Max.X) * 0.5f, 0f, (Min.Y + Max.Y) * 0.5f);

    public Vector2 Size => Max - Min;
}
