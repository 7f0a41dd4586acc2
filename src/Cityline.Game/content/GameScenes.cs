using Cityline.Game.Content.Scenes;

namespace Cityline.Game.Content;

/// <summary>Registers the game's scenes in build order and names the one a run starts with.</summary>
public static class GameScenes
{
    /// <summary>The scene a plain start opens.</summary>
    public static string StartScene => TitleSceneBuilder.SceneName;

    /// <summary>Fills the build list; call once per runtime before the first load.</summary>
    public static void Register()
    {
        SceneManager.ClearBuildList();
        SceneManager.Register(new TitleSceneBuilder());
        SceneManager.Register(new UiGallerySceneBuilder());
        SceneManager.Register(new TestTrackSceneBuilder());
    }
}
