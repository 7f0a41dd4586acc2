namespace Cityline.Game.Town;

/// <summary>
/// A person a moving vehicle reaches in spite of the dodge: thrown clear of its path, they tip over, lie a few
/// seconds and get up again; the walk goes on from where they stand.
/// </summary>
static class WalkerStrike
{
    /// <summary>A vehicle slower than this (m/s, about 7 km/h) nudges people aside rather than knocks them over.</summary>
    public const float StrikeSpeed = 2f;

    /// <summary>Metres round a vehicle's footprint within which it strikes someone (their body's half-width).</summary>
    const float Reach = 0.25f;

    /// <summary>Seconds to tip over, to lie, and to get up.</summary>
    public const float FallSeconds = 0.45f, LieSeconds = 4f, RiseSeconds = 0.7f;

    /// <summary>The moving vehicle whose footprint reaches <paramref name="w"/>, or null.</summary>
    public static TrafficObstacle? Striker(Walker w)
    {
        var obstacles = TrafficObstacle.Active;
        for (int i = 0; i < obstacles.Count; i++)
        {
            var o = obstacles[i];
            if (o.Velocity.LengthSquared() < StrikeSpeed * StrikeSpeed) continue;
            // Far from its footprint's circle, nobody is in reach: the exact test inverts the vehicle's matrix.
            var rel = w.Point - o.Transform.Position;
            float around = o.HalfSize.Length() + Reach;
            if (rel.X * rel.X + rel.Z * rel.Z < around * around && o.Covers(w.Point, Reach, Reach)) return o;
        }
        return null;
    }

    /// <summary>Knocks <paramref name="w"/> over: it falls the way the vehicle drives, thrown out beside its flank.</summary>
    public static void Knock(Walker w, TrafficObstacle by)
    {
        var t = by.Transform;
        var local = t.InverseTransformPoint(w.Point);
        var right = WalkerDodge.Flat(t.Right);
        float side = local.X >= 0f ? 1f : -1f;
        float clear = by.HalfSize.X + 0.6f - MathF.Abs(local.X);
        var speed = by.Velocity.Length();
        var heading = speed > 1e-3f ? by.Velocity / speed : WalkerDodge.Flat(t.Forward);
        w.FallDirection = Vector3.Normalize(heading + right * side * 0.6f);
        w.ThrownFrom = w.Dodge;
        w.ThrownTo = w.Dodge + right * (side * clear) + heading * MathF.Min(speed * 0.15f, 2f);
        w.DownFor = 0f;
        w.Waiting = false;
        w.TimesStruck++;
    }

    /// <summary>Moves a fallen walker on by <paramref name="dt"/>; true once it has got up.</summary>
    public static bool Lie(Walker w, float dt)
    {
        w.DownFor += dt;
        float thrown = MathF.Min(w.DownFor / FallSeconds, 1f);
        w.Dodge = Vector3.Lerp(w.ThrownFrom, w.ThrownTo, 1f - (1f - thrown) * (1f - thrown));
        if (w.DownFor < FallSeconds + LieSeconds + RiseSeconds) return false;
        w.DownFor = -1f;
        return true;
    }

    /// <summary>How far over a fallen walker lies: 0 upright, 1 flat on the ground.</summary>
    public static float Tilt(Walker w)
    {
        if (!w.IsDown) return 0f;
        float t = w.DownFor;
        if (t < FallSeconds)
        {
            float f = t / FallSeconds;
            return f * f;
        }
        float rising = t - FallSeconds - LieSeconds;
        if (rising <= 0f) return 1f;
        float r = MathF.Min(rising / RiseSeconds, 1f);
        return 1f - r * r * (3f - 2f * r);
    }

    /// <summary>The pose of a fallen walker's body: tipped about its feet toward <see cref="Walker.FallDirection"/>.</summary>
    public static void Pose(Walker w, out Vector3 position, out Quaternion rotation)
    {
        float tilt = Tilt(w);
        var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(w.Forward.X, w.Forward.Z));
        var axis = Vector3.Cross(Vector3.UnitY, w.FallDirection);
        var tip = axis.LengthSquared() > 1e-6f
            ? Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), tilt * MathF.PI * 0.5f)
            : Quaternion.Identity;
        rotation = Quaternion.Concatenate(yaw, tip);
        // Lift the body by its half-thickness as it comes to lie, so it rests on the ground rather than in it.
        position = w.Point + new Vector3(0f, MathF.Sin(tilt * MathF.PI * 0.5f) * 0.15f, 0f);
    }
}
