namespace Cityline.Game.Town;

/// <summary>The lanes of every road and the connections through every intersection, with the lights that guard them.</summary>
public sealed class LaneGraph
{
    readonly List<TrafficLane> _lanes = new();
    readonly List<TrafficConnection> _connections = new();
    readonly List<TrafficLight> _lights = new();

    public LaneGraph(TownMap map)
    {
        var lights = new TrafficLight?[map.Columns, map.Rows];
        for (int r = 0; r < map.Rows; r++)
            for (int c = 0; c < map.Columns; c++)
            {
                var p = new GridPoint(c, r);
                if (!map.HasLights(p)) continue;
                // Eastward, each light's green comes a block's drive at town speed after the one before (a green wave),
                // and rows start out of step so the town does not turn green all at once.
                var light = new TrafficLight(p, GreenWaveStart(map, c, r));
                lights[c, r] = light;
                _lights.Add(light);
            }
        for (int r = 0; r < map.Rows; r++)
            for (int c = 0; c < map.Columns; c++)
            {
                var p = new GridPoint(c, r);
                AddRoad(map, p, new GridPoint(c + 1, r), map.LanesBetween(p, 1, 0), lights);
                AddRoad(map, p, new GridPoint(c, r + 1), map.LanesBetween(p, 0, 1), lights);
            }
        foreach (var lane in _lanes) Connect(lane);
    }

    /// <summary>Town speed the green wave is timed for, in metres per second (about 36 km/h).</summary>
    public const float GreenWaveSpeed = 10f;

    public IReadOnlyList<TrafficLane> Lanes => _lanes;
    public IReadOnlyList<TrafficConnection> Connections => _connections;
    public IReadOnlyList<TrafficLight> Lights => _lights;

    /// <summary>The lights of an intersection, or null.</summary>
    public TrafficLight? LightAt(GridPoint node)
    {
        foreach (var light in _lights)
            if (light.Node == node) return light;
        return null;
    }

    /// <summary>The lane from <paramref name="from"/> toward its neighbour <paramref name="to"/> (the kerb lane), or null.</summary>
    public TrafficLane? LaneBetween(GridPoint from, GridPoint to)
    {
        foreach (var lane in _lanes)
            if (lane.From == from && lane.To == to) return lane;
        return null;
    }

    /// <summary>
    /// Points along a route in its kerb lanes, two per leg between neighbouring intersections (where the lane
    /// leaves one and reaches the next), for a driver to follow; a closed route ends where it began.
    /// </summary>
    public List<Vector3> Waypoints(TownRoute route)
    {
        var points = new List<Vector3>();
        foreach (var lane in LanesOf(route))
        {
            points.Add(lane.Start);
            points.Add(lane.End);
        }
        if (route.Closed && points.Count > 0) points.Add(points[0]);
        return points;
    }

    /// <summary>The lanes a driver takes along <paramref name="route"/>, block by block, in order; a closed route's last lane leads back to its first.</summary>
    public List<TrafficLane> LanesOf(TownRoute route)
    {
        var lanes = new List<TrafficLane>();
        int legs = route.Closed ? route.Via.Count : route.Via.Count - 1;
        for (int i = 0; i < legs; i++)
        {
            var a = route.Via[i];
            var b = route.Via[(i + 1) % route.Via.Count];
            int dc = Math.Sign(b.Col - a.Col), dr = Math.Sign(b.Row - a.Row);
            for (var p = a; p != b; p = new GridPoint(p.Col + dc, p.Row + dr))
                lanes.Add(LaneBetween(p, new GridPoint(p.Col + dc, p.Row + dr))!);
        }
        return lanes;
    }

    void AddRoad(TownMap map, GridPoint a, GridPoint b, int lanes, TrafficLight?[,] lights)
    {
        if (lanes == 0) return;
        for (int i = 0; i < lanes; i++)
        {
            AddLane(map, a, b, lanes - 1 - i, lights);
            AddLane(map, b, a, lanes - 1 - i, lights);
        }
    }

    /// <summary>Lane 0 is next to the centre line; traffic keeps right.</summary>
    void AddLane(TownMap map, GridPoint from, GridPoint to, int fromCentre, TrafficLight?[,] lights)
    {
        var a = map.NodePosition(from);
        var b = map.NodePosition(to);
        var dir = Vector3.Normalize(b - a);
        var right = new Vector3(dir.Z, 0f, -dir.X);
        var offset = right * (TownMap.LaneWidth * (fromCentre + 0.5f));
        float edge = map.RoadWidth * 0.5f;
        var lane = new TrafficLane(_lanes.Count, from, to, a + dir * edge + offset, b - dir * edge + offset) { Light = lights[to.Col, to.Row] };
        _lanes.Add(lane);
    }

    void Connect(TrafficLane lane)
    {
        TrafficLane? back = null;
        foreach (var next in _lanes)
        {
            if (next.From != lane.To) continue;
            if (next.To == lane.From) { back ??= next; continue; }
            lane.Exits.Add(_connections.Count);
            _connections.Add(new TrafficConnection(lane, next));
        }
        // A dead end turns cars round.
        if (lane.Exits.Count == 0 && back is not null)
        {
            lane.Exits.Add(_connections.Count);
            _connections.Add(new TrafficConnection(lane, back));
        }
    }

    static float GreenWaveStart(TownMap map, int column, int row)
    {
        float cycle = 2f * (TrafficLight.GreenSeconds + TrafficLight.AmberSeconds + TrafficLight.ClearSeconds);
        float wave = column * map.Spacing / GreenWaveSpeed;
        return ((cycle - wave % cycle) + row * 11f) % cycle;
    }
}
