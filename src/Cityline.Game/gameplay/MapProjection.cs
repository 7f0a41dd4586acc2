namespace Cityline.Game.Gameplay;

/// <summary>Where a point of the town shows on the HUD's round map: the bus at the centre facing up, beyond the reach on the rim.</summary>
public static class MapProjection
{
    /// <summary>Canvas units from the map's centre, at most <paramref name="radius"/>, for <paramref name="target"/> seen from <paramref name="bus"/>.</summary>
    public static Vector2 Place(Transform bus, Vector3 target, float radius, float reachMeters)
    {
        var local = MapView.HeadingUp(bus, radius / reachMeters).ToMap(target);
        return local.Length() > radius ? Vector2.Normalize(local) * radius : local;
    }
}
