namespace Cityline.Game.Town;

/// <summary>One lane of a road between two intersections, in its direction of travel, from the edge of one intersection to the edge of the next.</summary>
public sealed class TrafficLane
{
    /// <summary>Metres from the lane's end where cars wait: before the crossing.</summary>
    public const float StopLineBack = 3.6f;

    public TrafficLane(int index, GridPoint from, GridPoint to, Vector3 start, Vector3 end)
    {
        Index = index;
        From = from;
        To = to;
        Start = start;
        End = end;
        Length = Vector3.Distance(start, end);
        Direction = (end - start) / Length;
        Axis = MathF.Abs(Direction.X) > MathF.Abs(Direction.Z) ? TrafficAxis.EastWest : TrafficAxis.NorthSouth;
    }

    public int Index { get; }
    public GridPoint From { get; }
    public GridPoint To { get; }
    public Vector3 Start { get; }
    public Vector3 End { get; }
    public Vector3 Direction { get; }
    public float Length { get; }
    public TrafficAxis Axis { get; }

    /// <summary>Distance along the lane of the line cars stop at.</summary>
    public float StopLine => Length - StopLineBack;

    /// <summary>The lights at the lane's end, or null where the intersection has none.</summary>
    public TrafficLight? Light { get; internal set; }

    /// <summary>Indices of the connections through the intersection at <see cref="To"/>.</summary>
    public List<int> Exits { get; } = new();

    public Vector3 PointAt(float distance) => Start + Direction * distance;
}
