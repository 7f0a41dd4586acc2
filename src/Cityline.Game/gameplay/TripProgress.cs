using System.Globalization;
using Cityline.Engine.UI;
using Cityline.Game.Core;
using Cityline.Game.Road;

namespace Cityline.Game.Gameplay;

/// <summary>
/// Follows a trip's route for the level: while passengers board, the instruction line counts them aboard; it puts
/// the trip's second instruction up once they are all aboard, and
/// when the last passenger has got off and the level goes on, gives the bus back to the player for the next objective.
/// </summary>
/// <remarks>It sits on the level's root, beside the route: the level hides the route once its trip is done.</remarks>
public sealed class TripProgress : Behaviour
{

    /// <summary>Seconds after the last passenger is off before the doors close and the bus is the player's again.</summary>
    public const float ReleaseSeconds = 1.5f;

    public Route? Route;
    public string Then = "";

    bool _alighting;
    bool _boarded;
    float _emptyFor = -1f;
    BusStation? _boarding;
    bool _boardingLooked;
    int _shownAboard = -1;

    protected override void Update()
    {
        var manager = LevelManager.Instance;
        if (Route is null || manager is null) return;
        if (!_alighting)
        {
            if (Route.Passenger_UnRide_points_ is not { ActiveSelf: true }) { ShowBoarding(manager); return; }
            _alighting = true;
            if (InstructionText() is { } text && Then.Length > 0) text.Value = Then;
            return;
        }
        if (manager.passengers_In_Bus_ > 0) { _boarded = true; return; }
        if (!_boarded || _emptyFor >= ReleaseSeconds) return;
        _emptyFor = MathF.Max(0f, _emptyFor) + GameTime.DeltaTime;
        var game = GameManager.Instance;
        if (_emptyFor >= ReleaseSeconds && game.GameStatus is null && game.Objectives > 0) manager.Bus_Status_(false);
    }

    /// <summary>Once the boarding stop has the bus, the instruction line says so and counts the passengers aboard.</summary>
    void ShowBoarding(LevelManager manager)
    {
        if (!_boardingLooked)
        {
            _boardingLooked = true;
            _boarding = Route!.Passenger_Ride_points_?.GetComponentInChildren<BusStop>()?.BusStopPoint_;
        }
        if (_boarding is not { inParkingPoint_: true }) return;
        int aboard = manager.passengers_In_Bus_;
        if (aboard == _shownAboard || InstructionText() is not { } text) return;
        _shownAboard = aboard;
        text.Value = BoardingLine(aboard, manager.passengersOnStation_.Count);
    }

    /// <summary>The instruction line while passengers board.</summary>
    public static string BoardingLine(int aboard, int waiting) =>
        $"Passengers boarding: {aboard.ToString(CultureInfo.InvariantCulture)} of {waiting.ToString(CultureInfo.InvariantCulture)} aboard";

    static Text? InstructionText() =>
        GameObject.FindWithTag(Tags.GameController)?.GetComponent<GameController>()?.Game_Elements.InstructionText;
}
