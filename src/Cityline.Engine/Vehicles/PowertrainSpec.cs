namespace Cityline.Engine.Vehicles;

/// <summary>Engine and automatic gearbox of a vehicle.</summary>
/// <remarks>
/// The engine gives <see cref="MaxTorque"/> until that torque reaches <see cref="MaxPower"/>, then constant power up
/// to <see cref="RedlineRpm"/>, where the limiter cuts it. Below <see cref="StallRpm"/> a torque converter lets the
/// engine turn faster than the wheels, so the bus pulls away from rest at full torque.
/// </remarks>
public sealed record PowertrainSpec
{
    /// <summary>Peak engine torque in N·m.</summary>
    public float MaxTorque { get; init; } = 1000f;

    /// <summary>Peak engine power in W.</summary>
    public float MaxPower { get; init; } = 160_000f;

    /// <summary>Engine speed with no load.</summary>
    public float IdleRpm { get; init; } = 650f;

    /// <summary>Highest engine speed a converter lets the engine reach while the wheels lag behind.</summary>
    public float StallRpm { get; init; } = 1400f;

    /// <summary>The limiter cuts the engine above this speed.</summary>
    public float RedlineRpm { get; init; } = 2400f;

    /// <summary>The gearbox shifts up when the engine passes this speed in a forward gear.</summary>
    public float UpshiftRpm { get; init; } = 2000f;

    /// <summary>The gearbox shifts down when the engine falls below this speed.</summary>
    public float DownshiftRpm { get; init; } = 1000f;

    /// <summary>Forward gear ratios, first gear first.</summary>
    public float[] GearRatios { get; init; } = [3.4f, 1.9f, 1.4f, 1.0f, 0.75f];

    /// <summary>Ratio of the reverse gear (positive; the direction comes from the gear).</summary>
    public float ReverseRatio { get; init; } = 4.0f;

    /// <summary>Axle ratio applied after every gear.</summary>
    public float FinalDrive { get; init; } = 5.5f;

    /// <summary>Share of engine torque that reaches the wheels.</summary>
    public float Efficiency { get; init; } = 0.85f;

    /// <summary>Seconds without drive while a gear changes.</summary>
    public float ShiftSeconds { get; init; } = 0.3f;

    /// <summary>Force in N that slows the driven wheels when the engine runs in gear without throttle.</summary>
    public float EngineBrakeForce { get; init; } = 2500f;
}
