/*
 * Builds a capsule from a radius and a total height, and rebuilds it when either changes while the
 * collider is in a world.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Cityline.Engine.Physics;

/// <summary>A capsule collider standing along the object's Y axis; <see cref="Height"/> includes both end caps.</summary>
public sealed class CapsuleCollider : Collider
{
    float _radius = 0.5f;
    float _height = 2f;

    public float Radius { get => _radius; set { if (_radius == value) return; _radius = value; Rebuild(); } }

    public float Height { get => _height; set { if (_height == value) return; _height = value; Rebuild(); } }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        float radius = MathF.Max(MathF.Abs(_radius) * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)), 1e-3f);
        float height = MathF.Abs(_height * scale.Y);
        // The shape takes the length between the caps: radius 0.5 and height 2 at scale 1 give 1,
        // and at X scale 2 give 0.
        return new CapsuleShape(radius, MathF.Max(height - 2f * radius, 0f));
    }
}
