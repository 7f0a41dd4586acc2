using Cityline.Engine.Input;
using Cityline.Engine.Vehicles;
using Cityline.Game.Content.Levels;
using Cityline.Game.Content.Town;

namespace Cityline.Game.Autoplay;

/// <summary>
/// The <c>freeroam</c> script: starts the engine with the HUD's button, then drives the player's bus round the
/// town's tour through a gamepad's sticks and triggers, as a player would, and counts the metres driven and the flips.
/// </summary>
public sealed class FreeRoamAutopilot : IAutoplay
{
    public const string TourRoute = "FreeRoamTour";
    const float CruiseKmh = 48f;

    readonly UiClicker _clicker = new();
    RouteDriver? _driver;
    float _waited;

    public string Name => AutoplayScripts.FreeRoam;

    /// <summary>Free roam never ends by itself; <c>--seconds</c> ends the run.</summary>
    public bool IsFinished => false;

    public bool IsFailed => Failure is not null;

    public string? Failure { get; private set; }

    public DriveRecord Drive => _driver is null ? default : new(_driver.Meters, _driver.Flips);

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
        if (_driver is null || _driver.Car.IsDestroyed)
        {
            if (!TryStart()) Wait();
            return;
        }
        _driver.Fill(state);
    }

    bool TryStart()
    {
        var car = VehicleSceneManager.Instance?.ActivePlayerVehicle;
        var town = TownWorld.Current;
        if (car is null || town is null || !car.EngineRunning || !town.Map.TryGetRoute(TourRoute, out var route)) return false;
        var lanes = town.Graph.LanesOf(route);
        if (lanes.Count == 0) return false;
        _driver = new RouteDriver(Name, car, lanes, loop: true, CruiseKmh);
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
