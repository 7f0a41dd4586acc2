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
    public static IReadOnlyList<AutoplayStep> Steps { get; } =
    [
        new(StartupSceneBuilder.SceneName, new ConsentSettings().AllowLabel, Optional: true),
        new(ConsentSceneBuilder.SceneName, ConsentSceneBuilder.AcceptLabel, Optional: true),
        new(MainMenuSceneBuilder.SceneName, MainMenuSceneBuilder.PlayLabel),
        new(PlayerSelectionSceneBuilder.SceneName, GarageUi.SelectLabel),
        new(ModeSelectionSceneBuilder.SceneName, ModeSelectionSceneBuilder.CareerLabel),
        new(LevelSelectionSceneBuilder.SceneName, "1"),
    ];

    /// <summary>The scene the script ends in.</summary>
    public const string EndScene = GamePlaySceneBuilder.SceneName;

    public static Autopilot Create() => new(AutoplayScripts.Menus, Steps) { EndScene = EndScene };
}
