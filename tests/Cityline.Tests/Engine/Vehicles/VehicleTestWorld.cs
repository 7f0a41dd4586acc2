using Cityline.Engine.Vehicles;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Cityline.Tests.Engine.Vehicles;

/// <summary>A raw Jitter world with a static ground box, stepped at the engine's fixed step, for driving vehicles headlessly.</summary>
public sealed class VehicleTestWorld : IDisposable
{
    public const float StepSeconds = 1f / 50f;

    public VehicleTestWorld(int substeps = 4)
    {
        World = new World { SubstepCount = substeps };
        AddStaticBox(new JVector(0f, -1f, 0f), new JVector(2000f, 2f, 2000f), JQuaternion.Identity);
    }

    public World World { get; }

    public float Time { get; private set; }

    /// <summary>A static box (full extents) such as a wall or a ramp.</summary>
    public RigidBody AddStaticBox(JVector center, JVector size, JQuaternion orientation)
    {
        var body = World.CreateRigidBody();
        body.AddShape(new BoxShape(size.X, size.Y, size.Z));
        body.Position = center;
        body.Orientation = orientation;
        body.MotionType = MotionType.Static;
        return body;
    }

    /// <summary>A plane-like slab rising along +Z at <paramref name="grade"/> (0.1 = 10 %), its top surface through the origin.</summary>
    public JQuaternion AddSlope(float grade)
    {
        float angle = MathF.Atan(grade);
        var tilt = JQuaternion.CreateRotationX(-angle);
        AddStaticBox(JVector.Transform(new JVector(0f, -1f, 0f), tilt), new JVector(200f, 2f, 400f), tilt);
        return tilt;
    }

    /// <summary>Spawns a vehicle standing at rest at <paramref name="ground"/>, heading <paramref name="orientation"/>, and lets it settle.</summary>
    public RaycastVehicle Spawn(VehicleSpec spec, JVector ground, JQuaternion orientation, float settleSeconds = 1f)
    {
        var body = VehicleChassis.Create(World, spec, ground, orientation);
        var vehicle = new RaycastVehicle(World, body, spec);
        vehicle.Attach();
        RunFor(settleSeconds);
        return vehicle;
    }

    public RaycastVehicle SpawnBus(float x = 0f, float z = 0f) => Spawn(VehiclePresets.CityBus, new JVector(x, 0f, z), JQuaternion.Identity);

    public void Step()
    {
        World.Step(StepSeconds, false);
        Time += StepSeconds;
    }

    public void RunFor(float seconds)
    {
        int steps = (int)MathF.Round(seconds / StepSeconds);
        for (int i = 0; i < steps; i++) Step();
    }

    /// <summary>Steps until <paramref name="done"/> holds; fails with <paramref name="what"/> after <paramref name="timeoutSeconds"/>.</summary>
    public float RunUntil(Func<bool> done, float timeoutSeconds, string what)
    {
        float start = Time;
        while (!done())
        {
            if (Time - start > timeoutSeconds) Assert.Fail($"{what} did not happen within {timeoutSeconds} s");
            Step();
        }
        return Time - start;
    }

    public void Dispose() => World.Dispose();
}
