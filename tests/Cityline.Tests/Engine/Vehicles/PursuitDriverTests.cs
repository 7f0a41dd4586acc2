/*
 * Checks when PursuitDriver reports a catch. One test lets it drive a simulated car through Drive,
 * the other passes positions straight to Update without physics.
 */
using System.Numerics;
using Cityline.Engine.Vehicles;
using Jitter2.LinearMath;
using Xunit.Abstractions;

namespace Cityline.Tests.Engine.Vehicles;

public class PursuitDriverTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData("ahead", 0f, 120f)]
    [InlineData("ahead right", 60f, 90f)]
    [InlineData("behind left", -40f, -50f)]
    public void PursuitDriver_CatchesAStandingTarget_AndStopsByIt(string where, float x, float z)
    {
        var spec = VehiclePresets.Car;
        using var world = new VehicleTestWorld();
        var car = world.Spawn(spec, JVector.Zero, JQuaternion.Identity);
        var target = new Vector3(x, 0f, z);
        var chaser = new PursuitDriver(spec);

        // RunUntil evaluates this condition before each step, so calling Drive inside it refreshes
        // the car's controls once per step.
        float seconds = world.RunUntil(() => { chaser.Drive(car, target, Vector3.Zero); return chaser.Caught; }, 60f, $"the catch ({where})");
        // Drive is not called during these 3 s, so the car keeps its last inputs. The call after
        // them brings Caught and Distance up to date for the asserts.
        world.RunFor(3f);
        chaser.Drive(car, target, Vector3.Zero);

        output.WriteLine($"{where}: caught after {seconds:F1} s at {chaser.Distance:F1} m");
        Assert.True(chaser.Caught, "lost the target again after catching it");
        Assert.True(car.SpeedKmh < 5f);
    }

    [Fact]
    public void PursuitDriver_DoesNotReportACatch_WhileTheTargetIsFarAway()
    {
        var chaser = new PursuitDriver(VehiclePresets.Car);

        chaser.Update(Vector3.Zero, Vector3.UnitZ, Vector3.Zero, new Vector3(0f, 0f, 100f), Vector3.Zero);
        Assert.False(chaser.Caught);

        // A gap of only 5 m is still no catch here, so being near is not enough.
        chaser.Update(Vector3.Zero, Vector3.UnitZ, new Vector3(0f, 0f, 15f), new Vector3(0f, 0f, 5f), Vector3.Zero);
        Assert.False(chaser.Caught);
    }
}
