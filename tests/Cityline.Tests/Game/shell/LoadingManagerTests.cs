/*
 * Tests the loading manager, which shows a loading screen, fills a bar over a set time and only
 * then lets the requested scene in. Spawn builds the object tree by hand, and the tests read the
 * bar's fill, the percent text and the active scene while the host runs.
 */
using Cityline.Engine.UI;
using Cityline.Game.Shell;

namespace Cityline.Tests.Game.Shell;

public sealed class LoadingManagerTests : IDisposable
{
    readonly ShellGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The scene name is matched with its case: "Gameplay" takes 12 s, while "GamePlay" takes the
    /// same 8 s as MainMenu.
    /// </summary>
    [Theory]
    [InlineData("Gameplay", 12f)]
    [InlineData("GamePlay", 8f)]
    [InlineData("MainMenu", 8f)]
    public void LoadScene_HoldsTheSceneUntilTheBarHasFilledForItsTime(string scene, float seconds)
    {
        SceneManager.Register(new DelegateSceneBuilder(scene, _ => { }));
        var manager = Spawn();

        manager.LoadScene(scene);
        // Stops 0.1 s early, where the fill is 7.9 / 8 = 0.988 or 11.9 / 12 = 0.992, so both fit
        // the range below.
        _game.Host.RunFor(seconds - 0.1f);
        Assert.NotEqual(scene, _game.ActiveScene);
        Assert.True(manager.loadingScreen!.ActiveSelf);
        Assert.InRange(Fill(manager), 0.95f, 0.999f);

        _game.Host.RunFor(0.2f);
        Assert.Equal(scene, _game.ActiveScene);
        Assert.Equal(1f, Fill(manager));
    }

    /// <summary>
    /// The percentage is rounded, not cut off: 0.996 gives 99.6 and so shows 100 %.
    /// </summary>
    [Theory]
    [InlineData(0.996f, "100 %")]
    [InlineData(0.37f, "37 %")]
    [InlineData(0f, "0 %")]
    public void Text_ShowsTheFillAsAWholePercent(float fill, string text)
    {
        var manager = Spawn();
        manager.progressBar!.GetComponent<Image>()!.FillAmount = fill;

        _game.Host.Step();

        Assert.Equal(text, manager.progressText!.Value);
    }

    [Fact]
    public void SecondManager_RemovesItselfAtOnce_AndTheFirstStays()
    {
        var first = Spawn();
        var second = Spawn();

        Assert.True(second.IsDestroyed);
        Assert.Same(first, LoadingManager.Instance);
    }

    [Fact]
    public void HideLoading_HidesTheScreen_WhileTheLoadStillGoesIn()
    {
        SceneManager.Register(new DelegateSceneBuilder("MainMenu", _ => { }));
        var manager = Spawn();
        manager.LoadScene("MainMenu");
        _game.Host.RunFor(1f);

        manager.HideLoading();
        // Makes 8.5 s in all, past the 8 s this scene waits, so hiding the screen has not
        // cancelled the load.
        _game.Host.RunFor(7.5f);

        Assert.False(manager.loadingScreen!.ActiveSelf);
        Assert.Equal("MainMenu", _game.ActiveScene);
    }

    static LoadingManager Spawn()
    {
        var go = new GameObject("Loading Manager");
        var screen = new GameObject("Loading Screen");
        screen.Transform.SetParent(go.Transform, worldPositionStays: false);
        var bar = new GameObject("Progress Bar");
        bar.Transform.SetParent(screen.Transform, worldPositionStays: false);
        bar.AddComponent<Image>();
        var text = new GameObject("Progress Text");
        text.Transform.SetParent(screen.Transform, worldPositionStays: false);
        var label = text.AddComponent<Text>();
        screen.SetActive(false);
        var manager = go.AddComponent<LoadingManager>();
        // A second manager is already destroyed when AddComponent returns, so it is handed back
        // without its fields set.
        if (manager.IsDestroyed) return manager;
        manager.loadingScreen = screen;
        manager.progressBar = bar;
        manager.progressText = label;
        return manager;
    }

    static float Fill(LoadingManager manager) => manager.progressBar!.GetComponent<Image>()!.FillAmount;
}
