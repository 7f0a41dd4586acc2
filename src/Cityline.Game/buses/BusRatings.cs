using Cityline.Engine.Vehicles;

namespace Cityline.Game.Buses;

/// <summary>The garage's speed, handling and acceleration bars (0–100), worked out from a bus's real figures.</summary>
/// <remarks>
/// Speed follows the top speed, acceleration the 0–50 km/h time of the spec's powertrain pulling the bus's mass
/// against rolling resistance and drag, handling the kerb-to-kerb turning radius at full lock. Each figure is
/// placed on a fixed range, so adding a bus never moves the bars of the others.
/// </remarks>
public readonly record struct BusRatings(float TopSpeedKmh, float ZeroToFiftySeconds, float TurningRadius, float Speed, float Acceleration, float Handling)
{
    const float SlowestKmh = 50f, FastestKmh = 120f;
    const float QuickestSeconds = 6f, SlowestSeconds = 22f;
    const float TightestMetres = 7f, WidestMetres = 15f;
    const float Gravity = 9.81f;

    public static BusRatings Of(VehicleSpec spec)
    {
        float seconds = ZeroToFifty(spec);
        float radius = TurningRadiusOf(spec);
        return new BusRatings(spec.TopSpeedKmh, seconds, radius,
            Speed: Bar((spec.TopSpeedKmh - SlowestKmh) / (FastestKmh - SlowestKmh)),
            Acceleration: Bar((SlowestSeconds - seconds) / (SlowestSeconds - QuickestSeconds)),
            Handling: Bar((WidestMetres - radius) / (WidestMetres - TightestMetres)));
    }

    /// <summary>Radius in metres of the circle the outer front corner sweeps at full lock, standing.</summary>
    public static float TurningRadiusOf(VehicleSpec spec)
    {
        float wheelbase = spec.Wheelbase();
        float halfWidth = spec.ChassisSize.X * 0.5f;
        return wheelbase / MathF.Tan(spec.MaxSteerAngle * MathF.PI / 180f) + halfWidth;
    }

    /// <summary>Seconds from rest to 50 km/h at full throttle on level ground, stepped at 50 Hz through the gearbox.</summary>
    public static float ZeroToFifty(VehicleSpec spec)
    {
        const float Dt = 0.02f;
        var powertrain = new Powertrain(spec.Powertrain);
        float radius = DrivenRadius(spec);
        float grip = spec.LongitudinalGrip * spec.Mass * Gravity * DrivenShare(spec);
        float rolling = spec.RollingResistance * spec.Mass * Gravity;
        float speed = 0f, time = 0f;
        while (speed < 50f / 3.6f && time < 60f)
        {
            float drive = MathF.Min(powertrain.Update(speed, radius, 1f, false, true, Dt), grip);
            float force = drive - rolling - spec.AeroDrag * speed * speed;
            speed = MathF.Max(0f, speed + force / spec.Mass * Dt);
            time += Dt;
        }
        return time;
    }

    static float DrivenRadius(VehicleSpec spec)
    {
        float sum = 0f;
        int count = 0;
        foreach (var w in spec.Wheels)
            if (w.Driven) { sum += w.Radius; count++; }
        return count > 0 ? sum / count : 0.5f;
    }

    /// <summary>Share of the weight on the driven axle, from the axles' distances to the centre of mass.</summary>
    static float DrivenShare(VehicleSpec spec)
    {
        float front = spec.Wheels[0].Position.Z, rear = spec.RearAxleZ();
        float span = front - rear;
        return span > 0f ? Math.Clamp(front / span, 0f, 1f) : 1f;
    }

    static float Bar(float share) => MathF.Round(Math.Clamp(share, 0f, 1f) * 100f);
}
