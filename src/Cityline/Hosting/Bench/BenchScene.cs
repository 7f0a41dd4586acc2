using Cityline.Game.Core;

namespace Cityline.Hosting.Bench;

/// <summary>
/// One scripted scene of <c>cityline --bench</c>: the scene to load, the mode and
/// level chosen first, the autopilot that plays it and how long it is measured.
/// </summary>
/// <param name="Name">What the console table and the report call it.</param>
/// <param name="Scene">The build-list name of the scene, loaded asynchronously as the menus load it.</param>
/// <param name="Seconds">Measured time after the warm-up: real seconds in a window, game seconds headless.</param>
public sealed record BenchScene(string Name, string Scene, float Seconds)
{
    /// <summary>The game mode set before the load, or null to leave the choice as it is.</summary>
    public Mode? Mode { get; init; }

    /// <summary>The level number set before the load, or null.</summary>
    public int? Level { get; init; }

    /// <summary>The <c>--autoplay</c> script that plays the scene, or null for nobody at the controls.</summary>
    public string? Autoplay { get; init; }

    /// <summary>Only measured in a window (scenes that test the renderer).</summary>
    public bool WindowOnly { get; init; }

    /// <summary>Draws the stress scene's boxes one draw call each instead of through the static chunks.</summary>
    public bool NaiveDrawing { get; init; }
}
