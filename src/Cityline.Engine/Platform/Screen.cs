namespace Cityline.Engine.Platform;

/// <summary>The size of the game's window in pixels, as the host reports it (1280×720 when headless).</summary>
public static class Screen
{
    public static int Width { get; set; } = 1280;

    public static int Height { get; set; } = 720;

    /// <summary>True while the window has the keyboard focus (always true headless).</summary>
    public static bool HasFocus { get; set; } = true;
}
