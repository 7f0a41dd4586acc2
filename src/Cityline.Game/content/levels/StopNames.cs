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

    /// <summary>
    /// The names of <paramref name="stops"/> announced together (a free-roam service's stops): stops by the same block would
    /// sound like one, so each of those takes its side of the group ("Riverside North"), else its road ("Riverside, Mill
    /// Lane"), else a number — the first that tells the group apart.
    /// </summary>
    public static string[] Distinct(TownMap town, IReadOnlyList<TownPlace> stops)
    {
        var names = new string[stops.Count];
        for (int i = 0; i < names.Length; i++) names[i] = Of(town, stops[i]);
        foreach (var group in Enumerable.Range(0, names.Length).GroupBy(i => names[i]).Where(g => g.Count() > 1).Select(g => g.ToArray()))
        {
            string name = names[group[0]];
            var centre = group.Aggregate(Vector3.Zero, (sum, i) => sum + stops[i].Position) / group.Length;
            string[][] schemes =
            [
                group.Select(i => name + " " + Side(stops[i].Position - centre)).ToArray(),
                group.Select(i => NearestRoad(town, stops[i].Position) is { } road && road != name ? name + ", " + road : name).ToArray(),
                group.Select((_, n) => name + " " + (n + 1)).ToArray(),
            ];
            var chosen = schemes.First(scheme => scheme.Distinct().Count() == scheme.Length);
            for (int n = 0; n < group.Length; n++) names[group[n]] = chosen[n];
        }
        return names;
    }

    /// <summary>The compass side an offset points to on the town's plan (north is +Z, east is +X).</summary>
    static string Side(Vector3 offset) =>
        MathF.Abs(offset.X) > MathF.Abs(offset.Z) ? (offset.X > 0f ? "East" : "West") : (offset.Z > 0f ? "North" : "South");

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
