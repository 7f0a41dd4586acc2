using Cityline.Engine.Vehicles;

namespace Cityline.Game.Buses;

/// <summary>Makes a bus's <see cref="VehicleSpec"/> from its main figures, on the proven city-bus base tuning.</summary>
public static class BusTuning
{
    /// <summary>Half the distance between the centres of a pair of outer wheels, for a body of <paramref name="width"/>.</summary>
    public static float HalfTrack(float width) => width * 0.5f - 0.215f;

    /// <summary>Inset of the inner wheel of a twin-tyred rear axle.</summary>
    public const float TwinInset = 0.3f;

    public static VehicleSpec Make(BusFigures f)
    {
        float x = HalfTrack(f.Width);
        float r = f.WheelRadius;
        var wheels = new List<WheelSpec>
        {
            new(new Vector3(-x, r, f.FrontAxleZ), r, Driven: false, Steered: true, Handbraked: false),
            new(new Vector3(x, r, f.FrontAxleZ), r, Driven: false, Steered: true, Handbraked: false),
            new(new Vector3(-x, r, f.RearAxleZ), r, Driven: true, Steered: false, Handbraked: true),
            new(new Vector3(-x + TwinInset, r, f.RearAxleZ), r, Driven: true, Steered: false, Handbraked: true),
            new(new Vector3(x - TwinInset, r, f.RearAxleZ), r, Driven: true, Steered: false, Handbraked: true),
            new(new Vector3(x, r, f.RearAxleZ), r, Driven: true, Steered: false, Handbraked: true),
        };
        var basis = VehiclePresets.CityBus;
        return basis with
        {
            Mass = f.Mass,
            ChassisSize = new Vector3(f.Width - 0.05f, f.BoxHeight, f.Length),
            ChassisCenter = new Vector3(0f, 0.4f + f.BoxHeight * 0.5f, f.CenterZ),
            CenterOfMassHeight = f.CenterOfMassHeight,
            Wheels = wheels.ToArray(),
            AeroDrag = f.AeroDrag,
            MaxSteerAngle = f.MaxSteerAngle,
            SteerRate = f.SteerRate,
            BrakeForce = f.Mass * 4f,
            HandbrakeForce = f.Mass * 5f,
            TopSpeedKmh = f.TopSpeedKmh,
            Powertrain = basis.Powertrain with { MaxTorque = f.MaxTorque, MaxPower = f.MaxPowerKw * 1000f, FinalDrive = f.FinalDrive },
        };
    }
}
