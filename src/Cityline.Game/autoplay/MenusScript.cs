using Cityline.Game.Content.Scenes;
using Cityline.Game.Shell;

namespace Cityline.Game.Autoplay;

/// <summary>The <c>menus</c> script as far as the menus exist: through the start-up chain to the main menu, where it opens the settings and saves them.</summary>
public static class MenusScript
{
    /// <summary>The first-run forms of the start-up chain, clicked when they are asked.</summary>
    public static IReadOnlyList<AutoplayStep> StartupSteps { get; } =
    [
        new(StartupSceneBuilder.SceneName, new ConsentSettings().AllowLabel, Optional: true),
        new(ConsentSceneBuilder.SceneName, ConsentSceneBuilder.AcceptLabel, Optional: true),
    ];

    public static IReadOnlyList<AutoplayStep> Steps { get; } =
    [
        StartupSteps[0],
        StartupSteps[1],
        new(MainMenuSceneBuilder.SceneName, MainMenuSceneBuilder.SettingsLabel),
        new(MainMenuSceneBuilder.SceneName, SettingsPanelBuilder.SaveLabel),
    ];
}
