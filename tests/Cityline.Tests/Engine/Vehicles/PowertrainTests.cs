/*
 * Exercises Powertrain on its own, with no vehicle or physics world. The tests feed Update a road
 * speed, a throttle demand and a 1/200 s time step, then read back the force, gear, revs and shift
 * state. Gear and revs carry over from one Update to the next, so each test builds its own
 * instance and sweeps the speed in small steps.
 */
using Cityline.Engine.Vehicles;

namespace Cityline.Tests.Engine.Vehicles;

public class PowertrainTests
{
    const float Dt = 1f / 200f;
    static PowertrainSpec Bus => VehiclePresets.CityBus.Powertrain;

    [Fact]
    public void Powertrain_ShiftsUpThroughEveryGear_AndKeepsTheRevsBetweenIdleAndRedline_WhenAccelerating()
    {
        var powertrain = new Powertrain(Bus);
        int lastGear = 1;
        // Speed gains 0.01 per 0.005 s update, or 2 per second, so the sweep lasts about 12.5
        // simulated seconds.
        for (float speed = 0f; speed < 25f; speed += 0.01f)
        {
            powertrain.Update(speed, 0.5f, 1f, reverse: false, running: true, Dt);
            // Since lastGear follows each update, this range rejects both a downshift and a
            // skipped gear.
            Assert.InRange(powertrain.Gear, lastGear, lastGear + 1);
            Assert.InRange(powertrain.Rpm, Bus.IdleRpm - 1f, Bus.RedlineRpm + 1f);
            lastGear = powertrain.Gear;
        }
        Assert.Equal(Bus.GearRatios.Length, powertrain.Gear);
    }

    [Fact]
    public void Powertrain_ShiftsBackDownToFirst_WhenTheVehicleSlowsToAStop()
    {
        var powertrain = new Powertrain(Bus);
        for (float speed = 0f; speed < 20f; speed += 0.01f) powertrain.Update(speed, 0.5f, 1f, false, true, Dt);
        // The same instance continues from the gear it reached above, now with zero throttle.
        for (float speed = 20f; speed > 0f; speed -= 0.01f) powertrain.Update(speed, 0.5f, 0f, false, true, Dt);

        Assert.Equal(1, powertrain.Gear);
    }

    [Theory]
    [InlineData("engine off", 1f, false, false, 0f)]
    [InlineData("no throttle", 0f, false, true, 0f)]
    [InlineData("full throttle forward", 1f, false, true, 1f)]
    [InlineData("full throttle in reverse", 1f, true, true, -1f)]
    public void Powertrain_DriveForce_FollowsThrottleDirectionAndEngine(string what, float demand, bool reverse, bool running, float sign)
    {
        var powertrain = new Powertrain(Bus);
        float force = 0f;
        for (int i = 0; i < 10; i++) force = powertrain.Update(0f, 0.5f, demand, reverse, running, Dt);

        // Sign returns exactly -1, 0 or 1, so the rows expecting 0 demand no force at all.
        Assert.True(MathF.Sign(force) == sign, $"{what}: {force} N");
        if (!running) Assert.True(powertrain.Rpm < Bus.IdleRpm, $"{what}: {powertrain.Rpm} rpm");
    }

    [Fact]
    public void Powertrain_GivesNoDrive_WhileShifting()
    {
        var powertrain = new Powertrain(Bus);
        float speed = 0f;
        // The loop ends on the very update that leaves first gear, so the next one, 5 ms later,
        // still falls within the shift.
        while (powertrain.Gear == 1) { powertrain.Update(speed, 0.5f, 1f, false, true, Dt); speed += 0.01f; }

        Assert.True(powertrain.IsShifting);
        Assert.Equal(0f, powertrain.Update(speed, 0.5f, 1f, false, true, Dt));
    }
}
