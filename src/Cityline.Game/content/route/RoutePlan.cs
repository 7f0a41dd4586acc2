using Cityline.Engine.Audio;

namespace Cityline.Game.Content.Road;

/// <summary>What a level's route is made of: where the bus starts, where passengers board and alight, the instruction and the line to follow.</summary>
public sealed class RoutePlan
{
    /// <summary>Where the player's bus is spawned, on the road.</summary>
    public required RoutePose BusStart { get; init; }

    /// <summary>The boarding stop's stopping pose: the bus heading, kerb on its right.</summary>
    public required RoutePose Boarding { get; init; }

    public required RoutePose Alighting { get; init; }

    /// <summary>The pavement both stops stand beside: a town's own, or the bays' paving on open ground.</summary>
    public BayPavement Pavement { get; init; } = BayPavement.Own;

    /// <summary>Where the driver sets off on foot to the bus; none boards him at once.</summary>
    public RoutePose? DriverStart { get; init; }

    /// <summary>Instruction typed out when the route starts.</summary>
    public string Message { get; init; } = "";

    /// <summary>Ground points of the line shown from the start to the boarding stop.</summary>
    public IReadOnlyList<Vector3> LineToBoarding { get; init; } = [];

    /// <summary>Ground points of the line shown from the boarding stop to the alighting stop.</summary>
    public IReadOnlyList<Vector3> LineToAlighting { get; init; } = [];

    /// <summary>Waiting spots at the boarding stop; 2 to spots − 1 passengers come.</summary>
    public int PassengerSpots { get; init; } = 5;

    /// <summary>The driver information panel opened once the driver sits at the wheel.</summary>
    public GameObject? DriverPanel { get; init; }

    /// <summary>Played once when the route starts.</summary>
    public AudioSource? StartSound { get; init; }
}
