// The micro-benchmarks of Cityline: run `dotnet run -c Release --project bench/Cityline.Bench -- --filter '*'`
// (or a narrower filter such as '*Frame*'). Figures go to BenchmarkDotNet.Artifacts/ and the console.
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Cityline.Bench.FrameBenchmarks).Assembly).Run(args);
