using Cityline.Engine.Vehicles;

namespace Cityline.Game.Buses;

/// <summary>Makes a bus's <see cref="VehicleSpec"/> from its main figures, on the proven city-bus base tuning.</summary>
public static class BusTuning
{
    /// <summary>Half the distance between the centres of a pair of outer wheels, for a body of <paramref name="width"/>.</summary>
    public static float HalfTrack(float width) => width * 0.5f - WheelInset;

    /// <summary>Metres from the body's side in to the centre of an outer wheel.</summary>
    const float WheelInset = 0.215f;

    /// <summary>Inset of the inner wheel of a twin-tyred rear axle.</summary>
    public const float TwinInset = 0.3f;

    /// <summary>The chassis box, a little narrower than the body, with its floor this high above the road.</summary>
    const float ChassisNarrowing = 0.05f;
    const float ChassisFloor = 0.4f;

    /// <summary>Brake and handbrake force per kilogram of bus: the deceleration each gives on its own, in m/s².</summary>
    const float BrakePerKg = 4f;
    const float HandbrakePerKg = 5f;

    const float WattsPerKilowatt = 1000f;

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
            ChassisSize = new Vector3(f.Width - ChassisNarrowing, f.BoxHeight, f.Length),
            ChassisCenter = new Vector3(0f, ChassisFloor + f.BoxHeight * 0.5f, f.CenterZ),
            CenterOfMassHeight = f.CenterOfMassHeight,
            Wheels = wheels.ToArray(),
            AeroDrag = f.AeroDrag,
            MaxSteerAngle = f.MaxSteerAngle,
            SteerRate = f.SteerRate,
            BrakeForce = f.Mass * BrakePerKg,
            HandbrakeForce = f.Mass * HandbrakePerKg,
            TopSpeedKmh = f.TopSpeedKmh,
            Powertrain = basis.Powertrain with
            {
                MaxTorque = f.MaxTorque,
                MaxPower = f.MaxPowerKw * WattsPerKilowatt,
                FinalDrive = f.FinalDrive
            },
        };
    }
}
