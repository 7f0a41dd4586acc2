namespace Cityline.Engine.Platform;

/// <summary>The window the host opened, for the game's display settings; null headless.</summary>
public static class WindowControl
{
    public static IWindowControl? Current { get; set; }
}
