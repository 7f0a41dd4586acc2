using Cityline.Engine.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cityline.Raylib;

/// <summary>The game's hold on the open raylib window: size, place, borderless fullscreen, vertical sync and the frame cap.</summary>
/// <param name="workArea">The desktop's work area from the display probe, or (0, 0) when it did not tell; the monitor's size stands in.</param>
public sealed class RaylibWindowControl((int Width, int Height) workArea) : IWindowControl
{
    public WindowPlacement Placement
    {
        get
        {
            var position = GetWindowPosition();
            return new WindowPlacement(GetScreenWidth(), GetScreenHeight(), (int)position.X, (int)position.Y, IsFullscreen);
        }
    }

    public (int Width, int Height) WorkArea
    {
        get
        {
            int monitor = GetCurrentMonitor();
            int width = GetMonitorWidth(monitor), height = GetMonitorHeight(monitor);
            if (workArea.Width <= 0 || workArea.Height <= 0) return (width, height);
            return (Math.Min(width, workArea.Width), Math.Min(height, workArea.Height));
        }
    }

    static bool IsFullscreen => IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void SetSize(int width, int height)
    {
        if (width > 0 && height > 0) SetWindowSize(width, height);
    }

    public void SetPosition(int x, int y) => SetWindowPosition(x, y);

    public void SetFullscreen(bool fullscreen)
    {
        if (fullscreen != IsFullscreen) ToggleBorderlessWindowed();
    }

    public void SetVSync(bool on)
    {
        if (on) SetWindowState(ConfigFlags.VSyncHint);
        else ClearWindowState(ConfigFlags.VSyncHint);
    }

    public void SetFrameCap(int framesPerSecond) => SetTargetFPS(Math.Max(0, framesPerSecond));
}
