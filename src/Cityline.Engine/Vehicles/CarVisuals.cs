using System.Numerics;
using Cityline.Engine.Scene;
using Cityline.Engine.Time;

namespace Cityline.Engine.Vehicles;

/// <summary>Puts a car controller's drawn wheels where the simulation has them and switches its lamps.</summary>
internal sealed class CarVisuals(CarController car)
{
    /// <summary>Seconds of one indicator on-off cycle.</summary>
    const float BlinkSeconds = 0.7f;

    public void Update(RaycastVehicle vehicle)
    {
        PlaceWheels(vehicle);
        bool blinkOn = GameTime.Time % BlinkSeconds < BlinkSeconds * 0.5f;
        Show(car.BrakeLights, vehicle.BrakeLightsOn);
        Show(car.ReverseLights, vehicle.IsReversing);
        Show(car.LeftIndicatorLights, car.IndicatorLeft && blinkOn);
        Show(car.RightIndicatorLights, car.IndicatorRight && blinkOn);
    }

    void PlaceWheels(RaycastVehicle vehicle)
    {
        var visuals = car.WheelVisuals;
        var spec = vehicle.Spec;
        var root = car.Transform;
        int count = Math.Min(visuals.Length, vehicle.WheelCount);
        for (int i = 0; i < count; i++)
        {
            if (visuals[i] is not { IsDestroyed: false } wheel) continue;
            var pose = vehicle.GetWheel(i);
            var rest = spec.Wheels[i].Position;
            // The object's origin is the centre of mass; the wheel frame's origin is the ground below it.
            var local = new Vector3(rest.X, rest.Y - spec.CenterOfMassHeight - pose.CenterOffset, rest.Z);
            var turn = Quaternion.CreateFromYawPitchRoll(pose.SteerAngle * (MathF.PI / 180f), pose.SpinAngle * (MathF.PI / 180f), 0f);
            wheel.SetPositionAndRotation(root.TransformPoint(local), root.Rotation * turn);
        }
    }

    static void Show(GameObject? lamps, bool on)
    {
        if (lamps is { IsDestroyed: false } && lamps.ActiveSelf != on) lamps.SetActive(on);
    }
}
