/*
 * Registers bodies, solid colliders and trigger zones with the Jitter2 world, and keeps the lists
 * that syncing and stepping walk. AddCollider gives a collider one of three forms: a zone in the
 * tree for a trigger that can move, a shape on the nearest rigid body, or a static body of its
 * own. The World property marks what is registered, so a repeated add or remove does nothing. When
 * a rigid body comes or goes, its colliders are removed and added again so that they change form.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Cityline.Engine.Physics;

/// <summary>Adding and removing bodies, shapes and trigger zones as components are enabled and disabled.</summary>
public sealed partial class PhysicsWorld
{
    internal void AddRigidbody(Rigidbody rb)
    {
        if (_disposed || rb.World is not null || rb.IsDestroyed) return;
        var t = rb.Transform;
        var body = _world.CreateRigidBody();
        body.Position = t.Position.ToJitter();
        body.Orientation = t.Rotation.ToJitter();
        // Set before the loop below, because FindRigidbody passes over bodies that are not in this
        // world.
        rb.World = this;
        rb.Configure(body);
        rb.SyncedVersion = t.Version;
        _bodies.Add(rb);
        _collisions.Watch(body);
        foreach (var c in rb.GetComponentsInChildren<Collider>())
        {
            // Colliders registered before this body may be static or on a body further up. Only
            // those that now find this one as their nearest move over; a child with its own body
            // keeps its colliders.
            if (c.World != this || !c.CanMove || ReferenceEquals(c.AttachedRigidbody, rb) || !ReferenceEquals(FindRigidbody(c), rb)) continue;
            RemoveCollider(c);
            AddCollider(c);
        }
    }

    internal void RemoveRigidbody(Rigidbody rb)
    {
        if (rb.World != this) return;
        if (_disposed)
        {
            rb.Body = null;
            rb.World = null;
            return;
        }
        rb.RememberVelocity();
        // A copy, since RemoveCollider takes entries out of rb.Colliders. Mass is not refreshed on
        // the way, as the body itself is about to go.
        var carried = rb.Colliders.ToArray();
        foreach (var c in carried) RemoveCollider(c, refreshMass: false);
        _collisions.Unwatch(rb.Body!);
        _world.Remove(rb.Body!);
        _bodies.Remove(rb);
        rb.Body = null;
        rb.World = null;
        // With Body and World now null, FindRigidbody skips this body, so each collider still
        // active joins a body further up or becomes static.
        foreach (var c in carried)
            if (!c.IsDestroyed && c.IsEnabledCalled && c.GameObject.ActiveInHierarchy) AddCollider(c);
    }

    internal void AddCollider(Collider c)
    {
        if (_disposed || c.World is not null || c.IsDestroyed) return;
        c.World = this;
        var t = c.Transform;
        var scale = t.LossyScale;
        c.SyncedVersion = t.Version;
        var rb = c.CanMove ? FindRigidbody(c) : null;
        c.AttachedRigidbody = rb;
        // Unlike AttachedRigidbody, this is left set by RemoveCollider.
        c.EventRigidbody = rb;
        if (c.IsTrigger && c.CanMove)
        {
            var zone = new TriggerZone(c, c.CreatePrimitive(scale));
            PlaceZone(c, zone);
            // A zone carried by a body starts as an active proxy; one standing alone starts
            // inactive until MoveZone first moves it.
            bool moving = rb is not null;
            _world.DynamicTree.AddProxy(zone, moving);
            zone.IsActiveProxy = moving;
            c.Zone = zone;
            _zones.Add(c);
            _triggers.AddFresh(zone);
            rb?.Colliders.Add(c);
            return;
        }
        if (rb is not null)
        {
            AttachToBody(c, rb, scale);
            return;
        }
        var body = _world.CreateRigidBody();
        body.MotionType = MotionType.Static;
        body.Tag = c;
        body.Position = t.Position.ToJitter();
        body.Orientation = t.Rotation.ToJitter();
        if (c is MeshCollider mesh)
        {
            // One shape per triangle. When CreateMesh returns null the body is still registered,
            // with no shapes.
            if (mesh.CreateMesh(scale) is { } triangles)
                for (int i = 0; i < triangles.Indices.Length; i++) c.Shapes.Add(new MeshTriangleShape(mesh, triangles, i));
        }
        else c.Shapes.Add(new ColliderShape(c, c.CreatePrimitive(scale), (c.Center * scale).ToJitter(), JMatrix.Identity));
        if (c.Shapes.Count > 0) body.AddShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
        c.StaticBody = body;
        _statics.Add(c);
        _collisions.Register(c);
    }

    internal void RemoveCollider(Collider c) => RemoveCollider(c, refreshMass: true);

    void RemoveCollider(Collider c, bool refreshMass)
    {
        if (c.World != this) return;
        if (_disposed)
        {
            c.World = null;
            c.AttachedRigidbody = null;
            return;
        }
        _triggers.Forget(c);
        _collisions.Forget(c);
        var rb = c.AttachedRigidbody;
        if (c.Zone is { } zone)
        {
            _world.DynamicTree.RemoveProxy(zone);
            _zones.Remove(c);
            c.Zone = null;
        }
        else if (c.StaticBody is { } staticBody)
        {
            _world.Remove(staticBody);
            _statics.Remove(c);
            c.StaticBody = null;
        }
        else if (rb?.Body is { } body)
        {
            foreach (var shape in c.Shapes) body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            if (refreshMass) rb.RefreshMass();
        }
        // Zones are listed on their rigid body as well, so this runs for both forms.
        rb?.Colliders.Remove(c);
        c.Shapes.Clear();
        c.World = null;
        c.AttachedRigidbody = null;
    }

    void AttachToBody(Collider c, Rigidbody rb, Vector3 scale)
    {
        var owner = rb.Transform;
        var inverse = Quaternion.Inverse(owner.Rotation);
        // Turns the collider's centre into the body's own frame. For a body at (10, 0, 0) turned
        // 90° about Y, a centre at (10, 0, -1) becomes the offset (1, 0, 0).
        var offset = Vector3.Transform(c.Transform.TransformPoint(c.Center) - owner.Position, inverse);
        var rotation = inverse * c.Transform.Rotation;
        var shape = new ColliderShape(c, c.CreatePrimitive(scale), offset.ToJitter(), rotation.ToJitterMatrix());
        c.Shapes.Add(shape);
        // Added without touching the mass, which RefreshMass then works out with the new collider
        // in the list.
        rb.Body!.AddShape(shape, MassInertiaUpdateMode.Preserve);
        rb.Colliders.Add(c);
        rb.RefreshMass();
        _collisions.Register(c);
    }

    /// <summary>The nearest rigid body in the world on the collider's object or a parent.</summary>
    Rigidbody? FindRigidbody(Collider c)
    {
        // Starts at the collider's own object and climbs, so the first match is the nearest; a
        // body that is not registered is passed over and the climb goes on.
        for (var t = c.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Rigidbody>() is { } rb && rb.World == this && rb.Body is not null) return rb;
        return null;
    }
}
