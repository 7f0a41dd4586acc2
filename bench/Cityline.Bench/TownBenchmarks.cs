using BenchmarkDotNet.Attributes;
using Cityline.Engine.Hosting;
using Cityline.Game.Content.Town;

namespace Cityline.Bench;

/// <summary>One headless 60 Hz frame of the free-roam town: its lights, 20 traffic cars, 30 pedestrians and the player's bus, with physics.</summary>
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
        var map = TownLoader.Load();
        new TownBuilder(map, new TownLook(night: false)).BuildAll(cars: 20, people: 30, seed: 1);
        var start = map.GetPlace("FreeRoamStart");
        PlaceholderBus.Build(start.Position, start.Yaw);
        // Past the JIT's early tiers, with the traffic spread out and queueing at lights.
        _host.Step(3600);
    }

    [Benchmark(Description = "town frame: lights + 20 cars + 30 people + bus")]
    public void Frame() => _host.Step();
}
