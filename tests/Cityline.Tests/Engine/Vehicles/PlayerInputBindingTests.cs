/*
 * Checks that the player's input obeys the key bindings and the static driving settings. Each test
 * opens a host, changes a binding or setting, builds the bus with Rig and queues input, then
 * compares the car's inputs after some frames. Queued changes take effect on the next frame, so at
 * least one step must separate an input from its assertion.
 */
using Cityline.Engine.Input;
using Cityline.Engine.Vehicles;

namespace Cityline.Tests.Engine.Vehicles;

/// <summary>The player's input follows the bindings and the driving settings of the Controls page.</summary>
public sealed class PlayerInputBindingTests
{
    [Fact]
    public void AReboundThrottleKey_DrivesTheBus_AndTheOldKeyNoLonger()
    {
        using var host = VehicleScene.Host();
        // Replaces the whole binding: T becomes the only key, with no second one, while the right
        // trigger stays.
        ActionMap.Set(InputAction.Throttle, new ActionBinding(Key.T, Key.None, PadControl.RightTrigger));
        var (car, input) = Rig();

        input.Key(Key.Up, true);
        host.RunFor(1f);
        Assert.Equal(0f, car.ThrottleInput);
        // The range leaves room for the bus settling on its wheels without being driven.
        Assert.InRange(car.Transform.Position.Z, -0.2f, 0.2f);

        // Both changes are queued for the same frame, so Up is released as T goes down.
        input.Key(Key.Up, false);
        input.Key(Key.T, true);
        host.RunFor(3f);
        Assert.Equal(1f, car.ThrottleInput);
        Assert.True(car.Transform.Position.Z > 2f, $"the bus stood at z = {car.Transform.Position.Z}");
    }

    [Fact]
    public void ThrottleOnToggle_APressHoldsIt_UntilTheNextPressOrTheBrake()
    {
        using var host = VehicleScene.Host();
        DrivingSettings.ThrottleToggle = true;
        var (car, input) = Rig();

        input.Next(s => s.Tap(Key.Up));
        host.RunFor(0.5f);
        Assert.Equal(1f, car.ThrottleInput);
        // W is the other key of the same action, so it switches off what Up switched on.
        input.Next(s => s.Tap(Key.W));
        host.Step(2);
        Assert.Equal(0f, car.ThrottleInput);
        input.Next(s => s.Tap(Key.Up));
        host.Step(2);
        input.Next(s => s.Tap(Key.Down));
        host.Step(2);
        Assert.Equal(0f, car.ThrottleInput);

        DrivingSettings.ThrottleToggle = false;
        input.Next(s => s.Tap(Key.Up));
        // The first frame takes the tap and the second sees it ended, so the throttle is back at
        // 0.
        host.Step(2);
        Assert.Equal(0f, car.ThrottleInput);   // on hold, a tap is over at once
    }

    /// <summary>
    /// The travel beyond the dead zone is stretched to the full range: (0.25 - 0.12) / (1 - 0.12) =
    /// 0.148. Sensitivity then multiplies it, so 2 gives 0.295. A stick at 0.25 inside a 0.3 dead
    /// zone gives 0.
    /// </summary>
    [Theory]
    [InlineData(0.12f, 1f, 0.25f, 0.148f)]
    [InlineData(0.3f, 1f, 0.25f, 0f)]         // inside a wider dead zone
    [InlineData(0.12f, 2f, 0.25f, 0.295f)]    // twice as sensitive
    public void TheDeadZoneAndSensitivity_ShapeTheStick(float deadZone, float sensitivity, float stick, float steer)
    {
        using var host = VehicleScene.Host();
        DrivingSettings.PadDeadZone = deadZone;
        DrivingSettings.SteeringSensitivity = sensitivity;
        var (car, input) = Rig();
        input.Next(s => { s.GamepadConnected = true; s.SetAxis(GamepadAxis.LeftX, stick); });

        host.Step(2);

        Assert.Equal(steer, car.SteerInput, 0.01f);
    }

    /// <summary>
    /// Shares the other test class's rig, so both drive the same bus setup. Call it with a host
    /// open.
    /// </summary>
    static (CarController, QueuedInput) Rig() => VehiclePlayerInputTests.Rig();
}
