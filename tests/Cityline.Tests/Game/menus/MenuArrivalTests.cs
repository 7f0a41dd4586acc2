using Cityline.Engine.Audio;
using Cityline.Game.Content.Menus;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Core;

namespace Cityline.Tests.Game.Menus;

/// <summary>Every menu screen reached from a paused or slowed level: it runs at normal speed with its sound on.</summary>
public sealed class MenuArrivalTests : IDisposable
{
    readonly MenuGame _menus = new();

    public void Dispose() => _menus.Dispose();

    [Theory]
    [InlineData(MainMenuSceneBuilder.SceneName, 0f)]
    [InlineData(PlayerSelectionSceneBuilder.SceneName, 0f)]
    [InlineData(ModeSelectionSceneBuilder.SceneName, 0.1f)]
    [InlineData(LevelSelectionSceneBuilder.SceneName, 0f)]
    [InlineData(LevelSelectionSceneBuilder.SceneName, 0.1f)]
    public void MenuScreen_ReachedFromAPausedOrSlowedLevel_RunsAtNormalSpeed_WithTheListenerUnpaused(string scene, float timeScale)
    {
        GameManager.Instance.GameModeSelection = Mode.Career;
        GameTime.TimeScale = timeScale;   // what the pause menu or a result panel leaves
        AudioListener.Pause = true;

        _menus.Game.Open(scene);

        Assert.Equal(scene, _menus.Game.ActiveScene);
        Assert.Equal((1f, false), (GameTime.TimeScale, AudioListener.Pause));
        Assert.Contains(_menus.Host.Logs.Infos, l => l.Contains("sound on (was paused)"));   // what a window run's log shows
    }
}
