namespace Cityline.Engine.Scene;

/// <summary>An ordered list of behaviours for one per-frame callback; changes made while it is being iterated wait until the iteration ends.</summary>
internal sealed class CallbackList
{
    Behaviour?[] _items = new Behaviour?[64];
    int _count;
    readonly List<Behaviour> _pendingAdds = new();
    bool _iterating;
    bool _hasHoles;

    public int Count => _count;

    public void Add(Behaviour b)
    {
        if (_iterating) { _pendingAdds.Add(b); return; }
        Append(b);
    }

    public void Remove(Behaviour b)
    {
        // A behaviour added and removed within the same pass is still only pending, so it leaves
        // no hole.
        int pending = _pendingAdds.IndexOf(b);
        if (pending >= 0) { _pendingAdds.RemoveAt(pending); return; }
        int index = Array.IndexOf(_items, b, 0, _count);
        if (index < 0) return;
        if (_iterating) { _items[index] = null; _hasHoles = true; return; }
        Array.Copy(_items, index + 1, _items, index, _count - index - 1);
        _items[--_count] = null;
    }

    /// <summary>Calls <paramref name="phase"/> on each behaviour that is still enabled and started.</summary>
    public void Run(Phase phase)
    {
        _iterating = true;
        try
        {
            int count = _count;
            for (int i = 0; i < count; i++)
            {
                var b = _items[i];
                if (b is null || !b.IsStarted || !b.IsEnabledCalled) continue;
                Guard.Call(b, phase);
            }
        }
        finally
        {
            _iterating = false;
            Commit();
        }
    }

    /// <summary>Makes room for at least <paramref name="capacity"/> behaviours, so that adding up to that many later allocates nothing.</summary>
    public void Reserve(int capacity)
    {
        if (capacity > _items.Length) Array.Resize(ref _items, capacity);
        _pendingAdds.EnsureCapacity(Math.Max(64, capacity / 8));
    }

    public void Clear()
    {
        // A pass under way keeps its own count and skips the nulls left here.
        Array.Clear(_items, 0, _count);
        _count = 0;
        _pendingAdds.Clear();
    }

    void Commit()
    {
        if (_hasHoles)
        {
            // Compacts in order: A, null, C with count 3 becomes A, C with count 2, and the stale
            // third slot is nulled.
            int write = 0;
            for (int read = 0; read < _count; read++)
                if (_items[read] is { } b) _items[write++] = b;
            Array.Clear(_items, write, _count - write);
            _count = write;
            _hasHoles = false;
        }
        if (_pendingAdds.Count == 0) return;
        foreach (var b in _pendingAdds) Append(b);
        _pendingAdds.Clear();
    }

    void Append(Behaviour b)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[_count++] = b;
    }
}
