using Cityline.Game.Town;

namespace Cityline.Game.Gameplay;

/// <summary>Finds the next intersection on the shortest way along the town's streets from one point to another.</summary>
/// <remarks>Breadth-first over the grid's roads (every block is as long as the next), into arrays kept between calls.</remarks>
public sealed class StreetPlanner
{
    static readonly (int Dc, int Dr)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    readonly TownMap _map;
    readonly int[] _hops;
    readonly int[] _queue;

    public StreetPlanner(TownMap map)
    {
        _map = map;
        _hops = new int[map.Columns * map.Rows];
        _queue = new int[_hops.Length];
    }

    /// <summary>Aims the planner at <paramref name="to"/>: every later look-up counts blocks to the intersection nearest it.</summary>
    public GridPoint Aim(Vector3 to)
    {
        var goal = Nearest(to);
        Spread(goal);
        return goal;
    }

    /// <summary>
    /// The intersection to drive at from <paramref name="from"/>: once at an intersection, the neighbour one block
    /// closer to the aim; between two, the end of the block that leads there sooner.
    /// </summary>
    public GridPoint Next(Vector3 from, float reach)
    {
        var here = Nearest(from);
        var offset = from - _map.NodePosition(here);
        offset.Y = 0f;
        if (offset.Length() <= reach) return Closer(here);
        // Between two intersections: the one along the block's axis beyond the nearest, if a road joins them.
        var other = MathF.Abs(offset.X) > MathF.Abs(offset.Z)
            ? new GridPoint(here.Col + Math.Sign(offset.X), here.Row)
            : new GridPoint(here.Col, here.Row + Math.Sign(offset.Z));
        if (!_map.Contains(other) || _map.LanesBetween(here, other.Col - here.Col, other.Row - here.Row) == 0) return here;
        float viaHere = Vector3.Distance(from, _map.NodePosition(here)) + Hops(here) * _map.Spacing;
        float viaOther = Vector3.Distance(from, _map.NodePosition(other)) + Hops(other) * _map.Spacing;
        return viaHere <= viaOther ? here : other;
    }

    /// <summary>The neighbour of <paramref name="p"/> one block closer to the aim; <paramref name="p"/> itself at the aim.</summary>
    public GridPoint Closer(GridPoint p)
    {
        var best = p;
        int hops = Hops(p);
        foreach (var (dc, dr) in Steps)
        {
            var q = new GridPoint(p.Col + dc, p.Row + dr);
            if (_map.LanesBetween(p, dc, dr) == 0 || Hops(q) >= hops) continue;
            best = q;
            hops = Hops(q);
        }
        return best;
    }

    public Vector3 Position(GridPoint p) => _map.NodePosition(p);

    /// <summary>
    /// The way from <paramref name="from"/> to the aim in the kerb lanes of <paramref name="graph"/>: where the
    /// driver's lane meets the next intersection, then each lane's start and end, block by block.
    /// </summary>
    public List<Vector3> Way(Vector3 from, float reach, LaneGraph graph)
    {
        var points = new List<Vector3>();
        var node = Next(from, reach);
        points.Add(IntoNode(from, node, graph));
        for (int guard = 0; guard < _hops.Length && Hops(node) > 0; guard++)
        {
            var next = Closer(node);
            if (graph.LaneBetween(node, next) is not { } lane) break;
            points.Add(lane.Start);
            points.Add(lane.End);
            node = next;
        }
        return points;
    }

    /// <summary>The end of the lane the driver is in that reaches <paramref name="node"/>; the intersection's centre when it is in none.</summary>
    Vector3 IntoNode(Vector3 from, GridPoint node, LaneGraph graph)
    {
        foreach (var lane in graph.Lanes)
        {
            if (lane.To != node) continue;
            float t = Math.Clamp(Vector3.Dot(from - lane.Start, lane.Direction), 0f, lane.Length);
            var off = from - lane.PointAt(t);
            off.Y = 0f;
            if (off.Length() < TownMap.LaneWidth * 1.5f) return lane.End;
        }
        return _map.NodePosition(node);
    }

    /// <summary>Blocks along the streets from <paramref name="p"/> to the last goal.</summary>
    public int Hops(GridPoint p) => _hops[Index(p)];

    void Spread(GridPoint goal)
    {
        Array.Fill(_hops, int.MaxValue / 2);
        int head = 0, tail = 0;
        _hops[Index(goal)] = 0;
        _queue[tail++] = Index(goal);
        while (head < tail)
        {
            int i = _queue[head++];
            var p = new GridPoint(i % _map.Columns, i / _map.Columns);
            foreach (var (dc, dr) in Steps)
            {
                if (_map.LanesBetween(p, dc, dr) == 0) continue;
                int j = Index(new GridPoint(p.Col + dc, p.Row + dr));
                if (_hops[j] <= _hops[i] + 1) continue;
                _hops[j] = _hops[i] + 1;
                _queue[tail++] = j;
            }
        }
    }

    GridPoint Nearest(Vector3 at)
    {
        float half = (_map.Columns - 1) * 0.5f, halfRows = (_map.Rows - 1) * 0.5f;
        int col = Math.Clamp((int)MathF.Round(at.X / _map.Spacing + half), 0, _map.Columns - 1);
        int row = Math.Clamp((int)MathF.Round(at.Z / _map.Spacing + halfRows), 0, _map.Rows - 1);
        return new GridPoint(col, row);
    }

    int Index(GridPoint p) => p.Row * _map.Columns + p.Col;
}
