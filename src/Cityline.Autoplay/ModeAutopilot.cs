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
/// has a level screen, the level's button), then it presses the engine start button and drives the level's way through the gamepad until the level
/// is decided: the race track the level manager picked, the time bomb's loop, the escape route, the stunt course.
/// </summary>
/// <remarks>
/// A lost level fails the run unless <see cref="GoesOnAfterLoss"/>; a level that shows no way forward for
/// <see cref="StuckSeconds"/>, or a bus that gains no headway for <see cref="StalledSeconds"/>, always does. Only a level begun after the script was made counts, so a script that
/// follows another one does not take the earlier level's result panel for its own.
/// </remarks>
public sealed class ModeAutopilot : IAutoplay
{
    /// <summary>Metres the bus must gain within <see cref="StalledSeconds"/> of driving for the level to count as under way.</summary>
    const double HeadwayMeters = 10;

    readonly ModeCourse _course;
    readonly UiClicker _clicker = new();
    readonly Autopilot _menus;
    readonly LevelResult? _earlier = LevelResults.Last;
    CareerRouteDriver? _driver;
    readonly TargetWatch _target = new(TargetWatch.NextObjective);
    float _waited;
    float _stalled;
    double _headwayFrom;
    bool _finished;

    public ModeAutopilot(ModeCourse course)
    {
        _course = course;
        _menus = new Autopilot(course.Name, course.MenuSteps) { StuckSeconds = float.MaxValue };
    }

    public string Name => _course.Name;

    public bool IsFinished => _finished;

    public bool IsFailed => Failure is not null;

    public string? Failure { get; private set; }

    public DriveRecord Drive => _driver is null ? default : new(_driver.Meters, _driver.Flips);

    /// <summary>Unscaled seconds the script may go without a way forward.</summary>
    public float StuckSeconds { get; init; } = 240f;

    /// <summary>Unscaled seconds of driving without headway (a bus hung on a ramp's lip, wedged in a corner) that fail the run.</summary>
    public float StalledSeconds { get; init; } = 120f;

    /// <summary>True when a lost level ends the script as done, the loss left in the level results, rather than failed.</summary>
    public bool GoesOnAfterLoss { get; init; }

    public void Fill(InputState state)
    {
        if (_finished || IsFailed) return;
        if (_clicker.IsBusy) { _clicker.Fill(state); return; }
        if (SceneManager.ActiveScene.Name != GamePlaySceneBuilder.SceneName)
        {
            _menus.Fill(state);
            if (_menus.Failure is { } why) { Failure = why; return; }
            Waited("the gameplay scene to open");
            return;
        }
        if (LevelResults.Last is { IsSettled: true } result && result != _earlier && result.Result != "unfinished")
        {
            CareerRouteDriver.Release(state);
            Settle(result);
            return;
        }
        if (Click(GameplayHudBuilder.EngineStartLabel, state)) return;
        if (_course.WaitsForCountdown && OnTheLine())
        {
            CareerRouteDriver.Release(state);   // the start is the "GO!"
            return;
        }
        if (_driver is null || _driver.Car.IsDestroyed)
        {
            if (!TryStart()) { Waited("the player's bus and its way"); return; }
        }
        var car = _driver!.Car;
        if (car.Rigidbody.IsKinematic || !car.CanControl) { CareerRouteDriver.Release(state); return; }
        _driver.Fill(state, _target.Position);
        _waited = 0f;
        WatchHeadway();
    }

    void Settle(LevelResult result)
    {
        if (result.Result != "won" && GoesOnAfterLoss)
        {
            Log.Warning($"Autoplay {Name}: {result.Mode} level {result.Level} was lost ({result.Reason}); the script goes on.");
            _finished = true;
            return;
        }
        if (result.Result != "won")
        {
            Failure = $"Autoplay {Name}: {result.Mode} level {result.Level} was lost ({result.Reason}).";
            Log.Error(Failure);
            return;
        }
        Log.Info($"Autoplay {Name}: {result.Mode} level {result.Level} won with {result.CoinsAfter - result.CoinsBefore} coins");
        _finished = true;
    }

    bool TryStart()
    {
        var car = VehicleSceneManager.Instance?.ActivePlayerVehicle;
        var town = TownWorld.Current;
        var manager = LevelManager.Instance;
        if (car is null || town is null || manager is null || !car.EngineRunning) return false;
        var set = LevelLoader.TryLoad(_course.Mode, town.Map);
        int number = GameManager.Instance.CurrentLevel;
        if (set is null || number < 1 || number > set.Levels.Count) return Fail($"{_course.Mode} level {number} is not in its file");
        var way = ModeCourse.Way(set.Levels[number - 1], manager, car.Transform.Position, town.Map);
        if (way is null) return Fail($"{_course.Mode} level {number} has no way to drive");
        var (route, closes) = way.Value;
        var lanes = town.Graph.LanesOf(route);
        // A circuit's final gate stands on its first block again, one lap on.
        if (closes && lanes.Count > 0) lanes.Add(lanes[0]);
        _driver = new CareerRouteDriver(Name, car, lanes, loop: _course.Loops, _course.CruiseKmh) { StopsAtLights = !_course.Hurries };
        _headwayFrom = 0;
        _stalled = 0f;
        Log.Info($"Autoplay {Name}: drives {_course.Mode} level {number} along {route.Name}");
        return true;
    }

    bool Click(string label, InputState state) => _clicker.TryClick(label, state, Name);

    /// <summary>True while the countdown runs and its last figure, "GO!", is not yet up.</summary>
    static bool OnTheLine() =>
        LevelManager.Instance is { CountNumbers_pnl_.ActiveSelf: true } manager && manager.CountNumbers_ is not [{ ActiveSelf: true }, ..];

    void WatchHeadway()
    {
        if (_driver!.Meters - _headwayFrom > HeadwayMeters)
        {
            _headwayFrom = _driver.Meters;
            _stalled = 0f;
            return;
        }
        _stalled += GameTime.UnscaledDeltaTime;
        if (_stalled >= StalledSeconds) Fail($"the bus made no headway for {StalledSeconds:0} s at {_driver.Car.Transform.Position}");
    }

    bool Fail(string why)
    {
        Failure = $"Autoplay {Name}: {why}.";
        Log.Error(Failure);
        return false;
    }

    void Waited(string what)
    {
        _waited += GameTime.UnscaledDeltaTime;
        if (_waited < StuckSeconds) return;
        Failure = $"Autoplay {Name}: waited {StuckSeconds:0} s for {what} (scene {SceneManager.ActiveScene.Name}).";
        Log.Error(Failure);
    }
}
