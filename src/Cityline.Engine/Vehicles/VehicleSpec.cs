using System.Numerics;

namespace Cityline.Engine.Vehicles;

/// <summary>Everything that tunes a raycast vehicle: chassis, wheels, suspension, tyres, steering, brakes, engine.</summary>
/// <remarks>
/// Positions are in the vehicle frame: origin on the ground directly below the centre of mass at rest, +X right,
/// +Y up, +Z forward. Forces are in newtons, speeds in km/h where the name says so, angles in degrees.
/// The rules that keep a heavy raycast vehicle stable on Jitter2 are applied by <see cref="VehicleChassis"/> and
/// <see cref="RaycastVehicle"/> and are not options: no body damping on the chassis, every force applied as an
/// impulse in the substep (never through AddForce, which lands a step late), brakes applied once per substep.
/// </remarks>
public sealed record VehicleSpec
{
    /// <summary>Total mass in kg.</summary>
    public float Mass { get; init; } = 1200f;

    /// <summary>Full extents of the collision box in metres.</summary>
    public Vector3 ChassisSize { get; init; } = new(1.8f, 1.4f, 4.2f);

    /// <summary>Centre of the collision box in the vehicle frame.</summary>
    public Vector3 ChassisCenter { get; init; } = new(0f, 1.0f, 0f);

    /// <summary>Height of the centre of mass above the ground at rest; lower than the box centre keeps it upright.</summary>
    public float CenterOfMassHeight { get; init; } = 0.5f;

    /// <summary>The wheels, at least three.</summary>
    public WheelSpec[] Wheels { get; init; } = [];

    /// <summary>Suspension travel in metres from full droop to the hardpoint.</summary>
    public float SuspensionTravel { get; init; } = 0.3f;

    /// <summary>Spring compression under the static load; every spring is sized so that each wheel sags this much.</summary>
    public float SpringSag { get; init; } = 0.1f;

    /// <summary>Damping ratio of each corner (1 is critical).</summary>
    public float DampingRatio { get; init; } = 0.5f;

    /// <summary>Stiffness in N/m of the anti-roll bar between each mirrored left/right wheel pair.</summary>
    public float AntiRollStiffness { get; init; } = 20_000f;

    /// <summary>Share of the real lever about the centre of mass that tyre forces get: 1 is physical, 0 applies them at its height.</summary>
    /// <remarks>Below 1 it takes the same share off body roll in corners, dive under braking and squat under drive.</remarks>
    public float RollInfluence { get; init; } = 0.3f;

    /// <summary>Sideways grip coefficient of the tyres.</summary>
    public float LateralGrip { get; init; } = 0.8f;

    /// <summary>Grip coefficient along the wheel (drive and brake).</summary>
    public float LongitudinalGrip { get; init; } = 0.9f;

    /// <summary>Sideways grip left on a handbraked wheel at full handbrake, as a share of <see cref="LateralGrip"/>.</summary>
    public float HandbrakeLateralGrip { get; init; } = 0.6f;

    /// <summary>Rolling resistance coefficient (force per unit of wheel load).</summary>
    public float RollingResistance { get; init; } = 0.012f;

    /// <summary>Aerodynamic drag in N per (m/s)², i.e. ½·ρ·Cd·A.</summary>
    public float AeroDrag { get; init; } = 1.0f;

    /// <summary>Steer angle of the steered wheels at full lock when standing.</summary>
    public float MaxSteerAngle { get; init; } = 35f;

    /// <summary>Share of <see cref="MaxSteerAngle"/> left at <see cref="SteerReductionSpeedKmh"/> and above.</summary>
    public float HighSpeedSteerFactor { get; init; } = 0.4f;

    /// <summary>Speed at which the lock is reduced to <see cref="HighSpeedSteerFactor"/>; linear in between.</summary>
    public float SteerReductionSpeedKmh { get; init; } = 100f;

    /// <summary>How fast the steered wheels turn, in degrees per second.</summary>
    public float SteerRate { get; init; } = 90f;

    /// <summary>Total brake force in N at full brake, shared over the grounded wheels by load.</summary>
    public float BrakeForce { get; init; } = 12_000f;

    /// <summary>Total handbrake force in N at full handbrake, shared over the handbraked wheels.</summary>
    public float HandbrakeForce { get; init; } = 8_000f;

    /// <summary>The engine stops driving above this forward speed.</summary>
    public float TopSpeedKmh { get; init; } = 160f;

    /// <summary>The engine stops driving above this backward speed.</summary>
    public float ReverseTopSpeedKmh { get; init; } = 20f;

    /// <summary>Engine and gearbox.</summary>
    public PowertrainSpec Powertrain { get; init; } = new();

    /// <summary>The steer angle in degrees that full steering input gives at <paramref name="speedKmh"/>.</summary>
    public float SteerLockDegrees(float speedKmh)
    {
        float share = Math.Clamp(MathF.Abs(speedKmh) / SteerReductionSpeedKmh, 0f, 1f);
        return MaxSteerAngle * (1f + (HighSpeedSteerFactor - 1f) * share);
    }

    /// <summary>Distance in metres from the rearmost to the foremost steered axle.</summary>
    public float Wheelbase()
    {
        float front = float.MinValue, rear = float.MaxValue;
        foreach (var w in Wheels)
        {
            if (w.Steered) front = MathF.Max(front, w.Position.Z);
            rear = MathF.Min(rear, w.Position.Z);
        }
        return front > rear ? front - rear : 1f;
    }

    /// <summary>Forward position (Z in the vehicle frame) of the rearmost axle, where a path follower steers from.</summary>
    public float RearAxleZ()
    {
        float rear = float.MaxValue;
        foreach (var w in Wheels) rear = MathF.Min(rear, w.Position.Z);
        return Wheels.Length > 0 ? rear : 0f;
    }
}
