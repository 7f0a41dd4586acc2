using Cityline.Game.Content.Buses;
using Cityline.Game.Content.Menus;
using Cityline.Game.Content.People;
using Cityline.Game.Content.Props;
using Cityline.Game.Content.Scenes;

namespace Cityline.Game.Content;

/// <summary>Registers the game's scenes in build order and names the one a run starts with.</summary>
/// <remarks>The start-up chain hands over by build order, so the first four keep their places: start-up, consent, splash, first menu.</remarks>
public static class GameScenes
{
    /// <summary>The scene a plain start opens.</summary>
    public static string StartScene => StartupSceneBuilder.SceneName;

    /// <summary>Fills the build list and registers the content templates (buses, people); call once per runtime before the first load.</summary>
    public static void Register()
    {
        BusTemplates.Register();
        PeopleTemplates.Register();
        SceneManager.ClearBuildList();
        SceneManager.Register(new StartupSceneBuilder());
        SceneManager.Register(new ConsentSceneBuilder());
        SceneManager.Register(new SplashSceneBuilder());
        SceneManager.Register(new MainMenuSceneBuilder());
        SceneManager.Register(new PlayerSelectionSceneBuilder());
        SceneManager.Register(new ModeSelectionSceneBuilder());
        SceneManager.Register(new LevelSelectionSceneBuilder());
        SceneManager.Register(new TitleSceneBuilder());
        SceneManager.Register(new UiGallerySceneBuilder());
        SceneManager.Register(new ServicesPanelSceneBuilder());
        SceneManager.Register(new BusYardSceneBuilder());
        SceneManager.Register(new TestTrackSceneBuilder());
        SceneManager.Register(new GamePlaySceneBuilder());
        SceneManager.Register(new GamePlaySceneBuilder(night: true));
        SceneManager.Register(new PropsLabSceneBuilder());
        SceneManager.Register(new Road.RoadEventsLabSceneBuilder());
    }
}
