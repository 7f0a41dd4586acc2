using Cityline.Game.Town;

namespace Cityline.Game.Content.Levels;

/// <summary>What the bus calls a stop: the named district or square it stands by, or else the road it is on.</summary>
/// <remarks>
/// A stop borders the block across its pavement: a named block within <see cref="BlockReach"/> metres gives its name
/// ("Market Square", "Riverside"); a stop by unnamed blocks takes the nearest road's name ("Station Road").
/// </remarks>
public static class StopNames
{
    /// <summary>Metres from the stop to a block's edge: the half road, the pavement and a little more.</summary>
    public const float BlockReach = 14f;

    public static string Of(TownMap town, TownPlace stop)
    {
        var p = new Vector2(stop.Position.X, stop.Position.Z);
        string? best = null;
        float bestDistance = BlockReach;
        foreach (var block in town.Blocks)
        {
            if (string.IsNullOrWhiteSpace(block.Name)
                || block.Name == "Block " + block.Cell.Name) continue;   // a block the town leaves unnamed
            var nearest = Vector2.Clamp(p, block.Min, block.Max);
            float d = Vector2.Distance(p, nearest);
            if (d < bestDistance) (best, bestDistance) = (block.Name, d);
        }
        return best ?? NearestRoad(town, stop.Position) ?? stop.Name;
    }

    static string? NearestRoad(TownMap town, Vector3 point)
    {
        string? best = null;
        float bestDistance = float.MaxValue;
        foreach (var road in town.Roads)
        {
            var along = road.End - road.Start;
            float t = Math.Clamp(Vector3.Dot(point - road.Start, along) / MathF.Max(along.LengthSquared(), 1e-6f), 0f, 1f);
            float d = Vector3.DistanceSquared(point, road.Start + along * t);
            if (d < bestDistance) (best, bestDistance) = (road.Name, d);
        }
        return best;
    }
}
