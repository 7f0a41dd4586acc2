using System.Numerics;
using Cityline.Engine.Scene;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Cityline.Engine.Physics;

/// <summary>Base of the shapes that collide or, as triggers, report objects entering and leaving them.</summary>
/// <remarks>
/// A collider joins the physics world when it is enabled on an active object and leaves it when disabled or
/// destroyed. It becomes a shape of the nearest enabled <see cref="Rigidbody"/> on its object or a parent,
/// placed by its pose relative to that body; without one it is static. The object's scale is read when the
/// collider joins; changing a shape property rebuilds it (a trigger then reports a leave and a new enter).
/// Triggers report colliders of rigid bodies, dynamic or kinematic, awake or asleep; a trigger carried by a rigid
/// body also reports static colliders and other triggers. Two static colliders never meet, and the layer
/// collision matrix applies to triggers as it does to contacts; colliders of one rigid body never meet. Callbacks
/// reach enabled behaviours only. Re-parenting a collider under another rigid body takes effect when it is next
/// enabled.
/// </remarks>
public abstract class Collider : Behaviour
{
    static int _nextId;
    bool _isTrigger;
    Vector3 _center;

    /// <summary>A trigger reports enter, stay and leave instead of colliding.</summary>
    public bool IsTrigger { get => _isTrigger; set { if (_isTrigger == value) return; _isTrigger = value; Rebuild(); } }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center { get => _center; set { if (_center == value) return; _center = value; Rebuild(); } }

    /// <summary>The rigid body this collider moves with, or null while it is static or not in the world.</summary>
    public Rigidbody? AttachedRigidbody { get; internal set; }

    internal int Id { get; private set; } = Interlocked.Increment(ref _nextId);

    internal PhysicsWorld? World { get; set; }

    /// <summary>The collider's own static body, when no rigid body carries it.</summary>
    internal RigidBody? StaticBody { get; set; }

    internal TriggerZone? Zone { get; set; }

    internal List<RigidBodyShape> Shapes { get; private set; } = new();

    /// <summary>The rigid body the collider last belonged to, kept after removal so a leave still reaches its object.</summary>
    internal Rigidbody? EventRigidbody { get; set; }

    internal int SyncedVersion { get; set; }

    internal int QueryStamp { get; set; }

    /// <summary>True when this kind of collider can be a shape of a moving body.</summary>
    internal virtual bool CanMove => true;

    /// <summary>The collider's primitive centred on its own origin, scaled by <paramref name="scale"/>.</summary>
    internal abstract RigidBodyShape CreatePrimitive(Vector3 scale);

    protected override void OnEnable() => PhysicsWorld.Current.AddCollider(this);

    protected override void OnDisable() => World?.RemoveCollider(this);

    /// <summary>Removes and re-adds the collider so a changed shape takes effect.</summary>
    protected void Rebuild()
    {
        var world = World;
        if (world is null) return;
        world.RemoveCollider(this);
        world.AddCollider(this);
    }

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        Id = Interlocked.Increment(ref _nextId);
        World = null;
        StaticBody = null;
        Zone = null;
        Shapes = new List<RigidBodyShape>();
        AttachedRigidbody = null;
        EventRigidbody = null;
        SyncedVersion = 0;
        QueryStamp = 0;
    }
}
