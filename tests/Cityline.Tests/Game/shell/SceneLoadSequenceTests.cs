/*
 * Exercises SceneLoadSequence at three depths: its progress routine fed with FakeLoad handles,
 * GameLoad with registered scenes, and ShowAdThenLoad with an advert before the load. The tests
 * share one sequence with a panel and a bar, and a spawned screen runs its coroutines. A coroutine
 * runs to its first yield when started, so the bar can be read before any host step. The advert
 * and banner tests use a persistent screen of their own, which outlives the scene change.
 */
using Cityline.Engine.UI;
using Cityline.Game.Shell;

namespace Cityline.Tests.Game.Shell;

public sealed class SceneLoadSequenceTests : IDisposable
{
    readonly ShellGame _game = new();
    readonly SceneLoadSequence _loading = new();
    readonly Behaviour _screen;
    readonly GameObject _panel = new("Loading Panel");

    public SceneLoadSequenceTests()
    {
        _screen = _game.Host.Spawn<Lab_GameSceneManager>("Screen");
        _loading.LoadingPnl = _panel;
        _loading.bar = new GameObject("Bar").AddComponent<Image>();
        // Neither empty nor full, so a bar that was left alone can be told from one that was set.
        _loading.bar.FillAmount = 0.5f;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The input is a percentage and the result a fraction. Ties go to the even number: 2.5 gives 2
    /// %, 3.5 gives 4 % and 99.5 gives 100 %.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0f)]
    [InlineData(0.6f, 0.01f)]
    [InlineData(2.5f, 0.02f)]
    [InlineData(3.5f, 0.04f)]
    [InlineData(99.5f, 1f)]
    public void BarFill_RoundsToTheNearestWholePercent_TiesToEven(float percent, float fill) =>
        Assert.Equal(fill, LoadProgress.BarFill(percent), 6);

    /// <summary>
    /// The average is rounded to whole percents as well: 0.9, 0.3 and 0 add up to 1.2, a third of
    /// which is 0.4, while a lone 0.004 shows as 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.004f }, 0f)]
    [InlineData(new[] { 0.006f }, 0.01f)]
    [InlineData(new[] { 1f, 0.5f }, 0.75f)]
    [InlineData(new[] { 0.9f, 0.3f, 0f }, 0.4f)]
    public void Routine_ShowsTheAverageOfEveryHandle(float[] progress, float fill)
    {
        foreach (float p in progress) _loading.scenesLoading.Add(new FakeLoad(p));

        _screen.StartCoroutine(_loading.GetSceneLoadProgress(SceneLoadForm.Plain));

        Assert.Equal(fill, _loading.bar!.FillAmount, 6);
        Assert.True(_panel.ActiveSelf);
    }

    [Fact]
    public void Routine_WithNoHandles_HidesThePanelAtOnce()
    {
        _screen.StartCoroutine(_loading.GetSceneLoadProgress(SceneLoadForm.Plain));

        Assert.False(_panel.ActiveSelf);
        // With no handles there is no average to show, and the bar keeps its earlier value.
        Assert.Equal(0.5f, _loading.bar!.FillAmount);
    }

    [Fact]
    public void Routine_WaitsForEveryHandle_ThenHidesThePanel()
    {
        var first = new FakeLoad(1f, done: true);
        var second = new FakeLoad(0.2f);
        _loading.scenesLoading.Add(first);
        _loading.scenesLoading.Add(second);
        _screen.StartCoroutine(_loading.GetSceneLoadProgress(SceneLoadForm.Plain));
        // A finished handle still counts in the average: (1 + 0.2) / 2 is 0.6, and after the
        // change below (1 + 0.8) / 2 is 0.9.
        Assert.Equal(0.6f, _loading.bar!.FillAmount, 6);

        second.Progress = 0.8f;
        _game.Host.Step();
        Assert.Equal(0.9f, _loading.bar.FillAmount, 6);
        Assert.True(_panel.ActiveSelf);

        second.IsDone = true;
        _game.Host.Step();
        Assert.False(_panel.ActiveSelf);
    }

    [Fact]
    public void GameLoad_FollowsTheRealLoad_AndIgnoresASecondPressWhileItRuns()
    {
        SceneManager.Register(new DelegateSceneBuilder("Next", _ => { }, _ => { }, _ => { }, _ => { }));
        var fills = new List<float>();

        Assert.True(_loading.GameLoad(_screen, "Next"));
        Assert.False(_loading.GameLoad(_screen, "Next"));
        Assert.True(_panel.ActiveSelf);
        _game.Host.RunUntil(() =>
        {
            fills.Add(_loading.bar!.FillAmount);
            return _game.ActiveScene == "Next";
        }, 2f, "the next scene");
        // Extra steps give a second load time to show up in Loaded, had the second press started
        // one.
        _game.Host.Step(5);

        Assert.Single(_loading.scenesLoading);
        Assert.Equal(new[] { "Next" }, _game.Loaded);
        Assert.Contains(fills, f => f > 0f && f < 0.9f);   // the bar follows the builder's steps, not a timer
    }

    [Fact]
    public void GameLoad_OfAnUnknownScene_LogsAndLetsTheButtonWorkAgain()
    {
        Assert.True(_loading.GameLoad(_screen, "Nowhere"));

        // The press was accepted, yet the failure is cleaned up before GameLoad returns: no host
        // step lies between.
        Assert.False(_loading.IsHandingOver);
        Assert.False(_panel.ActiveSelf);
        Assert.Single(_game.Host.Logs.Errors);
    }

    [Fact]
    public void BannerForm_ShowsCornerBanners_AndHidesThemWhenTheScreenOutlivesTheLoad()
    {
        var ads = ShellScenes.OpenInitialised(_game.Host);
        var screen = new GameObject("Persistent Screen").AddComponent<Lab_GameSceneManager>();
        // The coroutine belongs to this screen and would end with it, so the screen has to survive
        // the change for the banners to be hidden afterwards.
        EngineObject.DontDestroyOnLoad(screen.GameObject);
        // Twenty empty steps stretch the load, leaving time to see the banners before it ends.
        var steps = new Action<Scene>[20];
        Array.Fill(steps, _ => { });
        SceneManager.Register(new DelegateSceneBuilder("Next", steps));
        // The sequence has to work without a panel and without a bar.
        _loading.LoadingPnl = null;
        _loading.bar = null;

        _loading.GameLoad(screen, "Next", SceneLoadForm.Banner);
        _game.Host.RunUntil(() => TopRight(ads)?.IsShowing == true, 1f, "the top-right banner");
        Assert.True(ads.Banners.Get(BannerPosition.TopLeft, BannerSize.MediumRectangle)?.IsShowing);
        _game.Host.RunUntil(() => !_loading.IsHandingOver, 3f, "the routine's end");

        Assert.Equal("Next", _game.ActiveScene);
        Assert.False(TopRight(ads)!.IsShowing);
        Assert.False(ads.Banners.Get(BannerPosition.TopLeft, BannerSize.MediumRectangle)!.IsShowing);
    }

    /// <summary>
    /// A time scale of 0 would hold up a wait in game time for good, so both waits have to run on
    /// real time.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]     // a screen opened from the pause menu
    [InlineData(0.1f)]   // or from a result panel's slow motion
    public void InterstitialForm_ShowsTheAdvertAfterTwoRealSeconds_ThenLoadsHalfASecondLater_AtAnyTimeScale(float timeScale)
    {
        var ads = ShellScenes.OpenInitialised(_game.Host);
        GameTime.TimeScale = timeScale;
        var screen = new GameObject("Persistent Screen").AddComponent<Lab_GameSceneManager>();
        EngineObject.DontDestroyOnLoad(screen.GameObject);
        var panel = new GameObject("Loading Panel");
        var advertPanel = new GameObject("Advertisement Panel");
        EngineObject.DontDestroyOnLoad(panel);
        EngineObject.DontDestroyOnLoad(advertPanel);
        // Hidden at first, so that finding it active later proves the sequence showed it.
        panel.SetActive(false);
        SceneManager.Register(new DelegateSceneBuilder("Next", _ => { }));
        _loading.LoadingPnl = panel;
        _loading.bar = null;

        Assert.True(_loading.ShowAdThenLoad(screen, "Next", advertPanel));
        Assert.False(_loading.ShowAdThenLoad(screen, "Next", advertPanel));
        // The checks straddle the two deadlines: 1.9 s is just before the advert at 2 s, 2.1 s
        // just after it, and 2.6 s just after the load begins at 2.5 s.
        _game.Host.RunFor(1.9f);
        Assert.Null(ads.Network.OnScreen);
        Assert.True(advertPanel.ActiveSelf);

        _game.Host.RunFor(0.2f);
        Assert.NotNull(ads.Network.OnScreen);
        Assert.False(advertPanel.ActiveSelf);
        Assert.True(panel.ActiveSelf);
        // The advert is up but the load has not begun, so no handle exists yet.
        Assert.Empty(_loading.scenesLoading);

        _game.Host.RunFor(0.5f);
        Assert.Single(_loading.scenesLoading);
        _game.RunUntilScene("Next", 1f);
    }

    /// <summary>
    /// Null while there is no such banner, which the wait for its appearance allows for.
    /// </summary>
    static BannerView? TopRight(AdsManager ads) => ads.Banners.Get(BannerPosition.TopRight, BannerSize.Standard);
}
