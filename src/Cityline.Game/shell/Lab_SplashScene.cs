using System.Collections;
using Cityline.Game.Core;

namespace Cityline.Game.Shell;

/// <summary>The splash screen: initialises the game on its first frame, then, once its intro has played, waits and loads the first menu.</summary>
public sealed class Lab_SplashScene : SceneLoadingScreen
{
    const float WaitBeforeLoadSeconds = 5f;

    public Scenes NestScene = Scenes.MainMenu;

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
