using Cityline.Autoplay;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Core;

namespace Cityline.Hosting.Bench;

/// <summary>
/// The scenes <c>cityline --bench</c> plays, in order; an entry whose scene or script this build lacks is skipped with a note.
/// </summary>
/// <remarks>
/// A career level by night is played in the night variant of the gameplay scene, where the
/// level starts under the rainy night sky; a drive ends early when its script finishes.
/// </remarks>
public static class BenchScenes
{
    const float MenuSeconds = 8f;
    const float DriveSeconds = 30f;
    const float RendererSeconds = 6f;
    const string Day = GamePlaySceneBuilder.SceneName;
    const string Night = GamePlaySceneBuilder.NightSceneName;

    public static IReadOnlyList<BenchScene> All { get; } =
    [
        new("main menu", "MainMenu", MenuSeconds),
        new("garage", "PlayerSelection", MenuSeconds),
        new("free roam by day", Day, DriveSeconds) { Mode = Mode.FreeRoam, Autoplay = AutoplayScripts.FreeRoamTour },
        new("free roam by night", Night, DriveSeconds) { Mode = Mode.FreeRoam, Autoplay = AutoplayScripts.FreeRoamTour },
        new("free-roam passenger service", Day, DriveSeconds) { Mode = Mode.FreeRoam, Autoplay = AutoplayScripts.FreeRoam },
        new("career level 1 by day", Day, DriveSeconds) { Mode = Mode.Career, Level = 1, Autoplay = "career:1" },
        new("career level 1 by night", Night, DriveSeconds) { Mode = Mode.Career, Level = 1, Autoplay = "career:1" },
        new("race", Day, DriveSeconds) { Mode = Mode.Racing, Level = 1, Autoplay = "racing" },
        new("time-bomb blast", Day, DriveSeconds) { Mode = Mode.TimeBomb, Level = 1, Autoplay = "timebomb" },
        new("title diorama", TitleSceneBuilder.SceneName, RendererSeconds) { WindowOnly = true },
        new("stress: 3000 boxes, 40 cars, 60 people", StressSceneBuilder.SceneName, RendererSeconds) { WindowOnly = true },
    ];

    /// <summary>
    /// The stress scene's boxes drawn one draw call each: the cost of naive
    /// drawing beside the batched stress scene, not a scene of the game.
    /// </summary>
    public static BenchScene Naive { get; } =
        new("stress boxes, one draw call each", StressSceneBuilder.SceneName, RendererSeconds) { WindowOnly = true, NaiveDrawing = true };

    /// <summary>The scenes to play: <see cref="All"/>, and <see cref="Naive"/> after them when <paramref name="naive"/>.</summary>
    public static IEnumerable<BenchScene> For(bool naive, string? only = null)
    {
        foreach (var scene in naive ? [.. All, Naive] : All)
            if (only is null || scene.Name.Contains(only, StringComparison.OrdinalIgnoreCase)) yield return scene;
    }
}
