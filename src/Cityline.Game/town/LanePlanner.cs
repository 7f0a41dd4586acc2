namespace Cityline.Game.Town;

/// <summary>
/// The shortest way along the lanes from a driver to a place: from the lane the driver is in (or the nearest one),
/// through the intersections' connections, to the point of the lane nearest the place.
/// </summary>
/// <remarks>
/// Dijkstra over the lanes into arrays kept between calls, so planning again while driving allocates nothing. A bus
/// may turn round where traffic does not: a lane running against the driver's heading may start the way, and at a
/// lane's end the way may turn back into the lane the other way, each at the cost of <see cref="TurnRoundMeters"/>.
/// </remarks>
public sealed class LanePlanner
{
    /// <summary>What turning the bus round counts for, in metres of driving.</summary>
    public const float TurnRoundMeters = 60f;

    /// <summary>Lanes no farther than this beyond the nearest may start the way.</summary>
    const float StartSlack = TownMap.LaneWidth * 2.5f;

    const int Direct = -2, None = -1;

    readonly LaneGraph _graph;
    readonly float[] _cost;
    readonly int[] _previous;
    readonly float[] _startAt;
    readonly bool[] _done;
    readonly int[] _reverse;
    readonly List<TrafficLane> _lanes = new();

    public LanePlanner(LaneGraph graph)
    {
        _graph = graph;
        int n = graph.Lanes.Count;
        _cost = new float[n];
        _previous = new int[n];
        _startAt = new float[n];
        _done = new bool[n];
        _reverse = new int[n];
        for (int i = 0; i < n; i++)
        {
            var lane = graph.Lanes[i];
            _reverse[i] = graph.LaneBetween(lane.To, lane.From)?.Index ?? None;
        }
    }

    /// <summary>True when <paramref name="next"/> is the lane the bus turns round into at the end of <paramref name="lane"/>.</summary>
    public static bool TurnsRound(TrafficLane lane, TrafficLane next) => next.From == lane.To && next.To == lane.From;

    /// <summary>The lanes of the last way found, in driving order (the first may be entered part way, the last left part way).</summary>
    public IReadOnlyList<TrafficLane> Lanes => _lanes;

    /// <summary>
    /// Fills <paramref name="points"/> with the way from <paramref name="from"/> (heading <paramref name="forward"/>)
    /// to <paramref name="to"/>: a point on the first lane, each lane's ends, the point of the last lane nearest
    /// <paramref name="to"/>. False, with the list empty, when the town has no lanes or no way there.
    /// </summary>
    public bool Plan(Vector3 from, Vector3 forward, Vector3 to, List<Vector3> points)
    {
        points.Clear();
        _lanes.Clear();
        var lanes = _graph.Lanes;
        if (lanes.Count == 0) return false;
        int goal = Nearest(to, out float goalAt, out _);
        Nearest(from, out _, out float nearest);
        float best = float.MaxValue;
        int bestPrevious = None, bestStart = None;
        for (int i = 0; i < lanes.Count; i++)
        {
            _cost[i] = float.MaxValue;
            _previous[i] = None;
            _startAt[i] = -1f;
            _done[i] = false;
            var lane = lanes[i];
            float at = Along(lane, from);
            float gap = FlatDistance(from, lane.PointAt(at));
            if (gap > nearest + StartSlack) continue;
            float turn = Vector3.Dot(lane.Direction, forward) < 0f ? TurnRoundMeters : 0f;
            _cost[i] = gap + turn + (lane.Length - at);
            _startAt[i] = at;
            if (i == goal && goalAt >= at && gap + turn + goalAt - at < best)
            {
                best = gap + turn + goalAt - at;
                bestPrevious = Direct;
                bestStart = i;
            }
        }
        var connections = _graph.Connections;
        while (true)
        {
            int u = Cheapest();
            if (u < 0 || _cost[u] >= best) break;
            _done[u] = true;
            var exits = lanes[u].Exits;
            for (int e = 0; e < exits.Count; e++)
            {
                var link = connections[exits[e]];
                Reach(u, link.To, _cost[u] + link.Length, goal, goalAt, ref best, ref bestPrevious);
            }
            if (_reverse[u] != None) Reach(u, _reverse[u], _cost[u] + TurnRoundMeters, goal, goalAt, ref best, ref bestPrevious);
        }
        if (bestPrevious == None) return false;
        if (bestPrevious == Direct)
        {
            var lane = lanes[bestStart];
            points.Add(lane.PointAt(_startAt[bestStart]));
            points.Add(lane.PointAt(goalAt));
            _lanes.Add(lane);
            return true;
        }
        for (int i = bestPrevious; i != None; i = _previous[i]) _lanes.Add(lanes[i]);
        _lanes.Reverse();
        var first = _lanes[0];
        points.Add(first.PointAt(Math.Max(_startAt[first.Index], 0f)));
        points.Add(first.End);
        for (int i = 1; i < _lanes.Count; i++)
        {
            points.Add(_lanes[i].Start);
            points.Add(_lanes[i].End);
        }
        var last = lanes[goal];
        _lanes.Add(last);
        points.Add(last.Start);
        points.Add(last.PointAt(goalAt));
        return true;
    }

    /// <summary>Lane <paramref name="v"/> entered from the end of <paramref name="u"/> at <paramref name="arrive"/> metres.</summary>
    void Reach(int u, int v, float arrive, int goal, float goalAt, ref float best, ref int bestPrevious)
    {
        if (v == goal && arrive + goalAt < best) { best = arrive + goalAt; bestPrevious = u; }
        float cost = arrive + _graph.Lanes[v].Length;
        if (_done[v] || cost >= _cost[v]) return;
        _cost[v] = cost;
        _previous[v] = u;
        _startAt[v] = -1f;
    }

    int Cheapest()
    {
        int best = -1;
        for (int i = 0; i < _cost.Length; i++)
            if (!_done[i] && _cost[i] < float.MaxValue && (best < 0 || _cost[i] < _cost[best])) best = i;
        return best;
    }

    /// <summary>The lane nearest <paramref name="at"/>, how far along it the nearest point lies, and how far off it is.</summary>
    int Nearest(Vector3 at, out float along, out float distance)
    {
        var lanes = _graph.Lanes;
        int best = 0;
        along = 0f;
        distance = float.MaxValue;
        for (int i = 0; i < lanes.Count; i++)
        {
            float t = Along(lanes[i], at);
            float d = FlatDistance(at, lanes[i].PointAt(t));
            if (d >= distance) continue;
            (best, along, distance) = (i, t, d);
        }
        return best;
    }

    static float Along(TrafficLane lane, Vector3 point) => Math.Clamp(Vector3.Dot(point - lane.Start, lane.Direction), 0f, lane.Length);

    static float FlatDistance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
}
