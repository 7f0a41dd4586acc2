namespace Cityline.Game.Content.Town;

/// <summary>Something traffic must not drive into, such as the player's bus: cars ahead of it brake and wait behind it.</summary>
public sealed class TrafficObstacle : Behaviour
{
    static readonly List<TrafficObstacle> _active = new();

    /// <summary>Half the footprint: X across, Z along the object's forward.</summary>
    public Vector2 HalfSize = new(1.3f, 6f);

    /// <summary>Every enabled obstacle, in no order.</summary>
    public static IReadOnlyList<TrafficObstacle> Active => _active;

    protected override void OnEnable() => _active.Add(this);

    protected override void OnDisable() => _active.Remove(this);
}
