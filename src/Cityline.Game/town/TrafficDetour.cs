namespace Cityline.Game.Town;

/// <summary>
/// Lets an ambient car held at the end of its lane by a standing vehicle across its turn (the player's bus pulled up
/// beside it at the line, its nose in the way) take another exit whose way is clear, rather than wait for ever.
/// </summary>
sealed class TrafficDetour(LaneGraph graph)
{
    /// <summary>Metres short of the stop line within which a car counts as waiting at its lane's end.</summary>
    const float AtLine = 1.5f;

    /// <summary>Picks another exit for <paramref name="car"/> when a standing obstacle blocks the one it chose and another is clear; true when it did.</summary>
    public bool Consider(TrafficCar car)
    {
        if (car.Connection >= 0 || car.PassUntil >= 0f || car.BlockedSeconds < TrafficOvertaking.PatienceSeconds) return false;
        var lane = graph.Lanes[car.Lane];
        if (car.Distance + car.HalfLength < lane.StopLine - AtLine) return false;
        float look = TrafficRules.Look(car);
        if (Clear(car, look)) return false;
        int chosen = car.NextConnection;
        var exits = lane.Exits;
        for (int i = 0; i < exits.Count; i++)
        {
            if (exits[i] == chosen) continue;
            car.NextConnection = exits[i];
            if (Clear(car, look)) return true;
        }
        car.NextConnection = chosen;
        return false;
    }

    /// <summary>True when no obstacle stands in the car's path, its next turn taken, within <paramref name="look"/> metres.</summary>
    bool Clear(TrafficCar car, float look)
    {
        var obstacles = TrafficObstacle.Active;
        for (int i = 0; i < obstacles.Count; i++)
        {
            var obstacle = obstacles[i];
            if (TrafficPath.GapTo(graph, car, obstacle, obstacle.Transform.Position, look) < look) return false;
        }
        return true;
    }
}
