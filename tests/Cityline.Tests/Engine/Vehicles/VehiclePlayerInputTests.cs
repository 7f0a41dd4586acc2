/*
 * Checks how keys, gamepad, mouse position and on-screen controls become the throttle, brake,
 * steering and handbrake of a CarController. Keyboard, gamepad and tilt tests use Rig, where a
 * QueuedInput feeds a VehiclePlayerInput on the bus. The on-screen tests use HudRig, where a
 * UiFixture moves the pointer over a real driving HUD linked to the same component.
 * ControlScheme.Current is static and is set before the rig is built. Steering runs from -1 for
 * left to 1 for right.
 */
using Cityline.Engine.Input;
using Cityline.Engine.UI;
using Cityline.Engine.Vehicles;
using Cityline.Tests.Engine.UI;

namespace Cityline.Tests.Engine.Vehicles;

/// <summary>What the keyboard, gamepad and on-screen controls give the player's car controller, per control scheme.</summary>
public sealed class VehiclePlayerInputTests
{
    [Theory]
    [InlineData(new[] { Key.Up }, 1f, 0f, 0f, 0f)]
    [InlineData(new[] { Key.W }, 1f, 0f, 0f, 0f)]
    [InlineData(new[] { Key.Down }, 0f, 1f, 0f, 0f)]
    [InlineData(new[] { Key.S }, 0f, 1f, 0f, 0f)]
    [InlineData(new[] { Key.Left }, 0f, 0f, -1f, 0f)]
    [InlineData(new[] { Key.D }, 0f, 0f, 1f, 0f)]
    [InlineData(new[] { Key.Space }, 0f, 0f, 0f, 1f)]
    [InlineData(new[] { Key.W, Key.A, Key.Space }, 1f, 0f, -1f, 1f)]
    [InlineData(new[] { Key.Left, Key.Right }, 0f, 0f, 0f, 0f)]
    public void VehiclePlayerInput_MapsHeldKeys_ToTheControllersInputs(Key[] keys, float throttle, float brake, float steer, float handbrake)
    {
        using var host = VehicleScene.Host();
        var (car, input) = Rig();
        // All keys are queued before any frame runs, so they go down together in the first one.
        foreach (var key in keys) input.Key(key, true);

        // One second lets the steering ramp reach its end, which is why the exact comparison below
        // holds. Left and Right together cancel out to 0.
        host.RunFor(1f);

        Assert.Equal((throttle, brake, steer, handbrake), (car.ThrottleInput, car.BrakeInput, car.SteerInput, car.HandbrakeInput));
    }

    [Fact]
    public void VehiclePlayerInput_RampsKeyboardSteering_RatherThanSnapping()
    {
        using var host = VehicleScene.Host();
        var (car, input) = Rig();
        input.Key(Key.Right, true);

        // Five frames are 0.1 s: steering must have begun but be at most half way, and it reaches
        // exactly 1 after another second.
        host.Step(5);
        float early = car.SteerInput;
        host.RunFor(1f);

        Assert.InRange(early, 0.05f, 0.5f);
        Assert.Equal(1f, car.SteerInput);
    }

    /// <summary>
    /// The stick is rescaled past the dead zone: (0.8 - 0.12) / 0.88 = 0.773, and -0.5 gives -0.38
    /// / 0.88 = -0.43. The second case shows that the stick also steers under the Tilt scheme.
    /// </summary>
    [Theory]
    [InlineData(ControlSchemeKind.Arrows, 0.8f, 0.6f, 0.3f, 0.773f)]   // past the 0.12 dead zone
    [InlineData(ControlSchemeKind.Tilt, -0.5f, 0f, 1f, -0.43f)]
    public void VehiclePlayerInput_ReadsTheGamepad_StickAndTriggers(ControlSchemeKind scheme, float stick, float leftTrigger, float rightTrigger, float steer)
    {
        using var host = VehicleScene.Host();
        ControlScheme.Current = scheme;
        var (car, input) = Rig();
        input.Next(s =>
        {
            s.GamepadConnected = true;
            s.SetAxis(GamepadAxis.LeftX, stick);
            s.SetAxis(GamepadAxis.LeftTrigger, leftTrigger);
            s.SetAxis(GamepadAxis.RightTrigger, rightTrigger);
            s.SetGamepadButton(GamepadButton.South, true);
        });

        host.Step(2);

        Assert.Equal(steer, car.SteerInput, 0.02f);
        // The triggers pass through unchanged, with no rescaling like the stick's, so these
        // comparisons need no tolerance.
        Assert.Equal(rightTrigger, car.ThrottleInput);
        Assert.Equal(leftTrigger, car.BrakeInput);
        Assert.Equal(1f, car.HandbrakeInput);
    }

    /// <summary>
    /// With a width of 2560 the middle is x = 1280. A mouse at 1920 is 640 / 1280 = 0.5 of the way
    /// to the edge, and 0.5 / 0.7 = 0.714, which fits full lock at 70 % of the half width. At x = 0
    /// the ratio goes past that and is held at -1.
    /// </summary>
    [Theory]
    [InlineData(1280f, 0f)]
    [InlineData(1920f, 0.714f)]
    [InlineData(0f, -1f)]
    public void VehiclePlayerInput_TiltScheme_SteersByTheMousesDistanceFromTheMiddle(float mouseX, float steer)
    {
        using var host = VehicleScene.Host();
        Screen.Width = 2560;
        ControlScheme.Current = ControlSchemeKind.Tilt;
        var (car, input) = Rig();
        input.Next(s => s.MousePosition = new Vector2(mouseX, 300f));

        host.Step(2);
        // Put back ahead of the assertion, so a failed comparison does not leave the static width
        // at 2560.
        Screen.Width = 1280;

        Assert.Equal(steer, car.SteerInput, 0.02f);
    }

    [Fact]
    public void VehiclePlayerInput_LeavesABrakeSetFromCode_WhileControlIsOff()
    {
        using var host = VehicleScene.Host();
        var (car, input) = Rig();
        // The key stays held throughout, so the player's input would have something to write, a
        // brake of 0 included, if it ignored CanControl.
        input.Key(Key.Up, true);
        host.Step(2);

        car.CanControl = false;
        car.BrakeInput = 1f;
        host.Step(10);

        Assert.Equal(1f, car.BrakeInput);
    }

    [Fact]
    public void ControlScheme_IsRememberedBetweenRuns()
    {
        using var host = VehicleScene.Host();
        // Pins the starting scheme, so the later value can only come from the change made below.
        Assert.Equal(ControlSchemeKind.Arrows, ControlScheme.Current);

        ControlScheme.Current = ControlSchemeKind.SteeringWheel;
        // The choice has to survive the restart instead of falling back to Arrows.
        host.Restart();

        Assert.Equal(ControlSchemeKind.SteeringWheel, ControlScheme.Current);
    }

    [Fact]
    public void DrivingControls_PedalsAndArrows_DriveWhileHeldWithTheMouse()
    {
        using var ui = new UiFixture(1920, 1080);
        var (car, controls) = HudRig();
        ui.Host.Step();

        ui.Press(UiFixture.Center(controls.Throttle!));
        ui.Host.Step(3);
        Assert.Equal(1f, car.ThrottleInput);
        ui.Release(UiFixture.Center(controls.Throttle!));
        ui.Host.Step();
        // A pedal lets go within a single frame of the release; it has no ramp down.
        Assert.Equal(0f, car.ThrottleInput);

        ui.Press(UiFixture.Center(controls.SteerRight!));
        // The pointer moves away with the button still down, and the arrow must go on steering
        // until release.
        ui.MoveTo(new Vector2(960f, 100f));
        ui.Host.RunFor(1f);
        Assert.Equal(1f, car.SteerInput);
        Assert.True(controls.ArrowsGroup!.ActiveSelf);
        Assert.False(controls.WheelGroup!.ActiveSelf);
    }

    [Fact]
    public void DrivingControls_SteeringWheel_TurnsWithAMouseDragRoundItsCentre_AndReturns()
    {
        using var ui = new UiFixture(1920, 1080);
        ControlScheme.Current = ControlSchemeKind.SteeringWheel;
        var (car, controls) = HudRig();
        ui.Host.Step(2);
        var centre = controls.Wheel!.RectTransform.ScreenRect.Center;

        // The drag makes a half turn round the centre in two quarter turns. A single jump to the
        // opposite side would leave the direction of the turn ambiguous; the stop at (150, 0)
        // settles it as a turn to the right.
        ui.Press(centre + new Vector2(0f, -150f));
        ui.MoveTo(centre + new Vector2(150f, 0f));
        ui.MoveTo(centre + new Vector2(0f, 150f));
        ui.Host.Step();
        Assert.Equal(1f, car.SteerInput, 0.02f);
        ui.Release(centre + new Vector2(0f, 150f));
        // Released, the wheel unwinds by itself and must be exactly centred within a second.
        ui.Host.RunFor(1f);

        Assert.Equal(0f, car.SteerInput);
        Assert.True(controls.WheelGroup!.ActiveSelf);
        Assert.False(controls.ArrowsGroup!.ActiveSelf);
        Assert.False(ui.Ui.NavigationEnabled);
    }

    /// <summary>A bus on the ground driven by the player's input from a queued source.</summary>
    internal static (CarController, QueuedInput) Rig()
    {
        // Installed first, so the queue is in place before the bus and its input component exist.
        // The caller must already have a host open.
        var input = QueuedInput.Install();
        VehicleScene.Ground();
        var car = VehicleScene.Bus();
        car.GameObject.AddComponent<VehiclePlayerInput>().Vehicle = car;
        return (car, input);
    }

    /// <summary>
    /// Like Rig, but with the driving HUD and no queued source, since the caller's UiFixture
    /// supplies the pointer.
    /// </summary>
    static (CarController, DrivingControls) HudRig()
    {
        VehicleScene.Ground();
        var car = VehicleScene.Bus();
        var canvas = DrivingHud.Build();
        var controls = canvas.GetComponent<DrivingControls>()!;
        var player = car.GameObject.AddComponent<VehiclePlayerInput>();
        player.Vehicle = car;
        // Links the HUD to the player's input, so that pedals, arrows and wheel reach the car.
        player.Controls = controls;
        return (car, controls);
    }
}
