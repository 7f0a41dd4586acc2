namespace Cityline.Engine.Platform;

/// <summary>The size of the game's window in pixels, as the host reports it (1280×720 when headless).</summary>
public static class Screen
{
    static bool _hasFocus = true;

    public static int Width { get; set; } = 1280;

    public static int Height { get; set; } = 720;

    /// <summary>True while the window has the keyboard focus (always true headless).</summary>
    /// <remarks>The host sets it between frames; a change pauses or resumes the application (<see cref="Application.PauseChanged"/>).</remarks>
    public static bool HasFocus
    {
        get => _hasFocus;
        set
        {
            if (_hasFocus == value) return;
            _hasFocus = value;
            Application.NotifyFocus(value);
        }
    }

    /// <summary>Gives the window the focus again without raising a resume; the size stays what the host set.</summary>
    internal static void ResetFocus() => _hasFocus = true;
}
