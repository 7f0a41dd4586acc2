using Cityline.Game.Core;
using Cityline.Game.Town;

namespace Cityline.Game.Gameplay;

/// <summary>The driver's shift of one level: the fares taken on boarding, the driving score, and the bonus a won level pays.</summary>
/// <remarks>
/// Fares and the bonus go straight into the coins and are saved; nothing is ever taken away. The level's reward, the
/// fares and the bonus are kept apart so that the win panel shows three lines that add up to what the level paid.
/// The score's best per level goes to <see cref="LevelRecords"/> when the level is won.
/// </remarks>
public sealed class ShiftLedger : Behaviour
{
    /// <summary>The shift of the level being played, if it carries passengers.</summary>
    public static ShiftLedger? Instance { get; private set; }

    /// <summary>Coins each boarding passenger pays: the bus's fare.</summary>
    public int Fare = 1;

    /// <summary>The score being driven: the level's, or in a passenger service the trip's.</summary>
    public DrivingScoreCard Card { get; private set; } = new();

    bool _settled;

    public int Fares { get; private set; }
    public int Passengers { get; private set; }
    /// <summary>How many of them paid with a ticket from the stop's machine rather than a card.</summary>
    public int Tickets { get; private set; }
    public int LevelReward { get; private set; }
    public int Bonus { get; private set; }

    /// <summary>Trips finished in a passenger service, and their mean score (0 before the first).</summary>
    public int Trips { get; private set; }
    public int AverageScore => Trips == 0 ? 0 : (int)MathF.Round((float)_tripScores / Trips);

    int _tripScores;

    /// <summary>True once the level is decided: the score no longer changes.</summary>
    public bool IsSettled => _settled;

    /// <summary>Raised with each jolt a passenger feels, for the HUD's cue.</summary>
    public event Action<JoltKind>? Jolted;

    int _peopleStruckSeen;
    TownPedestrians? _people;

    protected override void Awake() => Instance = this;

    /// <summary>Counts each person the town says the player's bus struck as a collision with a person.</summary>
    protected override void Update()
    {
        if (_people is null) return;
        for (; _peopleStruckSeen < _people.PeopleStruck; _peopleStruckSeen++) Hit(HitKind.Person);
    }

    protected override void Start()
    {
        _people = TownWorld.Current?.People;
        _peopleStruckSeen = _people?.PeopleStruck ?? 0;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// One passenger pays the fare, by card or with a ticket bought at the stop: into the coins, saved, and counted in the shift.
    /// </summary>
    public void TakeFare(bool byTicket)
    {
        if (SaveData.Instance is not { } save) return;
        save.Coins = CoinMath.Add(save.Coins, Fare);
        DataHandler.SaveProgress();
        Fares += Fare;
        Passengers++;
        if (byTicket) Tickets++;
        if (LevelResults.Last is not { } result) return;
        result.Fares = Fares;
        if (!result.IsSettled) result.CoinsAfter = save.Coins;   // a level left unfinished still shows what its fares paid
    }

    /// <summary>The log's line for each kind of jolt, made once rather than at each jolt.</summary>
    static readonly string[] JoltLines = Array.ConvertAll(Enum.GetValues<JoltKind>(), kind => "Passengers jolted: " + kind);

    /// <summary>A passenger on board felt a jolt: it costs the smooth ride and shows the HUD's cue.</summary>
    public void Jolt(JoltKind kind)
    {
        if (_settled) return;
        Card.Jolt();
        Log.Info(JoltLines[(int)kind]);
        Jolted?.Invoke(kind);
    }

    public void RedLight()
    {
        if (!_settled) Card.RedLight();
    }

    /// <summary>A collision counted by impulse (<see cref="BusContactWatch"/>).</summary>
    /// <remarks>
    /// The town's people carry no colliders: the town counts those the player's bus strikes
    /// (<see cref="TownPedestrians.PeopleStruck"/>), and each one comes here as <see cref="HitKind.Person"/>.
    /// </remarks>
    public void Hit(HitKind kind)
    {
        if (_settled) return;
        Card.Hit(kind);
        Log.Info(kind switch
        {
            HitKind.Car => "Collision counted: Car",
            HitKind.Person => "Collision counted: Person",
            _ => "Collision counted: Prop",
        });
    }

    public void Stop(float doorMetres, float speedKmh)
    {
        if (_settled) return;
        Card.Stop(doorMetres, speedKmh);
        Log.Info($"Stop made {doorMetres:0.0} m from the mark at {speedKmh:0} km/h");
    }

    /// <summary>The level is won: the score is closed against the time limit, the bonus paid and saved, and a new best kept.</summary>
    public void Won(Level_Data level, float secondsLeft)
    {
        if (_settled) return;
        _settled = true;
        LevelReward = CoinReward(level);
        Card.Finish(level.isTimeBased ? level.Minutes * 60 + level.Seconds : 0f, secondsLeft);
        Bonus = Card.Bonus;
        if (SaveData.Instance is { } save)
        {
            save.Coins = CoinMath.Add(save.Coins, Bonus);
            DataHandler.SaveProgress();
        }
        string parts = string.Join(", ", ShiftBreakdown.PartLines(Card));
        Log.Info($"Driving score {Card.Total} ({Card.Stars} stars; {parts}): bonus {Bonus}, fares {Fares}, reward {LevelReward}");
        var game = GameManager.Instance;
        LevelRecords.Offer(game.GameModeSelection, game.CurrentLevel, Card.Total, Card.Stars);
        Report();
    }

    /// <summary>The level is lost: the score stands as it was driven, and no bonus is paid.</summary>
    public void Lost()
    {
        if (_settled) return;
        _settled = true;
        Report();
    }

    /// <summary>
    /// A passenger service's trip ends: its score counts toward the shift's mean, and the next trip starts on a fresh card.
    /// </summary>
    /// <returns>The trip's score.</returns>
    /// <remarks>Trip after trip for as long as the player likes: nothing here allocates.</remarks>
    public int EndTrip()
    {
        int score = Card.Total;
        Trips++;
        _tripScores += score;
        Card.Reset();
        return score;
    }

    /// <summary>The coins a level's rewards pay when it is won.</summary>
    public static int CoinReward(Level_Data level)
    {
        if (!level.GiveReward) return 0;
        int sum = 0;
        foreach (var entry in level.RewardLevels)
            foreach (var payout in entry.RewardInfo)
                if (payout.RewardType == RewardTypes.Coins) sum = CoinMath.Add(sum, payout.RewardAmount);
        return sum;
    }

    void Report()
    {
        if (LevelResults.Last is not { } result) return;
        (result.Score, result.Stars, result.Fares, result.Bonus) = (Card.Total, Card.Stars, Fares, Bonus);
    }
}
