using Cityline.Engine.Scene;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Cityline.Engine.Physics;

/// <summary>Works out, after each step, which colliders entered, stayed in and left which triggers.</summary>
/// <remarks>
/// The broad-phase filter reports every pair of a trigger zone and a shape (or another zone) whose boxes overlap;
/// an exact overlap test then records the collider pair. After the step the recorded set is compared with the
/// previous one. A pair the tree no longer reports (a static trigger and a body that fell asleep in it) is tested
/// again directly. A collider that leaves the world leaves its triggers, reported on the next step. A pair counts
/// only when one side belongs to a rigid body; two triggers meet when one of them does. Colliders of the same rigid
/// body never meet.
/// </remarks>
internal sealed class TriggerTracker
{
    readonly CollisionMatrix _matrix;
    readonly object _lock = new();
    HashSet<ColliderPair> _inside = new();
    HashSet<ColliderPair> _seen = new();
    List<ColliderPair> _insideOrder = new();
    List<ColliderPair> _seenOrder = new();
    readonly List<ColliderPair> _pendingExits = new();
    readonly List<ContactEvent> _events = new();
    readonly List<TriggerZone> _fresh = new();
    readonly List<IDynamicTreeProxy> _candidates = new();

    public TriggerTracker(CollisionMatrix matrix) => _matrix = matrix;

    /// <summary>Pairs inside each other after the last step.</summary>
    public int InsideCount => _insideOrder.Count;

    /// <summary>Called by the broad-phase filter, during the step, for a zone and whatever its box overlaps.</summary>
    public void Record(TriggerZone zone, IDynamicTreeProxy other)
    {
        Collider otherCollider;
        bool moving = zone.Collider.AttachedRigidbody is not null;
        if (other is TriggerZone otherZone)
        {
            otherCollider = otherZone.Collider;
            moving |= otherCollider.AttachedRigidbody is not null;
        }
        else if (other is IColliderShape shape)
        {
            otherCollider = shape.Collider;
            moving |= ((RigidBodyShape)other).RigidBody is { MotionType: not MotionType.Static };
        }
        else return;
        if (!moving || !_matrix.Collides(zone.Collider.GameObject.Layer, otherCollider.GameObject.Layer)) return;
        if (zone.Collider.AttachedRigidbody is { } carrier && ReferenceEquals(carrier, otherCollider.AttachedRigidbody)) return;
        var pair = new ColliderPair(zone.Collider, otherCollider);
        lock (_lock)
        {
            if (_seen.Contains(pair)) return;
        }
        if (!Overlaps(zone, other)) return;
        lock (_lock)
        {
            if (_seen.Add(pair)) _seenOrder.Add(pair);
        }
    }

    /// <summary>Has a new zone searched directly after the next step, since the tree never pairs a static zone with a sleeping body.</summary>
    public void AddFresh(TriggerZone zone) => _fresh.Add(zone);

    /// <summary>Compares this step's pairs with the last step's and queues enter, stay and leave events.</summary>
    public void AfterStep(PhysicsWorld world, DynamicTree tree)
    {
        SearchFreshZones(world, tree);
        for (int i = 0; i < _insideOrder.Count; i++)
        {
            var pair = _insideOrder[i];
            if (_seen.Contains(pair) || !StillOverlapping(pair, world)) continue;
            _seen.Add(pair);
            _seenOrder.Add(pair);
        }
        for (int i = 0; i < _pendingExits.Count; i++) _events.Add(new ContactEvent(Callback.TriggerExit, _pendingExits[i]));
        _pendingExits.Clear();
        for (int i = 0; i < _insideOrder.Count; i++)
            if (!_seen.Contains(_insideOrder[i])) _events.Add(new ContactEvent(Callback.TriggerExit, _insideOrder[i]));
        for (int i = 0; i < _seenOrder.Count; i++)
        {
            var pair = _seenOrder[i];
            _events.Add(new ContactEvent(_inside.Contains(pair) ? Callback.TriggerStay : Callback.TriggerEnter, pair));
        }
        (_inside, _seen) = (_seen, _inside);
        (_insideOrder, _seenOrder) = (_seenOrder, _insideOrder);
        _seen.Clear();
        _seenOrder.Clear();
    }

    /// <summary>Forgets what a step without callbacks (a warm-up) recorded, so those pairs enter on the first real step.</summary>
    public void DiscardStep()
    {
        _seen.Clear();
        _seenOrder.Clear();
    }

    /// <summary>Delivers the queued events; handlers may add or remove colliders meanwhile.</summary>
    public void Dispatch(ContactDispatcher dispatcher)
    {
        for (int i = 0; i < _events.Count; i++) dispatcher.Deliver(_events[i]);
        _events.Clear();
    }

    /// <summary>Moves every pair of a collider leaving the world to the leaves reported on the next step.</summary>
    public void Forget(Collider collider)
    {
        for (int i = _insideOrder.Count - 1; i >= 0; i--)
        {
            var pair = _insideOrder[i];
            if (!pair.Contains(collider)) continue;
            _insideOrder.RemoveAt(i);
            _inside.Remove(pair);
            _pendingExits.Add(pair);
        }
    }

    void SearchFreshZones(PhysicsWorld world, DynamicTree tree)
    {
        for (int i = 0; i < _fresh.Count; i++)
        {
            var zone = _fresh[i];
            if (zone.Collider.Zone != zone || zone.Collider.World != world) continue;
            var sink = new ProxySink(_candidates);
            tree.Query(ref sink, zone.WorldBoundingBox);
            for (int j = 0; j < _candidates.Count; j++)
                if (!ReferenceEquals(_candidates[j], zone)) Record(zone, _candidates[j]);
            _candidates.Clear();
        }
        _fresh.Clear();
    }

    static bool StillOverlapping(ColliderPair pair, PhysicsWorld world)
    {
        if (pair.A.World != world || pair.B.World != world) return false;
        var zone = pair.A.Zone ?? pair.B.Zone;
        if (zone is null) return false;
        var other = ReferenceEquals(zone.Collider, pair.A) ? pair.B : pair.A;
        if (other.Zone is { } otherZone) return Overlaps(zone, otherZone);
        foreach (var shape in other.Shapes)
            if (Overlaps(zone, shape)) return true;
        return false;
    }

    static bool Overlaps(TriggerZone zone, IDynamicTreeProxy other)
    {
        if (other is TriggerZone z)
            return NarrowPhase.Overlap(zone.Shape, z.Shape, zone.Orientation, z.Orientation, zone.Position, z.Position);
        var shape = (RigidBodyShape)other;
        var body = shape.RigidBody;
        return NarrowPhase.Overlap(zone.Shape, shape, zone.Orientation, body.Orientation, zone.Position, body.Position);
    }
}
