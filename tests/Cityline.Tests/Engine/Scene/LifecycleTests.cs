/*
 * Pins down the order in which a Behaviour gets its callbacks, and what happens when objects are
 * switched off, destroyed or throw in the middle of them. Recorder writes a "Label.Callback" entry
 * to a journal list that several recorders can share, so one list shows the order across objects.
 * The tests build objects, step the host and compare the journal. Awake and OnEnable arrive while
 * the component is added to an active object, whereas Start and the updates need a step.
 */
using System.Collections;

namespace Cityline.Tests.Engine.Scene;

public class LifecycleTests
{
    /// <summary>Writes every callback it receives into a shared journal.</summary>
    sealed class Recorder : Behaviour
    {
        /// <summary>
        /// This must be set before the component is added, because Awake runs inside AddComponent
        /// and writes to it at once.
        /// </summary>
        public List<string> Journal = null!;
        public string Label = "";
        public Action<Recorder>? OnAwake;
        public Action<Recorder>? OnUpdate;

        /// <summary>
        /// The entry is written before the hook runs, so the journal has the callback even when the
        /// hook throws or destroys the object.
        /// </summary>
        protected override void Awake() { Journal.Add(Label + ".Awake"); OnAwake?.Invoke(this); }
        protected override void OnEnable() => Journal.Add(Label + ".OnEnable");
        protected override void Start() => Journal.Add(Label + ".Start");
        protected override void FixedUpdate() => Journal.Add(Label + ".FixedUpdate");
        protected override void Update() { Journal.Add(Label + ".Update"); OnUpdate?.Invoke(this); }
        protected override void LateUpdate() => Journal.Add(Label + ".LateUpdate");
        protected override void OnDisable() => Journal.Add(Label + ".OnDisable");
        protected override void OnDestroy() => Journal.Add(Label + ".OnDestroy");
    }

    static Recorder Add(GameObject go, List<string> journal, string label)
    {
        // The recorder is filled in first and then handed over, because on an active object
        // AddComponent calls Awake before it returns.
        var r = new Recorder { Journal = journal, Label = label };
        return go.AddComponent(r);
    }

    [Fact]
    public void Behaviour_ReceivesCallbacksInEngineOrder_OverOneFrameAndDestruction()
    {
        // Frame and fixed step are equal, so each frame holds exactly one FixedUpdate and the
        // whole journal can be compared.
        using var host = new TestHost(frameSeconds: 0.02f, fixedStep: 0.02f);
        var journal = new List<string>();
        var go = new GameObject("A");
        Add(go, journal, "A");

        Assert.Equal(new[] { "A.Awake", "A.OnEnable" }, journal);
        host.Step();
        // Destroy is put off: the object still gets all the updates of the next step, and only
        // then OnDisable and OnDestroy.
        EngineObject.Destroy(go);
        host.Step();

        Assert.Equal(new[]
        {
            "A.Awake", "A.OnEnable", "A.Start", "A.FixedUpdate", "A.Update", "A.LateUpdate",
            "A.FixedUpdate", "A.Update", "A.LateUpdate", "A.OnDisable", "A.OnDestroy",
        }, journal);
    }

    [Fact]
    public void Coroutine_ResumesAfterEveryUpdate_AndBeforeLateUpdate_OfTheSameFrame()
    {
        using var host = new TestHost(frameSeconds: 0.02f, fixedStep: 0.02f);
        var journal = new List<string>();
        var a = Add(new GameObject("A"), journal, "A");
        Add(new GameObject("B"), journal, "B");
        // This step gets both Start calls out of the way, so the two frames compared below are
        // alike.
        host.Step();
        a.StartCoroutine(EveryFrame(journal));
        journal.Clear();

        host.Step(2);

        // The coroutine belongs to A, yet it resumes after B's update too: resuming is a phase of
        // the whole frame, not part of its owner's update.
        var frame = new[] { "A.FixedUpdate", "B.FixedUpdate", "A.Update", "B.Update", "Coroutine", "A.LateUpdate", "B.LateUpdate" };
        Assert.Equal(frame.Concat(frame), journal);
    }

    static IEnumerator EveryFrame(List<string> journal)
    {
        while (true)
        {
            // The yield comes before the entry, so an entry marks a resume in a frame and never
            // the start of the coroutine.
            yield return null;
            journal.Add("Coroutine");
        }
    }

    [Fact]
    public void Behaviour_OnInactiveObject_WaitsForActivationToAwake()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        var go = new GameObject("Dormant");
        go.SetActive(false);
        Add(go, journal, "D");
        host.Step(3);
        Assert.Empty(journal);

        go.SetActive(true);
        host.Step();
        // Switching off and on again adds only OnDisable and OnEnable; Awake and Start come once
        // in a behaviour's life.
        go.SetActive(false);
        go.SetActive(true);

        // FixedUpdate entries are filtered out because this host uses its default steps, and how
        // many fall in a frame depends on them.
        Assert.Equal(new[] { "D.Awake", "D.OnEnable", "D.Start", "D.Update", "D.LateUpdate", "D.OnDisable", "D.OnEnable" },
            journal.Where(e => !e.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void Awake_DestroyingItsOwnObject_StopsEveryLaterCallback()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        var go = new GameObject("Duplicate");
        // Destroying the object in Awake skips OnEnable, and so OnDisable as well, but OnDestroy
        // still follows because Awake has run.
        var r = new Recorder { Journal = journal, Label = "X", OnAwake = self => EngineObject.Destroy(self.GameObject) };
        go.AddComponent(r);
        host.Step(2);

        Assert.Equal(new[] { "X.Awake", "X.OnDestroy" }, journal);
        Assert.True(go.IsDestroyed);
        Assert.Empty(SceneManager.ActiveScene.RootObjects);
    }

    [Fact]
    public void Awake_DestroyingItselfImmediately_LeavesTheSiblingsRunning()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        var go = new GameObject("Pair");
        // Only the component is destroyed here, not its object, so the object must still accept
        // and run the second recorder.
        var first = new Recorder { Journal = journal, Label = "First", OnAwake = self => EngineObject.DestroyImmediate(self) };
        go.AddComponent(first);
        Add(go, journal, "Second");
        host.Step();

        Assert.Contains("Second.Update", journal);
        Assert.DoesNotContain("First.Update", journal);
        // This fails only if GetComponent still returns the destroyed first recorder.
        Assert.Null(go.GetComponent<Recorder>() == first ? first : null);
        Assert.Equal("Second", go.GetComponent<Recorder>()!.Label);
    }

    [Fact]
    public void Update_DestroyingAnotherObjectAndItself_FinishesTheFrameSafely()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        var victim = new GameObject("Victim");
        Add(victim, journal, "Victim");
        var killer = new GameObject("Killer");
        // DestroyImmediate removes the victim while the frame's updates are still running, and
        // Destroy leaves the killer until later. A single Killer.Update in three steps shows that
        // it does not outlive its first frame.
        var k = new Recorder
        {
            Journal = journal,
            Label = "Killer",
            OnUpdate = self => { EngineObject.DestroyImmediate(victim); EngineObject.Destroy(self.GameObject); },
        };
        killer.AddComponent(k);
        host.Step(3);

        Assert.True(victim.IsDestroyed && killer.IsDestroyed);
        Assert.Single(journal, "Killer.Update");
        Assert.Empty(host.Logs.Errors);
    }

    [Fact]
    public void Exception_InACallback_IsLoggedWithTheObjectsName_AndPlayGoesOn()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        var go = new GameObject("Faulty Bus");
        Add(go, journal, "F").OnUpdate = _ => throw new InvalidOperationException("boom");
        host.Step(3);

        // Three updates in three steps show that a behaviour that throws is neither disabled nor
        // skipped afterwards.
        Assert.Equal(3, journal.Count(e => e == "F.Update"));
        Assert.Equal(3, Log.Exceptions.Count);
        Assert.Contains(host.Logs.Errors, e => e.Contains("'Faulty Bus'") && e.Contains("Update") && e.Contains("boom"));
    }

    [Fact]
    public void ChildObjects_FollowTheParentsActivation()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        var parent = new GameObject("Parent");
        var child = new GameObject("Child");
        child.Transform.SetParent(parent.Transform);
        Add(child, journal, "C");
        parent.SetActive(false);

        Assert.False(child.ActiveInHierarchy);
        // ActiveSelf is the child's own switch, which the parent does not touch; ActiveInHierarchy
        // also takes the parents into account.
        Assert.True(child.ActiveSelf);
        // OnDisable is already there without a step, so SetActive passes the change down to the
        // children before it returns.
        Assert.Equal(new[] { "C.Awake", "C.OnEnable", "C.OnDisable" }, journal);
        // Find skips objects that are inactive through a parent, so null here does not mean that
        // the child is gone.
        Assert.Null(GameObject.Find("Child"));
        parent.SetActive(true);
        Assert.Same(child, GameObject.Find("Child"));
    }
}
