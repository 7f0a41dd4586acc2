/*
 * Measures a headless frame that advances long-running tweens. Setup starts them all and steps
 * past the first frames, so that the benchmark sees only their steady running cost.
 */
using BenchmarkDotNet.Attributes;
using Cityline.Engine.Hosting;

namespace Cityline.Bench;

/// <summary>One engine frame with 500 running transform tweens and 100 float tweens; the frame must allocate nothing.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class TweenBenchmarks
{
    HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.Reset();
        _host = new HeadlessHost(1f / 60f);
        for (int i = 0; i < 500; i++)
        {
            // A duration of 1e6 s is 60 million frames at 60 Hz, so no tween ends during
            // measurement.
            var t = new GameObject("Mover " + i).Transform;
            t.MoveTo(new Vector3(i, 0, 0), 1e6f, Ease.SineInOut);
        }
        for (int i = 0; i < 100; i++)
        {
            var owner = new GameObject("Fill " + i);
            // The static lambda captures nothing; it gets its object through the owner argument.
            Tween.Float(owner, 0f, 1f, 1e6f, static (o, v) => ((GameObject)o).Layer = (int)v);
        }
        _host.Step(10);
    }

    [Benchmark(Description = "frame: 500 move tweens + 100 float tweens")]
    public void Frame() => _host.Step();
}
