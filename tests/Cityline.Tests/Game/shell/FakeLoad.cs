namespace Cityline.Tests.Game.Shell;

/// <summary>A load handle whose progress and done flag the test sets.</summary>
public sealed class FakeLoad(float progress, bool done = false) : IAsyncOperation
{
    public float Progress { get; set; } = progress;

    public bool IsDone { get; set; } = done;
}
