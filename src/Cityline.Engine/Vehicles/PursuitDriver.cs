using System.Numerics;

namespace Cityline.Engine.Vehicles;

/// <summary>Chases a moving target position and reports when it has caught it: close by and at about the target's speed.</summary>
/// <remarks>
/// Steering is pure pursuit towards where the target will be <see cref="LeadSeconds"/> from now. The speed asked for
/// closes the gap as fast as <see cref="MaxSpeedKmh"/> allows while still being able to stop at
/// <see cref="CatchDistance"/> with <see cref="Deceleration"/>. Call <see cref="Update"/> once per fixed step.
/// </remarks>
public sealed class PursuitDriver(VehicleSpec spec)
{
    /// <summary>Fastest the chaser drives.</summary>
    public float MaxSpeedKmh { get; set; } = 70f;

    /// <summary>Distance in metres between the chaser's centre and the target at which the target counts as caught.</summary>
    public float CatchDistance { get; set; } = 12f;

    /// <summary>Largest speed difference in m/s at which a close target counts as caught.</summary>
    public float CatchRelativeSpeed { get; set; } = 2f;

    /// <summary>Braking the chaser plans with, in m/s².</summary>
    public float Deceleration { get; set; } = 3f;

    /// <summary>How far ahead in seconds the chaser aims at the target's predicted position.</summary>
    public float LeadSeconds { get; set; } = 0.5f;

    /// <summary>True while the target is caught (see <see cref="CatchDistance"/> and <see cref="CatchRelativeSpeed"/>).</summary>
    public bool Caught { get; private set; }

    /// <summary>Distance to the target at the last update.</summary>
    public float Distance { get; private set; }

    /// <summary>Computes this step's inputs from the chaser's centre, forward axis and velocity and the target's position and velocity.</summary>
    public DriveInputs Update(Vector3 position, Vector3 forward, Vector3 velocity, Vector3 targetPosition, Vector3 targetVelocity)
    {
        var gap = Flat(targetPosition - position);
        Distance = gap.Length();
        float relativeSpeed = Flat(velocity - targetVelocity).Length();
        Caught = Distance <= CatchDistance && relativeSpeed <= CatchRelativeSpeed;

        float forwardSpeed = Vector3.Dot(velocity, Vector3.Normalize(Flat(forward)));
        var aim = targetPosition + targetVelocity * LeadSeconds;
        var rearAxle = position + forward * spec.RearAxleZ();
        float steer = DriverMath.SteerTowards(spec, rearAxle, forward, aim, forwardSpeed * 3.6f);

        // Close the gap, arriving at the target's own speed at a stop point inside the catch distance.
        float targetSpeed = Distance > 1e-3f ? MathF.Max(0f, Vector3.Dot(targetVelocity, gap / Distance)) : 0f;
        float room = MathF.Max(0f, Distance - 0.6f * CatchDistance);
        float wanted = MathF.Min(MaxSpeedKmh / 3.6f, targetSpeed + MathF.Sqrt(2f * Deceleration * room));
        // A target behind is reached by turning at walking pace.
        if (Vector3.Dot(gap, Flat(forward)) < 0f) wanted = MathF.Min(wanted, 4f);
        var (throttle, brake) = DriverMath.HoldSpeed(forwardSpeed, wanted);
        return new DriveInputs(throttle, brake, steer, 0f);
    }

    /// <summary>Reads <paramref name="vehicle"/>'s pose, computes the inputs against the target and gives them to it.</summary>
    /// <remarks>Turns the vehicle's brake-to-reverse rule off: stopping behind the target must not send the chaser backwards.</remarks>
    public void Drive(RaycastVehicle vehicle, Vector3 targetPosition, Vector3 targetVelocity)
    {
        vehicle.BrakeToReverse = false;
        var p = vehicle.Body.Position;
        var f = Jitter2.LinearMath.JVector.Transform(Jitter2.LinearMath.JVector.UnitZ, vehicle.Body.Orientation);
        var v = vehicle.Body.Velocity;
        Update(new Vector3(p.X, p.Y, p.Z), new Vector3(f.X, f.Y, f.Z), new Vector3(v.X, v.Y, v.Z), targetPosition, targetVelocity)
            .ApplyTo(vehicle);
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
