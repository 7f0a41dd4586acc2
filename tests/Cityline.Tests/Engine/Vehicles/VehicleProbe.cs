using Cityline.Engine.Vehicles;
using Jitter2.LinearMath;

namespace Cityline.Tests.Engine.Vehicles;

/// <summary>Measurements of a vehicle's attitude that the driving tests assert on.</summary>
public static class VehicleProbe
{
    /// <summary>Roll in degrees: the tilt of the body's right axis out of the horizontal.</summary>
    public static float RollDegrees(RaycastVehicle vehicle)
    {
        var right = JVector.Transform(JVector.UnitX, vehicle.Body.Orientation);
        return MathF.Abs(MathF.Asin(Math.Clamp(right.Y, -1f, 1f))) * 180f / MathF.PI;
    }

    /// <summary>Pitch in degrees: the tilt of the body's forward axis out of the horizontal.</summary>
    public static float PitchDegrees(RaycastVehicle vehicle)
    {
        var forward = JVector.Transform(JVector.UnitZ, vehicle.Body.Orientation);
        return MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * 180f / MathF.PI;
    }

    /// <summary>Holds <paramref name="kmh"/> with the throttle and brake, as a cruise control would.</summary>
    public static void Cruise(RaycastVehicle vehicle, float kmh)
    {
        (vehicle.Throttle, vehicle.Brake) = DriverMath.HoldSpeed(vehicle.ForwardSpeed, kmh / 3.6f);
    }
}
