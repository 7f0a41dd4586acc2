using System.Diagnostics;
using Cityline.Engine.Platform;
using Cityline.Engine.Scene;
using Cityline.Engine.Time;

namespace Cityline.Engine.Hosting;

/// <summary>
/// Runs the engine without a window, sound device or wall clock: every frame lasts exactly
/// <see cref="FrameSeconds"/> of unscaled time, so tests, benchmarks and <c>--headless</c> runs are exact
/// and run as fast as the CPU allows.
/// </summary>
public sealed class HeadlessHost
{
    /// <summary>Starts a fresh runtime (clock, scenes, callbacks) with frames of <paramref name="frameSeconds"/>.</summary>
    public HeadlessHost(float frameSeconds = 1f / 60f)
    {
        if (frameSeconds <= 0f || float.IsNaN(frameSeconds)) throw new ArgumentOutOfRangeException(nameof(frameSeconds));
        FrameSeconds = frameSeconds;
        Runtime = SceneRuntime.Reset();
    }

    /// <summary>Unscaled length of every frame.</summary>
    public float FrameSeconds { get; }

    public SceneRuntime Runtime { get; }

    /// <summary>Figures of every frame run so far.</summary>
    public FrameStats Stats { get; } = new();

    /// <summary>Work the host does after LateUpdate each frame, where a window would draw (the autopilot, UI input).</summary>
    public Action? AfterLateUpdate { get; set; }

    /// <summary>Runs <paramref name="frames"/> frames, fewer when the application asks to quit.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames && !Application.QuitRequested; i++) RunOneFrame();
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of unscaled time have passed or the application asks to quit.</summary>
    public void RunFor(float seconds)
    {
        int frames = (int)MathF.Round(seconds / FrameSeconds);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false when <paramref name="timeoutSeconds"/> of unscaled time pass first or the application asks to quit.</summary>
    public bool RunUntil(Func<bool> condition, float timeoutSeconds)
    {
        float end = GameTime.UnscaledTime + timeoutSeconds;
        while (!condition())
        {
            if (Application.QuitRequested || GameTime.UnscaledTime >= end - FrameSeconds * 0.5f) return false;
            RunOneFrame();
        }
        return true;
    }

    void RunOneFrame()
    {
        long allocBefore = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        Runtime.RunFrame(FrameSeconds, AfterLateUpdate);
        double ms = FrameStats.MsSince(start);
        Stats.Record(ms, ms, GC.GetAllocatedBytesForCurrentThread() - allocBefore);
    }
}
