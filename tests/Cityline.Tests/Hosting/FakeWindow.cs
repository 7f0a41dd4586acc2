namespace Cityline.Tests.Hosting;

/// <summary>A window that only records what it was asked, on a screen of a chosen work area.</summary>
public sealed class FakeWindow((int Width, int Height) workArea) : IWindowControl
{
    public WindowPlacement Placement { get; set; } = new(1280, 720, 100, 80, false);

    public (int Width, int Height) WorkArea => workArea;

    public bool? VSync { get; private set; }

    public int? FrameCap { get; private set; }

    /// <summary>What was asked, in order, as "size 1280x720", "position 10,20", "fullscreen True".</summary>
    public List<string> Calls { get; } = new();

    public void SetSize(int width, int height)
    {
        Calls.Add($"size {width}x{height}");
        Placement = Placement with { Width = width, Height = height };
    }

    public void SetPosition(int x, int y)
    {
        Calls.Add($"position {x},{y}");
        Placement = Placement with { X = x, Y = y };
    }

    public void SetFullscreen(bool fullscreen)
    {
        Calls.Add($"fullscreen {fullscreen}");
        Placement = Placement with { Fullscreen = fullscreen };
    }

    public void SetVSync(bool on) => VSync = on;

    public void SetFrameCap(int framesPerSecond) => FrameCap = framesPerSecond;
}
