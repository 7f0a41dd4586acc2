namespace Cityline.Game.Gameplay;

/// <summary>A map's view of the town: a centre, the way that is up on the map, and canvas units per metre.</summary>
/// <remarks>Map points are canvas units from the map's centre, y down, as <see cref="Engine.UI.UiLines"/> takes them.</remarks>
public readonly struct MapView
{
    /// <summary>Metres from the bus to the rim of the HUD's round map.</summary>
    public const float MinimapReachMeters = 160f;

    readonly Vector3 _centre;
    readonly Vector2 _up;
    readonly float _scale;

    public MapView(Vector3 centre, Vector2 up, float unitsPerMeter)
    {
        _centre = centre;
        _up = up;
        _scale = unitsPerMeter;
    }

    /// <summary>The view from <paramref name="bus"/>, its heading up.</summary>
    public static MapView HeadingUp(Transform bus, float unitsPerMeter)
    {
        var forward = bus.Forward;
        return new MapView(bus.Position, Vector2.Normalize(new Vector2(forward.X, forward.Z) + new Vector2(1e-6f, 0f)), unitsPerMeter);
    }

    /// <summary>North (+Z) up round <paramref name="centre"/>.</summary>
    public static MapView NorthUp(Vector3 centre, float unitsPerMeter) => new(centre, Vector2.UnitY, unitsPerMeter);

    public float UnitsPerMeter => _scale;

    public Vector2 ToMap(Vector3 world)
    {
        var offset = world - _centre;
        float along = offset.X * _up.X + offset.Z * _up.Y;
        float across = offset.X * _up.Y - offset.Z * _up.X;
        return new Vector2(across, -along) * _scale;
    }

    /// <summary>A direction in the world as a unit direction on the map.</summary>
    public Vector2 DirectionToMap(Vector3 direction)
    {
        float along = direction.X * _up.X + direction.Z * _up.Y;
        float across = direction.X * _up.Y - direction.Z * _up.X;
        var d = new Vector2(across, -along);
        return d.LengthSquared() > 1e-10f ? Vector2.Normalize(d) : -Vector2.UnitY;
    }
}
