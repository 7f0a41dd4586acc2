namespace Cityline.Raylib;

/// <summary>How the window opens.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "Cityline";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Open as a borderless window covering the monitor.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>Frames per second the loop is paced to; 0 runs unpaced (benchmarks).</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>Keep every frame in an off-screen picture so the last one can be saved at exit.</summary>
    public bool KeepLastFrame { get; init; }
}
