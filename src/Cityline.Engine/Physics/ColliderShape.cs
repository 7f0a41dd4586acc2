using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Cityline.Engine.Physics;

/// <summary>A box, sphere or capsule of one collider, placed in its body's space.</summary>
internal sealed class ColliderShape : TransformedShape, IColliderShape
{
    public ColliderShape(Collider collider, RigidBodyShape primitive, in JVector translation, in JMatrix orientation)
        : base(primitive, translation, orientation) => Collider = collider;

    public Collider Collider { get; }
}
