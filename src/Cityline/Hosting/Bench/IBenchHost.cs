namespace Cityline.Hosting.Bench;

/// <summary>What the benchmark runs its frames on: the window (drawn, real time) or the headless host (fixed step).</summary>
public interface IBenchHost : IDisposable
{
    /// <summary>"window" or "headless", as the report names it.</summary>
    string Kind { get; }

    /// <summary>True once the window was asked to close or the game asked to quit.</summary>
    bool Stopped { get; }

    /// <summary>Draw calls of the last frame, or null when nothing is drawn.</summary>
    int? DrawCalls { get; }

    /// <summary>Runs one frame and returns the seconds it stands for; <paramref name="simMs"/> is the part spent before drawing.</summary>
    float RunFrame(out double simMs);

    /// <summary>Prepares the host for <paramref name="scene"/> before it loads (renderer switches).</summary>
    void Prepare(BenchScene scene);
}
