using Cityline.Engine.Input;
using Cityline.Engine.Vehicles;
using Cityline.Game.Content.Levels;
using Cityline.Game.Town;

namespace Cityline.Autoplay;

/// <summary>
/// The <c>freeroam</c> script: starts the engine with the HUD's button, then drives the player's bus round the town's tour through a gamepad's sticks and
/// triggers, as a player would, stopping at red lights and for the traffic and people in its path, and counts
/// the metres driven and the flips.
/// </summary>
public sealed class FreeRoamAutopilot : IAutoplay
{
    public const string TourRoute = "FreeRoamTour";
    const float CruiseKmh = 66f;

    readonly UiClicker _clicker = new();
    CarController? _car;
    VehiclePlayerInput? _input;
    RouteDriver? _driver;
    TownSight? _sight;
    DriveMeter? _meter;
    float _waited;

    public string Name => AutoplayScripts.FreeRoam;

    /// <summary>Free roam never ends by itself; <c>--seconds</c> ends the run.</summary>
    public bool IsFinished => false;

    public bool IsFailed => Failure is not null;

    public string? Failure { get; private set; }

    public DriveRecord Drive => _meter is null ? default : new(_meter.Meters, _meter.Flips);

    /// <summary>Unscaled seconds to wait for the town and the player's bus.</summary>
    public float StuckSeconds { get; init; } = 60f;

    public void Fill(InputState state)
    {
        if (IsFailed) return;
        if (_clicker.IsBusy) { _clicker.Fill(state); return; }
        if (UiClicker.Find(GameplayHudBuilder.EngineStartLabel) is { } start)
        {
            _clicker.Click(start);
            _clicker.Fill(state);
            return;
        }
        if (_car is null || _car.IsDestroyed)
        {
            if (!TryStart()) Wait();
            return;
        }
        _meter!.Track();
        var driver = _driver!;
        _sight!.Track(_car.Transform.Position);
        _sight.Look(driver);
        PadDriving.Write(state, driver.Update(GameTime.DeltaTime), _input?.StickDeadZone ?? 0f);
    }

    bool TryStart()
    {
        var car = VehicleSceneManager.Instance?.ActivePlayerVehicle;
        var town = TownWorld.Current;
        if (car is null || town is null || !car.EngineRunning || !town.Map.TryGetRoute(TourRoute, out var route)) return false;
        var lanes = town.Graph.LanesOf(route);
        if (lanes.Count == 0) return false;
        var sight = new TownSight(town, lanes);
        sight.StartNear(car.Transform.Position, car.Transform.Forward);
        _driver = new RouteDriver(car, TourWaypoints.Through(lanes, sight.Lane), loop: true, CruiseKmh);
        _sight = sight;
        _car = car;
        _input = car.GetComponent<VehiclePlayerInput>();
        _meter = new DriveMeter(Name, car.Transform);
        Log.Info($"Autoplay {Name}: drives the {TourRoute} route of {lanes.Count} lanes");
        return true;
    }

    void Wait()
    {
        _waited += GameTime.UnscaledDeltaTime;
        if (_waited < StuckSeconds) return;
        Failure = $"Autoplay {Name}: no town with a player's bus to drive within {StuckSeconds:0} s (scene {SceneManager.ActiveScene.Name}).";
        Log.Error(Failure);
    }
}
