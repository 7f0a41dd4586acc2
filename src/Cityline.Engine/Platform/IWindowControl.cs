namespace Cityline.Engine.Platform;

/// <summary>What the game may ask of its window: size, place, fullscreen, vertical sync and the frame cap.</summary>
/// <remarks>The windowed backend implements it; headless there is none (<see cref="WindowControl.Current"/> is null).</remarks>
public interface IWindowControl
{
    /// <summary>The window's size and place now, in screen pixels, and whether it covers the monitor.</summary>
    WindowPlacement Placement { get; }

    /// <summary>The size in pixels a window may take on the monitor it is on (its work area where the desktop tells it).</summary>
    (int Width, int Height) WorkArea { get; }

    void SetSize(int width, int height);

    void SetPosition(int x, int y);

    void SetFullscreen(bool fullscreen);

    void SetVSync(bool on);

    /// <summary>Frames per second the loop is paced to; 0 runs unpaced.</summary>
    void SetFrameCap(int framesPerSecond);
}
