namespace Cityline.Game.Town;

/// <summary>
/// A validated town: the grid of intersections, which neighbours a road joins and with how many lanes, the
/// traffic lights, blocks, named places and routes. Everything the builders, traffic and levels read.
/// </summary>
/// <remarks>The grid is centred on the world origin; row 1 lies to the south (−Z), column A to the west (−X).</remarks>
public sealed class TownMap
{
    /// <summary>Width of one lane in metres.</summary>
    public const float LaneWidth = 3.5f;

    readonly int[,] _eastLanes;
    readonly int[,] _northLanes;
    readonly bool[,] _lights;
    readonly Dictionary<string, TownPlace> _places;
    readonly Dictionary<string, TownRoute> _routes;

    internal TownMap(string name, int columns, int rows, float spacing, float roadWidth, float sidewalkWidth,
        int[,] eastLanes, int[,] northLanes, bool[,] lights, List<TownRoad> roads, List<TownBlock> blocks,
        Dictionary<string, TownPlace> places, Dictionary<string, TownRoute> routes)
    {
        Name = name;
        Columns = columns;
        Rows = rows;
        Spacing = spacing;
        RoadWidth = roadWidth;
        SidewalkWidth = sidewalkWidth;
        _eastLanes = eastLanes;
        _northLanes = northLanes;
        _lights = lights;
        Roads = roads;
        Blocks = blocks;
        _places = places;
        _routes = routes;
    }

    public string Name { get; }
    public int Columns { get; }
    public int Rows { get; }
    public float Spacing { get; }
    public float RoadWidth { get; }
    public float SidewalkWidth { get; }
    public IReadOnlyList<TownRoad> Roads { get; }
    public IReadOnlyList<TownBlock> Blocks { get; }
    public IReadOnlyCollection<TownPlace> Places => _places.Values;
    public IReadOnlyCollection<TownRoute> Routes => _routes.Values;

    /// <summary>Half the town's extent along X and Z, kerb to kerb of the outer roads.</summary>
    public Vector2 HalfExtent => new((Columns - 1) * Spacing * 0.5f + RoadWidth * 0.5f, (Rows - 1) * Spacing * 0.5f + RoadWidth * 0.5f);

    public bool Contains(GridPoint p) => p.Col >= 0 && p.Row >= 0 && p.Col < Columns && p.Row < Rows;

    /// <summary>The centre of an intersection on the ground.</summary>
    public Vector3 NodePosition(GridPoint p) =>
        new((p.Col - (Columns - 1) * 0.5f) * Spacing, 0f, (p.Row - (Rows - 1) * 0.5f) * Spacing);

    /// <summary>Lanes each way on the road from <paramref name="p"/> to its neighbour one step along (<paramref name="dc"/>, <paramref name="dr"/>); 0 for no road.</summary>
    public int LanesBetween(GridPoint p, int dc, int dr)
    {
        var q = new GridPoint(p.Col + dc, p.Row + dr);
        if (!Contains(p) || !Contains(q)) return 0;
        if (dr == 0) return _eastLanes[Math.Min(p.Col, q.Col), p.Row];
        return _northLanes[p.Col, Math.Min(p.Row, q.Row)];
    }

    /// <summary>Roads meeting at an intersection.</summary>
    public int ArmCount(GridPoint p)
    {
        int arms = 0;
        if (LanesBetween(p, 1, 0) > 0) arms++;
        if (LanesBetween(p, -1, 0) > 0) arms++;
        if (LanesBetween(p, 0, 1) > 0) arms++;
        if (LanesBetween(p, 0, -1) > 0) arms++;
        return arms;
    }

    public bool HasLights(GridPoint p) => Contains(p) && _lights[p.Col, p.Row];

    public bool TryGetPlace(string name, out TownPlace place) => _places.TryGetValue(name, out place!);

    /// <summary>The place of that name; a missing name is a fault in the level that asks for it.</summary>
    public TownPlace GetPlace(string name) =>
        _places.TryGetValue(name, out var place) ? place : throw new KeyNotFoundException($"The town has no place '{name}'.");

    public bool TryGetRoute(string name, out TownRoute route) => _routes.TryGetValue(name, out route!);

    public TownBlock? BlockAt(GridPoint cell)
    {
        foreach (var b in Blocks)
            if (b.Cell == cell) return b;
        return null;
    }
}
