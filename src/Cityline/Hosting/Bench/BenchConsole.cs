/*
 * Writes a finished bench report to the console as fixed-width text. Print puts out the run's
 * heading, one row per scene, then the start-up and load steps, with small helpers turning missing
 * measurements into a dash. The window size, 3D scale and code warm-up figures come from live
 * static state, not from the report, so call it while they still describe the run. PrintSites
 * stands apart and lists one scene's allocation sites.
 */
using Cityline.Engine.Hosting;
using Cityline.Engine.Rendering;

namespace Cityline.Hosting.Bench;

/// <summary>Prints the benchmark's figures as a table on the console.</summary>
public static class BenchConsole
{
    /// <summary>
    /// Caps the allocation list and the slow-call list separately.
    /// </summary>
    const int SitesShown = 20;

    public static void Print(BenchReport bench)
    {
        // Any host other than exactly "window" is labelled headless.
        string where = bench.Host == "window"
            ? $"window {Engine.Platform.Screen.Width}x{Engine.Platform.Screen.Height}, "
                + $"3D scale {RenderSettings.ResolutionScale:0.##}, unpaced"
            : "headless, fixed step";
        Console.WriteLine($"cityline --bench: {bench.Cores} cores, {where}");
        string gamePlayLoad = bench.GamePlayLoadMs is { } ms ? $"{ms:0} ms" : "not measured";
        Console.WriteLine($"start to {bench.Host} ready {bench.StartToHostMs:0} ms, to first frame {bench.StartToFirstFrameMs:0} ms; "
            + $"GamePlay load {gamePlayLoad}; peak memory {bench.PeakMemoryMB:0} MB");
        // These column widths must match the scene rows below. Padding never truncates, so a name
        // over 40 characters pushes its row out of line.
        Console.WriteLine($"{"scene",-40}{"load ms",9}{"median ms",11}{"p99 ms",9}{"sim ms",9}{"sim p99",9}{"B/frame",9}{"GC/min",8}"
            + $"{"gen2",6}{"peak MB",9}{"draws",7}{"pilot B/f",11}{"cpu ms",8}{"main ms",9}{"main med/max",14}{"worst/2",9}{"jit ms",14}");
        foreach (var scene in bench.Scenes)
        {
            // A scene without frame figures gets its reason in place of a row.
            if (scene.Frames is not { } f)
            {
                Console.WriteLine($"{scene.Name,-40}skipped: {scene.Skipped}");
                continue;
            }
            string draws = scene.DrawCalls is { } d ? d.ToString() : "-";
            string pilot = scene.AutopilotBytesPerFrame is { } p ? p.ToString("0") : "-";
            // With a main-thread median of 4 ms and a maximum of 10 ms, the last columns read
            // 4.00/10.00 and 1.25 (10 / 4 / 2); a zero median gives a dash for the ratio.
            Console.WriteLine($"{scene.Name,-40}{scene.LoadMs,9:0}{f.FrameMsMedian,11:0.00}{f.FrameMsP99,9:0.00}{f.SimMsMedian,9:0.000}"
                + $"{f.SimMsP99,9:0.000}{f.AllocBytesPerFrame,9:0}{f.GcPerMinute,8:0.0}{f.Gen2Collections,6}{f.PeakMemoryMB,9:0}{draws,7}"
                + $"{pilot,11}{Ms(scene.CpuMsPerFrame),8}{Ms(scene.MainThreadCpuMsPerFrame),9}{Worst(scene),14}{Ratio(scene),9}"
                + $"{Jit(scene),14}");
        }
        Steps("start-up steps (ms):", bench.StartupSteps);
        if (CodeWarmup.IsDone)
            Console.WriteLine($"code warm-up: {CodeWarmup.Compiled} methods compiled on a worker in {CodeWarmup.Milliseconds} ms");
        Steps("GamePlay load steps (ms):", bench.GamePlayLoadSteps);
    }

    /// <summary>Where a scene's measured frames allocated, the largest sites first (<c>--bench-probe</c>).</summary>
    public static void PrintSites(string scene, int frames, List<AllocationSite> sites)
    {
        // The total covers the whole list, including sites the cap below leaves out.
        long bytes = 0;
        foreach (var site in sites) bytes += site.Bytes;
        Console.WriteLine($"{scene}: {bytes:N0} B in {sites.Count} sites over {frames} frames");
        // Nothing is sorted here, so the caller must pass the sites largest first.
        foreach (var site in sites.Where(s => s.Bytes > 0).Take(SitesShown)) Console.WriteLine($"  {site}");
        // Ordered by duration regardless of bytes, so a slow call that allocated nothing still
        // shows.
        var slow = sites.Where(s => s.LongestMs >= AllocationProbe.SlowCallMs).OrderByDescending(s => s.LongestMs).Take(SitesShown);
        string longest = string.Join("; ", slow.Select(s => $"{s.Owner.Name}.{s.What} {s.LongestMs:0.0} ms"));
        if (longest.Length > 0) Console.WriteLine($"  the longest calls: {longest}");
    }

    /// <summary>
    /// A dash means not measured, unlike a measured 0.0.
    /// </summary>
    static string Ms(double? ms) => ms is { } v ? v.ToString("0.0") : "-";

    /// <summary>The main thread's median and worst frame, processor milliseconds: a hitch is a worst frame far above its median.</summary>
    static string Worst(BenchSceneReport scene) =>
        scene.MainThreadCpuMsMedian is { } median && scene.MainThreadCpuMsMax is { } max ? $"{median:0.00}/{max:0.00}" : "-";

    /// <summary>The worst frame over twice the median: the hitch ratio, 2 at most to pass.</summary>
    static string Ratio(BenchSceneReport scene) =>
        scene.MainThreadCpuMsMedian is > 0 and { } median && scene.MainThreadCpuMsMax is { } max ? $"{max / median / 2:0.00}" : "-";

    /// <summary>Compiling on the main thread: in the worst frame, and over the measured frames.</summary>
    static string Jit(BenchSceneReport scene) => scene.JitMs is { } all ? $"{scene.WorstFrameJitMs ?? 0:0.0}/{all:0.0}" : "-";

    static void Steps(string title, List<LoadStepReport> steps)
    {
        // An empty list prints nothing, not even its title.
        if (steps.Count == 0) return;
        Console.Write(title);
        foreach (var step in steps) Console.Write($" {step.Step} {step.Ms:0.0};");
        Console.WriteLine();
    }
}
