using Cityline.Engine.Audio;
using Cityline.Engine.Physics;
using Cityline.Game.Gameplay;

namespace Cityline.Game.Road;

/// <summary>
/// Free roam's passenger service: when switched on, people wait at a stop, board and ask for another stop, trip after trip.
/// </summary>
/// <remarks>
/// The bus picks them up by standing still at the stop (within <see cref="StopMetres"/>, under
/// <see cref="StoppedKmh"/>); each pays the bus's fare with a card at the door. Their stop is announced and marked on
/// the map; stopping there lets them off, scores the trip and sends the bus to the next waiting people. The stops,
/// the number of passengers and their destinations come from the game's seeded random numbers, so a run repeats.
/// The shift (fares, score, jolts) starts the first time the service is switched on.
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

    /// <summary>The shift's object (ledger and driving watch), off until the service first starts; the map's mark; the chime.</summary>
    public GameObject? Shift;
    public GameObject? Marker;
    public AudioSource? Chime_;

    int _target = -1, _aboard;
    bool _on, _markerSettled;

    public bool IsOn => _on;

    /// <summary>The stop the bus is to drive to next, or -1 while the service is off.</summary>
    public int Target => _on ? _target : -1;

    /// <summary>How many passengers are on board now.</summary>
    public int Aboard => _aboard;

    protected override void Awake() => Instance = this;

    protected override void Update()
    {
        if (!_markerSettled)
        {
            _markerSettled = true;   // the level showed its objective's mark at its start; it stays away until the service runs
            Marker?.SetActive(_on);
        }
        if (!_on || _target < 0 || LevelManager.Instance is not { player_Bus_: { IsDestroyed: false } bus } lm) return;
        var at = bus.Transform.Position;
        var stop = Stops[_target];
        if (new Vector2(at.X - stop.X, at.Z - stop.Z).LengthSquared() > StopMetres * StopMetres) return;
        if (bus.GetComponent<Rigidbody>() is { } body && body.Velocity.Length() * 3.6f > StoppedKmh) return;
        if (_aboard == 0) Board(lm, bus);
        else Alight(lm);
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
            Send(Pick(-1), "Passengers are waiting at ");
        }
        else
        {
            if (_aboard > 0) ShiftLedger.Instance?.EndTrip();
            _aboard = 0;
            if (LevelManager.Instance is { } lm) lm.passengers_In_Bus_ = 0;
            Marker?.SetActive(false);
            _target = -1;
        }
    }

    void Board(LevelManager lm, GameObject bus)
    {
        _aboard = GameRandom.Range(2, 5);
        var reader = bus.GetComponentInChildren<CardScan>();
        for (int i = 0; i < _aboard; i++)
        {
            ShiftLedger.Instance?.TakeFare(byTicket: false);
            reader?.Tap();
        }
        lm.passengers_In_Bus_ = _aboard;
        if (ShiftLedger.Instance is { } shift) ServiceTotals.Record(shift);
        Send(Pick(_target), StopAnnouncer.NextStopLine(""));
    }

    void Alight(LevelManager lm)
    {
        ShiftHud.Instance?.Announce(StopAnnouncer.ArrivalLine(Names[_target], last: true));
        if (ShiftLedger.Instance is { } shift)
        {
            shift.EndTrip();
            ServiceTotals.Record(shift);
        }
        _aboard = 0;
        lm.passengers_In_Bus_ = 0;
        Send(Pick(_target), "Passengers are waiting at ");
    }

    /// <summary>Makes stop <paramref name="next"/> the target: the map's mark moves there and the line is said with its name.</summary>
    void Send(int next, string line)
    {
        _target = next;
        if (Marker is not null)
        {
            Marker.Transform.Position = Stops[next];
            Marker.SetActive(true);
        }
        Chime_?.PlayOneShot(Chime_.Clip);
        ShiftHud.Instance?.Announce(line + Names[next]);
    }

    /// <summary>A stop other than <paramref name="not"/>, from the seeded random numbers.</summary>
    int Pick(int not)
    {
        if (Stops.Length < 2) return 0;
        int next = GameRandom.Range(0, Stops.Length - 1);
        return not >= 0 && next >= not ? next + 1 : next;
    }
}
