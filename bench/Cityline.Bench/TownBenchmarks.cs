using BenchmarkDotNet.Attributes;
using Cityline.Engine.Hosting;
using Cityline.Game.Buses;
using Cityline.Game.Content.Buses;
using Cityline.Game.Content.Town;
using Cityline.Game.Town;

namespace Cityline.Bench;

/// <summary>
/// One headless 60 Hz frame of the free-roam town: its lights, 20 traffic cars, 30 pedestrians and the player's
/// city bus driving its tour (raycast vehicle, route driver, traffic and people reacting to it), with physics.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class TownBenchmarks
{
    HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.Reset();
        _host = new HeadlessHost(1f / 60f);
        BusTemplates.Register();
        var map = TownLoader.Load();
        var builder = new TownBuilder(map, new TownLook(night: false));
        var world = builder.BuildAll(cars: 0, people: 30, seed: 1);
        var start = map.GetPlace("FreeRoamStart");
        var bus = BusSpawner.Spawn(0, start.Position, start.Yaw)!;
        var model = bus.GetComponent<BusModel>()!;
        bus.AddComponent<TrafficObstacle>().HalfSize = new Vector2(model.Spec.ChassisSize.X * 0.5f, model.Spec.ChassisSize.Z * 0.5f);
        var driver = bus.AddComponent<TownBusDriver>();
        driver.Setup(world);
        world.Traffic.SpawnCars(20);
        // Past the JIT's early tiers, with the traffic spread out, queueing at lights and meeting the bus.
        _host.Step(3600);
        if (driver.Meters < 200f) throw new InvalidOperationException($"The bus drove only {driver.Meters:0} m in the warm-up.");
        Console.WriteLine($"// the bus drove {driver.Meters:0} m in the warm-up minute");
    }

    [Benchmark(Description = "town frame: lights + 20 cars + 30 people + driven bus")]
    public void Frame() => _host.Step();
}
