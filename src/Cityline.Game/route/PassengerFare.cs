using Cityline.Engine.Paths;
using Cityline.Game.Gameplay;

namespace Cityline.Game.Road;

/// <summary>
/// A passenger's fare, paid on boarding: a card tapped at the bus's reader, or a ticket bought at the stop's machine before the bus
/// comes.
/// </summary>
/// <remarks>
/// Every <see cref="TicketEvery"/>th waiting passenger (the second, the fifth...) walks to the machine beside them,
/// waits for the ticket and walks back to their spot; the others tap their card at the door. A passenger the bus
/// calls before the ticket is printed pays by card. The fare is paid once, at the end of the walk into the bus.
/// </remarks>
public sealed class PassengerFare : Behaviour
{
    public const int TicketEvery = 3;
    public const float WalkSpeed = 1.4f;
    public const float PrintSeconds = 1.5f;

    /// <summary>The machine is taken only this near the passenger's spot.</summary>
    const float MachineReach = 15f;
    const float ArriveMetres = 0.7f;

    enum Stage { Card, ToMachine, Printing, Back, Ticket }

    PathFollower? _follower;
    PassengerHandler? _handler;
    TicketingPoint? _machine;
    Vector3 _spot;
    Stage _stage;
    float _wait;
    bool _paid;

    /// <summary>True once the passenger holds a printed ticket.</summary>
    public bool HasTicket => _stage is Stage.Back or Stage.Ticket;

    public bool Paid => _paid;

    protected override void Awake()
    {
        _follower = GetComponent<PathFollower>();
        _handler = GetComponent<PassengerHandler>();
        if (_follower is null) return;
        // A copy of a live passenger arrives with the handler already rebound; subscribing once keeps one payment.
        _follower.EndReached -= Boarded;
        _follower.EndReached += Boarded;
    }

    protected override void Start()
    {
        if (LevelManager.Instance is not { } lm || _handler is null || _handler.passengerRide_) return;
        if (lm.passengersOnStation_.IndexOf(GameObject) % TicketEvery != 1) return;
        _machine = NearestMachine();
        if (_machine is null) return;
        _spot = Transform.Position;
        _stage = Stage.ToMachine;
    }

    protected override void Update()
    {
        if (_stage is Stage.Card or Stage.Ticket) return;
        if (_follower is { IsWalking: true })
        {
            _stage = HasTicket ? Stage.Ticket : Stage.Card;   // the bus is here: board as things stand
            return;
        }
        switch (_stage)
        {
            case Stage.ToMachine:
                if (!WalkTo(_machine!.Transform.Position)) return;
                _machine.Print();
                _wait = PrintSeconds;
                _stage = Stage.Printing;
                return;
            case Stage.Printing:
                _wait -= GameTime.DeltaTime;
                if (_wait <= 0f) _stage = Stage.Back;
                return;
            default:
                if (WalkTo(_spot)) _stage = Stage.Ticket;
                return;
        }
    }

    protected override void OnDestroy()
    {
        if (_follower is not null) _follower.EndReached -= Boarded;
    }

    /// <summary>The end of a walk: the walk into the bus pays the fare, tapping the card unless a ticket was bought.</summary>
    void Boarded()
    {
        if (_paid || _handler is null || _handler.passengerRide_ || ShiftLedger.Instance is not { } shift) return;
        _paid = true;
        if (HasTicket) shift.TakeFare(byTicket: true);
        else PayByCard(shift);
    }

    /// <summary>A passenger boarding the player's bus taps a card at its reader and pays the fare into <paramref name="shift"/>.</summary>
    public static void PayByCard(ShiftLedger shift)
    {
        shift.TakeFare(byTicket: false);
        LevelManager.Instance?.player_Bus_?.GetComponentInChildren<CardScan>()?.Tap();
    }

    /// <summary>One step toward <paramref name="target"/> on the ground; true once there.</summary>
    bool WalkTo(Vector3 target)
    {
        var here = Transform.Position;
        var way = new Vector3(target.X - here.X, 0f, target.Z - here.Z);
        float left = way.Length();
        if (left <= ArriveMetres) return true;
        float step = MathF.Min(left, WalkSpeed * GameTime.DeltaTime);
        var dir = way / left;
        Transform.Position = here + dir * step;
        Transform.Rotation = EulerMath.LookRotation(dir, Vector3.UnitY);
        return false;
    }

    TicketingPoint? NearestMachine()
    {
        TicketingPoint? best = null;
        float bestDistance = MachineReach;
        foreach (var machine in FindObjectsOfType<TicketingPoint>())
        {
            float d = Vector3.Distance(machine.Transform.Position, Transform.Position);
            if (d < bestDistance) (best, bestDistance) = (machine, d);
        }
        return best;
    }
}
