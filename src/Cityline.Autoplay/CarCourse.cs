using Cityline.Game.Town;

namespace Cityline.Autoplay;

/// <summary>Where a town car will be further along its way: down its lane, through the turn it has chosen, and into the lane after.</summary>
public static class CarCourse
{
    /// <summary>Metres on along its way <paramref name="car"/> can drive before a red light holds it at its lane's stop line; infinity when none does.</summary>
    public static float BeforeRed(LaneGraph graph, TrafficCar car)
    {
        if (car.Connection >= 0) return float.MaxValue;
        var lane = graph.Lanes[car.Lane];
        if (lane.Light is not { } light || light.State(lane.Axis) != SignalState.Red) return float.MaxValue;
        float toLine = lane.StopLine - car.Distance;
        return toLine >= -0.5f ? MathF.Max(toLine, 0f) : float.MaxValue;
    }

    /// <summary>The point <paramref name="metres"/> on along <paramref name="car"/>'s way, and its heading there.</summary>
    public static Vector3 PointAhead(LaneGraph graph, TrafficCar car, float metres, out Vector3 direction)
    {
        float distance = car.Distance + metres;
        int through = car.Connection;
        if (through < 0)
        {
            var lane = graph.Lanes[car.Lane];
            direction = lane.Direction;
            if (distance < lane.Length || car.NextConnection < 0 || car.NextConnection >= graph.Connections.Count) return lane.PointAt(distance);
            distance -= lane.Length;
            through = car.NextConnection;
        }
        var turn = graph.Connections[through];
        if (distance < turn.Length)
        {
            float t = distance / turn.Length;
            direction = turn.DirectionAt(t);
            return turn.PointAt(t);
        }
        var next = graph.Lanes[turn.To];
        direction = next.Direction;
        return next.PointAt(MathF.Min(distance - turn.Length, next.Length));
    }
}
