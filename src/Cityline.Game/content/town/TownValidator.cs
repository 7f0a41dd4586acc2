/*
 * Turns parsed town data into a map, throwing on the first value that breaks a rule. Validate
 * fixes the grid size and widths in fields first, because the name lookup, the world positions and
 * the road checks all read them. Roads come next and fill two lane tables; routes are then walked
 * against those tables, while places are resolved from the named roads and the finished blocks.
 * The road list and name table are not emptied between calls, so each town needs its own instance.
 */
using Cityline.Game.Town;
namespace Cityline.Game.Content.Town;

/// <summary>Checks town data field by field and builds the map; the first fault found is thrown with its file and field.</summary>
sealed class TownValidator(string file)
{
    int _columns;
    int _rows;
    float _spacing;
    float _roadWidth;
    float _sidewalkWidth;
    /// <summary>
    /// Lanes each way on the segment from intersection (c, r) to (c + 1, r); 0 means no road there.
    /// </summary>
    int[,] _east = new int[0, 0];
    /// <summary>
    /// The same for the segment from (c, r) north to (c, r + 1).
    /// </summary>
    int[,] _north = new int[0, 0];
    readonly Dictionary<string, TownRoad> _roadsByName = new(StringComparer.Ordinal);
    readonly List<TownRoad> _roads = new();

    public TownMap Validate(TownData data)
    {
        var grid = data.Grid ?? throw Fault("grid", "is missing");
        if (grid.Columns < 2 || grid.Columns > 26) throw Fault("grid.columns", $"{grid.Columns} is not between 2 and 26");
        if (grid.Rows < 2) throw Fault("grid.rows", $"{grid.Rows} is below 2");
        _columns = grid.Columns;
        _rows = grid.Rows;
        _spacing = grid.Spacing;
        _roadWidth = data.RoadWidth;
        _sidewalkWidth = data.SidewalkWidth;
        if (data.RoadWidth < 2f * TownMap.LaneWidth) throw Fault("roadWidth", $"{data.RoadWidth} m is narrower than two lanes");
        // After the road and both sidewalks, at least 10 m must remain between intersections: a 12
        // m road with 3 m sidewalks needs a spacing of 28 m or more.
        if (_spacing < _roadWidth + 2f * _sidewalkWidth + 10f) throw Fault("grid.spacing", $"{_spacing} m leaves no room for blocks");
        _east = new int[_columns, _rows];
        _north = new int[_columns, _rows];
        var roads = data.Roads ?? throw Fault("roads", "is missing");
        // Roads must be laid before routes are read, since a route is accepted only where a lane
        // table is above zero.
        for (int i = 0; i < roads.Count; i++) AddRoad(Entry(roads[i], $"roads[{i}]", "a road"), $"roads[{i}]");
        var lights = new bool[_columns, _rows];
        var lightNames = data.TrafficLights ?? new List<string>();
        // A light listed twice just sets the same flag again and is no fault.
        for (int i = 0; i < lightNames.Count; i++) lights[Node(lightNames[i], $"trafficLights[{i}]").Col, Node(lightNames[i], $"trafficLights[{i}]").Row] = true;
        var blocks = Blocks(data.Blocks ?? new List<BlockData>());
        var placer = new TownPlacer(file, _roadsByName, blocks, _roadWidth, _sidewalkWidth);
        var places = new Dictionary<string, TownPlace>(StringComparer.Ordinal);
        var placeList = data.Places ?? new List<PlaceData>();
        for (int i = 0; i < placeList.Count; i++)
        {
            var place = placer.Place(Entry(placeList[i], $"places[{i}]", "a place"), $"places[{i}]");
            if (!places.TryAdd(place.Name, place)) throw Fault($"places[{i}].name", $"'{place.Name}' is used twice");
        }
        var routes = new Dictionary<string, TownRoute>(StringComparer.Ordinal);
        var routeList = data.Routes ?? new List<RouteData>();
        for (int i = 0; i < routeList.Count; i++)
        {
            var route = Route(Entry(routeList[i], $"routes[{i}]", "a route"), $"routes[{i}]");
            if (!routes.TryAdd(route.Name, route)) throw Fault($"routes[{i}].name", $"'{route.Name}' is used twice");
        }
        return new TownMap(data.Name ?? file, _columns, _rows, _spacing, _roadWidth, _sidewalkWidth, _east, _north, lights, _roads, blocks, places, routes);
    }

    void AddRoad(RoadData road, string field)
    {
        if (string.IsNullOrWhiteSpace(road.Name)) throw Fault(field + ".name", "is missing");
        if (_roadsByName.ContainsKey(road.Name)) throw Fault(field + ".name", $"'{road.Name}' is used twice");
        var from = Node(road.From, field + ".from");
        var to = Node(road.To, field + ".to");
        // Equal ends would give a step of zero and a road with no segments.
        if (from == to) throw Fault(field + ".to", $"'{road.To}' is where the road starts");
        // The walk below relies on this: from (0, 0) to (1, 2) it would step diagonally through
        // (1, 1) and (2, 2) and never meet its end.
        if (from.Col != to.Col && from.Row != to.Row) throw Fault(field + ".to", $"'{road.To}' is not in the row or column of '{road.From}'");
        if (road.Lanes is < 1 or > 2) throw Fault(field + ".lanes", $"{road.Lanes} is not 1 or 2");
        // One lane each way is already covered by the two-lane minimum in Validate; the extra
        // centimetre absorbs rounding.
        if (road.Lanes * 2 * TownMap.LaneWidth > _roadWidth + 0.01f && road.Lanes > 1) throw Fault(field + ".lanes", $"{road.Lanes} lanes each way do not fit a road of {_roadWidth} m");
        int dc = Math.Sign(to.Col - from.Col), dr = Math.Sign(to.Row - from.Row);
        for (var p = from; p != to; p = new GridPoint(p.Col + dc, p.Row + dr))
        {
            var q = new GridPoint(p.Col + dc, p.Row + dr);
            // A segment is stored under its lower end, so the direction of the road does not
            // matter: going from column 2 to column 0 writes entries 1 and 0. Where two roads
            // share a segment, the later one's lane count stands.
            if (dr == 0) _east[Math.Min(p.Col, q.Col), p.Row] = road.Lanes;
            else _north[p.Col, Math.Min(p.Row, q.Row)] = road.Lanes;
        }
        var made = new TownRoad(road.Name, from, to, road.Lanes, Position(from), Position(to));
        _roadsByName[road.Name] = made;
        _roads.Add(made);
    }

    /// <summary>
    /// Makes one block for each cell between four intersections, row by row from the south-west. A
    /// cell is named by its south-west corner, so there is one fewer column and row than
    /// intersections. Unlisted cells become buildings with a generated name, and of two entries for
    /// one cell the later wins.
    /// </summary>
    List<TownBlock> Blocks(List<BlockData> listed)
    {
        var kinds = new BlockData?[_columns - 1, _rows - 1];
        for (int i = 0; i < listed.Count; i++)
        {
            // Called only for its null check; the result is not needed.
            Entry(listed[i], $"blocks[{i}]", "a block");
            var cell = Node(listed[i].Cell, $"blocks[{i}].cell");
            if (cell.Col >= _columns - 1 || cell.Row >= _rows - 1) throw Fault($"blocks[{i}].cell", $"'{listed[i].Cell}' is on the north or east edge, where no block starts");
            if (!Enum.TryParse<BlockKind>(listed[i].Kind, ignoreCase: true, out _)) throw Fault($"blocks[{i}].kind", $"'{listed[i].Kind}' is not buildings, houses, park, square or fuel");
            kinds[cell.Col, cell.Row] = listed[i];
        }
        var blocks = new List<TownBlock>();
        // Intersections lie on road centre lines, so each side gives up half a road: 60 m spacing
        // and a 12 m road leave a 48 m block. The sidewalk is not taken off here.
        float inset = _roadWidth * 0.5f;
        for (int r = 0; r < _rows - 1; r++)
            for (int c = 0; c < _columns - 1; c++)
            {
                var cell = new GridPoint(c, r);
                var sw = Position(cell);
                var ne = Position(new GridPoint(c + 1, r + 1));
                var data = kinds[c, r];
                // Parsing cannot fail here, because each listed kind passed the same parse in the
                // loop above.
                var kind = data is null ? BlockKind.Buildings : Enum.Parse<BlockKind>(data.Kind!, ignoreCase: true);
                blocks.Add(new TownBlock(cell, data?.Name ?? "Block " + cell.Name, kind, new Vector2(sw.X + inset, sw.Z + inset), new Vector2(ne.X - inset, ne.Z - inset)));
            }
        return blocks;
    }

    /// <summary>
    /// Checks that each leg between neighbouring via points is straight and has road all the way;
    /// points passed in between need not be listed.
    /// </summary>
    TownRoute Route(RouteData route, string field)
    {
        if (string.IsNullOrWhiteSpace(route.Name)) throw Fault(field + ".name", "is missing");
        var names = route.Via ?? throw Fault(field + ".via", "is missing");
        if (names.Count < 2) throw Fault(field + ".via", "needs at least two intersections");
        var via = new List<GridPoint>();
        for (int i = 0; i < names.Count; i++) via.Add(Node(names[i], $"{field}.via[{i}]"));
        // A closed route has one more leg, from the last point back to the first: four points make
        // four legs closed and three open. The remainder below wraps the index for that leg.
        int legs = route.Closed ? via.Count : via.Count - 1;
        for (int i = 0; i < legs; i++)
        {
            var a = via[i];
            var b = via[(i + 1) % via.Count];
            string at = $"{field}.via[{(i + 1) % via.Count}]";
            if (a == b || (a.Col != b.Col && a.Row != b.Row)) throw Fault(at, $"'{b.Name}' is not straight along a road from '{a.Name}'");
            int dc = Math.Sign(b.Col - a.Col), dr = Math.Sign(b.Row - a.Row);
            for (var p = a; p != b; p = new GridPoint(p.Col + dc, p.Row + dr))
            {
                // Looks the segment up under its lower end, as AddRoad stored it, so a route may
                // run against the direction in which the road was listed.
                bool road = dr == 0 ? _east[Math.Min(p.Col, p.Col + dc), p.Row] > 0 : _north[p.Col, Math.Min(p.Row, p.Row + dr)] > 0;
                if (!road) throw Fault(at, $"no road joins '{p.Name}' to the next intersection toward '{b.Name}'");
            }
        }
        return new TownRoute(route.Name, route.Closed, via);
    }

    /// <summary>
    /// Parsing judges only the form of the name; the grid limits are checked here, so callers can
    /// index the tables with the result.
    /// </summary>
    GridPoint Node(string? name, string field)
    {
        if (!GridPoint.TryParse(name, out var p)) throw Fault(field, $"'{name}' is not an intersection name such as \"B2\"");
        if (p.Col >= _columns || p.Row >= _rows) throw Fault(field, $"'{name}' is outside the {_columns} × {_rows} grid");
        return p;
    }

    /// <summary>
    /// Centres the grid on the world origin, with columns along X and rows along Z: five columns 60
    /// m apart run from -120 to 120.
    /// </summary>
    Vector3 Position(GridPoint p) => new((p.Col - (_columns - 1) * 0.5f) * _spacing, 0f, (p.Row - (_rows - 1) * 0.5f) * _spacing);

    /// <summary><paramref name="entry"/> itself; a <c>null</c> in a list is a fault of its own, named before its fields are read.</summary>
    T Entry<T>(T? entry, string field, string what) where T : class => entry ?? throw Fault(field, $"must be {what}, not null");

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write throw inside a ??
    /// expression and the compiler knows the path ends.
    /// </summary>
    TownDataException Fault(string field, string problem) => new(file, field, problem);
}
