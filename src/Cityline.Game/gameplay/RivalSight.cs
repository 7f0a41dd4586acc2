using Cityline.Game.Town;

namespace Cityline.Game.Gameplay;

/// <summary>What the race's rival sees of the town's traffic: the nearest car standing in its line ahead.</summary>
public static class RivalSight
{
    /// <summary>Metres either side of the line, besides the car's own half width, within which a car is in the way: half a
    /// bus and a little room, less than the lane width, so that cars coming the other way in their lane are not.</summary>
    const float HalfWidth = 1.7f;

    /// <summary>Metres a waiting car is taken to stand at, whatever its distance: far enough for the rival to creep on at walking pace.</summary>
    const float CreepDistance = 18f;

    /// <summary>Metres, half a bus and a little room, within which a waiting car is taken to stand where it stands.</summary>
    const float CloseDistance = 9f;

    /// <summary>Seconds a car must have stood blocked to count as waiting for the rival.</summary>
    const float WaitingSeconds = 2f;

    /// <summary>How far ahead the rival looks, in metres.</summary>
    const float Range = 120f;

    /// <summary>Metres from <paramref name="from"/> along <paramref name="heading"/> to the rear of the nearest car in the line, and its speed; or null.</summary>
    public static (float Distance, float Speed)? TrafficAhead(Vector3 from, Vector3 heading)
    {
        if (TownWorld.Current?.Traffic is not { } traffic) return null;
        var forward = Vector3.Normalize(new Vector3(heading.X, 0f, heading.Z));
        var side = new Vector3(forward.Z, 0f, -forward.X);
        (float Distance, float Speed)? nearest = null;
        var cars = traffic.Cars;
        for (int i = 0; i < cars.Count; i++)
        {
            var offset = cars[i].Position - from;
            float along = Vector3.Dot(offset, forward) - cars[i].HalfLength;
            if (along <= 0f || along > Range || MathF.Abs(Vector3.Dot(offset, side)) > HalfWidth + cars[i].HalfWidth) continue;
            // A car across the road or facing the rival that has stood blocked a while is waiting for the rival itself:
            // the rival creeps on rather than waiting for it in turn, which would hold both for ever.
            // Never nearer than a few metres from its nose, where creeping on would drive into the car.
            if (along > CloseDistance && WaitsForTheRival(cars[i], forward)) along = MathF.Max(along, CreepDistance);
            if (nearest is not { } n || along < n.Distance) nearest = (along, cars[i].Speed);
        }
        return nearest;
    }

    static bool WaitsForTheRival(TrafficCar car, Vector3 forward) =>
        car.Speed < 0.5f && car.BlockedSeconds > WaitingSeconds && Vector3.Dot(car.Forward, forward) < 0.7f;
}
