/*
 * Compares the cost of the same 30-vehicle scene on the bare physics library and through the
 * engine's components. Each benchmark has its own setup and cleanup, chosen by target name, and
 * fills only its own fields. Both setups use the same presets, grid and loops from Block, so their
 * layouts must be changed together for the results to stay comparable.
 */
using BenchmarkDotNet.Attributes;
using Cityline.Engine.Hosting;
using Cityline.Engine.Physics;
using Cityline.Engine.Vehicles;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Cityline.Bench;

/// <summary>One 50 Hz physics step (4 substeps, single-threaded) with 30 raycast vehicles driving their own block on flat ground.</summary>
/// <remarks>
/// 10 six-wheeled buses and 20 four-wheeled cars, each steered round a square loop: on raw Jitter2 by an
/// <see cref="AiDriver"/>, and through the engine's components (a <see cref="CarController"/> and an
/// <see cref="AiCarController"/> on a rigid body, drawn wheels placed every frame) as one 0.02 s frame of the runtime.
/// </remarks>
[MemoryDiagnoser]
[MedianColumn]
public class VehicleBenchmarks
{
    const float StepSeconds = 1f / 50f;
    const int Columns = 6;
    const float Spacing = 250f;

    World _world = null!;
    HeadlessHost _host = null!;
    /// <summary>
    /// Vehicle i is driven by driver i, so both arrays must keep the same length and order.
    /// </summary>
    RaycastVehicle[] _vehicles = null!;
    AiDriver[] _drivers = null!;

    [GlobalSetup(Target = nameof(Step))]
    public void Setup()
    {
        _world = new World { SubstepCount = 4 };
        var ground = _world.CreateRigidBody();
        ground.AddShape(new BoxShape(2000f, 2f, 2000f));
        // The box is 2 m high and centred at y = -1, which puts its top face at y = 0.
        ground.Position = new JVector(0f, -1f, 0f);
        ground.MotionType = MotionType.Static;

        _vehicles = new RaycastVehicle[30];
        _drivers = new AiDriver[30];
        for (int i = 0; i < _vehicles.Length; i++)
        {
            var spec = i % 3 == 0 ? VehiclePresets.CityBus : VehiclePresets.Car;
            // Integer division gives the row, so 30 vehicles fill 6 columns by 5 rows centred on
            // the origin. Vehicle 0 gets (-625, -500) and vehicle 29 gets (625, 500). Blocks 160 m
            // wide at 250 m spacing leave 90 m between them, and the outermost edge, at 705 m,
            // stays on the ground, which ends at 1000 m.
            float cx = (i % Columns - Columns / 2f + 0.5f) * Spacing, cz = (i / Columns - 2f) * Spacing;
            var loop = Block(cx, cz, 160f);
            var body = VehicleChassis.Create(_world, spec, new JVector(loop[0].X, 0f, loop[0].Z), JQuaternion.Identity);
            _vehicles[i] = new RaycastVehicle(_world, body, spec);
            _vehicles[i].Attach();
            _drivers[i] = new AiDriver(spec, loop, loop: true) { TargetSpeedKmh = 45f };
        }
        // Past the JIT's early tiers and up to cruising speed.
        for (int i = 0; i < 1500; i++) Step();
    }

    [GlobalSetup(Target = nameof(ComponentStep))]
    public void SetupComponents()
    {
        Log.Reset();
        _host = new HeadlessHost(StepSeconds);
        // Equal frame and fixed step lengths give one physics step per frame, matching the raw
        // benchmark.
        GameTime.FixedDeltaTime = StepSeconds;
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0f, -1f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(2000f, 2f, 2000f);
        for (int i = 0; i < 30; i++)
        {
            var spec = i % 3 == 0 ? VehiclePresets.CityBus : VehiclePresets.Car;
            float cx = (i % Columns - Columns / 2f + 0.5f) * Spacing, cz = (i / Columns - 2f) * Spacing;
            var loop = Block(cx, cz, 160f);
            var go = new GameObject($"Vehicle {i}");
            go.Transform.Position = new Vector3(loop[0].X, spec.CenterOfMassHeight, loop[0].Z);
            var car = CarController.AddTo(go, spec);
            var wheels = new Transform?[spec.Wheels.Length];
            for (int w = 0; w < wheels.Length; w++)
            {
                wheels[w] = new GameObject("Wheel").Transform;
                // Keeping the local pose puts the new wheel at the vehicle's origin instead of
                // leaving it at the world origin.
                wheels[w]!.SetParent(go.Transform, worldPositionStays: false);
            }
            car.WheelVisuals = wheels;
            var track = new GameObject($"Track {i}").AddComponent<WaypointContainer>();
            foreach (var point in loop) track.Add(point);
            var ai = go.AddComponent<AiCarController>();
            ai.TargetSpeedKmh = 45f;
            ai.WaypointContainer = track;
        }
        // 1500 frames of 0.02 s are 30 simulated seconds, as long as the raw setup's warm-up.
        _host.Step(1500);
    }

    /// <summary>
    /// Only the raw setup creates this world; in the component run the field is still null.
    /// </summary>
    [GlobalCleanup(Target = nameof(Step))]
    public void Cleanup() => _world.Dispose();

    [GlobalCleanup(Target = nameof(ComponentStep))]
    public void CleanupComponents() => SceneRuntime.Reset();

    [Benchmark(Description = "frame: 30 vehicle components, 4 substeps")]
    public void ComponentStep() => _host.Step();

    [Benchmark(Description = "step: 30 vehicles, 4 substeps")]
    public void Step()
    {
        // Driving comes first so that this step already uses the new inputs.
        for (int i = 0; i < _vehicles.Length; i++) _drivers[i].Drive(_vehicles[i]);
        _world.Step(StepSeconds, false);
    }

    // A square block with corners rounded at 20 m, driven from the middle of its west side.
    static System.Numerics.Vector3[] Block(float cx, float cz, float side)
    {
        const float Radius = 20f;
        float h = side / 2f, inner = h - Radius;
        // The list starts halfway along the west side, where the vehicles are placed, and the
        // first leg runs towards +Z.
        var points = new List<System.Numerics.Vector3> { new(cx - h, 0f, cz) };
        (float x, float z, float from)[] corners = [(-inner, inner, 180f), (inner, inner, 90f), (inner, -inner, 0f), (-inner, -inner, -90f)];
        foreach (var (x, z, from) in corners)
            for (int k = 0; k <= 6; k++)
            {
                // Each corner sweeps 90 degrees down from its start angle in 15 degree steps. The
                // first goes from 180 to 90, so with a side of 160 it runs from (-80, 60) to (-60,
                // 80) relative to the centre. Four corners of 7 points plus the start make 29.
                float a = (from - 90f * k / 6f) * MathF.PI / 180f;
                points.Add(new(cx + x + Radius * MathF.Cos(a), 0f, cz + z + Radius * MathF.Sin(a)));
            }
        return points.ToArray();
    }
}
