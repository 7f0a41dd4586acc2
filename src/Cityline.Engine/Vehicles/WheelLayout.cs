using Jitter2.LinearMath;

namespace Cityline.Engine.Vehicles;

/// <summary>Builds the wheels' fixed layout from the vehicle spec and turns them for drawing.</summary>
internal static class WheelLayout
{
    const float MirrorTolerance = 0.05f;
    const float AirborneSpinDecay = 0.5f;

    /// <summary>Places hardpoints, sizes springs and dampers for an equal sag, and pairs left and right wheels.</summary>
    public static WheelState[] Build(VehicleSpec spec, float gravity)
    {
        var wheels = new WheelState[spec.Wheels.Length];
        var loads = StaticLoads.Distribute(spec.Wheels, spec.Mass * gravity);
        float hardpointAbove = spec.SuspensionTravel - spec.SpringSag;
        for (int i = 0; i < wheels.Length; i++)
        {
            var w = spec.Wheels[i];
            var rest = new JVector(w.Position.X, w.Position.Y - spec.CenterOfMassHeight, w.Position.Z);
            float springRate = loads[i] / spec.SpringSag;
            float cornerMass = loads[i] / gravity;
            wheels[i] = new WheelState
            {
                Hardpoint = rest + JVector.UnitY * hardpointAbove,
                Radius = w.Radius,
                SpringRate = springRate,
                DamperRate = 2f * spec.DampingRatio * MathF.Sqrt(springRate * cornerMass),
                Driven = w.Driven,
                Steered = w.Steered,
                Handbraked = w.Handbraked,
                Mirror = FindMirror(spec.Wheels, i),
            };
        }
        return wheels;
    }

    /// <summary>Mean radius of the driven wheels, which sets the gearing's road speed.</summary>
    public static float DrivenRadius(VehicleSpec spec)
    {
        float sum = 0f;
        int count = 0;
        foreach (var w in spec.Wheels)
        {
            if (!w.Driven) continue;
            sum += w.Radius;
            count++;
        }
        return count > 0 ? sum / count : 0.5f;
    }

    /// <summary>Rolls each wheel with the ground under it; a locked handbraked wheel stands, a wheel in the air slows down.</summary>
    public static void Spin(WheelState[] wheels, float handbrake, float forwardSpeed, float dt)
    {
        for (int i = 0; i < wheels.Length; i++)
        {
            ref var w = ref wheels[i];
            if (w.Handbraked && handbrake > 0.5f) w.SpinRate = 0f;
            else if (w.Grounded) w.SpinRate = forwardSpeed / w.Radius;
            else w.SpinRate -= w.SpinRate * MathF.Min(1f, AirborneSpinDecay * dt);
            w.SpinAngle = (w.SpinAngle + w.SpinRate * dt) % (2f * MathF.PI);
            if (w.SpinAngle < 0f) w.SpinAngle += 2f * MathF.PI;
        }
    }

    static int FindMirror(WheelSpec[] wheels, int index)
    {
        var p = wheels[index].Position;
        for (int j = 0; j < wheels.Length; j++)
        {
            var q = wheels[j].Position;
            if (j != index && MathF.Abs(p.X + q.X) < MirrorTolerance && MathF.Abs(p.Z - q.Z) < MirrorTolerance && MathF.Abs(p.X) > MirrorTolerance)
                return j;
        }
        return -1;
    }
}
