using Cityline.Autoplay;
using Cityline.Engine.Vehicles;
using Cityline.Game.Town;

namespace Cityline.Bench;

/// <summary>Drives a bus round the town's free-roam tour with the autopilot's route driver, straight onto the bus's pedals, for benchmarks without an input system.</summary>
public sealed class TownBusDriver : Behaviour
{
    CarController _car = null!;
    RouteDriver _driver = null!;
    TownSight _sight = null!;
    Vector3 _last;

    /// <summary>Metres driven so far, so a benchmark can check the bus really drove.</summary>
    public float Meters { get; private set; }

    /// <summary>Sets the drive up on <paramref name="town"/>'s tour; call once after the bus is built.</summary>
    public void Setup(TownWorld town)
    {
        _car = GetComponent<CarController>()!;
        town.Map.TryGetRoute(FreeRoamAutopilot.TourRoute, out var route);
        var lanes = town.Graph.LanesOf(route);
        _sight = new TownSight(town, lanes);
        _sight.StartNear(Transform.Position, Transform.Forward);
        _driver = new RouteDriver(_car, TourWaypoints.Through(lanes, _sight.Lane), loop: true, cruiseKmh: 66f);
        _last = Transform.Position;
    }

    protected override void Update()
    {
        if (_driver is null) return;
        Meters += Vector3.Distance(_last, Transform.Position);
        _last = Transform.Position;
        _sight.Track(Transform.Position);
        _sight.Look(_driver);
        var inputs = _driver.Update(GameTime.DeltaTime);
        _car.ThrottleInput = inputs.Throttle;
        _car.BrakeInput = inputs.Brake;
        _car.SteerInput = inputs.Steer;
        _car.HandbrakeInput = inputs.Handbrake;
    }
}
