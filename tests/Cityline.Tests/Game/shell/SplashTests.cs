/*
 * Covers the two splash screens that can start the game. The full splash replaces the save record
 * with the file's contents, plays its intro and loads the main menu five seconds later;
 * SplashController marks the game initialised and loads at once. Tests that need a save write it
 * through DataHandler before opening the scene, then move time on with the host.
 */
using Cityline.Game.Content.Scenes;
using Cityline.Game.Core;
using Cityline.Game.Shell;

namespace Cityline.Tests.Game.Shell;

public sealed class SplashTests : IDisposable
{
    readonly ShellGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Splash_ReplacesTheSaveRecordAndReadsTheFile_EvenWhenInitialised()
    {
        SaveData.Instance = new SaveData { Coins = 250 };
        DataHandler.SaveProgress();
        // The coins tell the records apart: 999 would mean that the old one stayed, 250 that the
        // file was read.
        var stale = new SaveData { Coins = 999 };
        SaveData.Instance = stale;
        GameManager.Instance.Initialized = true;

        _game.Open(SplashSceneBuilder.SceneName);

        Assert.NotSame(stale, SaveData.Instance);
        Assert.Equal(250, SaveData.Instance.Coins);
        Assert.True(GameManager.Instance.Initialized);
        Assert.Equal(new[] { "splash_scene" }, _game.Events);
    }

    [Fact]
    public void Splash_WithATamperedSave_ResetsProgressWithTheWarning()
    {
        SaveData.Instance = new SaveData { Coins = 250 };
        DataHandler.SaveProgress();
        string path = Path.Combine(_game.Host.DataFolderPath, "SavedGame.json");
        // Changes the number and leaves the rest as it was written. The search text must match the
        // file's exact spacing, or nothing is replaced and the load gives 250 instead of a reset.
        File.WriteAllText(path, File.ReadAllText(path).Replace("\"Coins\": 250", "\"Coins\": 99999"));

        _game.Open(SplashSceneBuilder.SceneName);

        Assert.Equal(0, SaveData.Instance.Coins);
        Assert.Contains("Save file modification detected, Resetting your progress !", _game.Host.Logs.Warnings);
    }

    [Fact]
    public void Splash_LoadsTheMenu_FiveSecondsAfterItsIntro_BehindItsLoadingBar()
    {
        _game.Open(SplashSceneBuilder.SceneName);
        var splash = ShellGame.Find<Lab_SplashScene>();
        var intro = ShellGame.Find<SplashIntro>();

        _game.Host.RunUntil(() => intro.IsFinished, intro.IntroSeconds + 0.1f, "the intro's end");
        // The menu must not be up 4.9 seconds after the intro and must be within the next 0.3,
        // which brackets the five-second wait.
        _game.Host.RunFor(4.9f);
        Assert.Equal(SplashSceneBuilder.SceneName, _game.ActiveScene);
        Assert.False(splash.LoadingPnl!.ActiveSelf);

        // Fetched while the splash is still in the scene, because the checks below run after the
        // menu has replaced it.
        var loading = splash.Loading;
        _game.RunUntilScene(MainMenuSceneBuilder.SceneName, 0.3f);

        Assert.True(loading.IsHandingOver);            // the panel went up with the load and the splash ended under it
        Assert.True(loading.scenesLoading.Single().IsDone);
        Assert.Null(ScenePreLoader.Instance?.asyncLoad);   // the menu preloaded during the splash was the load it took
        Assert.Empty(_game.Host.Logs.Errors);
    }

    [Fact]
    public void SplashController_MarksTheGameInitialised_AndLoadsAtOnce_WithoutReadingTheSave()
    {
        SceneManager.Register(new DelegateSceneBuilder("Quick Splash", _ => new GameObject("Splash").AddComponent<SplashController>()));
        SceneManager.Register(new MainMenuSceneBuilder());
        SceneManager.LoadScene("Quick Splash");
        _game.Host.Step(2);

        Assert.True(GameManager.Instance.Initialized);
        // ShellGame set the record to null, and it stays so because this path reads no file.
        Assert.Null(SaveData.Instance);
        Assert.Single(ShellGame.Find<SplashController>().scenesLoading);
        _game.RunUntilScene(MainMenuSceneBuilder.SceneName, 1f);
    }
}
