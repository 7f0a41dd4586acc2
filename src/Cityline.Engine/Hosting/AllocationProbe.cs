using System.Diagnostics;

namespace Cityline.Engine.Hosting;

/// <summary>
/// While <see cref="Enabled"/>, counts the bytes the thread that enabled it allocates inside each behaviour callback,
/// coroutine step, delayed call, contact callback and frame system, by the owner's type and what ran, and the longest
/// call of each (a hitch's suspect); a call made inside another counts apart from it, so each site's figures are its
/// own. Off, a site costs one test of a flag.
/// </summary>
/// <remarks>
/// Each thread has its own probe, so frames run on another thread (a test beside the bench) neither count nor
/// disturb the count. The probe's own bookkeeping (a site seen the first time) is left out of every figure.
/// </remarks>
public static class AllocationProbe
{
    const int MaxDepth = 64;

    /// <summary>A call this long is kept as its site's longest even when it allocated nothing.</summary>
    public const double SlowCallMs = 1.0;

    [ThreadStatic] static bool _enabled;
    [ThreadStatic] static Dictionary<(Type Owner, string What), AllocationSite>? _sites;
    [ThreadStatic] static long[]? _start;
    [ThreadStatic] static long[]? _nested;
    [ThreadStatic] static long[]? _startTicks;
    [ThreadStatic] static long[]? _nestedTicks;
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
            _startTicks ??= new long[MaxDepth];
            _nestedTicks ??= new long[MaxDepth];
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
        _nestedTicks![_depth] = 0;
        _start![_depth] = GC.GetAllocatedBytesForCurrentThread();
        _startTicks![_depth++] = Stopwatch.GetTimestamp();
    }

    /// <summary>Ends the site begun last, counting its own bytes under <paramref name="owner"/> and <paramref name="what"/>.</summary>
    public static void End(Type owner, string what)
    {
        if (!_enabled || _depth == 0) return;
        if (_depth-- > MaxDepth) return;
        long endTicks = Stopwatch.GetTimestamp();
        long end = GC.GetAllocatedBytesForCurrentThread();
        long total = end - _start![_depth];
        long own = total - _nested![_depth];
        long totalTicks = endTicks - _startTicks![_depth];
        double ownMs = (totalTicks - _nestedTicks![_depth]) * 1000.0 / Stopwatch.Frequency;
        if (own > 0 || ownMs >= SlowCallMs)
        {
            if (!_sites!.TryGetValue((owner, what), out var site)) _sites[(owner, what)] = site = new AllocationSite(owner, what);
            site.Add(own, ownMs);
        }
        long bookkeeping = GC.GetAllocatedBytesForCurrentThread() - end;
        if (_depth == 0) return;
        _nested[_depth - 1] += total + bookkeeping;
        _nestedTicks[_depth - 1] += Stopwatch.GetTimestamp() - _startTicks[_depth];
    }
}
