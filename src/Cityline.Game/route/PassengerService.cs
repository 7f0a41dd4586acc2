using Cityline.Engine.Audio;
using Cityline.Engine.Physics;
using Cityline.Game.Gameplay;

namespace Cityline.Game.Road;

/// <summary>
/// Free roam's passenger service: when switched on, people wait at a stop, board and ask for another stop, trip after trip.
/// </summary>
/// <remarks>
/// The bus picks them up by standing still at the stop (within <see cref="StopMetres"/>, under
/// <see cref="StoppedKmh"/>): the doors open and the bus is held while they walk in (<see cref="ServiceRiders"/>), each
/// paying the bus's fare with a card at the door. Their stop is announced and marked on the map; stopping there lets
/// them walk off, scores the trip and sends the bus to the next waiting people. The stops, the number of passengers
/// and their destinations come from the game's seeded random numbers, so a run repeats. The shift (fares, score,
/// jolts) starts the first time the service is switched on. Every line it announces is made with the scene.
/// </remarks>
public sealed class PassengerService : Behaviour
{
    public const float StopMetres = 12f;
    public const float StoppedKmh = 5f;
    public const string StartLabel = "Start service", EndLabel = "End service";

    public static PassengerService? Instance { get; private set; }

    /// <summary>Where the bus stands at each stop of the town, and each stop's name.</summary>
    public Vector3[] Stops = [];
    public string[] Names = [];

    /// <summary>Where the people wait on the pavement at each stop, and the way along the kerb there.</summary>
    public Vector3[] Waits = [];
    public Vector3[] Kerbs = [];

    /// <summary>The people as figures that walk to the bus and from it; without them they board and get off at once.</summary>
    public ServiceRiders? Riders;

    /// <summary>The shift's object (ledger and driving watch), off until the service first starts; the map's mark; the chime.</summary>
    public GameObject? Shift;
    public GameObject? Marker;
    public AudioSource? Chime_;

    int _target = -1, _aboard, _waitingCount;
    bool _on, _markerSettled, _held;
    string[] _waiting = [], _nextStop = [], _arrival = [];
    string[] _waitingCaption = [], _nextStopCaption = [], _arrivalCaption = [];
    GameObject? _measuredBus;

    public bool IsOn => _on;

    /// <summary>The stop the bus is to drive to next, or -1 while the service is off.</summary>
    public int Target => _on ? _target : -1;

    /// <summary>True while the bus stands at a stop with its doors open and people walk in or out.</summary>
    public bool HoldsBus => _held;

    /// <summary>How many passengers are on board now.</summary>
    public int Aboard => _aboard;

    protected override void Awake()
    {
        Instance = this;
        _waiting = new string[Names.Length];
        _nextStop = new string[Names.Length];
        _arrival = new string[Names.Length];
        for (int i = 0; i < Names.Length; i++)
            (_waiting[i], _nextStop[i], _arrival[i]) = (WaitingLine + Names[i], StopAnnouncer.NextStopLine(Names[i]), StopAnnouncer.ArrivalLine(Names[i], last: true));
        _waitingCaption = Array.ConvertAll(_waiting, ShiftHud.Caption);
        _nextStopCaption = Array.ConvertAll(_nextStop, ShiftHud.Caption);
        _arrivalCaption = Array.ConvertAll(_arrival, ShiftHud.Caption);
    }

    protected override void Start()
    {
        if (Shift?.GetComponent<ShiftLedger>() is { } shift) ShiftHud.Instance?.PrepareFares(shift.Fare);
    }

    /// <summary>What the service says when people wait at a stop, before the stop's name.</summary>
    public const string WaitingLine = "Passengers are waiting at ";

    protected override void Update()
    {
        if (!_markerSettled)
        {
            _markerSettled = true;   // the level showed its objective's mark at its start; it stays away until the service runs
            Marker?.SetActive(_on);
        }
        if (LevelManager.Instance is not { player_Bus_: { IsDestroyed: false } bus } lm) return;
        if (bus != _measuredBus)
        {
            _measuredBus = bus;   // a new bus: its walks are measured now, not with people on them
            if (bus.GetComponent<Bus>() is { } paths) ServiceRiders.Measure(paths);
        }
        if (!_on || _target < 0) return;
        if (_held)
        {
            if (Riders?.Bus is { IsDestroyed: false } standing && standing.GameObject == bus) Walking(lm);
            else GaveUpStop(lm);
            return;
        }
        var at = bus.Transform.Position;
        var stop = Stops[_target];
        if (new Vector2(at.X - stop.X, at.Z - stop.Z).LengthSquared() > StopMetres * StopMetres) return;
        if (bus.GetComponent<Rigidbody>() is { } body && body.Velocity.Length() * 3.6f > StoppedKmh) return;
        if (Riders is not null && bus.GetComponent<Bus>() is { } walkedTo)
        {
            // The doors open and the bus stands while the people walk in, or out.
            _held = true;
            lm.Bus_Status_(true);
            if (_aboard == 0) Riders.Board(walkedTo);
            else
            {
                ShiftHud.Instance?.Announce(_arrival[_target], _arrivalCaption[_target]);
                Riders.Alight(walkedTo);
            }
            return;
        }
        if (_aboard == 0) Board(lm, bus);
        else Alight(lm);
    }

    /// <summary>
    /// The bus the people walked to is gone (a new one took its place): those aboard ride on, or the trip ends with those
    /// who got off, and the new bus is free to drive.
    /// </summary>
    void GaveUpStop(LevelManager lm)
    {
        var riders = Riders!;
        (int boarded, bool boarding) = (riders.Aboard, _aboard == 0);
        riders.Clear();
        _held = false;
        lm.Bus_Status_(false);
        if (!boarding) Arrived(lm, announce: false);
        else if (boarded > 0) Boarded(boarded);
        else Wait(_target);
    }

    /// <summary>While the bus stands at a stop: counts the riders in or out, and lets the bus go once the last is through the door.</summary>
    void Walking(LevelManager lm)
    {
        var riders = Riders!;
        lm.passengers_In_Bus_ = _aboard == 0 ? riders.Aboard : _aboard - riders.Out;
        if (!riders.AllAboard && !riders.AllOut) return;
        _held = false;
        lm.Bus_Status_(false);
        if (riders.AllAboard) Boarded(riders.Aboard);
        else Arrived(lm, announce: false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The HUD's button: switches the service on (people wait at a stop) or off (those aboard get off where they are).</summary>
    public void Toggle()
    {
        _on = !_on;
        if (ShiftHud.Instance?.ServiceLabel is { } label) label.Value = _on ? EndLabel : StartLabel;
        if (_on)
        {
            Shift?.SetActive(true);
            Wait(Pick(-1));
        }
        else
        {
            if (_aboard > 0) ShiftLedger.Instance?.EndTrip();
            _aboard = 0;
            Riders?.Clear();
            if (LevelManager.Instance is { } lm)
            {
                lm.passengers_In_Bus_ = 0;
                if (_held) lm.Bus_Status_(false);
            }
            _held = false;
            Marker?.SetActive(false);
            _target = -1;
        }
    }

    /// <summary>Without figures to walk, the waiting people board at once, each paying at the card reader.</summary>
    void Board(LevelManager lm, GameObject bus)
    {
        for (int i = 0; i < _waitingCount; i++)
            if (ShiftLedger.Instance is { } shift) PassengerFare.PayByCard(shift);
        lm.passengers_In_Bus_ = _waitingCount;
        Boarded(_waitingCount);
    }

    /// <summary><paramref name="count"/> people are aboard: they ask for another stop.</summary>
    void Boarded(int count)
    {
        _aboard = count;
        if (LevelManager.Instance is { } lm) lm.passengers_In_Bus_ = count;
        if (ShiftLedger.Instance is { } shift) ServiceTotals.Record(shift);
        Send(Pick(_target), _nextStop, _nextStopCaption);
    }

    void Alight(LevelManager lm) => Arrived(lm, announce: true);

    /// <summary>The passengers are off at their stop: the trip is scored and the next people wait elsewhere.</summary>
    void Arrived(LevelManager lm, bool announce)
    {
        if (announce) ShiftHud.Instance?.Announce(_arrival[_target], _arrivalCaption[_target]);
        if (ShiftLedger.Instance is { } shift)
        {
            shift.EndTrip();
            ServiceTotals.Record(shift);
        }
        _aboard = 0;
        lm.passengers_In_Bus_ = 0;
        Wait(Pick(_target));
    }

    /// <summary>Two to four people wait at stop <paramref name="stop"/>, on the pavement where the riders can be seen.</summary>
    void Wait(int stop)
    {
        _waitingCount = GameRandom.Range(2, 5);
        Send(stop, _waiting, _waitingCaption);
        if (Riders is not null && stop < Waits.Length && stop < Kerbs.Length)
            Riders.Wait(_waitingCount, Waits[stop], Kerbs[stop], Stops[stop] - Waits[stop]);
    }

    /// <summary>Makes stop <paramref name="next"/> the target: the map's mark moves there and its line of <paramref name="lines"/> is said.</summary>
    void Send(int next, string[] lines, string[] captions)
    {
        _target = next;
        if (Marker is not null)
        {
            Marker.Transform.Position = Stops[next];
            Marker.SetActive(true);
        }
        Chime_?.PlayOneShot(Chime_.Clip);
        ShiftHud.Instance?.Announce(lines[next], captions[next]);
    }

    /// <summary>A stop other than <paramref name="not"/>, from the seeded random numbers.</summary>
    int Pick(int not)
    {
        if (Stops.Length < 2) return 0;
        int next = GameRandom.Range(0, Stops.Length - 1);
        return not >= 0 && next >= not ? next + 1 : next;
    }
}
