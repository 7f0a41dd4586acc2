using Cityline.Game.Core;

namespace Cityline.Game.Shell;

/// <summary>The quick splash: on its first frame it marks the game initialised and loads the next scene behind its loading bar.</summary>
/// <remarks>It does not read the save file; a scene after it that needs the save record initialises the game itself.</remarks>
public sealed class SplashController : SceneLoadingScreen
{
    public Scenes NestScene = Scenes.MainMenu;

    protected override void Start()
    {
        LoadingPnl?.SetActive(false);
        InitializeGame();
        GameLoad();
    }

    public void GameLoad() => Loading.GameLoad(this, NestScene.ToString());

    /// <summary>Only sets <c>Initialized</c>.</summary>
    public void InitializeGame() => GameManager.Instance.Initialized = true;
}
