using Cityline.Engine.Platform;
using Cityline.Engine.UI;
using Cityline.Raylib;

namespace Cityline.Hosting.Faults;

/// <summary>
/// The hidden <c>--window-faults</c> run: while the game runs in its window, the window is resized to 640×360 and
/// to 3840×2160, minimised, restored and set back to 1280×720, a step every <see cref="FramesPerStep"/> frames.
/// </summary>
/// <remarks>
/// After each step the size, focus and UI scale the engine saw are logged as info lines starting "Window faults:";
/// a size the engine did not take up, or a zero or non-finite UI scale, is logged as an error. Minimising needs a
/// window manager; without one it changes nothing and the log says so.
/// </remarks>
public sealed class WindowFaults(RaylibWindow window)
{
    public const int FramesPerStep = 10;

    static readonly Step[] _steps =
    [
        new("resize to 640x360", 640, 360),
        new("resize to 3840x2160", 3840, 2160),
        new("minimise", 0, 0),
        new("restore", 0, 0),
        new("resize to 1280x720", 1280, 720),
    ];

    readonly Canvas _probe = new();
    int _frame;
    int _next;

    /// <summary>True once every step ran and its outcome was logged.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>Called once after every frame: checks the last step and starts the next one.</summary>
    public void AfterFrame()
    {
        if (IsFinished || ++_frame % FramesPerStep != 0) return;
        if (_next > 0) Check(_steps[_next - 1]);
        if (_next == _steps.Length)
        {
            IsFinished = true;
            return;
        }
        var step = _steps[_next++];
        Log.Info("Window faults: " + step.Name);
        if (step.Width > 0) window.Resize(step.Width, step.Height);
        else if (step.Name == "minimise") window.Minimise();
        else window.Restore();
    }

    void Check(Step step)
    {
        float scale = _probe.ScaleFor(Screen.Width, Screen.Height);
        Log.Info($"Window faults: after {step.Name}: screen {Screen.Width}x{Screen.Height}, minimised {window.IsMinimised}, "
            + $"focus {Screen.HasFocus}, paused {Application.IsPaused}, UI scale {scale:0.###}");
        if (step.Width > 0 && (Screen.Width != step.Width || Screen.Height != step.Height))
            Log.Error($"Window faults: {step.Name} left the engine at {Screen.Width}x{Screen.Height}");
        if (!(scale > 0f) || !float.IsFinite(scale)) Log.Error($"Window faults: UI scale {scale} after {step.Name}");
        if (step.Name == "minimise" && !window.IsMinimised) Log.Info("Window faults: minimising had no effect (no window manager)");
        if (step.Name == "minimise" && window.IsMinimised && Screen.HasFocus)
            Log.Error("Window faults: a minimised window still counts as focused");
    }

    readonly record struct Step(string Name, int Width, int Height);
}
