/*
 * Tests how the city bus obeys its control inputs in a simulated world: holding still, ignoring
 * the driver, reversing, hitting a wall and refusing a bad spec. Most tests spawn a settled bus in
 * their own VehicleTestWorld, set its inputs, step the world and compare positions or speeds.
 * Inputs stay as set until changed, so a test sets them once unless it needs cruise control.
 * CanControl decides how the brake acts: with it on, a brake held at rest turns into reverse, and
 * with it off the brake only holds.
 */
using Cityline.Engine.Vehicles;
using Jitter2.LinearMath;
using Xunit.Abstractions;

namespace Cityline.Tests.Engine.Vehicles;

/// <summary>Standing still, holding, control switches and reverse of the city bus.</summary>
public class RaycastVehicleControlTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData("nothing pressed", 0f, 0f, 0f)]
    [InlineData("brake held by code", 0f, 1f, 0f)]
    [InlineData("handbrake", 0f, 0f, 1f)]
    public void CityBus_DoesNotCreepOrShake_AtRestOnFlatGround(string what, float throttle, float brake, float handbrake)
    {
        using var world = new VehicleTestWorld();
        var bus = world.SpawnBus();
        bus.Throttle = throttle;
        bus.Brake = brake;
        bus.Handbrake = handbrake;
        // Only the row with the brake pressed switches control off, since a full brake at rest
        // would otherwise make the bus reverse.
        bus.CanControl = brake == 0f;
        var start = bus.Body.Position;

        float maxSpeed = 0f;
        // 500 steps of 1/50 s make the 10 s named in the messages.
        for (int i = 0; i < 10 * 50; i++)
        {
            world.Step();
            // The peak speed is tracked besides the distance because a bus that shakes about one
            // spot ends up with hardly any displacement.
            maxSpeed = MathF.Max(maxSpeed, bus.Body.Velocity.Length());
        }

        float moved = (bus.Body.Position - start).Length();
        output.WriteLine($"{what}: moved {moved * 1000:F2} mm in 10 s, max speed {maxSpeed * 1000:F2} mm/s");
        Assert.True(moved < 0.01f, $"{what}: crept {moved * 100:F2} cm");
        Assert.True(maxSpeed < 0.01f, $"{what}: shook at {maxSpeed * 1000:F1} mm/s");
        Assert.False(bus.IsReversing);
    }

    [Theory]
    [InlineData("handbrake", 0f, 1f, true)]
    [InlineData("brake held by code", 1f, 0f, false)]
    public void CityBus_StaysStill_OnA10PercentSlope(string what, float brake, float handbrake, bool canControl)
    {
        using var world = new VehicleTestWorld();
        var tilt = world.AddSlope(0.1f);
        // Settling is skipped here because Spawn would run it before any brake is set, and the bus
        // could roll down the slope. The tilt doubles as the orientation, so the bus stands
        // parallel to the slab.
        var bus = world.Spawn(VehiclePresets.CityBus, JVector.Zero, tilt, settleSeconds: 0f);
        bus.Brake = brake;
        bus.Handbrake = handbrake;
        bus.CanControl = canControl;
        // The bus settles for a second with its brakes on, and only then is the start taken, so
        // suspension movement does not count as sliding.
        world.RunFor(1f);
        var start = bus.Body.Position;

        world.RunFor(10f);

        float moved = (bus.Body.Position - start).Length();
        output.WriteLine($"10 % slope, {what}: moved {moved * 1000:F2} mm in 10 s");
        Assert.True(moved < 0.05f, $"{what}: slid {moved * 100:F2} cm");
        Assert.Equal(bus.WheelCount, bus.GroundedWheels);
    }

    [Fact]
    public void CityBus_IgnoresThrottleAndSteering_WhenItCannotBeControlled()
    {
        using var world = new VehicleTestWorld();
        var bus = world.SpawnBus();
        bus.CanControl = false;
        bus.Throttle = 1f;
        bus.Steer = 1f;

        world.RunFor(5f);

        // Borrowing the bus's own height for the reference point cancels Y, which leaves the
        // horizontal distance from its spawn point at the origin.
        Assert.True((bus.Body.Position - new JVector(0f, bus.Body.Position.Y, 0f)).Length() < 0.01f, "moved without control");
        Assert.Equal(0f, bus.GetWheel(0).SteerAngle);
    }

    [Fact]
    public void CityBus_StopsAndHolds_WhenCodeSetsTheBrakeTo1At30Kmh()
    {
        using var world = new VehicleTestWorld();
        var bus = world.SpawnBus();
        world.RunUntil(() => { VehicleProbe.Cruise(bus, 30f); return bus.SpeedKmh >= 29.5f; }, 20f, "30 km/h");

        bus.Throttle = 0f;
        // Control goes off before the brake goes on, so that holding the brake past standstill
        // cannot start reversing.
        bus.CanControl = false;
        bus.Brake = 1f;
        float seconds = world.RunUntil(() => bus.SpeedKmh < 0.1f, 10f, "the stop");
        var stop = bus.Body.Position;
        world.RunFor(5f);

        output.WriteLine($"30-0 km/h on the code brake: {seconds:F2} s");
        Assert.True(bus.BrakeLightsOn);
        Assert.True((bus.Body.Position - stop).Length() < 0.05f, "rolled on after stopping");
        Assert.False(bus.IsReversing);
    }

    [Fact]
    public void CityBus_GetsNoForces_ButKeepsItsWheelContacts_WhileKinematic()
    {
        using var world = new VehicleTestWorld();
        var bus = world.SpawnBus();
        bus.Body.MotionType = Jitter2.Dynamics.MotionType.Kinematic;
        // A kinematic body still moves by its velocity, so any speed left over from settling has
        // to be cleared for the exact position check below.
        bus.Body.Velocity = JVector.Zero;
        bus.Throttle = 1f;
        var start = bus.Body.Position;

        world.RunFor(2f);

        Assert.Equal(start, bus.Body.Position);
        Assert.Equal(bus.WheelCount, bus.GroundedWheels);
        Assert.Equal(1, bus.Gear);
    }

    [Fact]
    public void CityBus_GivesNoDrive_WithTheEngineOff()
    {
        using var world = new VehicleTestWorld();
        var bus = world.SpawnBus();
        bus.EngineRunning = false;
        bus.Throttle = 1f;

        world.RunFor(3f);

        Assert.True(bus.SpeedKmh < 0.1f);
        Assert.True(bus.Rpm < 1f);
    }

    [Fact]
    public void CityBus_ReversesAndComesBack_WithTheArcadeBrakeRule()
    {
        using var world = new VehicleTestWorld();
        var bus = world.SpawnBus();
        // With control left on and the bus at rest, the brake alone asks for reverse.
        bus.Brake = 1f;

        // -2 m/s is -7.2 km/h; forward is positive.
        world.RunUntil(() => bus.ForwardSpeed < -2f, 10f, "reversing at 7 km/h");
        Assert.True(bus.IsReversing);
        Assert.Equal(-1, bus.Gear);

        bus.Brake = 0f;
        bus.Throttle = 1f;
        world.RunUntil(() => bus.ForwardSpeed > 2f, 10f, "driving forward again");
        Assert.False(bus.IsReversing);
        Assert.Equal(1, bus.Gear);
    }

    [Fact]
    public void CityBus_StaysInFrontOfAWall_WhenDrivenIntoItAtTopSpeed()
    {
        using var world = new VehicleTestWorld();
        // The size is in full extents, so a 0.5 m thick wall centred at 800 m has its near face at
        // 799.75 m.
        world.AddStaticBox(new JVector(0f, 2f, 800f), new JVector(20f, 4f, 0.5f), JQuaternion.Identity);
        var bus = world.SpawnBus();
        bus.Throttle = 1f;
        float topSpeed = 0f;

        // Top speed is sampled before each step and the run-up ends at 780 m. Taking the front as
        // 5.5 m ahead of the body's centre, that is about 14 m short of the wall, so the impact
        // cannot affect the figure.
        world.RunUntil(() => { topSpeed = MathF.Max(topSpeed, bus.SpeedKmh); return bus.Body.Position.Z > 780f; }, 90f, "the run-up");
        // At over 80 km/h (22 m/s) those 14 m take less than a second, so the rest of the time
        // would show the bus passing through.
        world.RunFor(3f);

        output.WriteLine($"into the wall at {topSpeed:F1} km/h: front at {bus.Body.Position.Z + 5.5f:F2} m (wall face at 799.75 m)");
        Assert.True(topSpeed > 80f, $"only reached {topSpeed:F1} km/h");
        Assert.True(bus.Body.Position.Z + 5.5f < 799.75f + 0.1f, "went through the wall");
    }

    [Theory]
    [InlineData("two wheels", "three wheels")]
    [InlineData("no mass", "positive mass")]
    [InlineData("sag beyond the travel", "spring sag")]
    [InlineData("a flat wheel", "positive radius")]
    public void RaycastVehicle_RejectsASpec_ThatCannotStand(string fault, string message)
    {
        var bus = VehiclePresets.CityBus;
        // Each arm spoils one property of a valid spec, so the expected message can only come from
        // that fault. The last arm serves "a flat wheel" and needs a sixth wheel to replace.
        var spec = fault switch
        {
            "two wheels" => bus with { Wheels = bus.Wheels[..2] },
            "no mass" => bus with { Mass = 0f },
            "sag beyond the travel" => bus with { SpringSag = bus.SuspensionTravel },
            _ => bus with { Wheels = [.. bus.Wheels[..5], bus.Wheels[5] with { Radius = 0f }] },
        };
        using var world = new VehicleTestWorld();
        // The body is built from the intact spec, which leaves the RaycastVehicle constructor as
        // the only place that sees the faulty one.
        var body = VehicleChassis.Create(world.World, bus, JVector.Zero, JQuaternion.Identity);

        var error = Assert.Throws<ArgumentException>(() => new RaycastVehicle(world.World, body, spec));
        Assert.Contains(message, error.Message);
    }
}
