namespace Cityline.Game.Town;

/// <summary>
/// Keeps people out of the way of vehicles: someone in the strip a bus or car will sweep in the next moments
/// steps to the side away from it, and drifts back to their way once it has gone by.
/// </summary>
static class WalkerDodge
{
    /// <summary>Seconds of a vehicle's travel a person keeps clear of.</summary>
    const float Warning = 1.6f;

    /// <summary>Room kept beside a vehicle's flank, metres.</summary>
    const float Clearance = 1.1f;

    const float StepSpeed = 2.6f;
    const float ReturnSpeed = 0.7f;
    const float MaxDodge = 3.5f;

    /// <summary>Moves <paramref name="w"/> out of the way of every vehicle about to reach it; true while one is.</summary>
    public static bool Step(Walker w, IReadOnlyList<TrafficCar> cars, float dt)
    {
        var push = Vector3.Zero;
        var obstacles = TrafficObstacle.Active;
        for (int i = 0; i < obstacles.Count; i++)
        {
            var o = obstacles[i];
            var v = o.Velocity;
            float speed = v.Length();
            var forward = speed > 0.3f ? v / speed : Flat(o.Transform.Forward);
            push += Away(w.Point, o.Transform.Position, forward, speed, o.HalfSize.Y, o.HalfSize.X);
        }
        for (int i = 0; i < cars.Count; i++)
        {
            var c = cars[i];
            if (c.Speed < 0.3f) continue;
            push += Away(w.Point, c.Position, c.Forward, c.Speed, c.HalfLength, c.HalfWidth);
        }
        if (push.LengthSquared() > 1e-6f)
        {
            float need = push.Length();
            w.Dodge += push / need * MathF.Min(need, StepSpeed * dt);
            if (w.Dodge.LengthSquared() > MaxDodge * MaxDodge) w.Dodge = Vector3.Normalize(w.Dodge) * MaxDodge;
            return true;
        }
        float back = w.Dodge.Length();
        if (back > 1e-4f) w.Dodge -= w.Dodge / back * MathF.Min(back, ReturnSpeed * dt);
        return false;
    }

    /// <summary>Farthest a person looks up the road for a vehicle coming to the crossing, metres.</summary>
    const float CrossingLook = 35f;

    /// <summary>
    /// True when a moving bus or car will reach the crossing at <paramref name="middle"/> within
    /// <paramref name="seconds"/>: people wait for it, lights or not.
    /// </summary>
    public static bool VehicleComing(Vector3 middle, float seconds, float halfRoad, IReadOnlyList<TrafficCar>? cars)
    {
        var obstacles = TrafficObstacle.Active;
        for (int i = 0; i < obstacles.Count; i++)
        {
            var v = obstacles[i].Velocity;
            float speed = v.Length();
            if (speed > 1f && Coming(middle, obstacles[i].Transform.Position, v / speed, speed, obstacles[i].HalfSize.Y, seconds, halfRoad)) return true;
        }
        if (cars is null) return false;
        for (int i = 0; i < cars.Count; i++)
            if (cars[i].Speed > 1f && Coming(middle, cars[i].Position, cars[i].Forward, cars[i].Speed, cars[i].HalfLength, seconds, halfRoad)) return true;
        return false;
    }

    static bool Coming(Vector3 middle, Vector3 at, Vector3 forward, float speed, float halfLength, float seconds, float halfRoad)
    {
        var rel = middle - at;
        float along = rel.X * forward.X + rel.Z * forward.Z;
        float lateral = MathF.Abs(rel.X * forward.Z - rel.Z * forward.X);
        return lateral < halfRoad && along > -halfLength && along < halfLength + MathF.Min(speed * seconds, CrossingLook) + 3f;
    }

    /// <summary>How far, and which way, a person at <paramref name="point"/> must step to leave the strip a vehicle sweeps.</summary>
    static Vector3 Away(Vector3 point, Vector3 at, Vector3 forward, float speed, float halfLength, float halfWidth)
    {
        var rel = point - at;
        rel.Y = 0f;
        float reach = halfLength + speed * Warning + 1f;
        if (rel.LengthSquared() > (reach + halfWidth + Clearance) * (reach + halfWidth + Clearance)) return Vector3.Zero;
        float along = rel.X * forward.X + rel.Z * forward.Z;
        if (along < -halfLength || along > reach) return Vector3.Zero;
        var right = new Vector3(forward.Z, 0f, -forward.X);
        float lateral = Vector3.Dot(rel, right);
        float room = halfWidth + Clearance;
        if (MathF.Abs(lateral) >= room) return Vector3.Zero;
        // A standing vehicle is only stepped round when the person is right at it.
        if (speed < 0.3f && along > halfLength + 0.5f) return Vector3.Zero;
        float side = lateral >= 0f ? 1f : -1f;
        return right * (side * (room - MathF.Abs(lateral)));
    }

    /// <summary>The horizontal part of <paramref name="v"/>, of unit length (+Z when it has none).</summary>
    internal static Vector3 Flat(Vector3 v)
    {
        var f = new Vector3(v.X, 0f, v.Z);
        return f.LengthSquared() > 1e-6f ? Vector3.Normalize(f) : Vector3.UnitZ;
    }
}
