namespace Cityline.Game.Town;

/// <summary>Something traffic must not drive into, such as the player's bus: cars ahead of it brake and wait behind it, or pass it when the other lane is clear.</summary>
public sealed class TrafficObstacle : Behaviour
{
    static readonly List<TrafficObstacle> _active = new();

    /// <summary>Half the footprint: X across, Z along the object's forward.</summary>
    public Vector2 HalfSize = new(1.3f, 6f);

    Vector3 _last;
    bool _seen;

    /// <summary>Every enabled obstacle, in no order.</summary>
    public static IReadOnlyList<TrafficObstacle> Active => _active;

    /// <summary>Its velocity on the ground over the last frame, however it is moved (physics, a script, a cut-scene).</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>True when a point on the ground lies within <paramref name="marginX"/> across and <paramref name="marginZ"/> along of its footprint.</summary>
    public bool Covers(Vector3 point, float marginX, float marginZ)
    {
        var local = Transform.InverseTransformPoint(point);
        return MathF.Abs(local.X) < HalfSize.X + marginX && MathF.Abs(local.Z) < HalfSize.Y + marginZ;
    }

    protected override void OnEnable()
    {
        _active.Add(this);
        _seen = false;
        Velocity = Vector3.Zero;
    }

    protected override void Update()
    {
        var p = Transform.Position;
        float dt = GameTime.DeltaTime;
        if (_seen && dt > 0f) Velocity = new Vector3(p.X - _last.X, 0f, p.Z - _last.Z) / dt;
        _last = p;
        _seen = true;
    }

    protected override void OnDisable() => _active.Remove(this);
}
