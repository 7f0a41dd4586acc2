using Cityline.Engine.Rendering;
using Cityline.Engine.Vehicles;

namespace Cityline.Game.Buses;

/// <summary>What one garage bus is: its look, its measurements along the body and its driving tuning.</summary>
/// <remarks>
/// Lengths are in metres in the vehicle frame: origin on the ground below the centre of mass, +Z forward, +X to the
/// kerb side where the doors are. <see cref="CabFrontZ"/> is the windscreen's plane; a school bus's bonnet reaches
/// on to <see cref="NoseZ"/>.
/// </remarks>
public sealed record BusDesign
{
    /// <summary>Height of a bus's root (its centre of mass) above the road when it stands still.</summary>
    public const float ParkHeight = 1.05f;

    public required string Name { get; init; }
    public required BusStyle Style { get; init; }
    public required string LineNumber { get; init; }
    public required string Destination { get; init; }

    /// <summary>What the garage asks for the bus in coins; 0 for the bus owned from the start.</summary>
    public required int Price { get; init; }

    /// <summary>The coins each passenger pays on boarding this bus.</summary>
    public required int Fare { get; init; }

    public required Color32 Paint { get; init; }
    public required Color32 Trim { get; init; }
    public required Color32 Rim { get; init; }

    public required float Width { get; init; }
    public required float Height { get; init; }
    public required float CabFrontZ { get; init; }
    public float NoseZ { get; init; }
    public required float TailZ { get; init; }
    public required float FloorHeight { get; init; }
    public required float SillHeight { get; init; }

    public required float FrontAxleZ { get; init; }
    public required float RearAxleZ { get; init; }

    /// <summary>Axles drawn but not simulated (the trailing axle of an articulated bus, a coach's tag axle).</summary>
    public float[] ExtraAxleZ { get; init; } = [];

    public float WheelRadius { get; init; } = 0.5f;

    /// <summary>Centre of the articulation joint of an articulated bus; the section behind it swings. Null for a rigid bus.</summary>
    public float? JointZ { get; init; }

    /// <summary>Centres of the doorways along the kerb side, front door first.</summary>
    public required float[] DoorZ { get; init; }

    public float DoorWidth { get; init; } = 1.2f;

    /// <summary>Fundamental of the idle engine loop in Hz.</summary>
    public required float IdleHz { get; init; }

    public required VehicleSpec Spec { get; init; }

    public float Length => MathF.Max(CabFrontZ, NoseZ) - TailZ;

    public float FrontZ => MathF.Max(CabFrontZ, NoseZ);
}
