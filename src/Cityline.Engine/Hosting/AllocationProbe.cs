namespace Cityline.Engine.Hosting;

/// <summary>
/// While <see cref="Enabled"/>, counts the bytes the thread that enabled it allocates inside each behaviour callback,
/// coroutine step, delayed call, contact callback and frame system, by the owner's type and what ran; a call made
/// inside another counts apart from it, so each site's figure is its own. Off, a site costs one test of a flag.
/// </summary>
/// <remarks>
/// Each thread has its own probe, so frames run on another thread (a test beside the bench) neither count nor
/// disturb the count. The probe's own bookkeeping (a site seen the first time) is left out of every figure.
/// </remarks>
public static class AllocationProbe
{
    const int MaxDepth = 64;

    [ThreadStatic] static bool _enabled;
    [ThreadStatic] static Dictionary<(Type Owner, string What), AllocationSite>? _sites;
    [ThreadStatic] static long[]? _start;
    [ThreadStatic] static long[]? _nested;
    [ThreadStatic] static int _depth;

    /// <summary>True while this thread's sites are counted.</summary>
    public static bool Enabled
    {
        get => _enabled;
        set
        {
            _sites ??= new();
            _start ??= new long[MaxDepth];
            _nested ??= new long[MaxDepth];
            _depth = 0;
            _enabled = value;
        }
    }

    /// <summary>This thread's sites counted since the last <see cref="Reset"/>, those that allocated most first.</summary>
    public static List<AllocationSite> Sites()
    {
        var list = _sites is null ? new List<AllocationSite>() : new List<AllocationSite>(_sites.Values);
        list.Sort(static (a, b) => b.Bytes.CompareTo(a.Bytes));
        return list;
    }

    /// <summary>Forgets every site this thread counted so far.</summary>
    public static void Reset()
    {
        _sites?.Clear();
        _depth = 0;
    }

    /// <summary>Marks the start of a site; pair it with <see cref="End"/>.</summary>
    public static void Begin()
    {
        if (!_enabled) return;
        if (_depth >= MaxDepth) { _depth++; return; }   // too deep to count apart: the bytes go to the caller's site
        _nested![_depth] = 0;
        _start![_depth++] = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Ends the site begun last, counting its own bytes under <paramref name="owner"/> and <paramref name="what"/>.</summary>
    public static void End(Type owner, string what)
    {
        if (!_enabled || _depth == 0) return;
        if (_depth-- > MaxDepth) return;
        long end = GC.GetAllocatedBytesForCurrentThread();
        long total = end - _start![_depth];
        long own = total - _nested![_depth];
        if (own > 0)
        {
            if (!_sites!.TryGetValue((owner, what), out var site)) _sites[(owner, what)] = site = new AllocationSite(owner, what);
            site.Add(own);
        }
        long bookkeeping = GC.GetAllocatedBytesForCurrentThread() - end;
        if (_depth > 0) _nested[_depth - 1] += total + bookkeeping;
    }
}
