/*
 * Drives the bus through its controller on simulated physics and holds the results against limits,
 * and checks how the dashboard reports speed and parking. Tests set inputs on the controller, step
 * the host and read the state back; an input stays set until the test changes it, which several of
 * them rely on. The band test picks one of four static helpers, each of which lays its own ground
 * or slope in the host it is given. `Speed` is in km/h and has no sign, while `ForwardSpeed` is in
 * m/s and turns negative in reverse.
 */
using Cityline.Engine.UI;
using Cityline.Engine.Vehicles;
using Xunit.Abstractions;

namespace Cityline.Tests.Engine.Vehicles;

/// <summary>The city bus's acceptance figures, driven through the car controller on the engine's own physics.</summary>
public sealed class CarControllerDrivingTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData("seconds from 0 to 50 km/h at full throttle", 8f, 20f)]
    [InlineData("metres to stop from 50 km/h at full brake", 15f, 35f)]
    [InlineData("largest roll in degrees at full lock and 40 km/h", 0f, 10f)]
    [InlineData("metres crept in 10 s on a 10 % slope with the handbrake", 0f, 0.05f)]
    public void CarController_MeetsTheBusBand(string figure, float min, float max)
    {
        using var host = VehicleScene.Host();
        // The caption is also the key: its opening words choose the helper, and text that matches
        // none falls through to the slope test.
        float measured = figure switch
        {
            _ when figure.StartsWith("seconds") => PullAway(host),
            _ when figure.StartsWith("metres to stop") => StoppingDistance(host),
            _ when figure.StartsWith("largest roll") => RollAtFullLock(host),
            _ => CreepOnSlope(host),
        };

        output.WriteLine($"{figure}: {measured:F3}");
        Assert.InRange(measured, min, max);
        Assert.Empty(host.Logs.Errors);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.1f, false)]
    [InlineData(0.11f, true)]
    [InlineData(1f, true)]
    public void Dashboard_ParkIndicator_IsOnOnlyAboveATenthOfHandbrake(float handbrake, bool expected)
    {
        using var host = VehicleScene.Host();
        VehicleScene.Ground();
        var bus = VehicleScene.Bus();
        var dashboard = host.Spawn<Dashboard>("Dashboard");
        dashboard.Vehicle = bus;

        bus.HandbrakeInput = handbrake;
        host.Step();

        Assert.Equal(expected, dashboard.ParkIndicator);
    }

    [Fact]
    public void Dashboard_ShowsHowFast_WhenTheBusBacksAway()
    {
        using var host = VehicleScene.Host();
        VehicleScene.Ground();
        var bus = VehicleScene.Bus();
        var dashboard = host.Spawn<Dashboard>("Dashboard");
        dashboard.Vehicle = bus;
        dashboard.SpeedText = new GameObject("Speed").AddComponent<Text>();
        dashboard.SpeedGauge = new GameObject("Gauge").AddComponent<Image>();
        dashboard.SpeedUnit = new GameObject("Unit").AddComponent<Text>();
        host.RunFor(1f);

        bus.BrakeInput = 1f;   // held at a standstill, the brake backs the bus away
        // The limit is -2.22 m/s. The speed may pass it a little in the last step, which the band
        // of 7 to 9 on the shown number allows for.
        host.RunUntil(() => bus.ForwardSpeed < -8f / 3.6f, 20f, "8 km/h in reverse");

        Assert.Equal(-1, bus.Gear);
        Assert.Equal(-bus.ForwardSpeed * 3.6f, bus.Speed, 3);
        Assert.InRange(int.Parse(dashboard.SpeedText.Value, System.Globalization.CultureInfo.InvariantCulture), 7, 9);
        Assert.True(dashboard.SpeedGauge.FillAmount > 0f, "the gauge stays at zero");
        Assert.Equal(Dashboard.ReverseUnit, dashboard.SpeedUnit.Value);

        // Both inputs have to change, since the held brake is what drives the bus backwards.
        bus.BrakeInput = 0f;
        bus.ThrottleInput = 1f;
        host.RunUntil(() => bus.ForwardSpeed > 2f, 20f, "driving forward again");
        Assert.Equal(Dashboard.ForwardUnit, dashboard.SpeedUnit.Value);
    }

    [Theory]
    [InlineData("engine on, rolling, no handbrake", true, 0f, false)]
    [InlineData("engine on, handbrake held", true, 1f, true)]
    [InlineData("engine off, standing", false, 0f, true)]
    public void Dashboard_ParkLamp_ShowsWhetherTheBusStandsParked(string _, bool engine, float handbrake, bool lit)
    {
        using var host = VehicleScene.Host();
        VehicleScene.Ground();
        var bus = VehicleScene.Bus();
        var dashboard = host.Spawn<Dashboard>("Dashboard");
        dashboard.Vehicle = bus;
        dashboard.ParkLamp = new GameObject("Lamp").AddComponent<Image>();
        dashboard.ParkLetter = new GameObject("P").AddComponent<Text>();
        bus.EngineRunning = engine;
        // Only the first case gets throttle, so that the bus is rolling after 2 s; with the
        // handbrake held or the engine off it stands.
        bus.ThrottleInput = engine && handbrake == 0f ? 0.6f : 0f;
        bus.HandbrakeInput = handbrake;
        host.RunFor(2f);

        Assert.Equal(lit, dashboard.ShowsParked);
        Assert.Equal(lit ? dashboard.ParkOnColor : dashboard.ParkOffColor, dashboard.ParkLamp.Color);
        Assert.Equal(lit ? dashboard.ParkLetterOnColor : dashboard.ParkLetterOffColor, dashboard.ParkLetter.Color);
    }

    [Theory]
    [InlineData("can-control off")]
    [InlineData("engine off")]
    public void CarController_IgnoresThrottleAndSteering_WhenOutOfTheDriversHands(string switchedOff)
    {
        using var host = VehicleScene.Host();
        VehicleScene.Ground();
        var bus = VehicleScene.Bus();
        // Lets the bus settle first, so that sinking onto its springs does not count as movement.
        host.RunFor(1f);
        var start = bus.Transform.Position;

        // Each case takes away just one of the two, so each has to block the inputs by itself.
        if (switchedOff == "can-control off") bus.CanControl = false;
        else bus.EngineRunning = false;
        bus.ThrottleInput = 1f;
        bus.SteerInput = 1f;
        host.RunFor(5f);

        Assert.True(Vector3.Distance(start, bus.Transform.Position) < 0.05f, $"moved {Vector3.Distance(start, bus.Transform.Position):F3} m");
        Assert.True(bus.Speed < 0.2f);
    }

    [Fact]
    public void CarController_BrakeSetFromCode_StopsTheBusAndHoldsItWithoutReversing()
    {
        using var host = VehicleScene.Host();
        VehicleScene.Ground();
        var bus = VehicleScene.Bus();
        bus.ThrottleInput = 1f;
        host.RunUntil(() => bus.Speed >= 40f, 30f, "40 km/h");

        // Without control, throttle and steering are ignored, but a brake set from code must still
        // work. It must also only hold, whereas with control a brake held at a standstill backs
        // the bus away.
        bus.CanControl = false;
        bus.BrakeInput = 1f;
        host.RunUntil(() => bus.Speed < 0.1f, 6f, "the stop");
        float stoppedAt = bus.Transform.Position.Z;
        // Four seconds at rest give a held brake time to turn into reverse, if it were going to.
        host.RunFor(4f);

        Assert.False(bus.IsReversing);
        Assert.InRange(bus.Transform.Position.Z - stoppedAt, -0.05f, 0.05f);
    }

    [Fact]
    public void CarController_GlidesKinematically_AndDrivesOnWhenDynamicAgain()
    {
        using var host = VehicleScene.Host();
        VehicleScene.Ground();
        var bus = VehicleScene.Bus();
        bus.ThrottleInput = 1f;
        host.RunUntil(() => bus.Speed >= 20f, 20f, "20 km/h");
        // As a station does: brake held from code, the body kinematic, control taken away.
        bus.BrakeInput = 1f;
        bus.Rigidbody.IsKinematic = true;
        bus.CanControl = false;
        var from = bus.Transform.Position;
        var to = new Vector3(3f, from.Y, from.Z + 8f);
        // Fifty small moves carry the bus 3 m aside and 8 m ahead, about 0.17 m a step, by its
        // transform alone.
        for (int i = 1; i <= 50; i++)
        {
            bus.Transform.Position = Vector3.Lerp(from, to, i / 50f);
            host.Step();
        }
        // The bus was rolling at 20 km/h when it turned kinematic; a second without moves shows
        // that no leftover speed carries it past the target.
        host.RunFor(1f);
        Assert.True(Vector3.Distance(bus.Transform.Position, to) < 0.02f, $"glided to {bus.Transform.Position}, not {to}");

        bus.Rigidbody.IsKinematic = false;
        host.RunFor(2f);
        Assert.True(Vector3.Distance(bus.Transform.Position, to) < 0.3f, $"settled at {bus.Transform.Position}, not {to}");
        Assert.Equal(6, bus.Vehicle!.GroundedWheels);
        Assert.True(VehicleScene.RollDegrees(bus) < 1f);

        // Throttle has been set to 1 since the start, so giving back control and letting go of the
        // brake is enough to drive off.
        bus.CanControl = true;
        bus.BrakeInput = 0f;
        host.RunFor(3f);
        Assert.True(bus.Speed > 8f, $"drives at {bus.Speed:F1} km/h");
    }

    [Fact]
    public void CarController_StopsAtAWall_WhenDrivenIntoItAtTopSpeed()
    {
        using var host = VehicleScene.Host();
        VehicleScene.Ground();
        var bus = VehicleScene.Bus();
        bus.ThrottleInput = 1f;
        host.RunUntil(() => bus.Speed >= bus.Spec.TopSpeedKmh - 2f, 90f, "top speed");
        // The wall goes up only once the bus is at speed, 30 m ahead of its centre, which leaves
        // 24.25 m from nose to near face.
        float wallZ = bus.Transform.Position.Z + 30f;
        VehicleScene.Box("Wall", new Vector3(0f, 2f, wallZ), new Vector3(20f, 4f, 0.5f));

        // Throttle stays full, so the wall must stop the bus and go on holding it. The check below
        // allows the nose up to 0.35 m past the near face.
        host.RunFor(4f);

        // The bus's nose is 5.5 m ahead of its centre; the wall's near face is 0.25 m before its centre.
        Assert.True(bus.Transform.Position.Z + 5.5f < wallZ + 0.1f, $"the bus went through: nose at {bus.Transform.Position.Z + 5.5f:F2}, wall at {wallZ:F2}");
        Assert.True(bus.Speed < 10f);
    }

    static float PullAway(TestHost host)
    {
        VehicleScene.Ground();
        var bus = VehicleScene.Bus();
        host.RunFor(1f);
        bus.ThrottleInput = 1f;
        // The clock starts after a second of settling and counts game time, not the time the test
        // takes to run.
        float start = GameTime.Time;
        host.RunUntil(() => bus.Speed >= 50f, 30f, "50 km/h");
        return GameTime.Time - start;
    }

    static float StoppingDistance(TestHost host)
    {
        VehicleScene.Ground();
        var bus = VehicleScene.Bus();
        bus.ThrottleInput = 1f;
        host.RunUntil(() => bus.Speed >= 50f, 30f, "50 km/h");
        bus.ThrottleInput = 0f;
        bus.BrakeInput = 1f;
        // Distance is taken along Z alone, because the bus faces that way and is not steered,
        // starting where the brake goes on.
        float start = bus.Transform.Position.Z;
        host.RunUntil(() => bus.Speed < 0.1f, 10f, "the stop");
        return bus.Transform.Position.Z - start;
    }

    static float RollAtFullLock(TestHost host)
    {
        VehicleScene.Ground();
        var bus = VehicleScene.Bus();
        // `Cruise` is called again for every check here and every step of the turn to hold 40
        // km/h. The wait ends at 38, so the speed need not reach the full 40.
        host.RunUntil(() => { VehicleScene.Cruise(bus, 40f); return bus.Speed >= 38f; }, 30f, "40 km/h");
        float maxRoll = 0f;
        bus.SteerInput = 1f;
        for (int i = 0; i < 500; i++)
        {
            VehicleScene.Cruise(bus, 40f);
            host.Step();
            maxRoll = MathF.Max(maxRoll, VehicleScene.RollDegrees(bus));
            Assert.Equal(6, bus.Vehicle!.GroundedWheels);
        }
        // Without this, a bus that ignored the steering would pass with a roll near 0, which is
        // inside the band of 0 to 10.
        Assert.True(bus.Rigidbody.AngularVelocity.Y > 0.3f, "did not turn right");
        return maxRoll;
    }

    static float CreepOnSlope(TestHost host)
    {
        VehicleScene.Slope(0.1f);
        // Pitched to match the slope: atan(0.1) is about 5.7°, so the bus starts out parallel to
        // the surface.
        var bus = VehicleScene.Vehicle(VehiclePresets.CityBus, Vector3.Zero, pitch: -MathF.Atan(0.1f) * 180f / MathF.PI);
        bus.HandbrakeInput = 1f;
        host.RunFor(1f);
        // Taken after a second, so settling on the springs is not mistaken for creeping; the
        // distance covers every direction, not just downhill.
        var start = bus.Transform.Position;
        host.RunFor(10f);
        return Vector3.Distance(start, bus.Transform.Position);
    }
}
