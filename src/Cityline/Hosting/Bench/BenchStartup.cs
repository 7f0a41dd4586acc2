using System.Diagnostics;
using Cityline.Autoplay;
using Cityline.Engine.Input;
using Cityline.Engine.Scene;
using Cityline.Game.Content;

namespace Cityline.Hosting.Bench;

/// <summary>The benchmark's start: the first frame a player sees, and the start-up chain up to the main menu.</summary>
public static class BenchStartup
{
    const float StartChainSeconds = 60f;
    const string FirstMenu = "MainMenu";

    /// <summary>
    /// Loads the start scene as a plain start does and runs frames until one drew it; milliseconds since the process started.
    /// </summary>
    public static double StartToFirstFrame(IBenchHost host)
    {
        SceneManager.LoadScene(GameScenes.StartScene);
        bool drawn = false;
        while (!drawn && !host.Stopped)
        {
            bool active = SceneManager.ActiveScene.Name == GameScenes.StartScene;
            host.RunFrame(out _);
            drawn = active;
        }
        return SinceProcessStart();
    }

    /// <summary>Milliseconds since the operating system started the process.</summary>
    public static double SinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }

    /// <summary>Runs the start-up chain to the main menu, the menus script accepting the consent screen as a player would.</summary>
    public static void ReachMainMenu(IBenchHost host)
    {
        var input = Input.Source;
        Input.Source = Autopilots.Menus();
        float seconds = 0f;
        while (SceneManager.ActiveScene.Name != FirstMenu && seconds < StartChainSeconds && !host.Stopped) seconds += host.RunFrame(out _);
        if (SceneManager.ActiveScene.Name != FirstMenu)
            Console.WriteLine($"cityline --bench: the start-up chain did not reach {FirstMenu} within {StartChainSeconds:0} s "
                + $"(at {SceneManager.ActiveScene.Name}).");
        Input.Source = input;
    }
}
