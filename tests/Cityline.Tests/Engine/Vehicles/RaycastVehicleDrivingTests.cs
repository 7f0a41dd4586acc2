/*
 * Measures how the vehicles stand, accelerate, brake and corner on the flat ground of a
 * VehicleTestWorld. The moving tests first bring the bus to speed with RunUntil, then change its
 * inputs and watch it step by step. Worst values such as the highest roll or the fewest grounded
 * wheels are gathered during the run, because the final state alone would hide a brief lift or
 * tilt. The asserted ranges are wide tolerances, while the exact figures go to the test output.
 */
using Cityline.Engine.Vehicles;
using Xunit.Abstractions;

namespace Cityline.Tests.Engine.Vehicles;

/// <summary>The city bus's driving figures on flat ground: pull-away, braking, cornering, top speed.</summary>
public class RaycastVehicleDrivingTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData("bus")]
    [InlineData("car")]
    public void Vehicle_StandsLevelWithEveryWheelAtItsSag_AtRest(string which)
    {
        var spec = which == "bus" ? VehiclePresets.CityBus : VehiclePresets.Car;
        using var world = new VehicleTestWorld();
        // Three seconds instead of the default one give the springs more time to come to rest
        // before the 1 cm tolerances apply.
        var vehicle = world.Spawn(spec, Jitter2.LinearMath.JVector.Zero, Jitter2.LinearMath.JQuaternion.Identity, settleSeconds: 3f);

        for (int i = 0; i < vehicle.WheelCount; i++)
            Assert.InRange(vehicle.GetWheel(i).Compression, spec.SpringSag - 0.01f, spec.SpringSag + 0.01f);
        Assert.InRange(VehicleProbe.PitchDegrees(vehicle), -0.2f, 0.2f);
        Assert.InRange(vehicle.Body.Position.Y, spec.CenterOfMassHeight - 0.01f, spec.CenterOfMassHeight + 0.01f);
    }

    [Fact]
    public void CityBus_Reaches50KmhIn8To20Seconds_AtFullThrottleFromRest()
    {
        using var world = new VehicleTestWorld();
        var bus = world.SpawnBus();
        bus.Throttle = 1f;

        float seconds = world.RunUntil(() => bus.SpeedKmh >= 50f, 30f, "50 km/h");

        output.WriteLine($"0-50 km/h: {seconds:F2} s, gear {bus.Gear}, {bus.Rpm:F0} rpm, drift {bus.Body.Position.X:F3} m");
        Assert.NotEqual(0f, bus.GetWheel(2).SpinAngle);
        Assert.InRange(seconds, 8f, 20f);
        // No steering is given, so any sideways movement beyond 10 cm means the bus pulls to one
        // side.
        Assert.InRange(bus.Body.Position.X, -0.1f, 0.1f);
    }

    [Fact]
    public void CityBus_StopsWithin15To35Metres_WhenFullyBrakedFrom50Kmh()
    {
        using var world = new VehicleTestWorld();
        var bus = world.SpawnBus();
        bus.Throttle = 1f;
        world.RunUntil(() => bus.SpeedKmh >= 50f, 30f, "50 km/h");

        bus.Throttle = 0f;
        bus.Brake = 1f;
        float start = bus.Body.Position.Z;
        float maxPitch = 0f;
        int minGrounded = bus.WheelCount;
        // The condition runs before each step and so doubles as the sampler. It ends the run below
        // 0.1 km/h, before the held brake can turn into reverse.
        float seconds = world.RunUntil(() =>
        {
            maxPitch = MathF.Max(maxPitch, MathF.Abs(VehicleProbe.PitchDegrees(bus)));
            minGrounded = Math.Min(minGrounded, bus.GroundedWheels);
            return bus.SpeedKmh < 0.1f;
        }, 10f, "the stop");
        float distance = bus.Body.Position.Z - start;

        output.WriteLine($"50-0 km/h: {distance:F2} m in {seconds:F2} s, max pitch {maxPitch:F2}°, min grounded {minGrounded}");
        // From 50 km/h (13.9 m/s), v²/2d gives a mean deceleration of about 6.4 m/s² for 15 m and
        // 2.8 m/s² for 35 m.
        Assert.InRange(distance, 15f, 35f);
        Assert.Equal(bus.WheelCount, minGrounded);
    }

    // A flip period of 0 holds full right lock; otherwise the steering swaps from lock to lock.
    [Theory]
    [InlineData("full lock", 40f, 0f)]
    [InlineData("lock-to-lock slalom", 40f, 1.5f)]
    [InlineData("lock-to-lock slalom", 70f, 1.5f)]
    public void CityBus_StaysUprightOnAllWheels_ThroughFullLockSteering(string what, float kmh, float flipSeconds)
    {
        using var world = new VehicleTestWorld();
        var bus = world.SpawnBus();
        world.RunUntil(() => { VehicleProbe.Cruise(bus, kmh); return bus.SpeedKmh >= kmh - 2f; }, 60f, $"{kmh} km/h");

        float maxRoll = 0f;
        int minGrounded = bus.WheelCount;
        for (int i = 0; i < 12 * 50; i++)
        {
            // The elapsed time is cut into periods and the odd ones steer left. With 1.5 s periods
            // the bus steers right for steps 0 to 74, left from about step 75 and right again from
            // about step 150. The first test keeps a period of 0 out of the division.
            bool left = flipSeconds > 0f && (int)(i * VehicleTestWorld.StepSeconds / flipSeconds) % 2 == 1;
            bus.Steer = left ? -1f : 1f;
            // Cornering costs speed, so the throttle and brake are set anew before each step.
            VehicleProbe.Cruise(bus, kmh);
            world.Step();
            maxRoll = MathF.Max(maxRoll, VehicleProbe.RollDegrees(bus));
            minGrounded = Math.Min(minGrounded, bus.GroundedWheels);
        }

        float yawRate = bus.Body.AngularVelocity.Y;
        output.WriteLine($"{what} at {kmh} km/h: max roll {maxRoll:F2}°, min grounded {minGrounded}/{bus.WheelCount}, " +
            $"speed {bus.SpeedKmh:F1} km/h, yaw rate {yawRate:F3} rad/s, lat acc {bus.ForwardSpeed * MathF.Abs(yawRate) / 9.81f:F2} g");
        // Only the constant lock has a known direction at the end. The slalom finishes on left
        // lock, as 11.98 s / 1.5 s truncates to 7, an odd period.
        if (flipSeconds == 0f) Assert.True(yawRate > 0.3f, "did not turn right");
        Assert.True(maxRoll < 10f, $"rolled {maxRoll:F1}°");
        Assert.Equal(bus.WheelCount, minGrounded);
    }
}
