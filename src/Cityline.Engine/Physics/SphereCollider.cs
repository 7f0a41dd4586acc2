using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Cityline.Engine.Physics;

/// <summary>A sphere collider; a non-uniform scale uses its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    float _radius = 0.5f;

    public float Radius { get => _radius; set { if (_radius == value) return; _radius = value; Rebuild(); } }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale) =>
        new SphereShape(MathF.Max(MathF.Abs(_radius) * PhysicsMath.MaxAbs(scale), 1e-3f));
}
