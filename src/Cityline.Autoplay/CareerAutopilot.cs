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
/// garage's Select, the career card, the level's button), then in the gameplay scene it presses the engine start button, drives the
/// level's route through the gamepad, pulls up at each shown finish point and stands while a stop holds the bus,
/// then reads the result panel: a won level moves on with "Next level" (all levels) or ends the script (one level).
/// </summary>
/// <remarks>
/// A lost level fails the run, unless <see cref="RetriesAfterLoss"/> allows its "Retry"; a level that shows no way
/// forward for <see cref="StuckSeconds"/> always does. Only levels begun after the script was made count, so a script
/// that follows another one does not take the earlier level's result panel for its own.
/// </remarks>
public sealed class CareerAutopilot : IAutoplay
{
    const float CruiseKmh = 40f;
    const string ReadyLabel = "Ready";

    readonly int? _only;
    readonly UiClicker _clicker = new();
    readonly Autopilot _menus;
    readonly LevelResult? _earlier = LevelResults.Last;
    LevelResult? _retried;
    int _retries;
    CareerRouteDriver? _driver;
    readonly TargetWatch _target = new(NextStop);
    float _waited;
    double _meters;
    int _flips;
    bool _finished;

    /// <summary>Plays level <paramref name="only"/> alone, or every career level in order when null.</summary>
    public CareerAutopilot(int? only)
    {
        _only = only;
        _menus = new Autopilot(Name, MenusScript.ToCareerLevel(only ?? 1)) { StuckSeconds = float.MaxValue };
    }

    public string Name => _only is { } n ? AutoplayScripts.Career + ":" + n : AutoplayScripts.Career;

    public bool IsFinished => _finished;

    public bool IsFailed => Failure is not null;

    public string? Failure { get; private set; }

    public DriveRecord Drive => new(_meters + (_driver?.Meters ?? 0), _flips + (_driver?.Flips ?? 0));

    /// <summary>Unscaled seconds the script may go without a way forward.</summary>
    public float StuckSeconds { get; init; } = 240f;

    /// <summary>Lost levels the script plays again with the failure panel's "Retry" before a loss fails it; the losses stay in the level results.</summary>
    public int RetriesAfterLoss { get; init; }

    public void Fill(InputState state)
    {
        if (_finished || IsFailed) return;
        if (_clicker.IsBusy) { _clicker.Fill(state); return; }
        if (SceneManager.ActiveScene.Name is not (GamePlaySceneBuilder.SceneName or GamePlaySceneBuilder.NightSceneName))
        {
            ForgetLevel();
            _menus.Fill(state);
            if (_menus.Failure is { } why) { Failure = why; return; }
            Waited("the gameplay scene to open");
            return;
        }
        if (LevelResults.Last is { IsSettled: true } result && result != _earlier && result != _retried && result.Result != "unfinished")
        {
            CareerRouteDriver.Release(state);
            Settle(result);
            return;
        }
        if (Click(GameplayHudBuilder.EngineStartLabel, state) || Click(ReadyLabel, state)) return;
        if (_driver is null || _driver.Car.IsDestroyed)
        {
            ForgetLevel();
            if (!TryStart()) { Waited("the player's bus and its route"); return; }
        }
        var car = _driver!.Car;
        if (car.Rigidbody.IsKinematic || !car.CanControl)
        {
            CareerRouteDriver.Release(state);   // a stop holds the bus: the passengers walk, the player waits
            return;
        }
        _driver.Fill(state, _target.Position);
        _waited = 0f;
    }

    void Settle(LevelResult result)
    {
        if (result.Result != "won" && _retries < RetriesAfterLoss && Click(ResultPanelsBuilder.RetryLabel, null))
        {
            Log.Warning($"Autoplay {Name}: level {result.Level} was lost ({result.Reason}); it plays the level again.");
            _retries++;
            _retried = result;
            return;
        }
        if (result.Result != "won")
        {
            Failure = $"Autoplay {Name}: level {result.Level} was lost ({result.Reason}).";
            Log.Error(Failure);
            return;
        }
        if (_only == result.Level || (_only is null && result.Level >= (EngineObject.FindObjectOfType<GameController>()?.PlayableLevels ?? 0)))
        {
            Log.Info($"Autoplay {Name}: level {result.Level} won with {result.CoinsAfter - result.CoinsBefore} coins");
            _finished = true;
            return;
        }
        if (_only is null && Click(ResultPanelsBuilder.NextLabel, null)) return;
        Waited("a way on from level " + result.Level);
    }

    bool TryStart()
    {
        var car = VehicleSceneManager.Instance?.ActivePlayerVehicle;
        var town = TownWorld.Current;
        if (car is null || town is null || !car.EngineRunning) return false;
        var set = LevelLoader.TryLoad(Mode.Career, town.Map);
        int number = GameManager.Instance.CurrentLevel;
        if (set is null || number < 1 || number > set.Levels.Count || set.Levels[number - 1].Route is not { } name || !town.Map.TryGetRoute(name, out var route))
        {
            Failure = $"Autoplay {Name}: career level {number} has no route to drive.";
            Log.Error(Failure);
            return false;
        }
        _driver = new CareerRouteDriver(Name, car, town.Graph.LanesOf(route), loop: false, CruiseKmh);
        Log.Info($"Autoplay {Name}: drives level {number} along {name}");
        return true;
    }

    /// <summary>The shown station waiting for the bus, else the finish point still to reach.</summary>
    static Transform? NextStop()
    {
        foreach (var station in EngineObject.FindObjectsOfType<BusStation>())
        {
            if (station.busStop_ is not { } stop) continue;
            if ((stop.RidingPoint_ && !station.inParkingPoint_) || (stop.UnRidingPoint_ && !station.inUnParkingPoint_)) return station.Transform;
        }
        return TargetWatch.NextObjective();
    }

    bool Click(string label, InputState? state) => _clicker.TryClick(label, state, Name);

    void ForgetLevel()
    {
        if (_driver is null) return;
        _meters += _driver.Meters;
        _flips += _driver.Flips;
        _driver = null;
        _target.Forget();
    }

    void Waited(string what)
    {
        _waited += GameTime.UnscaledDeltaTime;
        if (_waited < StuckSeconds) return;
        Failure = $"Autoplay {Name}: waited {StuckSeconds:0} s for {what} (scene {SceneManager.ActiveScene.Name}).";
        Log.Error(Failure);
    }
}
