using Cityline.Engine.Input;
using Cityline.Engine.Vehicles;
using Cityline.Game.Content.Levels;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Cityline.Game.Town;

namespace Cityline.Autoplay;

/// <summary>
/// The frame loop of a script that plays levels: through the menus to the level, then in the level's scene it
/// presses the engine start button, lets go while a stop holds the bus, drives the level's route through the
/// gamepad toward the point it is to reach, and settles the result panel once the level is decided. A script keeps
/// only what is its own: which scenes it plays in, which route it drives, what it does before driving off and with
/// a result.
/// </summary>
/// <remarks>
/// A level that shows no way forward for <see cref="StuckSeconds"/> fails the run. Only levels begun after the
/// script was made count, so a script that follows another one does not take the earlier level's result panel for
/// its own.
/// </remarks>
public abstract class LevelAutopilot : IAutoplay
{
    /// <summary>Metres from the stop or finish it heads for within which the driver pulls up gently.</summary>
    const float PullUpReach = 70f;

    readonly UiClicker _clicker = new();
    readonly Autopilot _menus;
    readonly LevelResult? _earlier = LevelResults.Last;
    readonly TargetWatch _target;
    RouteDriver? _driver;
    RouteSight? _sight;
    DriveMeter? _meter;
    float _deadZone;
    float _waited;
    double _meters;
    int _flips;

    /// <summary>
    /// Plays as <paramref name="name"/>: <paramref name="menuSteps"/> to the level, then toward what
    /// <paramref name="target"/> finds.
    /// </summary>
    protected LevelAutopilot(string name, IReadOnlyList<AutoplayStep> menuSteps, Func<Transform?> target)
    {
        Name = name;
        _menus = new Autopilot(name, menuSteps) { StuckSeconds = float.MaxValue };
        _target = new TargetWatch(target);
    }

    public string Name { get; }

    public bool IsFinished { get; private set; }

    public bool IsFailed => Failure is not null;

    public string? Failure { get; private set; }

    public DriveRecord Drive => new(_meters + (_meter?.Meters ?? 0), _flips + (_meter?.Flips ?? 0));

    /// <summary>Unscaled seconds the script may go without a way forward.</summary>
    public float StuckSeconds { get; init; } = 240f;

    /// <summary>Metres driven in the level under way, for a script that watches its headway.</summary>
    protected double LevelMeters => _meter?.Meters ?? 0;

    public void Fill(InputState state)
    {
        if (IsFinished || IsFailed) return;
        if (_clicker.IsBusy) { _clicker.Fill(state); return; }
        if (!PlaysIn(SceneManager.ActiveScene.Name))
        {
            ForgetLevel();
            _menus.Fill(state);
            if (_menus.Failure is { } why) { Failure = why; return; }
            Waited("the gameplay scene to open");
            return;
        }
        if (LevelResults.Last is { IsSettled: true } result && result != _earlier && IsOwn(result) && result.Result != LevelOutcome.Unfinished)
        {
            PadDriving.Release(state);
            Settle(result);
            return;
        }
        if (Click(GameplayHudBuilder.EngineStartLabel, state) || HoldsBeforeDriving(state)) return;
        if (_driver is null || _driver.Car.IsDestroyed)
        {
            ForgetLevel();
            if (!TryStart()) { Waited("the player's bus and its route"); return; }
        }
        var driver = _driver!;
        if (driver.Car.Rigidbody.IsKinematic || !driver.Car.CanControl)
        {
            PadDriving.Release(state);   // a stop holds the bus: the passengers walk, the player waits
            return;
        }
        _meter!.Track();
        _sight!.Track(driver.Car.Transform.Position);
        // The passengers aboard are what a gentle ride is for, and the stop it pulls up at; an empty bus drives on briskly.
        var stop = _target.Position;
        bool nearStop = stop is { } at && Vector3.DistanceSquared(at, driver.Car.Transform.Position) < PullUpReach * PullUpReach;
        driver.DriveGently(nearStop || LevelManager.Instance is { passengers_In_Bus_: > 0 });
        _sight.Look(driver, stop);
        PadDriving.Write(state, driver.Update(GameTime.DeltaTime), _deadZone);
        _waited = 0f;
        WhileDriving(driver.Car);
    }

    /// <summary>True in the scenes the script's levels are played in.</summary>
    protected abstract bool PlaysIn(string scene);

    /// <summary>
    /// The route of the level under way, once the bus stands in it; null while there is none yet, or when
    /// <see cref="Fail"/> was called because there will be none.
    /// </summary>
    protected abstract LevelRoute? RouteFor(CarController car, TownWorld town);

    /// <summary>Moves the script on from a decided level: <see cref="Finish"/>, <see cref="Fail"/>, or a click on the panel.</summary>
    protected abstract void Settle(LevelResult result);

    /// <summary>Whether <paramref name="result"/> is one the script still has to settle.</summary>
    protected virtual bool IsOwn(LevelResult result) => true;

    /// <summary>What the script does in the level before it drives; true while that holds it this frame.</summary>
    protected virtual bool HoldsBeforeDriving(InputState state) => false;

    /// <summary>Called each frame the script drives <paramref name="car"/>, after its inputs are in.</summary>
    protected virtual void WhileDriving(CarController car) { }

    /// <summary>Clicks <paramref name="label"/>; with <paramref name="state"/> in this frame's inputs, else in the next frame's.</summary>
    protected bool Click(string label, InputState? state) => _clicker.TryClick(label, state, Name);

    /// <summary>Ends the script as done, with <paramref name="line"/> in the log when given.</summary>
    protected void Finish(string? line = null)
    {
        if (line is not null) Log.Info(line);
        IsFinished = true;
    }

    /// <summary>Fails the run for <paramref name="why"/>; false, for a caller to return.</summary>
    protected bool Fail(string why)
    {
        Failure = $"Autoplay {Name}: {why}.";
        Log.Error(Failure);
        return false;
    }

    /// <summary>Counts a frame without a way forward toward <see cref="StuckSeconds"/>, waiting for <paramref name="what"/>.</summary>
    protected void Waited(string what)
    {
        _waited += GameTime.UnscaledDeltaTime;
        if (_waited >= StuckSeconds) Fail($"waited {StuckSeconds:0} s for {what} (scene {SceneManager.ActiveScene.Name})");
    }

    bool TryStart()
    {
        var car = VehicleSceneManager.Instance?.ActivePlayerVehicle;
        var town = TownWorld.Current;
        if (car is null || town is null || !car.EngineRunning || RouteFor(car, town) is not { } route) return false;
        var sight = new RouteSight(route.Lanes, route.Loops) { StopsAtLights = route.StopsAtLights };
        sight.StartNear(car.Transform.Position, car.Transform.Forward);
        _driver = new RouteDriver(car, sight.Waypoints(), route.Loops, route.CruiseKmh, route.Gentle);
        _sight = sight;
        _meter = new DriveMeter(Name, car.Transform);
        _deadZone = car.GetComponent<VehiclePlayerInput>()?.StickDeadZone ?? 0f;
        Log.Info($"Autoplay {Name}: drives {route.What}");
        return true;
    }

    void ForgetLevel()
    {
        if (_meter is null) return;
        _meters += _meter.Meters;
        _flips += _meter.Flips;
        _driver = null;
        _sight = null;
        _meter = null;
        _target.Forget();
    }
}
