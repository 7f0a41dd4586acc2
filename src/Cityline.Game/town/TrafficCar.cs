namespace Cityline.Game.Town;

/// <summary>One ambient car: where it is on the lane graph, how fast it goes, and the object that shows it.</summary>
public sealed class TrafficCar
{
    public TrafficCar(int index, CarKind kind, GameObject body, float cruiseSpeed)
    {
        Index = index;
        Kind = kind;
        Body = body;
        CruiseSpeed = cruiseSpeed;
        HalfLength = kind.Length * 0.5f;
        HalfWidth = kind.Width * 0.5f;
    }

    public int Index { get; }
    public CarKind Kind { get; }
    public GameObject Body { get; }
    public float CruiseSpeed { get; }
    public float HalfLength { get; }
    public float HalfWidth { get; }

    /// <summary>The lane it is on, or came from while it is inside an intersection.</summary>
    public int Lane { get; internal set; }

    /// <summary>The connection it is driving through, or -1 while on its lane.</summary>
    public int Connection { get; internal set; } = -1;

    /// <summary>The connection it takes at the end of its lane.</summary>
    public int NextConnection { get; internal set; }

    /// <summary>Metres along the lane or connection.</summary>
    public float Distance { get; internal set; }

    /// <summary>Metres per second.</summary>
    public float Speed { get; internal set; }

    public Vector3 Position { get; internal set; }
    public Vector3 Forward { get; internal set; } = Vector3.UnitZ;

    /// <summary>Seconds it has stood still, not counting waits at red lights.</summary>
    public float BlockedSeconds { get; internal set; }

    /// <summary>Seconds since it last got a couple of metres on, not counting waits at the head of a red light's queue.</summary>
    public float StuckSeconds { get; internal set; }

    /// <summary>Where its stuck clock last started.</summary>
    internal Vector3 StuckFrom { get; set; }

    /// <summary>The longest <see cref="StuckSeconds"/> reached so far.</summary>
    public float LongestBlock { get; internal set; }

    /// <summary>Intersections driven through, a count tests and the long run read.</summary>
    public int IntersectionsPassed { get; internal set; }

    /// <summary>True while it waits at a stop line for a red or amber light.</summary>
    public bool WaitingAtLight { get; internal set; }

    /// <summary>True once it has passed the point where it could still stop for its lane's end: it drives through.</summary>
    public bool Committed { get; internal set; }

    /// <summary>Lane distance where it pulled out to pass something.</summary>
    public float PassFrom { get; internal set; }

    /// <summary>Lane distance beyond which it pulls back in after passing; negative while it keeps to its lane.</summary>
    public float PassUntil { get; internal set; } = -1f;

    /// <summary>How far across it pulls out to pass: to the other lane's centre line.</summary>
    public float PassWidth { get; internal set; }

    /// <summary>Metres along the lane over which it pulls out: shorter when it stands close behind what it passes.</summary>
    public float PassSwing { get; internal set; } = TrafficOvertaking.SwingMetres;

    /// <summary>Points of the path ahead of it this frame, from its centre on, <see cref="TrafficPath.Step"/> apart.</summary>
    internal Vector3[] Path { get; } = new Vector3[TrafficPath.Samples];

    internal int PathCount { get; set; }

    /// <summary>Metres it drives to the left of its lane's centre line while passing.</summary>
    public float PassOffset { get; internal set; }

    /// <summary>True while it holds back from a vehicle standing nose to nose with it, to let that vehicle by.</summary>
    public bool BackingOff { get; internal set; }

    /// <summary>Things it has driven round.</summary>
    public int Passes { get; internal set; }

    /// <summary>Times it took another exit because a standing vehicle blocked the one it chose.</summary>
    public int Detours { get; internal set; }

    public bool InIntersection => Connection >= 0;
}
