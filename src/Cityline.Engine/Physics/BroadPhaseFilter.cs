using Jitter2.Collision;

namespace Cityline.Engine.Physics;

/// <summary>Keeps trigger zones out of the solver (recording their pairs instead) and applies the layer collision matrix.</summary>
/// <remarks>Runs inside the step; the world always steps on the calling thread, and the tracker locks regardless.</remarks>
internal sealed class BroadPhaseFilter : IBroadPhaseFilter
{
    readonly TriggerTracker _triggers;
    readonly CollisionMatrix _matrix;

    public BroadPhaseFilter(TriggerTracker triggers, CollisionMatrix matrix)
    {
        _triggers = triggers;
        _matrix = matrix;
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is TriggerZone zoneA) { _triggers.Record(zoneA, proxyB); return false; }
        if (proxyB is TriggerZone zoneB) { _triggers.Record(zoneB, proxyA); return false; }
        if (proxyA is IColliderShape a && proxyB is IColliderShape b)
            return _matrix.Collides(a.Collider.GameObject.Layer, b.Collider.GameObject.Layer);
        return true;
    }
}
