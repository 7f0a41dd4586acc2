using Cityline.Engine.Input;
using Cityline.Engine.Platform;
using Cityline.Engine.Scene;
using Cityline.Engine.Time;
using Cityline.Engine.UI;

namespace Cityline.Engine.Vehicles;

/// <summary>Drives the player's vehicle from the keyboard, a gamepad and the on-screen controls, steering as the control scheme says.</summary>
/// <remarks>
/// Reads the actions through <see cref="ActionMap"/> (defaults: Up/W throttle, Down/S brake, held at a standstill it
/// reverses, Left/A and Right/D steer, Space handbrake, Q and E indicators; gamepad: right trigger throttle, left
/// trigger brake, d-pad steer, South (A) handbrake, bumpers indicators). The left stick steers whenever it is moved
/// past the dead zone; the scheme adds the on-screen arrows, the on-screen wheel, or (tilt, without a gamepad) the
/// mouse's distance from the window's middle. With the throttle on toggle, a press of a throttle key or button holds
/// the throttle until the next press or a press of the brake. Nothing is written while the vehicle is out of the
/// driver's hands (control off or kinematic), so a brake set from code holds, and nothing is read while time stands still
/// (a pause or a map over the level): a key pressed there neither steers, latches the throttle nor flips an indicator.
/// </remarks>
public sealed class VehiclePlayerInput : Behaviour
{
    /// <summary>The vehicle driven; null drives the scene manager's active vehicle.</summary>
    public CarController? Vehicle;

    /// <summary>The on-screen controls; null when there are none.</summary>
    public DrivingControls? Controls;

    /// <summary>Steering change per second while a key or arrow is held.</summary>
    public float SteerRate = 2.5f;

    /// <summary>Steering change per second back to centre once released.</summary>
    public float ReturnRate = 4f;

    /// <summary>Stick travel ignored around the centre, as the Controls page sets it.</summary>
    public float StickDeadZone => DrivingSettings.PadDeadZone;

    /// <summary>Share of the window's half-width the mouse travels for full lock in the tilt scheme.</summary>
    public float TiltReach = 0.7f;

    float _digitalSteer;
    float _tiltSteer;
    bool _throttleLatched;

    CarController? Target => Vehicle is { IsDestroyed: false } ? Vehicle : VehicleSceneManager.Instance?.ActivePlayerVehicle;

    protected override void Update()
    {
        if (GameTime.TimeScale <= 0f || Target is not { } car || !car.CanControl || car.Rigidbody.IsKinematic) return;
        var controls = Controls is { IsActiveAndEnabled: true } c ? c : null;
        var scheme = ControlScheme.Current;

        car.ThrottleInput = MathF.Max(Throttle(), controls?.ThrottleValue ?? 0f);
        car.BrakeInput = MathF.Max(ActionMap.Value(InputAction.Brake), controls?.BrakeValue ?? 0f);
        bool handbrake = ActionMap.Held(InputAction.Handbrake) || (controls?.HandbrakeValue ?? 0f) > 0f;
        car.HandbrakeInput = handbrake ? 1f : 0f;
        car.SteerInput = Steering(scheme, controls, GameTime.UnscaledDeltaTime);

        if (ActionMap.Pressed(InputAction.IndicatorLeft)) Indicate(car, left: true);
        if (ActionMap.Pressed(InputAction.IndicatorRight)) Indicate(car, left: false);
    }

    /// <summary>The throttle from keys and pad: as held, or on toggle latched by a press (a trigger still works as held).</summary>
    float Throttle()
    {
        float held = ActionMap.Value(InputAction.Throttle);
        if (!DrivingSettings.ThrottleToggle)
        {
            _throttleLatched = false;
            return held;
        }
        if (ActionMap.Pressed(InputAction.Brake)) _throttleLatched = false;
        else if (ActionMap.Pressed(InputAction.Throttle)) _throttleLatched = !_throttleLatched;
        var pad = ActionMap.Get(InputAction.Throttle).Pad;
        float trigger = pad is PadControl.LeftTrigger or PadControl.RightTrigger && Input.Input.GamepadConnected
            ? Input.Input.GetAxis(pad == PadControl.LeftTrigger ? GamepadAxis.LeftTrigger : GamepadAxis.RightTrigger) : 0f;
        return _throttleLatched ? 1f : trigger;
    }

    float Steering(ControlSchemeKind scheme, DrivingControls? controls, float dt)
    {
        float keys = (ActionMap.Held(InputAction.SteerRight) ? 1f : 0f) - (ActionMap.Held(InputAction.SteerLeft) ? 1f : 0f);
        if (scheme == ControlSchemeKind.Arrows && keys == 0f && controls is not null) keys = controls.ArrowSteer;
        bool reversing = _digitalSteer != 0f && MathF.Sign(keys) != MathF.Sign(_digitalSteer);
        float rate = keys == 0f || reversing ? ReturnRate : SteerRate * DrivingSettings.SteeringSensitivity;
        _digitalSteer = MoveTowards(_digitalSteer, keys, rate * dt);
        if (keys != 0f) return _digitalSteer;

        float stick = Input.Input.GamepadConnected ? Input.Input.GetAxis(GamepadAxis.LeftX) : 0f;
        float deadZone = StickDeadZone;
        if (MathF.Abs(stick) > deadZone)
            return Math.Clamp(MathF.Sign(stick) * (MathF.Abs(stick) - deadZone) / (1f - deadZone) * DrivingSettings.SteeringSensitivity, -1f, 1f);
        if (scheme == ControlSchemeKind.SteeringWheel && controls is not null) return controls.WheelSteer;
        if (scheme == ControlSchemeKind.Tilt && !Input.Input.GamepadConnected) return MouseTilt(controls);
        return _digitalSteer;
    }

    float MouseTilt(DrivingControls? controls)
    {
        // Reaching for an on-screen pedal must not swing the steering: it holds while the mouse is on the UI.
        bool onUi = controls?.IsPointerBusy == true || SceneRuntime.Current.GetSystem<UiSystem>()?.PointerOverUi == true;
        if (onUi) return _tiltSteer;
        float half = MathF.Max(1f, Screen.Width * 0.5f);
        float offset = (Input.Input.MousePosition.X - half) / (half * TiltReach);
        _tiltSteer = Math.Clamp(offset, -1f, 1f);
        return _tiltSteer;
    }

    static void Indicate(CarController car, bool left)
    {
        bool on = left ? !car.IndicatorLeft : !car.IndicatorRight;
        car.IndicatorLeft = left && on;
        car.IndicatorRight = !left && on;
    }

    static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;
}
