using Cityline.Engine.Input;
using Cityline.Engine.Vehicles;
using Cityline.Game.Content.Levels;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Cityline.Game.Road;
using Cityline.Game.Town;

namespace Cityline.Autoplay;

/// <summary>
/// The <c>career</c> and <c>career:N</c> scripts: through the menus to the level (the start-up forms, Play, the
/// garage's Select, the career card, the level's button), then, by day or by night, it drives the level's route,
/// pulls up at each shown station and then at the finish point, and reads the result panel: a won level moves on
/// with "Next level" (all levels) or ends the script (one level).
/// </summary>
/// <remarks>A lost level fails the run, unless <see cref="RetriesAfterLoss"/> allows its "Retry".</remarks>
public sealed class CareerAutopilot : LevelAutopilot
{
    const float CruiseKmh = 40f;
    const string ReadyLabel = "Ready";

    readonly int? _only;
    LevelResult? _retried;
    int _retries;

    /// <summary>Plays level <paramref name="only"/> alone, or every career level in order when null.</summary>
    public CareerAutopilot(int? only)
        : base(only is { } n ? AutoplayScripts.Career + ":" + n : AutoplayScripts.Career, MenusScript.ToCareerLevel(only ?? 1), NextStop)
    {
        _only = only;
    }

    /// <summary>
    /// Lost levels the script plays again with the failure panel's "Retry" before a loss fails it; the losses stay in
    /// the level results.
    /// </summary>
    public int RetriesAfterLoss { get; init; }

    protected override bool PlaysIn(string scene) => scene is GamePlaySceneBuilder.SceneName or GamePlaySceneBuilder.NightSceneName;

    protected override bool IsOwn(LevelResult result) => result != _retried;

    protected override bool HoldsBeforeDriving(InputState state) => Click(ReadyLabel, state);

    protected override LevelRoute? RouteFor(CarController car, TownWorld town)
    {
        var set = LevelLoader.TryLoad(Mode.Career, town.Map);
        int number = GameManager.Instance.CurrentLevel;
        string? name = set is not null && number >= 1 && number <= set.Levels.Count ? set.Levels[number - 1].Route : null;
        if (name is null || !town.Map.TryGetRoute(name, out var route))
        {
            Fail($"career level {number} has no route to drive");
            return null;
        }
        return new LevelRoute(town.Graph.LanesOf(route), Loops: false, CruiseKmh, StopsAtLights: true, $"level {number} along {name}", Gentle: true);
    }

    protected override void Settle(LevelResult result)
    {
        if (result.Result != LevelOutcome.Won && _retries < RetriesAfterLoss && Click(ResultPanelsBuilder.RetryLabel, null))
        {
            Log.Warning($"Autoplay {Name}: level {result.Level} was lost ({result.Reason}); it plays the level again.");
            _retries++;
            _retried = result;
            return;
        }
        if (result.Result != LevelOutcome.Won)
        {
            Fail($"level {result.Level} was lost ({result.Reason})");
            return;
        }
        int last = EngineObject.FindObjectOfType<GameController>()?.PlayableLevels ?? 0;
        if (_only == result.Level || (_only is null && result.Level >= last))
        {
            Finish($"Autoplay {Name}: level {result.Level} won with {result.CoinsAfter - result.CoinsBefore} coins");
            return;
        }
        if (_only is null && Click(ResultPanelsBuilder.NextLabel, null)) return;
        Waited("a way on from level " + result.Level);
    }

    /// <summary>The shown station waiting for the bus, else the finish point still to reach.</summary>
    static Transform? NextStop()
    {
        foreach (var station in EngineObject.FindObjectsOfType<BusStation>())
        {
            if (station.busStop_ is not { } stop) continue;
            bool waits = (stop.RidingPoint_ && !station.inParkingPoint_) || (stop.UnRidingPoint_ && !station.inUnParkingPoint_);
            if (waits) return station.Transform;
        }
        return TargetWatch.NextObjective();
    }
}
