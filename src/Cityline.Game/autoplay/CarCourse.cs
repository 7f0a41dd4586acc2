using Cityline.Game.Content.Town;

namespace Cityline.Game.Autoplay;

/// <summary>Where a town car will be further along its way: down its lane, through the turn it has chosen, and into the lane after.</summary>
public static class CarCourse
{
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
