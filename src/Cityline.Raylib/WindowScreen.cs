using Cityline.Engine.Platform;
using static Raylib_cs.Raylib;

namespace Cityline.Raylib;

/// <summary>Hands the window's size and focus to the engine's <see cref="Screen"/> once a frame, logging each change.</summary>
/// <remarks>
/// A minimised window may report 0×0, so the engine keeps the last real size then, and the window counts as
/// unfocused, which pauses the game as a phone app in the background is paused.
/// </remarks>
internal sealed class WindowScreen
{
    bool _wasMinimised;

    /// <summary>Reads the window's state; false while there is nothing to draw into.</summary>
    public bool Update()
    {
        int width = GetScreenWidth(), height = GetScreenHeight();
        bool minimised = IsWindowMinimized();
        bool visible = !minimised && width > 0 && height > 0;
        if (visible && (width != Screen.Width || height != Screen.Height))
        {
            Screen.Width = width;
            Screen.Height = height;
            Log.Info($"Window: {width}x{height}");
        }
        if (minimised != _wasMinimised) Log.Info(minimised ? "Window: minimised" : "Window: restored");
        _wasMinimised = minimised;
        bool focus = visible && IsWindowFocused();
        if (focus != Screen.HasFocus) Log.Info(focus ? "Window: focus regained" : "Window: focus lost");
        Screen.HasFocus = focus;
        return visible;
    }
}
