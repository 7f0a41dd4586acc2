using Cityline.Engine.Animation;
using Cityline.Engine.Vehicles;

namespace Cityline.Game.Buses;

/// <summary>The moving parts of a bus's cab: the speedometer needle, the steering wheel and the door and indicator lamps.</summary>
/// <remarks>
/// Runs in LateUpdate, after the car controller switched the outside lamps, so the cab's indicator lamps blink with them.
/// The needle turns clockwise from <see cref="NeedleZeroDegrees"/> as the speed rises to <see cref="DialKmh"/>; the
/// wheel follows the steering input, eased as a driver's hands would turn it.
/// </remarks>
public sealed class CabInstruments : Behaviour
{
    public CarController? Car;

    /// <summary>Turns about its local Z axis; at rest it points along local +Y.</summary>
    public Transform? Needle;

    /// <summary>Turns about its local Y axis, the steering column.</summary>
    public Transform? SteeringWheel;

    public GameObject? DoorLamp;
    public GameObject? LeftLamp;
    public GameObject? RightLamp;

    /// <summary>The doors' animator; the door lamp is lit while "DoorOpen" is set.</summary>
    public Animator? Doors;

    /// <summary>The top of the dial's scale.</summary>
    public float DialKmh = 100f;

    /// <summary>The needle's angle at 0 km/h, anticlockwise from straight up as the driver sees it; full scale is the mirror of it.</summary>
    public float NeedleZeroDegrees = 120f;

    /// <summary>The wheel's turn at full steering input either way.</summary>
    public float WheelLockDegrees = 150f;

    /// <summary>How fast the wheel catches up with the input (1/s).</summary>
    public float WheelSharpness = 10f;

    float _steer;

    /// <summary>The needle's angle for the speed now, in degrees anticlockwise from straight up.</summary>
    public float NeedleDegrees { get; private set; }

    /// <summary>The wheel's turn now, in degrees; positive turns right.</summary>
    public float WheelDegrees => _steer * WheelLockDegrees;

    protected override void Awake() => Car ??= GetComponentInParent<CarController>();

    protected override void LateUpdate()
    {
        if (Car is not { IsDestroyed: false } car) return;
        float share = Math.Clamp(car.Speed / MathF.Max(DialKmh, 1f), 0f, 1f);
        NeedleDegrees = NeedleZeroDegrees * (1f - 2f * share);
        if (Needle is not null) Needle.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, NeedleDegrees * MathF.PI / 180f);
        _steer += (Math.Clamp(car.SteerInput, -1f, 1f) - _steer) * (1f - MathF.Exp(-WheelSharpness * GameTime.DeltaTime));
        // A positive turn about the column carries the top of the rim to the right.
        if (SteeringWheel is not null) SteeringWheel.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, WheelDegrees * MathF.PI / 180f);
        Show(DoorLamp, Doors?.GetBool("DoorOpen") == true);
        Show(LeftLamp, car.LeftIndicatorLights?.ActiveSelf == true);
        Show(RightLamp, car.RightIndicatorLights?.ActiveSelf == true);
    }

    static void Show(GameObject? lamp, bool on)
    {
        if (lamp is not null && lamp.ActiveSelf != on) lamp.SetActive(on);
    }
}
