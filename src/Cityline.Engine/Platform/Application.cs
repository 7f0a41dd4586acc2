namespace Cityline.Engine.Platform;

/// <summary>The application as a whole: the quit request and the pause and resume that follow the window's focus.</summary>
/// <remarks>
/// A desktop window losing the focus is what a phone calls sending the app to the background: the game is
/// paused; regaining it resumes. Handlers run on the main thread, between frames, where the host sets
/// <see cref="Screen.HasFocus"/>; a handler that throws is logged and the others still run.
/// </remarks>
public static class Application
{
    /// <summary>Raised with true when the application is paused (focus lost) and false when it resumes.</summary>
    public static event Action<bool>? PauseChanged;

    /// <summary>True between a pause and the following resume.</summary>
    public static bool IsPaused { get; private set; }

    static volatile bool _quitRequested;

    /// <summary>True once something asked the application to end; the host exits after the current frame.</summary>
    public static bool QuitRequested => _quitRequested;

    /// <summary>Asks the host to end the run after the current frame; safe to call from another thread (a signal's).</summary>
    public static void Quit() => _quitRequested = true;

    /// <summary>Back to a fresh start: focused, not quitting, no handlers, and the device stand-ins at their defaults.</summary>
    /// <remarks>Each new runtime calls it, so a host that replaces <see cref="UrlOpener.Launcher"/> does so after creating its runtime.</remarks>
    public static void Reset()
    {
        PauseChanged = null;
        IsPaused = false;
        _quitRequested = false;
        Screen.ResetFocus();
        DeviceMemory.Simulate(null);
        InternetReachability.Current = NetworkReachability.ReachableViaLocalAreaNetwork;
        UrlOpener.Launcher = UrlOpener.LaunchWithDesktopOpener;
    }

    internal static void NotifyFocus(bool focused)
    {
        bool paused = !focused;
        if (IsPaused == paused) return;
        IsPaused = paused;
        var handlers = PauseChanged;
        if (handlers is null) return;
        foreach (Action<bool> handler in handlers.GetInvocationList())
        {
            try { handler(paused); }
            catch (Exception e) { Log.Exception(e, paused ? "application pause handler" : "application resume handler"); }
        }
    }
}
