using Cityline.Engine.Input;
using Cityline.Engine.Vehicles;

namespace Cityline.Autoplay;

/// <summary>Puts a driver's pedals and wheel on a gamepad's triggers, stick and handbrake button, as a player holds them.</summary>
public static class PadDriving
{
    /// <summary>Writes <paramref name="inputs"/> into <paramref name="state"/>; the stick is pushed past <paramref name="deadZone"/> so small corrections still steer.</summary>
    public static void Write(InputState state, DriveInputs inputs, float deadZone)
    {
        state.GamepadConnected = true;
        float steer = MathF.Abs(inputs.Steer) < 1e-3f ? 0f : MathF.Sign(inputs.Steer) * (deadZone + MathF.Abs(inputs.Steer) * (1f - deadZone));
        state.SetAxis(GamepadAxis.LeftX, steer);
        state.SetAxis(GamepadAxis.RightTrigger, inputs.Throttle);
        state.SetAxis(GamepadAxis.LeftTrigger, inputs.Brake);
        state.SetGamepadButton(GamepadButton.South, inputs.Handbrake > 0f);
    }

    /// <summary>Lets go of the pad: the bus stands where something else holds it (a stop, the countdown, a result panel).</summary>
    public static void Release(InputState state) => Write(state, default, 0f);
}
