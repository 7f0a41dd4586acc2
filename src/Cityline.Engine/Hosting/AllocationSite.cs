namespace Cityline.Engine.Hosting;

/// <summary>
/// What <see cref="AllocationProbe"/> counted for one site: the bytes in all, the calls that allocated, the largest
/// call, and the longest call in milliseconds among those that allocated or took <see cref="AllocationProbe.SlowCallMs"/>.
/// </summary>
public sealed class AllocationSite(Type owner, string what)
{
    public Type Owner { get; } = owner;

    public string What { get; } = what;

    public long Bytes { get; private set; }

    /// <summary>Calls that allocated at least one byte.</summary>
    public int Calls { get; private set; }

    public long Largest { get; private set; }

    public double LongestMs { get; private set; }

    internal void Add(long bytes, double ms)
    {
        LongestMs = Math.Max(LongestMs, ms);
        if (bytes <= 0) return;
        Bytes += bytes;
        Calls++;
        Largest = Math.Max(Largest, bytes);
    }

    public override string ToString() =>
        $"{Owner.Name}.{What}: {Bytes:N0} B in {Calls} calls (largest {Largest:N0}), longest call {LongestMs:0.00} ms";
}
