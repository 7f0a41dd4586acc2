/*
 * Loading scenes through SceneManager is checked here: the frame in which each builder step runs,
 * when the new scene takes over, and what listeners hear. Each test opens a TestHost, registers
 * builders, asks for a load and then steps the host, because the request alone changes nothing
 * until a frame runs. Build indexes follow the order of registration, so that order matters
 * wherever an index is used. LoadStepBudgetMs and CollectAfterLoad are static, so the tests that
 * change them put them back in a finally block.
 */
namespace Cityline.Tests.Engine.Scene;

public class SceneLoadingTests
{
    /// <summary>
    /// Each step writes its name to the list, so a test can read which steps ran and in what order.
    /// The third step also creates a real object, which shows whether the scene's contents are
    /// live.
    /// </summary>
    static SceneBuilder FourSteps(string name, List<string> built) => new DelegateSceneBuilder(name,
        _ => built.Add("ground"), _ => built.Add("town"), _ => { built.Add("bus"); new GameObject("Bus"); }, _ => built.Add("hud"));

    [Fact]
    public void LoadSceneAsync_BuildsAStepPerFrame_AndHoldsAtNinetyPercentUntilAllowed()
    {
        using var host = new TestHost();
        var built = new List<string>();
        SceneManager.Register(new DelegateSceneBuilder("Menu"));
        SceneManager.Register(FourSteps("GamePlay", built));
        var op = SceneManager.LoadSceneAsync("GamePlay")!;
        op.AllowSceneActivation = false;

        var progress = new List<float>();
        // One step runs per frame and the steps share the first 0.9 of the progress, so four steps
        // add 0.9 / 4 = 0.225 each. Frames five and six find no step left and stay at 0.9 while
        // activation is held back.
        for (int i = 0; i < 6; i++) { host.Step(); progress.Add(op.Progress); }

        Assert.Equal(new[] { 0.225f, 0.45f, 0.675f, 0.9f, 0.9f, 0.9f }, progress);
        Assert.False(op.IsDone);
        Assert.Equal("Untitled", SceneManager.ActiveScene.Name);
        // Null is passed on both when no Bus is found and when the one found belongs to a scene
        // that is not running. Only a Bus in a running scene fails here.
        Assert.Null(GameObject.Find("Bus") is { Scene.IsRunning: true } ? GameObject.Find("Bus") : null);

        op.AllowSceneActivation = true;
        host.Step();

        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("GamePlay", SceneManager.ActiveScene.Name);
        // GamePlay was registered second, after Menu, so its index is 1.
        Assert.Equal(1, SceneManager.ActiveScene.BuildIndex);
        Assert.NotNull(GameObject.Find("Bus"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LoadSceneAsync_WithAStepBudget_RunsTheStepsThatFitInOneFrame_AndActivatesInItIfAllowed(bool allowed)
    {
        using var host = new TestHost();
        var built = new List<string>();
        SceneManager.Register(new DelegateSceneBuilder("Menu"));
        SceneManager.Register(FourSteps("GamePlay", built));
        SceneManager.LoadStepBudgetMs = 10_000;   // far more than four quick steps take
        // The budget is static, so the finally block resets it even when an assert fails and it
        // does not outlive this test.
        try
        {
            var op = SceneManager.LoadSceneAsync("GamePlay")!;
            op.AllowSceneActivation = allowed;
            host.Step();

            Assert.Equal(["ground", "town", "bus", "hud"], built);
            // Finishing all the steps is not enough to be done. Held back, the load stops at 0.9
            // with Untitled still active; allowed, it activates in the same frame as its last
            // step.
            Assert.Equal(allowed, op.IsDone);
            Assert.Equal(allowed ? 1f : 0.9f, op.Progress);
            Assert.Equal(allowed ? "GamePlay" : "Untitled", SceneManager.ActiveScene.Name);
        }
        finally { SceneManager.LoadStepBudgetMs = 0; }
    }

    [Fact]
    public void LoadScene_ByNameOrIndex_ReplacesTheSceneAtTheEndOfTheFrame()
    {
        using var host = new TestHost();
        SceneManager.Register(new DelegateSceneBuilder("A", _ => new GameObject("In A")));
        SceneManager.Register(new DelegateSceneBuilder("B", _ => new GameObject("In B")));
        var loaded = new List<string>();
        SceneManager.SceneLoaded += s => loaded.Add(s.Name);

        // Index 1 is B, the second builder registered. The call only queues the load, so Untitled
        // stays active until the step below.
        SceneManager.LoadScene(1);
        Assert.Equal("Untitled", SceneManager.ActiveScene.Name);
        host.Step();
        SceneManager.LoadScene("A");
        host.Step();
        // An unknown name is logged as an error and changes nothing: A stays active and its object
        // survives, and SceneLoaded is not raised a third time.
        SceneManager.LoadScene("Nowhere");
        host.Step();

        Assert.Equal(new[] { "B", "A" }, loaded);
        Assert.NotNull(GameObject.Find("In A"));
        Assert.Null(GameObject.Find("In B"));
        Assert.Contains(host.Logs.Errors, e => e.Contains("Nowhere"));
    }

    [Fact]
    public void LoadSceneAsync_QueuedLoads_RunByPriority()
    {
        using var host = new TestHost();
        SceneManager.Register(new DelegateSceneBuilder("Low"));
        SceneManager.Register(new DelegateSceneBuilder("High"));
        var loaded = new List<string>();
        SceneManager.SceneLoaded += s => loaded.Add(s.Name);
        var low = SceneManager.LoadSceneAsync("Low")!;
        var high = SceneManager.LoadSceneAsync("High")!;
        // Priority is set after both loads are queued but before any frame runs, which is early
        // enough for High to overtake Low.
        high.Priority = 5;

        host.Step(4);

        Assert.Equal(new[] { "High", "Low" }, loaded);
        Assert.True(low.IsDone && high.IsDone);
    }

    [Fact]
    public void BuilderStep_ThatThrows_IsLogged_AndTheSceneStillLoads()
    {
        using var host = new TestHost();
        // The first step throws and the second must still run, so Survivor can exist only if the
        // failure is caught for each step and not for the whole build.
        SceneManager.Register(new DelegateSceneBuilder("Broken", _ => throw new FormatException("bad level"), _ => new GameObject("Survivor")));
        SceneManager.LoadScene("Broken");
        host.Step();

        Assert.Equal("Broken", SceneManager.ActiveScene.Name);
        Assert.NotNull(GameObject.Find("Survivor"));
        Assert.Contains(host.Logs.Errors, e => e.Contains("bad level"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LoadStepTimed_ReportsEveryStepThenTheActivation_ForBothKindsOfLoad(bool async)
    {
        using var host = new TestHost();
        var built = new List<string>();
        SceneManager.Register(FourSteps("GamePlay", built));
        SceneManager.Register(new DelegateSceneBuilder("Broken", _ => throw new FormatException("bad level")));
        var timed = new List<string>();
        // The assert sits in the handler, so the duration is checked at each report, while the
        // list keeps the order of scene and step.
        SceneManager.LoadStepTimed += (scene, step, ms) => { Assert.True(ms >= 0); timed.Add(scene + "/" + step); };

        if (async) SceneManager.LoadSceneAsync("GamePlay"); else SceneManager.LoadScene("GamePlay");
        // Six frames cover the asynchronous load, at one frame per step for four steps and then
        // its activation. The synchronous load needs only one of them and must still give the same
        // reports.
        host.Step(6);
        SceneManager.LoadScene("Broken");
        host.Step();

        // Steps are numbered from 1, and the step that throws is reported as well, followed by the
        // activation of its scene.
        Assert.Equal(new[] { "GamePlay/step 1", "GamePlay/step 2", "GamePlay/step 3", "GamePlay/step 4", "GamePlay/" + SceneManager.ActivationStep,
            "Broken/step 1", "Broken/" + SceneManager.ActivationStep }, timed);
    }

    [Fact]
    public void CollectAfterLoad_RunsAFullCollection_BeforeSceneLoadedListenersHear()
    {
        using var host = new TestHost();
        SceneManager.Register(new DelegateSceneBuilder("GamePlay", _ => new GameObject("Bus")));
        // Starting at -1 makes the final check fail if the listener is never called, since a
        // collection count is never below zero.
        int before = GC.CollectionCount(2), seen = -1;
        SceneManager.SceneLoaded += _ => seen = GC.CollectionCount(2);
        SceneManager.CollectAfterLoad = true;
        try
        {
            SceneManager.LoadSceneAsync("GamePlay");
            host.Step(3);
        }
        finally { SceneManager.CollectAfterLoad = false; }

        Assert.True(seen > before, "no full collection before the scene-loaded listeners ran");
    }

    /// <summary>A type no other test uses, so that its callbacks are looked up for the first time in the test below.</summary>
    sealed class CutSceneOnlyWalker : Behaviour
    {
        public int Frames;
        protected override void Update() => Frames++;
        /// <summary>
        /// The empty override gives the type a second callback to be looked up besides Update.
        /// </summary>
        protected override void LateUpdate() { }
    }

    [Fact]
    public void AnInactiveCutScene_SwitchedOnMidDrive_AllocatesNothing_ItsBehavioursWereReadiedWhenTheSceneActivated()
    {
        using var host = new TestHost();
        GameObject? cutScene = null;
        SceneManager.Register(new DelegateSceneBuilder("GamePlay", _ =>
        {
            cutScene = new GameObject("Red Light Cut-Scene");
            cutScene.SetActive(false);
            for (int i = 0; i < 40; i++) new GameObject("Walker " + i).Transform.SetParent(cutScene.Transform);
            // The component is added only once the walker hangs under the inactive parent, so no
            // walker is active before the cut-scene is switched on.
            foreach (var walker in cutScene.Transform.Children) walker.GameObject.AddComponent<CutSceneOnlyWalker>();
        }));
        SceneManager.LoadScene("GamePlay");
        host.Step();

        // The counter covers this thread only, and nothing but SetActive runs between the two
        // readings, so the lookup of callbacks for 40 walkers must already have been done during
        // the load.
        long before = GC.GetAllocatedBytesForCurrentThread();
        cutScene!.SetActive(true);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        host.Step();

        Assert.Equal(0, bytes);
        // Exactly one Update each shows that the walkers run from the first frame after the
        // switch, and that the frame which loaded the scene did not update them.
        Assert.All(cutScene.GetComponentsInChildren<CutSceneOnlyWalker>(), w => Assert.Equal(1, w.Frames));
    }
}
