/*
 * Keeps running sums that only Add changes, so each call must pass the collections and seconds of
 * one stretch alone, not figures counted since process start.
 */
namespace Cityline.Hosting.Bench;

/// <summary>Collections and measured seconds summed over the benchmark's scenes.</summary>
public sealed class BenchTotals
{
    public int Gen0 { get; private set; }
    public int Gen1 { get; private set; }
    public int Gen2 { get; private set; }
    public double Seconds { get; private set; }

    public void Add((int Gen0, int Gen1, int Gen2) collections, double seconds)
    {
        Gen0 += collections.Gen0;
        Gen1 += collections.Gen1;
        Gen2 += collections.Gen2;
        Seconds += seconds;
    }
}
