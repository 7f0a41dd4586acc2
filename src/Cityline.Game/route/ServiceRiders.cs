using Cityline.Engine.Paths;
using Cityline.Game.Gameplay;
using Path = Cityline.Engine.Paths.Path;

namespace Cityline.Game.Road;

/// <summary>
/// The people of free roam's passenger service, as the career's passenger figures: they wait on the pavement at their stop,
/// walk to the bus's front door and in along its boarding path, paying at the door, and at the stop they asked for come
/// out along the bus's alighting paths and walk away along the pavement, as a career stop's passengers do.
/// </summary>
/// <remarks>
/// The figures and their walks are made once with the scene and serve trip after trip, so nothing here allocates while
/// the service runs: a figure out of the scene is parked under the town rather than switched off, since switching on a
/// figure's body again would make it anew. One rider sets off every <see cref="BusStation.PassengerInterval"/> seconds.
/// </remarks>
public sealed class ServiceRiders : Behaviour
{
    /// <summary>Most people that wait at a stop.</summary>
    public const int Most = 4;

    enum Stage { Hidden, Waiting, ToDoor, Boarding, Aboard, Alighting, WalkingOn }

    /// <summary>The figures, hidden until they wait at a stop, each with its path follower and a walk of its own.</summary>
    public GameObject[] Figures = [];
    public Path[] Walks = [];

    PathFollower?[] _followers = [];
    Stage[] _stages = [];
    Action[] _arrived = [];
    Bus? _bus;
    bool _boarding;
    int _count, _started;
    float _clock;

    /// <summary>The bus the riders walk into or out of, while they do.</summary>
    public Bus? Bus => _bus;

    /// <summary>How many ride this trip.</summary>
    public int Count => _count;

    /// <summary>How many have boarded, and how many have walked out of the bus at their stop.</summary>
    public int Aboard { get; private set; }
    public int Out { get; private set; }

    /// <summary>True once every rider of the trip is in the bus, or out of it at their stop.</summary>
    public bool AllAboard => _boarding && _bus is not null && Aboard >= _count;
    public bool AllOut => !_boarding && _bus is not null && Out >= _count;

    protected override void Awake()
    {
        _followers = new PathFollower?[Figures.Length];
        _stages = new Stage[Figures.Length];
        _arrived = new Action[Figures.Length];
        for (int i = 0; i < Figures.Length; i++)
        {
            int index = i;
            _arrived[i] = () => Arrived(index);
            if ((_followers[i] = Figures[i].GetComponent<PathFollower>()) is { } follower) follower.EndReached += _arrived[i];
        }
    }

    protected override void OnDestroy()
    {
        for (int i = 0; i < _followers.Length; i++)
            if (_followers[i] is { } follower) follower.EndReached -= _arrived[i];
    }

    protected override void Update()
    {
        if (_bus is null || _started >= _count || (_clock -= GameTime.DeltaTime) > 0f) return;
        _clock = BusStation.PassengerInterval;
        SetOff(_started++);
    }

    /// <summary>
    /// Shows <paramref name="count"/> riders (as many as there are figures at most) waiting at <paramref name="spot"/>,
    /// queued along <paramref name="along"/>, facing <paramref name="facing"/>.
    /// </summary>
    public void Wait(int count, Vector3 spot, Vector3 along, Vector3 facing)
    {
        _count = Math.Min(count, Figures.Length);
        (_bus, Aboard, Out, _started) = (null, 0, 0, 0);
        facing.Y = 0f;
        var look = EulerMath.LookRotation(facing.LengthSquared() > 1e-6f ? facing : along, Vector3.UnitY);
        for (int i = 0; i < Figures.Length; i++)
        {
            var figure = Figures[i];
            if (i >= _count)
            {
                if (_stages[i] is not Stage.WalkingOn) Hide(i);
                continue;
            }
            _followers[i]?.Stop();
            figure.Transform.Position = spot + along * (i * QueueSpacing);
            figure.Transform.Rotation = look;
            _stages[i] = Stage.Waiting;
        }
    }

    /// <summary>Metres under the town where a figure out of the scene is parked.</summary>
    public const float ParkedDepth = -200f;

    /// <summary>Metres between riders waiting in a queue, as at a career stop.</summary>
    public const float QueueSpacing = 0.85f;

    /// <summary>Measures <paramref name="bus"/>'s boarding and alighting paths, so that the first walk along them allocates nothing.</summary>
    public static void Measure(Bus bus)
    {
        _ = bus.RidePath_?.Length;
        foreach (var path in bus.UnridePath_) _ = path.Length;
    }

    /// <summary>The waiting riders board <paramref name="bus"/>, one after another.</summary>
    public void Board(Bus bus) => Start(bus, boarding: true);

    /// <summary>The riders aboard get off <paramref name="bus"/>, one after another.</summary>
    public void Alight(Bus bus) => Start(bus, boarding: false);

    /// <summary>Every rider leaves the scene at once: the service is switched off.</summary>
    public void Clear()
    {
        (_bus, _count, Aboard, Out, _started) = (null, 0, 0, 0, 0);
        for (int i = 0; i < Figures.Length; i++) Hide(i);
    }

    void Start(Bus bus, bool boarding)
    {
        (_bus, _boarding, _started, _clock) = (bus, boarding, 0, 0f);
        if (boarding) Aboard = 0;
        else Out = 0;
    }

    void SetOff(int i)
    {
        var figure = Figures[i];
        var follower = _followers[i];
        var bus = _bus!;
        if (_boarding)
        {
            if (follower is null || bus.RidePath_ is not { PointCount: > 0 } ride) { Boarded(i); return; }
            // From where it waits to the kerb by the front door, where the bus's boarding path begins.
            WalkLine(i, figure.Transform.Position, ride.GetPoint(0));
            _stages[i] = Stage.ToDoor;
            follower.SetPath(Walks[i]);
            return;
        }
        if (bus.UnridePoint_ is { } door) figure.Transform.Position = door.Transform.Position;
        var paths = bus.UnridePath_;
        _stages[i] = Stage.Alighting;
        if (follower is null || paths.Length == 0) { WentOut(i); return; }
        follower.SetPath(paths[i % paths.Length]);
    }

    void Arrived(int i)
    {
        switch (_stages[i])
        {
            case Stage.ToDoor when _bus?.RidePath_ is { } ride:
                _stages[i] = Stage.Boarding;
                _followers[i]!.SetPath(ride);
                return;
            case Stage.ToDoor or Stage.Boarding:
                Boarded(i);
                return;
            case Stage.Alighting:
                WentOut(i);
                return;
            case Stage.WalkingOn:
                Hide(i);
                return;
        }
    }

    void Boarded(int i)
    {
        _stages[i] = Stage.Aboard;
        Park(i);
        Aboard++;
        if (ShiftLedger.Instance is { } shift) PassengerFare.PayByCard(shift);
    }

    /// <summary>Out at the kerb, the rider walks on along the pavement, as a career passenger does, and leaves.</summary>
    void WentOut(int i)
    {
        Out++;
        var here = Figures[i].Transform.Position;
        if (_followers[i] is not { } follower || _bus is null) { Hide(i); return; }
        WalkLine(i, here, PassengerHandler.WalkOnEnd(here, _bus.Transform.Forward, i));
        _stages[i] = Stage.WalkingOn;
        follower.SetPath(Walks[i]);
    }

    void WalkLine(int i, Vector3 from, Vector3 to)
    {
        Span<Vector3> line = stackalloc Vector3[2];
        var walk = Walks[i].Transform;
        (line[0], line[1]) = (walk.InverseTransformPoint(from), walk.InverseTransformPoint(to));
        Walks[i].SetPoints(line);
    }

    void Hide(int i)
    {
        Park(i);
        _stages[i] = Stage.Hidden;
    }

    void Park(int i)
    {
        _followers[i]?.Stop();
        var at = Figures[i].Transform.Position;
        Figures[i].Transform.Position = new Vector3(at.X, ParkedDepth, at.Z);
    }

    /// <summary>True while figure <paramref name="i"/> is out in the scene: waiting, walking in, or walking off.</summary>
    public bool Shows(int i) => _stages[i] is not (Stage.Hidden or Stage.Aboard);
}
