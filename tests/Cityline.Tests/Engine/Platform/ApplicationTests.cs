/*
 * Exercises how window focus drives pausing, how a quit request ends a headless run, and how a new
 * host puts shared state back to its defaults. Screen, Application, DeviceMemory and
 * InternetReachability are static, so the tests change them directly and read the outcome there,
 * in the host's log or in the run's statistics. xUnit builds the class anew for each case, so the
 * host in the field is fresh per case and is disposed of after it.
 */
namespace Cityline.Tests.Engine.Platform;

public sealed class ApplicationTests : IDisposable
{
    readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void FocusChanges_PauseAndResume_OncePerChange()
    {
        var seen = new List<bool>();
        Application.PauseChanged += seen.Add;

        // Focus is already true on a fresh host, so this raises nothing and the first entry in the
        // list comes from the loss below.
        Screen.HasFocus = true;
        Screen.HasFocus = false;
        Screen.HasFocus = false;
        Assert.True(Application.IsPaused);
        Screen.HasFocus = true;

        Assert.Equal(new[] { true, false }, seen);
        Assert.False(Application.IsPaused);
    }

    [Fact]
    public void PauseHandlerThatThrows_IsLogged_AndTheOthersStillRun()
    {
        var seen = new List<bool>();
        Application.PauseChanged += _ => throw new InvalidOperationException("broken handler");
        Application.PauseChanged += seen.Add;

        Screen.HasFocus = false;

        Assert.Equal(new[] { true }, seen);
        Assert.Contains(_host.Logs.Errors, e => e.Contains("broken handler"));
    }

    [Fact]
    public void FreshRuntime_StartsFocusedAndNotQuitting_WithTheDeviceStandInsAtTheirDefaults()
    {
        Screen.HasFocus = false;
        Application.Quit();
        DeviceMemory.Simulate(512f);
        InternetReachability.Current = NetworkReachability.NotReachable;
        Assert.True(Application.QuitRequested);

        // The first host is still alive here, so building the second one must itself reset the
        // statics.
        using var next = new TestHost();

        Assert.Equal((true, false, false), (Screen.HasFocus, Application.IsPaused, Application.QuitRequested));
        Assert.NotEqual(512f, DeviceMemory.SizeMB);
        Assert.True(DeviceMemory.SizeMB > 0f);
        Assert.True(InternetReachability.IsReachable);
    }

    /// <summary>Asks to quit in the update of frame <see cref="AtFrame"/>.</summary>
    sealed class QuitAt : Behaviour
    {
        public int AtFrame;
        public int Updates;

        protected override void Update()
        {
            // Counting comes before comparing, so with AtFrame = 5 the quit is asked for in the
            // fifth update.
            if (++Updates == AtFrame) Application.Quit();
        }
    }

    [Theory]
    [InlineData("Step")]
    [InlineData("RunFor")]
    [InlineData("RunUntil")]
    public void Quit_EndsTheHostsRun_AfterTheFrameThatAskedForIt(string run)
    {
        var host = new Cityline.Engine.Hosting.HeadlessHost(0.02f);
        var quitter = new GameObject("Quitter").AddComponent<QuitAt>();
        quitter.AtFrame = 5;

        bool? reached = null;
        // At 0.02 s a frame, 2 s is 100 frames, so uninterrupted each branch would go far beyond
        // five updates.
        if (run == "Step") host.Step(100);
        else if (run == "RunFor") host.RunFor(2f);
        else reached = host.RunUntil(() => false, 2f);

        Assert.Equal(5, quitter.Updates);
        Assert.Equal(5, host.Stats.Count);
        // The value stays null for Step and RunFor; only a RunUntil that claims its condition was
        // met would fail here.
        Assert.NotEqual(true, reached);
    }
}
