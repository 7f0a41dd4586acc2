using System.Collections;
using Cityline.Engine.UI;
using Cityline.Game.Core;

namespace Cityline.Game.Shell;

/// <summary>The splash screen: initialises the game on its first frame, then, once its intro has played, waits and loads the first menu.</summary>
public sealed class Lab_SplashScene : Behaviour
{
    const float WaitBeforeLoadSeconds = 5f;

    public Scenes NestScene = Scenes.MainMenu;

    /// <summary>The shared loading sequence with this screen's panel, bar and handles.</summary>
    public readonly SceneLoadSequence Loading = new();

    public GameObject? LoadingPnl { get => Loading.LoadingPnl; set => Loading.LoadingPnl = value; }

    public Image? bar { get => Loading.bar; set => Loading.bar = value; }

    public List<IAsyncOperation> scenesLoading => Loading.scenesLoading;

    public float totalSceneProgress => Loading.totalSceneProgress;

    protected override void Start()
    {
        InitializeGame();
        AnalyticsManager.Splash();
    }

    /// <summary>Waits 5 s of scaled time, then loads <see cref="NestScene"/>; the splash's intro starts it when it ends.</summary>
    public IEnumerator StartGame_()
    {
        yield return Wait.Seconds(WaitBeforeLoadSeconds);
        GameLoad();
    }

    public void GameLoad() => Loading.GameLoad(this, NestScene.ToString());

    /// <summary>Always replaces the save record and reloads the file, even when the game state is already initialised.</summary>
    public void InitializeGame() => GameInitialization.InitializeGame();
}
