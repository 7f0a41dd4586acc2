using Cityline.Engine.Hosting;
using Cityline.Engine.Scene;

namespace Cityline.Engine.Physics;

/// <summary>Delivers trigger and collision callbacks to the behaviours of both objects of a pair.</summary>
/// <remarks>
/// Each side's object is told, and also the object of the rigid body the collider belongs to when that is another
/// object. Only behaviours that override the callback and are enabled on an active object are called. Receivers
/// are copied before the first call, so handlers may destroy any object, their own included.
/// </remarks>
internal sealed class ContactDispatcher
{
    readonly List<List<Behaviour>> _pool = new();
    int _depth;

    public void Deliver(in ContactEvent e)
    {
        DeliverSide(e.Pair.A, e.Pair.B, e.Callback);
        DeliverSide(e.Pair.B, e.Pair.A, e.Callback);
    }

    void DeliverSide(Collider self, Collider other, Callback callback)
    {
        var go = self.GameObject;
        if (go is null) return;
        Send(go, callback, other);
        var rb = self.AttachedRigidbody ?? self.EventRigidbody;
        if (rb?.GameObject is { } owner && !ReferenceEquals(owner, go)) Send(owner, callback, other);
    }

    void Send(GameObject go, Callback callback, Collider other)
    {
        if (go.IsDestroyed) return;
        if (_depth == _pool.Count) _pool.Add(new List<Behaviour>(8));
        var receivers = _pool[_depth++];
        try
        {
            var components = go.ComponentList;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Behaviour b && (b.Callbacks & callback) != 0) receivers.Add(b);
            for (int i = 0; i < receivers.Count; i++)
            {
                var b = receivers[i];
                if (b.IsDestroyed || !b.IsEnabledCalled) continue;
                AllocationProbe.Begin();
                b.RunContact(callback, other);
                AllocationProbe.End(b.GetType(), "contact");
            }
        }
        finally
        {
            receivers.Clear();
            _depth--;
        }
    }
}
