using Cityline.Game.Core;
using Cityline.Game.Road;

namespace Cityline.Game.Gameplay;

/// <summary>
/// Follows a trip's route for the level: puts the trip's second instruction up once the passengers are aboard, and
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

    protected override void Update()
    {
        var manager = LevelManager.Instance;
        if (Route is null || manager is null) return;
        if (!_alighting)
        {
            if (Route.Passenger_UnRide_points_ is not { ActiveSelf: true }) return;
            _alighting = true;
            var text = GameObject.FindWithTag(Tags.GameController)?.GetComponent<GameController>()?.Game_Elements.InstructionText;
            if (text is not null && Then.Length > 0) text.Value = Then;
            return;
        }
        if (manager.passengers_In_Bus_ > 0) { _boarded = true; return; }
        if (!_boarded || _emptyFor >= ReleaseSeconds) return;
        _emptyFor = MathF.Max(0f, _emptyFor) + GameTime.DeltaTime;
        var game = GameManager.Instance;
        if (_emptyFor >= ReleaseSeconds && game.GameStatus is null && game.Objectives > 0) manager.Bus_Status_(false);
    }
}
