/*
 * Carries the inputs of BusTuning.Make, which turns them into a vehicle spec; figures without the
 * required modifier fall back to the defaults set here.
 */
namespace Cityline.Game.Buses;

/// <summary>The main figures a bus's tuning is made from (see <see cref="BusTuning.Make"/>).</summary>
public readonly record struct BusFigures
{
    public required float Mass { get; init; }
    public required float Width { get; init; }
    public required float Length { get; init; }
    /// <summary>
    /// Middle of the chassis box along Z, measured from the centre of mass; negative when more body
    /// lies behind it.
    /// </summary>
    public required float CenterZ { get; init; }
    public required float BoxHeight { get; init; }
    public required float CenterOfMassHeight { get; init; }
    public required float FrontAxleZ { get; init; }
    public required float RearAxleZ { get; init; }
    public float WheelRadius { get; init; } = 0.5f;
    public required float MaxSteerAngle { get; init; }
    public float SteerRate { get; init; } = 60f;
    public required float TopSpeedKmh { get; init; }
    public required float MaxTorque { get; init; }
    public required float MaxPowerKw { get; init; }
    public float FinalDrive { get; init; } = 6.2f;
    public float AeroDrag { get; init; } = 2.9f;

    /// <summary>
    /// C# demands a declared constructor for struct initialisers; default(BusFigures) skips them,
    /// leaving zeros.
    /// </summary>
    public BusFigures() { }
}
