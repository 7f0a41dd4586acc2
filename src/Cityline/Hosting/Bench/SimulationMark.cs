using System.Diagnostics;
using Cityline.Engine.Scene;

namespace Cityline.Hosting.Bench;

/// <summary>
/// Notes the moment a frame's simulation ends: added after the engine's own systems, its late-frame call is the last one before drawing.
/// </summary>
public sealed class SimulationMark : IFrameSystem
{
    /// <summary>Timestamp of the last frame's end of simulation.</summary>
    public long LastTimestamp { get; private set; }

    void IFrameSystem.FixedStep(float deltaTime) { }

    void IFrameSystem.LateFrame(float deltaTime) => LastTimestamp = Stopwatch.GetTimestamp();

    void IFrameSystem.SceneUnloaded(Scene scene) { }
}
