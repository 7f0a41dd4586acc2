using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Cityline.Engine.Vehicles;

/// <summary>Tyre forces as sequential impulses: drive, brakes and rolling resistance once, then grip in passes.</summary>
/// <remarks>
/// Each grounded wheel's longitudinal impulse is solved once per substep (applying brakes in every pass would
/// multiply them). Sideways grip then cancels the sideways slip of every contact in <see cref="SidePasses"/>
/// Gauss-Seidel passes, accumulated and clamped to what the friction ellipse leaves after the longitudinal impulse.
/// Target velocities include the gravity the coming substep adds, so a held vehicle does not creep down a slope.
/// </remarks>
internal static class TyreSolver
{
    const int SidePasses = 2;

    /// <summary>Applies the tyre impulses of every grounded wheel for one substep.</summary>
    public static void Solve(RigidBody body, WheelState[] wheels, VehicleSpec spec, in DriveDemand demand, float handbrake,
        in JMatrix rotation, in JVector gravity, float dt)
    {
        var position = body.Position;
        var up = rotation.GetColumn(1);
        var bodyForward = rotation.GetColumn(2);
        var bodyRight = rotation.GetColumn(0);
        float inverseMass = 1f / body.Mass;
        var inverseInertia = body.Data.InverseInertiaWorld;

        for (int i = 0; i < wheels.Length; i++)
        {
            ref var w = ref wheels[i];
            if (!w.Grounded) continue;

            var heading = bodyForward * MathF.Cos(w.SteerAngle) + bodyRight * MathF.Sin(w.SteerAngle);
            var n = w.ContactNormal;
            w.Forward = JVector.Normalize(heading - n * JVector.Dot(heading, n));
            w.Side = JVector.Cross(n, w.Forward);
            var lever = w.ContactPoint - position;
            w.LeverArm = lever - up * ((1f - spec.RollInfluence) * JVector.Dot(lever, up));
            w.ForwardMass = EffectiveMass(w.LeverArm, w.Forward, inverseMass, inverseInertia);
            w.SideMass = EffectiveMass(w.LeverArm, w.Side, inverseMass, inverseInertia);

            float maxForward = spec.LongitudinalGrip * w.Load * dt;
            var velocity = ContactVelocity(body, w);
            float forwardSpeed = JVector.Dot(velocity, w.Forward) + JVector.Dot(gravity, w.Forward) * dt;
            float impulse;
            if (demand.Hold)
            {
                impulse = -forwardSpeed * w.ForwardMass;
            }
            else
            {
                impulse = w.Driven ? demand.DriveForcePerWheel * dt : 0f;
                float resist = spec.RollingResistance * w.Load;
                if (demand.TotalLoad > 0f) resist += demand.BrakeForceTotal * w.Load / demand.TotalLoad;
                if (w.Handbraked) resist += demand.HandbrakeForcePerWheel;
                if (w.Driven) resist += demand.EngineBrakePerWheel;
                resist *= dt;
                // Resistance brings the contact to rest at most; it never drives it backwards.
                impulse += Math.Clamp(-forwardSpeed * w.ForwardMass - impulse, -resist, resist);
            }
            impulse = Math.Clamp(impulse, -maxForward, maxForward);
            body.ApplyImpulse(w.Forward * impulse, position + w.LeverArm);

            float grip = spec.LateralGrip;
            if (w.Handbraked) grip *= 1f + (spec.HandbrakeLateralGrip - 1f) * handbrake;
            float used = maxForward > 0f ? impulse / maxForward : 0f;
            w.MaxSideImpulse = grip * w.Load * dt * MathF.Sqrt(MathF.Max(0f, 1f - used * used));
            w.SideImpulse = 0f;
            w.SlipSpeed = MathF.Abs(JVector.Dot(velocity, w.Side));
        }

        for (int pass = 0; pass < SidePasses; pass++)
        {
            for (int i = 0; i < wheels.Length; i++)
            {
                ref var w = ref wheels[i];
                if (!w.Grounded) continue;
                float sideSpeed = JVector.Dot(ContactVelocity(body, w), w.Side) + JVector.Dot(gravity, w.Side) * dt;
                float total = Math.Clamp(w.SideImpulse - sideSpeed * w.SideMass, -w.MaxSideImpulse, w.MaxSideImpulse);
                float delta = total - w.SideImpulse;
                w.SideImpulse = total;
                body.ApplyImpulse(w.Side * delta, position + w.LeverArm);
            }
        }
    }

    static JVector ContactVelocity(RigidBody body, in WheelState w) =>
        WheelContacts.PointVelocity(body, body.Position + w.LeverArm) - WheelContacts.PointVelocity(w.Ground!, w.ContactPoint);

    static float EffectiveMass(in JVector lever, in JVector direction, float inverseMass, in JSymmetricMatrix inverseInertia)
    {
        var angular = JVector.Cross(lever, direction);
        float k = inverseMass + JVector.Dot(JVector.Transform(angular, inverseInertia), angular);
        return k > 0f ? 1f / k : 0f;
    }
}
