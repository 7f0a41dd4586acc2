using Cityline.Game.Autoplay;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Core;

namespace Cityline.Hosting.Bench;

/// <summary>The scenes <c>cityline --bench</c> plays, in order; an entry whose scene or script this build lacks is skipped with a note.</summary>
/// <remarks>A career level is played in "GamePlay", whose night is the level's sky switched over; a drive ends early when its script finishes.</remarks>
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
        new("free roam by day", Day, DriveSeconds) { Mode = Mode.FreeRoam, Autoplay = AutoplayScripts.FreeRoam },
        new("free roam by night", Night, DriveSeconds) { Mode = Mode.FreeRoam, Autoplay = AutoplayScripts.FreeRoam },
        new("career level 1 by day", Day, DriveSeconds) { Mode = Mode.Career, Level = 1, Autoplay = "career:1" },
        new("career level 1 by night", Day, DriveSeconds) { Mode = Mode.Career, Level = 1, Autoplay = "career:1:night" },
        new("race", Day, DriveSeconds) { Mode = Mode.Racing, Level = 1, Autoplay = "racing" },
        new("time-bomb blast", Day, DriveSeconds) { Mode = Mode.TimeBomb, Level = 1, Autoplay = "timebomb" },
        new("title diorama", TitleSceneBuilder.SceneName, RendererSeconds) { WindowOnly = true },
        new("stress: 3000 boxes, 40 cars, 60 people", StressSceneBuilder.SceneName, RendererSeconds) { WindowOnly = true },
        new("stress boxes, one draw call each", StressSceneBuilder.SceneName, RendererSeconds) { WindowOnly = true, NaiveDrawing = true },
    ];
}
