/*
 * Carries poses both ways around a step: SyncTransforms pushes transforms changed by code into
 * bodies and zones, and FollowBodies writes simulated poses back. Both store the transform's
 * version in SyncedVersion, so an equal number means there is nothing to push. In a step,
 * SyncTransforms and BeginMoves must run before the world steps, and FollowBodies after.
 */
using Jitter2.Collision;

namespace Cityline.Engine.Physics;

/// <summary>Keeping bodies, trigger zones and transforms in step with each other around the simulation.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Moves bodies and trigger zones whose transforms changed since the simulation last placed them.</summary>
    public void SyncTransforms()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var t = rb.Transform;
            if (t.Version == rb.SyncedVersion) continue;
            rb.SyncedVersion = t.Version;
            var body = rb.Body!;
            body.Position = t.Position.ToJitter();
            body.Orientation = t.Rotation.ToJitter();
        }
        for (int i = 0; i < _statics.Count; i++)
        {
            var c = _statics[i];
            var t = c.Transform;
            if (t.Version == c.SyncedVersion) continue;
            c.SyncedVersion = t.Version;
            c.StaticBody!.Position = t.Position.ToJitter();
            c.StaticBody.Orientation = t.Rotation.ToJitter();
        }
        for (int i = 0; i < _zones.Count; i++)
        {
            var c = _zones[i];
            if (c.Transform.Version == c.SyncedVersion) continue;
            c.SyncedVersion = c.Transform.Version;
            MoveZone(c, c.Zone!);
        }
    }

    /// <summary>Gives kinematic bodies moved with MovePosition/MoveRotation the velocity that takes them there in one step.</summary>
    void BeginMoves(float dt)
    {
        for (int i = 0; i < _bodies.Count; i++)
            if (_bodies[i].HasMove) _bodies[i].BeginMove(dt);
    }

    void FollowBodies()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            // Ends the move before the activity check, so that a body at rest does not keep an old
            // target.
            if (rb.HasMove) rb.EndMove();
            var body = rb.Body!;
            if (!body.IsActive) continue;
            var t = rb.Transform;
            t.SetWorldPoseFromPhysics(body.Position.ToNumerics(), body.Orientation.ToNumerics());
            // Read after the pose is written; otherwise the next sync would take the simulation's
            // own change for one made from code.
            rb.SyncedVersion = t.Version;
        }
    }

    void MoveZone(Collider c, TriggerZone zone)
    {
        PlaceZone(c, zone);
        var tree = _world.DynamicTree;
        if (zone.IsActiveProxy)
        {
            tree.Update(zone);
            return;
        }
        // An inactive proxy is taken out and added again as active, once; later moves only update
        // it.
        tree.RemoveProxy(zone);
        tree.AddProxy(zone, true);
        zone.IsActiveProxy = true;
    }

    /// <summary>
    /// Sets the pose only, so the caller must then add the zone to the tree or update it there.
    /// </summary>
    static void PlaceZone(Collider c, TriggerZone zone)
    {
        var t = c.Transform;
        zone.SetPose(t.TransformPoint(c.Center).ToJitter(), t.Rotation.ToJitter());
    }
}
