using Cityline.Game.Content.Menus;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Shell;

namespace Cityline.Game.Autoplay;

/// <summary>
/// The <c>menus</c> script: through the start-up chain to the main menu, then Play, the garage's Select on the
/// bus it opens on (the one owned from the start), the career card and level 1; it ends once the gameplay scene is open.
/// </summary>
public static class MenusScript
{
    /// <summary>The first-run forms of the start-up chain, clicked when they are asked.</summary>
    public static IReadOnlyList<AutoplayStep> StartupSteps { get; } =
    [
        new(StartupSceneBuilder.SceneName, new ConsentSettings().AllowLabel, Optional: true),
        new(ConsentSceneBuilder.SceneName, ConsentSceneBuilder.AcceptLabel, Optional: true),
    ];

    /// <summary>From the main menu to career level <paramref name="level"/>: Play, Select in the garage, the career card, the level.</summary>
    public static IReadOnlyList<AutoplayStep> ToCareerLevel(int level) => ToMode(ModeSelectionSceneBuilder.CareerLabel, level);

    /// <summary>From the start-up chain into a mode: the first-run forms, Play, Select in the garage, the mode's card and, when given, the level's button.</summary>
    public static IReadOnlyList<AutoplayStep> ToMode(string card, int? level)
    {
        var steps = new List<AutoplayStep>
        {
            StartupSteps[0],
            StartupSteps[1],
            new(MainMenuSceneBuilder.SceneName, MainMenuSceneBuilder.PlayLabel),
            new(PlayerSelectionSceneBuilder.SceneName, GarageUi.SelectLabel),
            new(ModeSelectionSceneBuilder.SceneName, card),
        };
        if (level is { } n) steps.Add(new(LevelSelectionSceneBuilder.SceneName, n.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        return steps;
    }

    public static IReadOnlyList<AutoplayStep> Steps { get; } = ToCareerLevel(1);

    /// <summary>The scene the script ends in.</summary>
    public const string EndScene = GamePlaySceneBuilder.SceneName;

    public static Autopilot Create() => new(AutoplayScripts.Menus, Steps) { EndScene = EndScene };
}
