using Cityline.Game.Content.Town;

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

    /// <summary>
    /// The intersection to drive at from <paramref name="from"/> toward <paramref name="to"/>: the nearer end of the
    /// block the driver is on that leads there sooner, or, once at an intersection, the neighbour one step closer.
    /// </summary>
    public Vector3 Next(Vector3 from, Vector3 to, float reach)
    {
        var goal = Nearest(to);
        Spread(goal);
        var here = Nearest(from);
        var offset = from - _map.NodePosition(here);
        offset.Y = 0f;
        if (offset.Length() <= reach) return here == goal ? to : _map.NodePosition(Closer(here));
        // Between two intersections: the one along the block's axis beyond the nearest, if a road joins them.
        var other = MathF.Abs(offset.X) > MathF.Abs(offset.Z)
            ? new GridPoint(here.Col + Math.Sign(offset.X), here.Row)
            : new GridPoint(here.Col, here.Row + Math.Sign(offset.Z));
        if (!_map.Contains(other) || _map.LanesBetween(here, other.Col - here.Col, other.Row - here.Row) == 0) return _map.NodePosition(here);
        float viaHere = Vector3.Distance(from, _map.NodePosition(here)) + Hops(here) * _map.Spacing;
        float viaOther = Vector3.Distance(from, _map.NodePosition(other)) + Hops(other) * _map.Spacing;
        return _map.NodePosition(viaHere <= viaOther ? here : other);
    }

    /// <summary>Blocks along the streets from <paramref name="p"/> to the last goal.</summary>
    public int Hops(GridPoint p) => _hops[Index(p)];

    GridPoint Closer(GridPoint p)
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
