using System.Diagnostics;

namespace Cityline.Engine.Hosting;

/// <summary>Per-frame measurements of a run: simulation time, whole-frame time and bytes allocated.</summary>
public sealed class FrameStats
{
    readonly List<float> _simMs = new(4096);
    readonly List<float> _frameMs = new(4096);
    readonly List<long> _allocBytes = new(4096);
    int _gen0Start = GC.CollectionCount(0);
    int _gen1Start = GC.CollectionCount(1);
    int _gen2Start = GC.CollectionCount(2);

    /// <summary>Frames to leave out of the figures while the runtime warms up (JIT, first loads).</summary>
    public int WarmupFrames { get; set; } = 30;

    /// <summary>Frames recorded, warm-up included.</summary>
    public int Count { get; private set; }

    /// <summary>Adds one frame's figures.</summary>
    public void Record(double simMs, double frameMs, long allocatedBytes)
    {
        Count++;
        if (Count <= WarmupFrames)
        {
            if (Count == WarmupFrames) { _gen0Start = GC.CollectionCount(0); _gen1Start = GC.CollectionCount(1); _gen2Start = GC.CollectionCount(2); }
            return;
        }
        _simMs.Add((float)simMs);
        _frameMs.Add((float)frameMs);
        _allocBytes.Add(allocatedBytes);
    }

    /// <summary>Forgets every frame, so the figures start over (warm-up included) without the lists growing run-long.</summary>
    public void Reset()
    {
        _simMs.Clear();
        _frameMs.Clear();
        _allocBytes.Clear();
        Count = 0;
        _gen0Start = GC.CollectionCount(0);
        _gen1Start = GC.CollectionCount(1);
        _gen2Start = GC.CollectionCount(2);
    }

    public double SimMsMedian => Percentile(_simMs, 0.5);
    public double SimMsP99 => Percentile(_simMs, 0.99);
    public double FrameMsMedian => Percentile(_frameMs, 0.5);
    public double FrameMsP99 => Percentile(_frameMs, 0.99);

    /// <summary>Mean bytes allocated per measured frame.</summary>
    public double AllocBytesPerFrame
    {
        get
        {
            if (_allocBytes.Count == 0) return 0;
            double sum = 0;
            foreach (long b in _allocBytes) sum += b;
            return sum / _allocBytes.Count;
        }
    }

    /// <summary>Frames recorded after the warm-up.</summary>
    public int MeasuredCount => _frameMs.Count;

    /// <summary>Garbage collections of each generation since the warm-up ended; every collection counts in generation 0.</summary>
    public (int Gen0, int Gen1, int Gen2) Collections =>
        (GC.CollectionCount(0) - _gen0Start, GC.CollectionCount(1) - _gen1Start, GC.CollectionCount(2) - _gen2Start);

    static double Percentile(List<float> values, double p)
    {
        if (values.Count == 0) return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        int index = (int)Math.Clamp(Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[index];
    }

    /// <summary>Milliseconds elapsed since a <see cref="Stopwatch.GetTimestamp"/> reading.</summary>
    public static double MsSince(long timestamp) => Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds;
}
