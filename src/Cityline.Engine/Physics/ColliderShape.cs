using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Cityline.Engine.Physics;

/// <summary>A box, sphere or capsule of one collider, placed in its body's space.</summary>
internal sealed class ColliderShape : TransformedShape, IColliderShape
{
    public ColliderShape(Collider collider, RigidBodyShape primitive, in JVector translation, in JMatrix orientation)
        : base(primitive, translation, orientation) => Collider = collider;

    public Collider Collider { get; }

    /// <summary>Casts the ray with the primitive's own exact test, in the primitive's frame.</summary>
    /// <remarks>
    /// The transformed shape would fall back to the general support-map ray cast, several times slower for boxes
    /// (every wheel of every vehicle casts one per substep). The orientation is a pure rotation, so its transpose undoes it.
    /// </remarks>
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        var localOrigin = JVector.TransposedTransform(origin - Translation, Transformation);
        var localDirection = JVector.TransposedTransform(direction, Transformation);
        if (!OriginalShape.LocalRayCast(localOrigin, localDirection, out var localNormal, out lambda))
        {
            normal = JVector.Zero;
            return false;
        }
        normal = JVector.Transform(localNormal, Transformation);
        return true;
    }
}
