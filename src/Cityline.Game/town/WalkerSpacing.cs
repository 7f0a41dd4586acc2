namespace Cityline.Game.Town;

/// <summary>
/// Keeps people on a pavement from walking inside each other: each walking direction keeps to its own side of the
/// pavement, so people meeting pass side by side, and someone catching up with a slower walker, or with a queue
/// waiting at a corner, stops a pace behind.
/// </summary>
static class WalkerSpacing
{
    /// <summary>Room kept to the person ahead, metres from middle to middle.</summary>
    public const float Gap = 1.1f;

    /// <summary>How far either side of their middle line the two walking directions keep.</summary>
    public const float SideOffset = 0.45f;

    /// <summary>How far the two ways' middle line lies from the pavement's middle toward the buildings, clear of the street trees by the kerb.</summary>
    const float AwayFromKerb = 0.5f;

    /// <summary>Half the width of someone's way: a person this far off it to the side is not in the way.</summary>
    const float HalfWay = 0.6f;

    /// <summary>How far in from the block's edge a walker going <paramref name="direction"/> round it keeps.</summary>
    /// <remarks>Walking the corners in order keeps the kerb on the right, so that way walks nearer the kerb.</remarks>
    public static float Inset(float sidewalkWidth, int direction) => sidewalkWidth * 0.5f + AwayFromKerb - direction * SideOffset;

    /// <summary>True while another walker stands within <see cref="Gap"/> ahead on the way of walker <paramref name="index"/>: it waits.</summary>
    /// <remarks>
    /// Someone coming the other way is never waited for (the two keep to their own sides), and of two people each in
    /// the other's way, as where a crossing meets the pavement, only the later in the list waits, so nobody waits for good.
    /// </remarks>
    public static bool TooClose(int index, IReadOnlyList<Walker> walkers)
    {
        var w = walkers[index];
        var heading = Heading(w);
        for (int i = 0; i < walkers.Count; i++)
        {
            if (i == index) continue;
            var other = walkers[i];
            if (!InTheWay(w.Position, heading, other.Position)) continue;
            var otherHeading = Heading(other);
            if (other.Waiting) return true;
            if (Vector3.Dot(otherHeading, heading) < -0.5f) continue;
            if (i > index && InTheWay(other.Position, otherHeading, w.Position)) continue;
            return true;
        }
        return false;
    }

    static bool InTheWay(Vector3 from, Vector3 heading, Vector3 other)
    {
        var rel = other - from;
        float along = rel.X * heading.X + rel.Z * heading.Z;
        return along > 0f && along < Gap && MathF.Abs(rel.X * heading.Z - rel.Z * heading.X) < HalfWay;
    }

    /// <summary>The way a walker is about to step: toward its target, or the way it faces when it stands on it.</summary>
    static Vector3 Heading(Walker w)
    {
        var to = w.Target - w.Position;
        to.Y = 0f;
        float length = to.Length();
        return length > 1e-3f ? to / length : w.Forward;
    }
}
