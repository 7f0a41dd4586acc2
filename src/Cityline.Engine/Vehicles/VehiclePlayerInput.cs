using Cityline.Engine.Input;
using Cityline.Engine.Platform;
using Cityline.Engine.Scene;
using Cityline.Engine.Time;
using Cityline.Engine.UI;

namespace Cityline.Engine.Vehicles;

/// <summary>Drives the player's vehicle from the keyboard, a gamepad and the on-screen controls, steering as the control scheme says.</summary>
/// <remarks>
/// Keys: Up/W throttle, Down/S brake (held at a standstill it reverses), Left/A and Right/D steer, Space handbrake,
/// Q and E indicators, C camera. Gamepad: left stick steers, right trigger throttle, left trigger brake, South (A)
/// handbrake, bumpers indicators, North (Y) camera. Keys steer in every scheme; the stick steers whenever it is
/// moved; the scheme adds the on-screen arrows, the on-screen wheel, or (tilt, without a gamepad) the mouse's distance
/// from the window's middle. Nothing is written while the vehicle is out of the driver's hands (control off or
/// kinematic), so a brake set from code holds.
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

    /// <summary>Stick travel ignored around the centre.</summary>
    public float StickDeadZone = 0.12f;

    /// <summary>Share of the window's half-width the mouse travels for full lock in the tilt scheme.</summary>
    public float TiltReach = 0.7f;

    float _digitalSteer;
    float _tiltSteer;

    CarController? Target => Vehicle is { IsDestroyed: false } ? Vehicle : VehicleSceneManager.Instance?.ActivePlayerVehicle;

    protected override void Update()
    {
        if (Target is not { } car || !car.CanControl || car.Rigidbody.IsKinematic) return;
        var controls = Controls is { IsActiveAndEnabled: true } c ? c : null;
        var scheme = ControlScheme.Current;

        car.ThrottleInput = Max(Key.Up, Key.W, GamepadAxis.RightTrigger, controls?.ThrottleValue ?? 0f);
        car.BrakeInput = Max(Key.Down, Key.S, GamepadAxis.LeftTrigger, controls?.BrakeValue ?? 0f);
        bool handbrake = Input.Input.GetKey(Key.Space) || Input.Input.GetButton(GamepadButton.South) || (controls?.HandbrakeValue ?? 0f) > 0f;
        car.HandbrakeInput = handbrake ? 1f : 0f;
        car.SteerInput = Steering(scheme, controls, GameTime.UnscaledDeltaTime);

        if (Input.Input.GetKeyDown(Key.Q) || Input.Input.GetButtonDown(GamepadButton.LeftBumper)) Indicate(car, left: true);
        if (Input.Input.GetKeyDown(Key.E) || Input.Input.GetButtonDown(GamepadButton.RightBumper)) Indicate(car, left: false);
    }

    float Steering(ControlSchemeKind scheme, DrivingControls? controls, float dt)
    {
        float keys = (Held(Key.Right, Key.D) ? 1f : 0f) - (Held(Key.Left, Key.A) ? 1f : 0f);
        if (scheme == ControlSchemeKind.Arrows && keys == 0f && controls is not null) keys = controls.ArrowSteer;
        bool reversing = _digitalSteer != 0f && MathF.Sign(keys) != MathF.Sign(_digitalSteer);
        float rate = keys == 0f || reversing ? ReturnRate : SteerRate;
        _digitalSteer = MoveTowards(_digitalSteer, keys, rate * dt);
        if (keys != 0f) return _digitalSteer;

        float stick = Input.Input.GamepadConnected ? Input.Input.GetAxis(GamepadAxis.LeftX) : 0f;
        if (MathF.Abs(stick) > StickDeadZone) return MathF.Sign(stick) * (MathF.Abs(stick) - StickDeadZone) / (1f - StickDeadZone);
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

    static bool Held(Key a, Key b) => Input.Input.GetKey(a) || Input.Input.GetKey(b);

    static float Max(Key a, Key b, GamepadAxis trigger, float onScreen)
    {
        float value = Held(a, b) ? 1f : 0f;
        if (Input.Input.GamepadConnected) value = MathF.Max(value, Input.Input.GetAxis(trigger));
        return MathF.Max(value, onScreen);
    }

    static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;
}
