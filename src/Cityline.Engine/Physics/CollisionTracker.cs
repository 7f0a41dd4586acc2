using Cityline.Engine.Scene;
using Jitter2.Dynamics;

namespace Cityline.Engine.Physics;

/// <summary>Turns Jitter2's per-shape contacts into one collision enter and one exit per pair of colliders.</summary>
/// <remarks>
/// A pair may touch through several shapes (mesh triangles), so contacts are counted. Jitter2 raises no end of
/// contact when a body leaves the world, so a collider that leaves ends its contacts itself, reported on the next
/// step. Both bodies of a pair raise the same contact; it is counted once.
/// </remarks>
internal sealed class CollisionTracker
{
    readonly Dictionary<ulong, Collider> _byShape = new();
    readonly Dictionary<Arbiter, ColliderPair> _live = new();
    readonly Dictionary<ColliderPair, int> _touching = new();
    readonly List<ContactEvent> _events = new();
    readonly List<ContactEvent> _dispatching = new();
    readonly List<ColliderPair> _pendingExits = new();
    readonly List<Arbiter> _forgotten = new();
    readonly Action<Arbiter> _onBegin;
    readonly Action<Arbiter> _onEnd;

    public CollisionTracker()
    {
        _onBegin = OnBegin;
        _onEnd = OnEnd;
    }

    public void Watch(RigidBody body)
    {
        body.BeginCollide += _onBegin;
        body.EndCollide += _onEnd;
    }

    public void Unwatch(RigidBody body)
    {
        body.BeginCollide -= _onBegin;
        body.EndCollide -= _onEnd;
    }

    public void Register(Collider c)
    {
        foreach (var shape in c.Shapes) _byShape[shape.ShapeId] = c;
    }

    public void Forget(Collider c)
    {
        foreach (var shape in c.Shapes) _byShape.Remove(shape.ShapeId);
        foreach (var (arbiter, pair) in _live)
            if (pair.Contains(c)) _forgotten.Add(arbiter);
        foreach (var arbiter in _forgotten) _live.Remove(arbiter);
        _forgotten.Clear();
        foreach (var (pair, _) in _touching)
            if (pair.Contains(c)) _pendingExits.Add(pair);
        foreach (var pair in _pendingExits) _touching.Remove(pair);
    }

    public void AfterStep()
    {
        for (int i = 0; i < _pendingExits.Count; i++) _dispatching.Add(new ContactEvent(Callback.CollisionExit, _pendingExits[i]));
        _pendingExits.Clear();
        _dispatching.AddRange(_events);
        _events.Clear();
    }

    /// <summary>While muted (a warm-up), new contacts are not counted, so they report neither an enter nor an exit.</summary>
    public bool Muted { get; set; }

    public void DiscardStep() => _events.Clear();

    public void Dispatch(ContactDispatcher dispatcher)
    {
        for (int i = 0; i < _dispatching.Count; i++) dispatcher.Deliver(_dispatching[i]);
        _dispatching.Clear();
    }

    void OnBegin(Arbiter arbiter)
    {
        if (Muted || _live.ContainsKey(arbiter)) return;
        var key = arbiter.Handle.Data.Key;
        if (!_byShape.TryGetValue(key.Key1, out var a) || !_byShape.TryGetValue(key.Key2, out var b) || ReferenceEquals(a, b)) return;
        var pair = new ColliderPair(a, b);
        _live[arbiter] = pair;
        _touching.TryGetValue(pair, out int count);
        _touching[pair] = count + 1;
        if (count == 0) _events.Add(new ContactEvent(Callback.CollisionEnter, pair));
    }

    void OnEnd(Arbiter arbiter)
    {
        if (!_live.Remove(arbiter, out var pair) || !_touching.TryGetValue(pair, out int count)) return;
        if (count > 1)
        {
            _touching[pair] = count - 1;
            return;
        }
        _touching.Remove(pair);
        _events.Add(new ContactEvent(Callback.CollisionExit, pair));
    }
}
