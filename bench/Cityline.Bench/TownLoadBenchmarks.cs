using BenchmarkDotNet.Attributes;
using Cityline.Engine.Hosting;
using Cityline.Engine.Rendering;
using Cityline.Game.Content.Town;
using Cityline.Game.Town;

namespace Cityline.Bench;

/// <summary>
/// The engine-side cost of loading the free-roam town: every build step of the town (28 cars, 48 people) in a
/// fresh runtime, and the merge of its static scenery into chunk meshes that the first drawn frame does.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class TownLoadBenchmarks
{
    TownMap _map = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.Reset();
        _map = TownLoader.Load();
    }

    [IterationSetup(Target = nameof(BuildTown))]
    public void FreshRuntime()
    {
        _ = new HeadlessHost();   // tears the last town down
        RenderWorld.StaticGeometry.Update();
    }

    [IterationSetup(Target = nameof(MergeStatics))]
    public void BuiltTown()
    {
        FreshRuntime();
        BuildTown();
    }

    [Benchmark(Description = "town build: every step, 28 cars, 48 people")]
    public void BuildTown() => new TownBuilder(_map, new TownLook(night: false)).BuildAll(cars: 28, people: 48);

    [Benchmark(Description = "static merge of the built town")]
    public void MergeStatics() => RenderWorld.StaticGeometry.Update();
}
