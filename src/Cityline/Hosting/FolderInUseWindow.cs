using System.Diagnostics;
using System.Numerics;
using Cityline.Engine.Input;
using Cityline.Engine.Platform;
using Cityline.Engine.Scene;
using Cityline.Engine.UI;
using Cityline.Raylib;
using Cityline.Raylib.UI;

namespace Cityline.Hosting;

/// <summary>
/// What a second copy of the game shows, in a window, when another running copy holds the data folder: one panel
/// saying so and a Quit button. It closes with the button, the window's close box, or by itself after a while;
/// nothing of the game is loaded and nothing is written.
/// </summary>
public static class FolderInUseWindow
{
    /// <summary>How long the message stays up when nobody closes it, in seconds.</summary>
    const float DefaultSeconds = 30f;

    static readonly Vector2 _quitSize = new(360f, 96f);

    /// <summary>
    /// Says that <paramref name="folder"/> is in use until the player quits, or for <paramref name="seconds"/> of real time.
    /// </summary>
    public static void Show(string folder, float? seconds, bool fullscreen, string? screenshotPath)
    {
        SceneRuntime.Reset();
        using var window = new RaylibWindow(new WindowOptions { Fullscreen = fullscreen, KeepLastFrame = screenshotPath is not null });
        using var ui = new RaylibUiRenderer();
        Input.Source = new RaylibInputSource();
        window.DrawOverlay = ui.Draw;
        bool quit = false;
        var canvas = UiBuild.Canvas("Folder In Use");
        var panel = UiBuild.Panel(canvas, UiPlace.Center(0f, 0f, 1300f, 480f));
        UiBuild.Heading(panel, "Cityline is already running");
        Line(panel, "Another running Cityline is using the data folder", 140f, UiTheme.Body);
        Line(panel, folder, 195f, UiTheme.Caption);
        Line(panel, "Close that one first, then start the game again.", 250f, UiTheme.Body);
        var button = UiBuild.Button(panel, "Quit", UiIcon.Close, UiPlace.Bottom(0f, -40f, _quitSize), UiTheme.Primary, () => quit = true);
        UiSystem.Ensure().Select(button);

        long begin = Stopwatch.GetTimestamp();
        float limit = seconds ?? DefaultSeconds;
        while (!window.CloseRequested && !quit && Stopwatch.GetElapsedTime(begin).TotalSeconds < limit) window.RunFrame();
        if (screenshotPath is not null && !window.SaveLastFrame(screenshotPath))
            Log.Error($"--screenshot: {screenshotPath} could not be written.");
        SceneRuntime.Reset();
    }

    static void Line(Component panel, string text, float top, TextStyle style) =>
        UiBuild.Label(panel, text, UiPlace.StretchTop(0f, top, -120f, 50f), style);
}
