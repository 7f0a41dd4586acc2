/*
 * Checks the visible and audible output of the car controller: drawn wheels, lamps, engine pitch,
 * brake hiss and reverse beeper. The tests attach plain objects or an EngineSound to a bus, set
 * its inputs and read the result after some simulated time. Two of them depend on the same
 * sequence: a brake still held once the bus stands still engages reverse after a delay, which
 * turns on the reverse lamps and the beeper.
 */
using Cityline.Engine.Vehicles;

namespace Cityline.Tests.Engine.Vehicles;

/// <summary>What the player sees and hears of the car controller: wheels, lamps, engine note, hiss and beeper.</summary>
public sealed class CarControllerFeedbackTests
{
    [Fact]
    public void CarController_TurnsAndSpinsTheDrawnWheels_AndSitsThemOnTheGround()
    {
        using var host = VehicleScene.Host();
        VehicleScene.Ground();
        var bus = VehicleScene.Bus();
        var wheels = new Transform[bus.Spec.Wheels.Length];
        for (int i = 0; i < wheels.Length; i++)
        {
            wheels[i] = new GameObject($"Wheel {i}").Transform;
            wheels[i].SetParent(bus.Transform, worldPositionStays: false);
        }
        bus.WheelVisuals = wheels;
        host.RunFor(1f);
        // With the ground at height 0, a wheel resting on it has its centre one radius up; the
        // test allows 2 cm.
        Assert.All(wheels, w => Assert.Equal(bus.Spec.Wheels[0].Radius, w.Position.Y, 0.02f));

        bus.ThrottleInput = 1f;
        bus.SteerInput = 1f;
        host.RunFor(1f);

        // The axle (the wheel's right axis) shows the steer angle whatever the wheel's roll.
        Assert.InRange(SteerDegrees(bus, wheels[0]), 20f, 40f);
        Assert.Equal(0f, SteerDegrees(bus, wheels[2]), 0.5f);
        // A dot product of 0.99 is an angle of about 8°, so the wheel must have turned by more
        // than that from upright, in either direction.
        Assert.True(Vector3.Dot(bus.Transform.Up, wheels[2].Up) < 0.99f, "the rear wheel did not roll");
    }

    /// <summary>
    /// Reads the steer angle from the wheel's right axis in the car's own space, which rolling
    /// leaves unchanged. Straight ahead the axis is (1, 0, 0) and gives 0°; steered 30° to the
    /// right it is (0.87, 0, -0.5) and gives Atan2(0.5, 0.87) = 30°.
    /// </summary>
    static float SteerDegrees(CarController car, Transform wheel)
    {
        var axle = car.Transform.InverseTransformDirection(wheel.Right);
        return MathF.Atan2(-axle.Z, axle.X) * 180f / MathF.PI;
    }

    [Fact]
    public void CarController_LightsBrakeAndReverseLamps_AndBlinksTheIndicator()
    {
        using var host = VehicleScene.Host();
        VehicleScene.Ground();
        var bus = VehicleScene.Bus();
        bus.BrakeLights = new GameObject("Brake Lamps");
        bus.ReverseLights = new GameObject("Reverse Lamps");
        bus.LeftIndicatorLights = new GameObject("Left Indicator");
        host.RunFor(1f);
        Assert.False(bus.BrakeLights.ActiveSelf);
        Assert.False(bus.ReverseLights.ActiveSelf);

        bus.BrakeInput = 1f;
        host.Step(5);
        Assert.True(bus.BrakeLights.ActiveSelf);

        // Held at a standstill, the brake engages reverse.
        host.RunFor(1f);
        Assert.True(bus.ReverseLights.ActiveSelf);

        bus.IndicatorLeft = true;
        int changes = 0;
        bool last = bus.LeftIndicatorLights.ActiveSelf;
        for (int i = 0; i < 100; i++)
        {
            host.Step();
            if (bus.LeftIndicatorLights.ActiveSelf != last) changes++;
            last = bus.LeftIndicatorLights.ActiveSelf;
        }
        // Counts switches in both directions, so 4 to 7 in 100 steps means one about every 14 to
        // 25 steps. A lamp that stayed on, or flickered on each step, falls outside the range.
        Assert.InRange(changes, 4, 7);
    }

    [Fact]
    public void EngineSound_RisesWithTheRevs_HissesOnAHardStop_AndBeepsInReverse()
    {
        using var host = VehicleScene.Host();
        VehicleScene.Ground();
        var bus = VehicleScene.Bus();
        var sound = bus.GameObject.AddComponent<EngineSound>();
        host.RunFor(1f);
        Assert.True(sound.EngineSource.IsPlaying);
        float idlePitch = sound.EngineSource.Pitch;

        bus.ThrottleInput = 1f;
        host.RunFor(3f);
        Assert.True(sound.EngineSource.Pitch > idlePitch * 1.5f, $"pitch {sound.EngineSource.Pitch:F2} at {bus.Rpm:F0} rpm");
        Assert.Equal(0, host.Audio.PlayCount(VehicleSounds.AirHiss.Name));

        bus.ThrottleInput = 0f;
        bus.BrakeInput = 1f;
        host.RunUntil(() => bus.Speed < 0.3f, 10f, "the stop");
        // A few steps are enough for the hiss but too few for reverse to engage, so the beeper
        // must still be silent here and start only in the second that follows.
        host.Step(3);
        Assert.Equal(1, host.Audio.PlayCount(VehicleSounds.AirHiss.Name));
        Assert.False(sound.BeeperSource.IsPlaying);

        host.RunFor(1f);
        Assert.True(bus.IsReversing);
        Assert.True(sound.BeeperSource.IsPlaying);

        // The brake is still held, so the beeper has to fall silent because the engine is off, not
        // because a pedal was released.
        bus.EngineRunning = false;
        host.RunFor(2f);
        Assert.False(sound.EngineSource.IsPlaying);
        Assert.False(sound.BeeperSource.IsPlaying);
    }
}
