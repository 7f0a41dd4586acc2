using Cityline.Engine.Input;
using Cityline.Engine.Vehicles;
using Cityline.Game.Content.Levels;
using Cityline.Game.Road;
using Cityline.Game.Town;

namespace Cityline.Autoplay;

/// <summary>
/// The <c>freeroam</c> script: starts the engine and the passenger service with the HUD's buttons, then drives the player's bus through a
/// gamepad's sticks and triggers, as a player would, to the stop where people wait and on to the stop they ask for, trip after trip,
/// stopping at red lights and for the traffic and people in its path, and counts the metres driven and the flips.
/// </summary>
/// <remarks>It reads only what a player sees: the service's next stop. Without a service it drives the town's tour.</remarks>
public sealed class FreeRoamAutopilot : IAutoplay
{
    public const string TourRoute = "FreeRoamTour";
    const float CruiseKmh = 66f;

    /// <summary>Metres from the service's stop within which the driver pulls up gently.</summary>
    const float PullUpReach = 70f;

    /// <summary>The name the HUD gives the service's button.</summary>
    public const string ServiceButton = "Service";

    readonly UiClicker _clicker = new();
    CarController? _car;
    VehiclePlayerInput? _input;
    RouteDriver? _driver;
    TownSight? _sight;
    DriveMeter? _meter;
    ServiceWay? _way;
    Vector3 _stop;
    int _heading = -1;
    float _waited;

    public string Name => AutoplayScripts.FreeRoam;

    /// <summary>Free roam never ends by itself; <c>--seconds</c> ends the run.</summary>
    public bool IsFinished => false;

    public bool IsFailed => Failure is not null;

    public string? Failure { get; private set; }

    public DriveRecord Drive => _meter is null ? default : new(_meter.Meters, _meter.Flips);

    /// <summary>False to leave the passenger service off and drive the town's tour.</summary>
    public bool RunsService { get; init; } = true;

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
        if (_car.Rigidbody.IsKinematic || !_car.CanControl)
        {
            PadDriving.Release(state);   // held at a stop while the passengers walk in or out
            return;
        }
        if (RunsService && PassengerService.Instance is { } service)
        {
            // Off, and its button out of reach for now, the bus drives on the way it has.
            if (!service.IsOn && _clicker.TryClick(ServiceButton, state, Name)) return;
            if (service.IsOn && service.Target != _heading && !TryHeadFor(service)) return;
        }
        var driver = _driver!;
        var position = _car.Transform.Position;
        _sight!.Track(position);
        // Passengers aboard, or the stop to pull up at close by: the ride is for them.
        bool nearStop = _heading >= 0 && Flat(_stop - position).LengthSquared() < PullUpReach * PullUpReach;
        driver.DriveGently(nearStop || PassengerService.Instance is { Aboard: > 0 });
        _sight.Look(driver);
        if (_heading >= 0 && _sight.Lane == _way!.Lanes.Count - 1) driver.PullUpAt(Flat(_stop - position).Length());
        PadDriving.Write(state, driver.Update(GameTime.DeltaTime), _input?.StickDeadZone ?? 0f);
    }

    /// <summary>Plans the way to the service's next stop and drives it; false, driving on the old way, when there is none.</summary>
    bool TryHeadFor(PassengerService service)
    {
        var town = TownWorld.Current;
        if (town is null || service.Target < 0) return _driver is not null;
        _way ??= new ServiceWay(town.Graph);
        var t = _car!.Transform;
        var stop = service.Stops[service.Target];
        if (_way.Plan(t.Position, t.Forward, stop) is not { } points) return _driver is not null;
        _stop = stop;
        _heading = service.Target;
        _driver = new RouteDriver(_car, points, loop: false, CruiseKmh, gentle: true);
        _sight = new TownSight(town, _way.Lanes);
        Log.Info($"Autoplay {Name}: drives to stop {service.Names[_heading]} over {_way.Lanes.Count} lanes");
        return true;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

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
        _way = null;   // a new bus, or a new town: the next leg is planned afresh
        _heading = -1;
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
