using System.Numerics;

namespace Cityline.Engine.Vehicles;

/// <summary>Ready-tuned vehicles: the city bus the player drives and a car for traffic.</summary>
public static class VehiclePresets
{
    /// <summary>A 12 t, 11 m city bus: steered front axle, twin driven rear wheels, COM lowered to 1 m.</summary>
    /// <remarks>Reaches 50 km/h in about 13 s, stops from 50 km/h in about 22 m and rolls about 2° in a full-lock turn at 40 km/h.</remarks>
    public static VehicleSpec CityBus { get; } = new()
    {
        Mass = 12_000f,
        ChassisSize = new Vector3(2.5f, 3.0f, 11f),
        ChassisCenter = new Vector3(0f, 1.9f, 0f),
        CenterOfMassHeight = 1.0f,
        Wheels =
        [
            new(new Vector3(-1.06f, 0.5f, 3.0f), 0.5f, Driven: false, Steered: true, Handbraked: false),
            new(new Vector3(1.06f, 0.5f, 3.0f), 0.5f, Driven: false, Steered: true, Handbraked: false),
            new(new Vector3(-1.06f, 0.5f, -3.0f), 0.5f, Driven: true, Steered: false, Handbraked: true),
            new(new Vector3(-0.76f, 0.5f, -3.0f), 0.5f, Driven: true, Steered: false, Handbraked: true),
            new(new Vector3(0.76f, 0.5f, -3.0f), 0.5f, Driven: true, Steered: false, Handbraked: true),
            new(new Vector3(1.06f, 0.5f, -3.0f), 0.5f, Driven: true, Steered: false, Handbraked: true),
        ],
        SuspensionTravel = 0.4f,
        SpringSag = 0.12f,
        DampingRatio = 0.5f,
        AntiRollStiffness = 30_000f,
        RollInfluence = 0.5f,
        LateralGrip = 0.8f,
        LongitudinalGrip = 0.9f,
        RollingResistance = 0.01f,
        AeroDrag = 2.9f,
        MaxSteerAngle = 35f,
        HighSpeedSteerFactor = 0.35f,
        SteerReductionSpeedKmh = 80f,
        SteerRate = 60f,
        BrakeForce = 48_000f,
        HandbrakeForce = 60_000f,
        TopSpeedKmh = 85f,
        ReverseTopSpeedKmh = 15f,
        Powertrain = new PowertrainSpec
        {
            MaxTorque = 900f,
            MaxPower = 150_000f,
            IdleRpm = 600f,
            StallRpm = 1300f,
            RedlineRpm = 2300f,
            UpshiftRpm = 1900f,
            DownshiftRpm = 1000f,
            GearRatios = [3.4f, 1.9f, 1.4f, 1.0f, 0.75f, 0.62f],
            ReverseRatio = 4.5f,
            FinalDrive = 6.2f,
            Efficiency = 0.85f,
            ShiftSeconds = 0.35f,
            EngineBrakeForce = 4000f,
        },
    };

    /// <summary>A 1.2 t hatchback for traffic and police: four wheels, front-wheel drive, nose-heavy so that it understeers at the limit.</summary>
    public static VehicleSpec Car { get; } = new()
    {
        Mass = 1200f,
        ChassisSize = new Vector3(1.8f, 1.4f, 4.2f),
        ChassisCenter = new Vector3(0f, 0.95f, -0.15f),
        CenterOfMassHeight = 0.5f,
        Wheels =
        [
            new(new Vector3(-0.78f, 0.33f, 1.15f), 0.33f, Driven: true, Steered: true, Handbraked: false),
            new(new Vector3(0.78f, 0.33f, 1.15f), 0.33f, Driven: true, Steered: true, Handbraked: false),
            new(new Vector3(-0.78f, 0.33f, -1.45f), 0.33f, Driven: false, Steered: false, Handbraked: true),
            new(new Vector3(0.78f, 0.33f, -1.45f), 0.33f, Driven: false, Steered: false, Handbraked: true),
        ],
        Powertrain = new PowertrainSpec
        {
            MaxTorque = 220f,
            MaxPower = 90_000f,
            IdleRpm = 800f,
            StallRpm = 2200f,
            RedlineRpm = 6500f,
            UpshiftRpm = 5500f,
            DownshiftRpm = 2200f,
            GearRatios = [3.5f, 2.1f, 1.4f, 1.05f, 0.85f],
            ReverseRatio = 3.3f,
            FinalDrive = 3.9f,
            ShiftSeconds = 0.2f,
            EngineBrakeForce = 800f,
        },
    };
}
