using Cityline.Engine.Scene;
using Cityline.Engine.UI;

namespace Cityline.Engine.Vehicles;

/// <summary>The on-screen driving controls: pedals and handbrake bottom right, steering arrows or wheel bottom left, shown by the control scheme.</summary>
/// <remarks>
/// The mouse holds one control at a time; the keyboard and gamepad work alongside (see <see cref="VehiclePlayerInput"/>).
/// In the Auto mode of <see cref="DrivingSettings.OnScreenControls"/> the controls show while the pointer is the device
/// in use and hide in the frame the keyboard or a gamepad takes over; Always and Never pin them.
/// </remarks>
public sealed class DrivingControls : Behaviour
{
    public HoldButton? Throttle;
    public HoldButton? Brake;
    public HoldButton? Handbrake;
    public HoldButton? SteerLeft;
    public HoldButton? SteerRight;
    public SteeringWheelControl? Wheel;

    /// <summary>Shown in the arrows scheme.</summary>
    public GameObject? ArrowsGroup;

    /// <summary>Shown in the steering-wheel scheme.</summary>
    public GameObject? WheelGroup;

    public float ThrottleValue => Throttle is { IsHeld: true } ? 1f : 0f;

    public float BrakeValue => Brake is { IsHeld: true } ? 1f : 0f;

    public float HandbrakeValue => Handbrake is { IsHeld: true } ? 1f : 0f;

    /// <summary>Steering from the arrows: -1, 0 or 1.</summary>
    public float ArrowSteer => (SteerRight is { IsHeld: true } ? 1f : 0f) - (SteerLeft is { IsHeld: true } ? 1f : 0f);

    /// <summary>Steering from the wheel, -1..1.</summary>
    public float WheelSteer => Wheel is { IsActiveAndEnabled: true } wheel ? wheel.Value : 0f;

    /// <summary>True while the mouse holds or turns one of the controls.</summary>
    public bool IsPointerBusy =>
        Throttle is { IsHeld: true } || Brake is { IsHeld: true } || Handbrake is { IsHeld: true }
        || SteerLeft is { IsHeld: true } || SteerRight is { IsHeld: true } || Wheel is { IsDragging: true };

    // Arrows, Space and the gamepad drive while the controls are up, so they do not move the UI focus.
    protected override void OnEnable()
    {
        UiSystem.Ensure().NavigationEnabled = false;
        ShowScheme();   // before the first frame drawn, so the arrows and the wheel never show together
    }

    protected override void Update() => ShowScheme();

    protected override void OnDisable() => UiSystem.Ensure().NavigationEnabled = true;

    /// <summary>True when the on-screen controls show now.</summary>
    public static bool OnScreenShown => DrivingSettings.OnScreenControls switch
    {
        OnScreenControlsMode.Always => true,
        OnScreenControlsMode.Never => false,
        _ => Input.InputDevices.LastUsed == Input.InputDevice.Pointer,
    };

    void ShowScheme()
    {
        var scheme = ControlScheme.Current;
        bool shown = OnScreenShown;
        Show(ArrowsGroup, shown && scheme == ControlSchemeKind.Arrows);
        Show(WheelGroup, shown && scheme == ControlSchemeKind.SteeringWheel);
        Show(Throttle?.GameObject, shown);
        Show(Brake?.GameObject, shown);
        Show(Handbrake?.GameObject, shown);
    }

    static void Show(GameObject? group, bool on)
    {
        if (group is { IsDestroyed: false } && group.ActiveSelf != on) group.SetActive(on);
    }
}
