using Cityline.Engine.Input;
using Cityline.Engine.Vehicles;
using Cityline.Game.Content.Levels;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Cityline.Game.Town;

namespace Cityline.Autoplay;

/// <summary>
/// The <c>racing</c>, <c>timebomb</c>, <c>police</c>, <c>police:N</c>, <c>stunt</c> and <c>stunt:N</c> scripts: through
/// the menus to the mode's level (the start-up forms, Play, the garage's Select, the mode's card and, where the mode
/// has a level screen, the level's button), then it drives the level's way until the level is decided: the race
/// track the level manager picked, the time bomb's loop, the escape route, the stunt course.
/// </summary>
/// <remarks>
/// A lost level fails the run unless <see cref="GoesOnAfterLoss"/>; a bus that gains no headway for
/// <see cref="StalledSeconds"/> always does.
/// </remarks>
public sealed class ModeAutopilot : LevelAutopilot
{
    /// <summary>Metres the bus must gain within <see cref="StalledSeconds"/> of driving for the level to count as under way.</summary>
    const double HeadwayMeters = 10;

    readonly ModeCourse _course;
    float _stalled;
    double _headwayFrom;

    public ModeAutopilot(ModeCourse course) : base(course.Name, course.MenuSteps, TargetWatch.NextObjective) => _course = course;

    /// <summary>Unscaled seconds of driving without headway (a bus hung on a ramp's lip, wedged in a corner) that fail the run.</summary>
    public float StalledSeconds { get; init; } = 120f;

    /// <summary>True when a lost level ends the script as done, the loss left in the level results, rather than failed.</summary>
    public bool GoesOnAfterLoss { get; init; }

    protected override bool PlaysIn(string scene) => scene == GamePlaySceneBuilder.SceneName;

    /// <summary>A race starts on the "GO!": until then the bus stands on the line.</summary>
    protected override bool HoldsBeforeDriving(InputState state)
    {
        if (!_course.WaitsForCountdown || !OnTheLine()) return false;
        PadDriving.Release(state);
        return true;
    }

    protected override LevelRoute? RouteFor(CarController car, TownWorld town)
    {
        if (LevelManager.Instance is not { } manager) return null;
        var set = LevelLoader.TryLoad(_course.Mode, town.Map);
        int number = GameManager.Instance.CurrentLevel;
        if (set is null || number < 1 || number > set.Levels.Count)
        {
            Fail($"{_course.Mode} level {number} is not in its file");
            return null;
        }
        if (!_course.HasLevelScreen && number != _course.Level)
            Log.Warning($"Autoplay {Name}: the {_course.Mode} card started level {number}, not level {_course.Level}.");
        if (ModeCourse.Way(set.Levels[number - 1], manager, car.Transform.Position, town.Map) is not var (route, closes))
        {
            Fail($"{_course.Mode} level {number} has no way to drive");
            return null;
        }
        var lanes = town.Graph.LanesOf(route);
        // A circuit's final gate stands on its first block again, one lap on.
        if (closes && lanes.Count > 0) lanes.Add(lanes[0]);
        _headwayFrom = 0;
        _stalled = 0f;
        string what = $"{_course.Mode} level {number} along {route.Name}";
        return new LevelRoute(lanes, _course.Loops, _course.CruiseKmh, StopsAtLights: !_course.Hurries, what);
    }

    protected override void Settle(LevelResult result)
    {
        if (result.Result != LevelOutcome.Won && GoesOnAfterLoss)
        {
            Log.Warning($"Autoplay {Name}: {result.Mode} level {result.Level} was lost ({result.Reason}); the script goes on.");
            Finish();
            return;
        }
        if (result.Result != LevelOutcome.Won)
        {
            Fail($"{result.Mode} level {result.Level} was lost ({result.Reason})");
            return;
        }
        Finish($"Autoplay {Name}: {result.Mode} level {result.Level} won with {result.CoinsAfter - result.CoinsBefore} coins");
    }

    protected override void WhileDriving(CarController car)
    {
        if (LevelMeters - _headwayFrom > HeadwayMeters)
        {
            _headwayFrom = LevelMeters;
            _stalled = 0f;
            return;
        }
        _stalled += GameTime.UnscaledDeltaTime;
        if (_stalled >= StalledSeconds) Fail($"the bus made no headway for {StalledSeconds:0} s at {car.Transform.Position}");
    }

    /// <summary>True while the countdown runs and its last figure, "GO!", is not yet up.</summary>
    static bool OnTheLine() =>
        LevelManager.Instance is { CountNumbers_pnl_.ActiveSelf: true } manager && manager.CountNumbers_ is not [{ ActiveSelf: true }, ..];
}
