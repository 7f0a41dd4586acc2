/*
 * Builds one quadratic curve from a lane's end to another's start and classes the turn by the
 * angle between them. The constructor fixes the control points first, because measuring the length
 * already calls PointAt. TownTraffic then divides metres driven by Length to get the t for
 * position and heading.
 */
namespace Cityline.Game.Town;

/// <summary>A way through an intersection from the end of one lane to the start of another, a quadratic curve.</summary>
public sealed class TrafficConnection
{
    const int Samples = 8;

    public TrafficConnection(TrafficLane from, TrafficLane to)
    {
        From = from.Index;
        To = to.Index;
        P0 = from.End;
        P2 = to.Start;
        float cross = from.Direction.X * to.Direction.Z - from.Direction.Z * to.Direction.X;
        float dot = Vector3.Dot(from.Direction, to.Direction);
        // Heading +Z into +X gives dot 0 and cross -1, so Right; 0.7 is roughly the cosine of 45
        // degrees.
        Kind = dot > 0.7f ? TurnKind.Straight : dot < -0.7f ? TurnKind.UTurn : cross < 0f ? TurnKind.Right : TurnKind.Left;
        // For a turn, P1 lies on the incoming lane's line level with P2, so cars leave the lane
        // without a kink.
        P1 = Kind switch
        {
            TurnKind.Straight => (P0 + P2) * 0.5f,
            TurnKind.UTurn => (P0 + P2) * 0.5f + from.Direction * 6f,
            _ => P0 + from.Direction * Vector3.Dot(P2 - P0, from.Direction),
        };
        float length = 0f;
        var previous = P0;
        for (int i = 1; i <= Samples; i++)
        {
            var p = PointAt(i / (float)Samples);
            length += Vector3.Distance(previous, p);
            previous = p;
        }
        // The floor keeps distance / Length finite when the ends coincide.
        Length = MathF.Max(length, 0.5f);
    }

    public int From { get; }
    public int To { get; }
    public TurnKind Kind { get; }
    public Vector3 P0 { get; }
    public Vector3 P1 { get; }
    public Vector3 P2 { get; }
    public float Length { get; }

    /// <summary>Cars slow to this speed (m/s) to take the turn.</summary>
    public float TurnSpeed => Kind switch { TurnKind.Straight => 14f, TurnKind.Left => 6.5f, TurnKind.Right => 5f, _ => 3.5f };

    public Vector3 PointAt(float t)
    {
        float u = 1f - t;
        return P0 * (u * u) + P1 * (2f * u * t) + P2 * (t * t);
    }

    public Vector3 DirectionAt(float t)
    {
        var d = (P1 - P0) * (2f * (1f - t)) + (P2 - P1) * (2f * t);
        return d.LengthSquared() > 1e-8f ? Vector3.Normalize(d) : Vector3.Normalize(P2 - P0);
    }
}
