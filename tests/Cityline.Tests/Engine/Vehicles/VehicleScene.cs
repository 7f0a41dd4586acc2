using Cityline.Engine.Physics;
using Cityline.Engine.Vehicles;

namespace Cityline.Tests.Engine.Vehicles;

/// <summary>Scene pieces for the vehicle component tests: ground, slopes, walls and ready-built vehicles.</summary>
internal static class VehicleScene
{
    public const float FixedStep = 0.02f;

    /// <summary>A host whose frames are one fixed step long, so every frame steps the physics once.</summary>
    public static TestHost Host() => new(frameSeconds: FixedStep, fixedStep: FixedStep);

    public static BoxCollider Ground(float size = 2000f) => Box("Ground", new Vector3(0f, -1f, 0f), new Vector3(size, 2f, size));

    public static BoxCollider Box(string name, Vector3 center, Vector3 size, float pitchDegrees = 0f)
    {
        var go = new GameObject(name);
        go.Transform.Position = center;
        go.Transform.EulerAngles = new Vector3(pitchDegrees, 0f, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>A wide slab rising along +Z at <paramref name="grade"/> (0.1 is 10 %) whose top surface passes through the origin.</summary>
    public static void Slope(float grade)
    {
        float pitch = -MathF.Atan(grade) * 180f / MathF.PI;
        var rotation = EulerMath.FromEuler(new Vector3(pitch, 0f, 0f));
        Box("Slope", Vector3.Transform(new Vector3(0f, -1f, 0f), rotation), new Vector3(200f, 2f, 400f), pitch);
    }

    /// <summary>A vehicle standing on the ground point <paramref name="ground"/>, heading <paramref name="yaw"/> degrees.</summary>
    public static CarController Vehicle(VehicleSpec spec, Vector3 ground, float yaw = 0f, float pitch = 0f, string name = "Vehicle")
    {
        var go = new GameObject(name);
        var rotation = EulerMath.FromEuler(new Vector3(pitch, yaw, 0f));
        go.Transform.SetPositionAndRotation(ground + Vector3.Transform(new Vector3(0f, spec.CenterOfMassHeight, 0f), rotation), rotation);
        return CarController.AddTo(go, spec);
    }

    public static CarController Bus(Vector3 ground = default, float yaw = 0f) => Vehicle(VehiclePresets.CityBus, ground, yaw, name: "Bus");

    /// <summary>Roll in degrees: the tilt of the vehicle's right axis out of the horizontal.</summary>
    public static float RollDegrees(CarController car) => MathF.Abs(MathF.Asin(Math.Clamp(car.Transform.Right.Y, -1f, 1f))) * 180f / MathF.PI;

    /// <summary>Holds <paramref name="kmh"/> with throttle and brake, as a cruise control would.</summary>
    public static void Cruise(CarController car, float kmh)
    {
        float error = kmh / 3.6f - car.ForwardSpeed;
        car.ThrottleInput = Math.Clamp(0.15f + error * 0.35f, 0f, 1f);
        car.BrakeInput = error < -0.5f ? Math.Clamp(-error * 0.25f, 0f, 1f) : 0f;
    }
}
