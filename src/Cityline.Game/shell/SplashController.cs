using Cityline.Engine.UI;
using Cityline.Game.Core;

namespace Cityline.Game.Shell;

/// <summary>The quick splash: on its first frame it marks the game initialised and loads the next scene behind its loading bar.</summary>
/// <remarks>It does not read the save file; a scene after it that needs the save record initialises the game itself.</remarks>
public sealed class SplashController : Behaviour
{
    public Scenes NestScene = Scenes.MainMenu;

    public readonly SceneLoadSequence Loading = new();

    public GameObject? LoadingPnl { get => Loading.LoadingPnl; set => Loading.LoadingPnl = value; }

    public Image? bar { get => Loading.bar; set => Loading.bar = value; }

    public List<IAsyncOperation> scenesLoading => Loading.scenesLoading;

    public float totalSceneProgress => Loading.totalSceneProgress;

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
