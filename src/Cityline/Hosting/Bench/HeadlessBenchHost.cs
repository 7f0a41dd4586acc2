using System.Diagnostics;
using Cityline.Engine.Hosting;
using Cityline.Engine.Time;

namespace Cityline.Hosting.Bench;

/// <summary>The benchmark's frames without a window: fixed steps of game time, nothing drawn, so a frame is all simulation.</summary>
public sealed class HeadlessBenchHost(float frameSeconds) : IBenchHost
{
    readonly HeadlessHost _host = CreateHost(frameSeconds);

    public string Kind => "headless";

    public bool Stopped => Cityline.Engine.Platform.Application.QuitRequested;

    public int? DrawCalls => null;

    public float RunFrame(out double simMs)
    {
        long start = Stopwatch.GetTimestamp();
        _host.Runtime.RunFrame(_host.FrameSeconds);   // not Step: the host's own figures would grow their lists inside the measured frame
        simMs = FrameStats.MsSince(start);
        return _host.FrameSeconds;
    }

    public void Prepare(BenchScene scene) { }

    public void Dispose() { }

    static HeadlessHost CreateHost(float frameSeconds)
    {
        var host = new HeadlessHost(frameSeconds);
        GameTime.FixedDeltaTime = frameSeconds;
        return host;
    }
}
