using System.Diagnostics;
using Cityline.Engine.Hosting;
using Cityline.Engine.Rendering;
using Cityline.Engine.Scene;
using Cityline.Game.Content;
using Cityline.Game.Content.Scenes;
using Cityline.Raylib;
using Cityline.Raylib.Rendering;

namespace Cityline.Hosting.Bench;

/// <summary>
/// <c>cityline --bench</c>: in one window, unpaced, measures whole frames of (a) the title diorama, (b) the
/// stress scene through the renderer, (c) the stress scene's boxes drawn one raylib call each and (d, e) the
/// free-roam town by day and by night, and prints
/// the median and 99th-percentile frame times, and the main thread's mean CPU time a frame (steady on a loaded machine).
/// </summary>
public sealed class BenchRun
{
    const int WarmupFrames = 90;
    const int MeasuredFrames = 400;

    public RunReport Run()
    {
        SceneRuntime.Reset();
        GameScenes.Register();
        var stress = new StressSceneBuilder();
        SceneManager.Register(stress);
        using var window = new RaylibWindow(new WindowOptions { TargetFps = 0 });

        var diorama = Measure(window, TitleSceneBuilder.SceneName);
        var renderer = Measure(window, StressSceneBuilder.SceneName);
        // The town is measured while the free-roam autopilot drives the bus, so the view sweeps the streets as in play.
        Engine.Input.Input.Source = new Game.Autoplay.FreeRoamAutopilot();
        var townDay = Measure(window, GamePlaySceneBuilder.SceneName);
        Engine.Input.Input.Source = new Game.Autoplay.FreeRoamAutopilot();
        var townNight = Measure(window, GamePlaySceneBuilder.NightSceneName);
        var naive = new NaiveBoxPass(window.Renderer, stress.Boxes);
        window.Renderer.DrawStaticChunks = false;
        window.Renderer.DrawInWorld = naive.Draw;
        var naiveStats = Measure(window, null);
        window.Renderer.DrawInWorld = null;
        window.Renderer.DrawStaticChunks = true;

        Console.WriteLine($"cityline --bench: {Environment.ProcessorCount} cores, window {Engine.Platform.Screen.Width}x{Engine.Platform.Screen.Height}, 3D scale {RenderSettings.ResolutionScale:0.##}, {MeasuredFrames} frames after {WarmupFrames} warm-up, unpaced");
        Console.WriteLine("scene                                       median ms    p99 ms   draw calls   main CPU ms/f");
        Print("(a) title diorama", diorama);
        Print("(b) stress: 3000 boxes + 40 cars + 60 people", renderer);
        Print("(c) stress boxes, one DrawMesh each", naiveStats);
        Print("(d) town by day, driving: 28 cars, 48 people", townDay);
        Print("(e) town by rainy night, driving", townNight);
        Console.WriteLine($"ratio (c)/(b) median: {naiveStats.Stats.FrameMsMedian / renderer.Stats.FrameMsMedian:0.00}");
        var report = new RunReport { ExitReason = "quit" };
        HeadlessRun.Fill(report, renderer.Stats);
        return report;
    }

    static (FrameStats Stats, int DrawCalls, double MainCpuMs) Measure(RaylibWindow window, string? scene)
    {
        if (scene is not null)
        {
            SceneManager.LoadScene(scene);
            for (int i = 0; i < 600 && (SceneManager.ActiveScene.Name != scene || SceneManager.IsLoading); i++) window.RunFrame();
        }
        var stats = new FrameStats { WarmupFrames = WarmupFrames };
        double cpuStart = 0;
        for (int i = 0; i < WarmupFrames + MeasuredFrames && !window.CloseRequested; i++)
        {
            if (i == WarmupFrames) cpuStart = ThreadCpu.Milliseconds();
            long allocBefore = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            window.RunFrame();
            double ms = FrameStats.MsSince(start);
            stats.Record(ms, ms, GC.GetAllocatedBytesForCurrentThread() - allocBefore);
        }
        return (stats, window.Renderer.DrawCalls, (ThreadCpu.Milliseconds() - cpuStart) / MeasuredFrames);
    }

    static void Print(string name, (FrameStats Stats, int DrawCalls, double MainCpuMs) result) =>
        Console.WriteLine($"{name,-44}{result.Stats.FrameMsMedian,9:0.00}{result.Stats.FrameMsP99,10:0.00}{result.DrawCalls,13}{result.MainCpuMs,16:0.00}");
}
