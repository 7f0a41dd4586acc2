using Cityline.Game.Content.Scenes;
using Cityline.Game.Shell;

namespace Cityline.Game.Autoplay;

/// <summary>The <c>menus</c> script as far as the menus exist: through the start-up chain to the main menu, where it opens the settings and saves them.</summary>
public static class MenusScript
{
    public static IReadOnlyList<AutoplayStep> Steps { get; } =
    [
        new(StartupSceneBuilder.SceneName, new ConsentSettings().AllowLabel, Optional: true),
        new(ConsentSceneBuilder.SceneName, ConsentSceneBuilder.AcceptLabel, Optional: true),
        new(MainMenuSceneBuilder.SceneName, MainMenuSceneBuilder.SettingsLabel),
        new(MainMenuSceneBuilder.SceneName, SettingsPanelBuilder.SaveLabel),
    ];
}
