using System.Numerics;

namespace Cityline.Engine.Vehicles;

/// <summary>The steering and speed rules the AI drivers share.</summary>
internal static class DriverMath
{
    /// <summary>Pure-pursuit steering input (-1..1) that puts the rear axle on a circle through <paramref name="target"/>.</summary>
    public static float SteerTowards(VehicleSpec spec, Vector3 rearAxle, Vector3 forward, Vector3 target, float speedKmh)
    {
        var right = Vector3.Normalize(new Vector3(forward.Z, 0f, -forward.X));
        var flatForward = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z));
        var to = target - rearAxle;
        float x = Vector3.Dot(to, right), z = Vector3.Dot(to, flatForward);
        float distanceSquared = x * x + z * z;
        if (distanceSquared < 1e-4f) return 0f;
        // A target behind the vehicle asks for full lock towards its side.
        if (z <= 0f) return x >= 0f ? 1f : -1f;
        float curvature = 2f * x / distanceSquared;
        float angle = MathF.Atan(spec.Wheelbase() * curvature) * (180f / MathF.PI);
        return Math.Clamp(angle / spec.SteerLockDegrees(speedKmh), -1f, 1f);
    }

    /// <summary>Throttle and brake that bring <paramref name="speed"/> to <paramref name="targetSpeed"/> (both m/s).</summary>
    public static (float Throttle, float Brake) HoldSpeed(float speed, float targetSpeed)
    {
        float error = targetSpeed - speed;
        if (targetSpeed <= 0.05f) return (0f, speed > 0.05f ? 1f : 0.3f);
        // A small feed-forward keeps the vehicle at the target instead of settling below it.
        float throttle = Math.Clamp(0.15f + error * 0.35f, 0f, 1f);
        float brake = error < -0.5f ? Math.Clamp(-error * 0.25f, 0f, 1f) : 0f;
        return brake > 0f ? (0f, brake) : (throttle, 0f);
    }
}
