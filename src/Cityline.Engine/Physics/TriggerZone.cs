using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Cityline.Engine.Physics;

/// <summary>The broad-phase proxy of a trigger collider: a shape and a pose, but no body, so nothing collides with it.</summary>
/// <remarks>
/// Pairs with a zone never reach the solver: the world's broad-phase filter records them and refuses them.
/// A zone that moves is an active proxy, so the tree pairs it with sleeping and static shapes too.
/// </remarks>
internal sealed class TriggerZone : IDynamicTreeProxy, IRayCastable
{
    public TriggerZone(Collider collider, RigidBodyShape shape)
    {
        Collider = collider;
        Shape = shape;
    }

    public Collider Collider { get; }

    /// <summary>The zone's volume around its own origin; never added to a body.</summary>
    public RigidBodyShape Shape { get; }

    public JVector Position;

    public JQuaternion Orientation = JQuaternion.Identity;

    /// <summary>True once the zone is tracked for movement by the tree.</summary>
    public bool IsActiveProxy { get; set; }

    public int SetIndex { get; set; } = -1;

    public int NodePtr { get; set; }

    public JVector Velocity => JVector.Zero;

    public JBoundingBox WorldBoundingBox { get; private set; }

    public void SetPose(in JVector position, in JQuaternion orientation)
    {
        Position = position;
        Orientation = orientation;
        Shape.CalculateBoundingBox(Orientation, Position, out var box);
        WorldBoundingBox = box;
    }

    public bool RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda) =>
        NarrowPhase.RayCast(Shape, Orientation, Position, origin, direction, out lambda, out normal);
}
