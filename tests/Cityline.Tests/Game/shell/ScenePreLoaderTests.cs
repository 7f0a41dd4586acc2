/*
 * Checks that ScenePreLoader builds the main menu in the background and holds it, and that
 * SceneLoadSequence takes over the held load instead of starting its own. The constructor
 * registers a small two-step menu scene before any preloader is spawned, so there is something to
 * load.
 */
using Cityline.Game.Core;
using Cityline.Game.Shell;

namespace Cityline.Tests.Game.Shell;

public sealed class ScenePreLoaderTests : IDisposable
{
    readonly ShellGame _game = new();

    public ScenePreLoaderTests() => SceneManager.Register(new DelegateSceneBuilder("MainMenu", _ => { }, _ => { }));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Preload_BuildsTheSceneAndHoldsItBeforeActivation()
    {
        var preloader = _game.Host.Spawn<ScenePreLoader>("Preloader");

        _game.Host.RunFor(1f);

        Assert.NotNull(preloader.asyncLoad);
        // A held load stops at 0.9: the scene is built, but it is neither done nor active.
        Assert.Equal(0.9f, preloader.asyncLoad!.Progress, 3);
        Assert.False(preloader.asyncLoad.IsDone);
        Assert.NotEqual("MainMenu", _game.ActiveScene);
    }

    [Fact]
    public void LoadingSequence_ForTheSameScene_TakesTheHeldLoad_AndLetsItIn()
    {
        var preloader = _game.Host.Spawn<ScenePreLoader>("Preloader");
        _game.Host.RunFor(1f);
        var held = preloader.asyncLoad;
        var screen = _game.Host.Spawn<Lab_GameSceneManager>("Screen");
        var loading = new SceneLoadSequence();

        loading.GameLoad(screen, Scenes.MainMenu.ToString());
        _game.Host.Step(2);

        // The same handle and a single entry in Loaded show that the menu was loaded once.
        Assert.Same(held, loading.scenesLoading.Single());
        Assert.Equal("MainMenu", _game.ActiveScene);
        Assert.Null(preloader.asyncLoad);
        Assert.Equal(new[] { "MainMenu" }, _game.Loaded);
    }

    [Fact]
    public void SecondPreloader_RemovesOnlyItself()
    {
        var first = _game.Host.Spawn<ScenePreLoader>("First");
        var second = _game.Host.Spawn<ScenePreLoader>("Second");

        Assert.True(second.IsDestroyed);
        // Just the duplicate component goes; the object that carries it stays.
        Assert.False(second.GameObject.IsDestroyed);
        Assert.Same(first, ScenePreLoader.Instance);
    }
}
