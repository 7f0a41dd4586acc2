using BenchmarkDotNet.Attributes;
using Cityline.Engine.Animation;
using Cityline.Engine.Audio;
using Cityline.Engine.Effects;
using Cityline.Engine.Hosting;
using Cityline.Engine.Paths;

namespace Cityline.Bench;

/// <summary>
/// One engine frame of a busy stop: 60 passengers walking smoothed paths, 20 animated doors and waving figures,
/// 10 particle effects of up to 300 particles (rain, dust) and 20 looping sound sources. The frame must allocate nothing.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class MotionBenchmarks
{
    HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.Reset();
        _host = new HeadlessHost(1f / 60f);
        var path = new GameObject("Boarding Path").AddComponent<Cityline.Engine.Paths.Path>();
        path.Smooth = true;
        path.Closed = true;
        path.SetPoints([Vector3.Zero, new Vector3(4, 0, 0), new Vector3(4, 0, 6), new Vector3(0, 0, 6)]);
        for (int i = 0; i < 60; i++)
        {
            var follower = new GameObject("Passenger " + i).AddComponent<PathFollower>();
            follower.Speed = 0.0005f + i * 0.00001f;   // slow enough to be still walking after millions of frames
            follower.SetPath(path);
        }
        for (int i = 0; i < 20; i++)
        {
            var animator = new GameObject("Figure " + i).AddComponent<Animator>();
            animator.AddState("Wave").With(new WaveMotion { AmplitudeDegrees = 30f });
            animator.Play("Wave");
        }
        var hum = new AudioClip("Hum", new float[44100], 1, 44100);
        for (int i = 0; i < 10; i++)
        {
            var rain = new GameObject("Rain " + i).AddComponent<ParticleEffect>();
            rain.MaxParticles = 300;
            rain.EmissionRate = 200f;
            rain.Shape = ParticleShape.Box;
            rain.Gravity = new Vector3(0, -9.81f, 0);
            rain.Play();
        }
        for (int i = 0; i < 20; i++)
        {
            var source = new GameObject("Engine " + i).AddComponent<AudioSource>();
            source.Clip = hum;
            source.Loop = true;
            source.Play();
        }
        _host.Step(180);
    }

    [Benchmark(Description = "frame: 60 followers + 20 animators + 10 particle effects + 20 sources")]
    public void Frame() => _host.Step();
}
