using BenchmarkDotNet.Attributes;
using Cityline.Engine.Hosting;
using Cityline.Engine.Mathematics;
using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;
using Cityline.Game.Effects;

namespace Cityline.Bench;

/// <summary>
/// Shattering a 500-triangle mesh on a ground slab, with one fixed step per 0.02 s frame: the frame of the split (500
/// pieces made, each with a renderer, a box collider and a rigid body thrown by the blast), the next frame (the pieces'
/// first physics step), a frame of the rest of the first second of flight, and a frame of the next two seconds while
/// the pieces land and settle.
/// </summary>
[MemoryDiagnoser]
public class TriangleExplosionBenchmarks
{
    const float Step = 0.02f;
    const int FlightFrames = 50;
    const int LandingFrames = 100;

    HeadlessHost _host = null!;
    TriangleExplosion? _source;
    static readonly Mesh _wall = Primitives.Plane(new Vector2(5f, 2f), 25, 10, Color32.White);

    [GlobalSetup]
    public void Setup()
    {
        Log.Reset();
        _host = new HeadlessHost(Step);
        GameTime.FixedDeltaTime = Step;
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0f, -1f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(400f, 2f, 400f);
        PhysicsWorld.Current.WarmUp(50);
        // Whole runs first, so the splitting and the broadphase's pair search are compiled fully before measuring.
        for (int i = 0; i < 30; i++)
        {
            Prepare();
            _host.Step(LandingFrames);
        }
    }

    /// <summary>Clears the last run's pieces and stands a fresh source whose split runs in the next frame.</summary>
    void Prepare()
    {
        foreach (var body in EngineObject.FindObjectsOfType<Rigidbody>()) EngineObject.DestroyImmediate(body.GameObject);
        if (_source is { IsDestroyed: false }) EngineObject.DestroyImmediate(_source.GameObject);
        var go = new GameObject("Wall");
        go.Transform.SetPositionAndRotation(new Vector3(0f, 1.5f, 0f), EulerMath.FromEuler(new Vector3(90f, 0f, 0f)));
        go.AddComponent<MeshRenderer>().Mesh = _wall;
        _source = go.AddComponent<TriangleExplosion>();
        _host.Step();
        _source.StartCoroutine(_source.SplitMesh(true));
    }

    [IterationSetup(Target = nameof(SplitFrame))]
    public void BeforeSplit() => Prepare();

    [Benchmark(Description = "frame of the split: 500 triangles into 500 pieces")]
    [InvocationCount(1)]
    public void SplitFrame() => _host.Step();

    [IterationSetup(Target = nameof(FirstPhysicsFrame))]
    public void BeforeFirstStep()
    {
        Prepare();
        _host.Step();
    }

    [Benchmark(Description = "frame after the split: the pieces' first physics step")]
    [InvocationCount(1)]
    public void FirstPhysicsFrame() => _host.Step();

    [IterationSetup(Target = nameof(FlightFrame))]
    public void BeforeFlight()
    {
        Prepare();
        _host.Step(2);
    }

    [Benchmark(Description = "frame with 500 pieces: rest of the first second of flight", OperationsPerInvoke = FlightFrames)]
    [InvocationCount(1)]
    public void FlightFrame() => _host.Step(FlightFrames);

    [IterationSetup(Target = nameof(LandingFrame))]
    public void BeforeLanding()
    {
        Prepare();
        _host.Step(2 + FlightFrames);
    }

    [Benchmark(Description = "frame with 500 pieces: landing, seconds 1 to 3", OperationsPerInvoke = LandingFrames)]
    [InvocationCount(1)]
    public void LandingFrame() => _host.Step(LandingFrames);

    [GlobalCleanup]
    public void Cleanup() => SceneRuntime.Reset();
}
