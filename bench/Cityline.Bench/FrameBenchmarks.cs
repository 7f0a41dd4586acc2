using System.Collections;
using BenchmarkDotNet.Attributes;
using Cityline.Engine.Hosting;

namespace Cityline.Bench;

/// <summary>One engine frame with 1,000 active behaviours updating every frame and 100 running coroutines.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class FrameBenchmarks
{
    HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.Reset();
        _host = new HeadlessHost(1f / 60f);
        for (int i = 0; i < 1000; i++)
            new GameObject("Spinner " + i).AddComponent<Spinner>();
        for (int i = 0; i < 100; i++)
            new GameObject("Pulser " + i).AddComponent<Pulser>();
        _host.Step(120);
    }

    [Benchmark(Description = "frame: 1000 behaviours + 100 coroutines")]
    public void Frame() => _host.Step();

    /// <summary>A behaviour that turns its object a little every frame.</summary>
    public sealed class Spinner : Behaviour
    {
        float _angle;

        protected override void Update()
        {
            _angle += 90f * GameTime.DeltaTime;
            if (_angle > 360f) _angle -= 360f;
            Transform.LocalPosition = new Vector3(_angle, 0f, 0f);
        }
    }

    /// <summary>A behaviour with a never-ending coroutine that waits on a kept wait and single frames.</summary>
    public sealed class Pulser : Behaviour
    {
        readonly WaitForSeconds _pause = new(0.1f);
        public int Pulses;

        protected override void Start() => StartCoroutine(Pulse());

        IEnumerator Pulse()
        {
            while (true)
            {
                Pulses++;
                yield return _pause;
                yield return null;
            }
        }
    }
}
