namespace Cityline.Game.Gameplay;

/// <summary>Where a point of the town shows on the HUD's round map: the bus at the centre facing up, beyond the reach on the rim.</summary>
public static class MapProjection
{
    /// <summary>Canvas units from the map's centre, at most <paramref name="radius"/>, for <paramref name="target"/> seen from <paramref name="bus"/>.</summary>
    public static Vector2 Place(Transform bus, Vector3 target, float radius, float reachMeters)
    {
        var offset = target - bus.Position;
        var forward = bus.Forward;
        var flat = Vector2.Normalize(new Vector2(forward.X, forward.Z) + new Vector2(1e-6f, 0f));
        float along = offset.X * flat.X + offset.Z * flat.Y;
        float across = offset.X * flat.Y - offset.Z * flat.X;
        var local = new Vector2(across, -along) * (radius / reachMeters);
        return local.Length() > radius ? Vector2.Normalize(local) * radius : local;
    }
}
