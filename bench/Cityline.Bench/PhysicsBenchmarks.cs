using BenchmarkDotNet.Attributes;
using Cityline.Engine.Hosting;
using Cityline.Engine.Physics;
using PhysicsApi = Cityline.Engine.Physics.Physics;

namespace Cityline.Bench;

/// <summary>
/// One fixed step (one 0.02 s frame) of a busy street: 180 boxes resting on the ground (asleep, as they are in play,
/// or all kept awake), 20 kinematic cars circling through 50 triggers, and 20 downward ray casts per step; plus 500
/// debris boxes thrown by an explosion.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    const float Step = 0.02f;
    HeadlessHost _host = null!;
    readonly List<Rigidbody> _debris = new();
    readonly Collider[] _blast = new Collider[1024];

    [GlobalSetup(Target = nameof(StreetStep))]
    public void SetupStreet() => BuildStreet(cratesSleep: true);

    [GlobalSetup(Target = nameof(Queries))]
    public void SetupQueries() => BuildStreet(cratesSleep: true);

    [GlobalSetup(Target = nameof(StreetStepAwake))]
    public void SetupStreetAwake() => BuildStreet(cratesSleep: false);

    /// <summary>The street; with <paramref name="cratesSleep"/> false nothing may sleep, so all 200 bodies are solved every step.</summary>
    public void BuildStreet(bool cratesSleep)
    {
        Log.Reset();
        _host = new HeadlessHost(Step);
        GameTime.FixedDeltaTime = Step;
        Ground();
        for (int i = 0; i < 180; i++)
            Box(new Vector3(-45 + (i % 18) * 5f, 0.5f, -45 + (i / 18) * 5f), 1f, $"Crate {i}");
        for (int i = 0; i < 20; i++)
        {
            var car = Box(new Vector3(60 + i * 6f, 0.8f, 0), 1.5f, $"Car {i}");
            car.IsKinematic = true;
            car.GameObject.AddComponent<CircleDriver>().Radius = 60 + i * 6f;
        }
        for (int i = 0; i < 50; i++)
        {
            float angle = i * MathF.Tau / 50f;
            var trigger = new GameObject($"Stop {i}");
            trigger.Transform.Position = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * (60 + (i % 20) * 6f) + new Vector3(0, 1, 0);
            var box = trigger.AddComponent<BoxCollider>();
            box.Size = new Vector3(4, 2, 4);
            box.IsTrigger = true;
            trigger.AddComponent<StopCounter>();
        }
        new GameObject("Rays").AddComponent<RayFan>();
        PhysicsWorld.Current.JitterWorld.AllowDeactivation = cratesSleep;
        PhysicsWorld.Current.WarmUp(100);
        _host.Step(500);
    }

    [Benchmark(Description = "fixed step: 200 bodies, 50 triggers, 20 rays")]
    public void StreetStep() => _host.Step();

    [Benchmark(Description = "queries: 20 rays + 1 sphere overlap (r = 8 m) in the street")]
    public int Queries()
    {
        int found = PhysicsApi.OverlapSphereNonAlloc(new Vector3(-20, 0, -20), 8f, _blast);
        for (int i = 0; i < 20; i++)
            if (PhysicsApi.Raycast(new Vector3(-40 + i * 4f, 3f, 0.3f * i), -Vector3.UnitY, out _, 5f)) found++;
        return found;
    }

    [Benchmark(Description = "fixed step: the same, no body asleep")]
    public void StreetStepAwake() => _host.Step();

    [GlobalSetup(Target = nameof(DebrisFlying))]
    public void SetupDebris()
    {
        Log.Reset();
        _host = new HeadlessHost(Step);
        GameTime.FixedDeltaTime = Step;
        Ground();
        _host.Step(10);
    }

    /// <summary>Spawns 500 boxes of 0.3 m around the blast and throws them; the measured steps are the first second of flight.</summary>
    [IterationSetup(Target = nameof(DebrisFlying))]
    public void Blast()
    {
        foreach (var rb in _debris) EngineObject.DestroyImmediate(rb.GameObject);
        _debris.Clear();
        for (int i = 0; i < 500; i++)
            _debris.Add(Box(new Vector3(-1.5f + (i % 10) * 0.35f, 0.2f + (i / 100) * 0.35f, -1.5f + (i / 10 % 10) * 0.35f), 0.3f, "Debris"));
        int count = PhysicsApi.OverlapSphereNonAlloc(new Vector3(0, 0, 0), 8f, _blast);
        for (int i = 0; i < count; i++)
            _blast[i].AttachedRigidbody?.AddExplosionForce(12f, Vector3.Zero, 8f, 1f, velocityChange: true);
    }

    [Benchmark(Description = "fixed step: 500 debris boxes flying", OperationsPerInvoke = 50)]
    [InvocationCount(1)]
    public void DebrisFlying() => _host.Step(50);

    [GlobalCleanup]
    public void Cleanup() => SceneRuntime.Reset();

    static void Ground()
    {
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0, -1, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(400, 2, 400);
    }

    static Rigidbody Box(Vector3 position, float size, string name)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = new Vector3(size);
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = 5f;
        return rb;
    }

    /// <summary>Drives a kinematic body round the origin at 15 m/s by setting its velocity each fixed step.</summary>
    public sealed class CircleDriver : Behaviour
    {
        public float Radius = 60f;
        Rigidbody _body = null!;

        protected override void Awake() => _body = GetComponent<Rigidbody>()!;

        protected override void FixedUpdate()
        {
            var p = _body.Position;
            var tangent = Vector3.Normalize(new Vector3(-p.Z, 0, p.X));
            _body.Velocity = tangent * 15f;
        }
    }

    /// <summary>Counts cars passing a stop.</summary>
    public sealed class StopCounter : Behaviour
    {
        public int Visits;

        protected override void OnTriggerEnter(Collider other) => Visits++;

        protected override void OnTriggerStay(Collider other) { }
    }

    /// <summary>Casts 20 downward rays a fixed step, as wheels do.</summary>
    public sealed class RayFan : Behaviour
    {
        public int Hits;

        protected override void FixedUpdate()
        {
            for (int i = 0; i < 20; i++)
                if (PhysicsApi.Raycast(new Vector3(-40 + i * 4f, 3f, 0.3f * i), -Vector3.UnitY, out var hit, 5f)) Hits += hit.Collider is null ? 0 : 1;
        }
    }
}
