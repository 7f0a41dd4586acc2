using Cityline.Engine.Physics;

namespace Cityline.Game.Content.Town;

/// <summary>Something traffic must not drive into, such as the player's bus: cars ahead of it brake and wait behind it, or pass it when the other lane is clear.</summary>
public sealed class TrafficObstacle : Behaviour
{
    static readonly List<TrafficObstacle> _active = new();

    /// <summary>Half the footprint: X across, Z along the object's forward.</summary>
    public Vector2 HalfSize = new(1.3f, 6f);

    Rigidbody? _body;

    /// <summary>Every enabled obstacle, in no order.</summary>
    public static IReadOnlyList<TrafficObstacle> Active => _active;

    /// <summary>Its velocity on the ground; zero for one that does not move by physics.</summary>
    public Vector3 Velocity
    {
        get
        {
            if (_body is not { IsDestroyed: false } body || body.IsKinematic) return Vector3.Zero;
            var v = body.Velocity;
            return new Vector3(v.X, 0f, v.Z);
        }
    }

    /// <summary>True when a point on the ground lies within <paramref name="marginX"/> across and <paramref name="marginZ"/> along of its footprint.</summary>
    public bool Covers(Vector3 point, float marginX, float marginZ)
    {
        var local = Transform.InverseTransformPoint(point);
        return MathF.Abs(local.X) < HalfSize.X + marginX && MathF.Abs(local.Z) < HalfSize.Y + marginZ;
    }

    protected override void Awake() => _body = GetComponent<Rigidbody>();

    protected override void OnEnable() => _active.Add(this);

    protected override void OnDisable() => _active.Remove(this);
}
