/*
 * Checks coroutines and delayed calls in simulated time. A Runner behaviour supplies sequences
 * that write start and end labels to its Steps list, and a method whose calls are counted. Tests
 * start one or more of these, let the host run for a while, mostly in frames of 0.1 s, and see
 * which labels or calls have arrived. The waits cover scaled time, real time, a condition, an
 * inner sequence and another coroutine.
 */
using System.Collections;

namespace Cityline.Tests.Engine.Sequences;

public class CoroutineTests
{
    sealed class Runner : Behaviour
    {
        public readonly List<string> Steps = new();
        public int Calls;

        public void Tick() => Calls++;

        /// <summary>
        /// Takes the wait as a parameter, even a running coroutine, so one sequence serves many
        /// tests; the end label shows that the wait is over.
        /// </summary>
        public IEnumerator Record(string label, object? wait)
        {
            Steps.Add(label + ":start");
            yield return wait;
            Steps.Add(label + ":end");
        }

        public IEnumerator Outer()
        {
            Steps.Add("outer:start");
            // Yields the inner enumerator itself, so the inner sequence has to finish before this
            // one goes on.
            yield return Inner();
            Steps.Add("outer:end");
        }

        IEnumerator Inner()
        {
            yield return new WaitForSeconds(0.5f);
            Steps.Add("inner:end");
        }

        public IEnumerator Throws()
        {
            // Lets a frame pass first, so the exception arises while the host is stepping and not
            // inside StartCoroutine.
            yield return null;
            throw new InvalidOperationException("broken sequence");
        }
    }

    [Theory]
    [InlineData(1f, true, false)]
    [InlineData(0f, false, true)]
    public void Waits_UnderTimeScale_ScaledHoldsAndRealTimeRuns(float timeScale, bool scaledEnds, bool scaledHeld)
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var runner = host.Spawn<Runner>();
        // At scale 0 scaled time stands still and its one-second wait cannot end, while the
        // real-time wait of the same length finishes within the 1.5 s run.
        GameTime.TimeScale = timeScale;
        runner.StartCoroutine(runner.Record("scaled", new WaitForSeconds(1f)));
        runner.StartCoroutine(runner.Record("real", new WaitForSecondsRealtime(1f)));

        host.RunFor(1.5f);

        Assert.Contains("real:end", runner.Steps);
        Assert.Equal(scaledEnds, runner.Steps.Contains("scaled:end"));
        Assert.Equal(scaledHeld, !runner.Steps.Contains("scaled:end"));
    }

    [Fact]
    public void ScaledWait_EndsOnTheFrameItsTimeIsReached()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var runner = host.Spawn<Runner>();
        runner.StartCoroutine(runner.Record("two", new WaitForSeconds(2f)));

        host.RunUntil(() => runner.Steps.Contains("two:end"), 5f);

        // That is 20 frames of 0.1 s. The tolerance absorbs float rounding, but resuming one frame
        // late would read 2.1.
        Assert.InRange(GameTime.Time, 1.999f, 2.001f);
    }

    [Fact]
    public void Coroutine_RunsToItsFirstWaitAtOnce_AndNestedSequencesFinishFirst()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var runner = host.Spawn<Runner>();
        runner.StartCoroutine(runner.Outer());
        // No frame has run yet: StartCoroutine itself carries the sequence to its first yield.
        Assert.Equal(new[] { "outer:start" }, runner.Steps);

        host.RunFor(1f);

        Assert.Equal(new[] { "outer:start", "inner:end", "outer:end" }, runner.Steps);
    }

    [Fact]
    public void Coroutine_StopsWhenItsObjectIsDeactivatedOrDestroyed()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var a = host.Spawn<Runner>("A");
        var b = host.Spawn<Runner>("B");
        var running = a.StartCoroutine(a.Record("a", new WaitForSeconds(0.5f)));
        b.StartCoroutine(b.Record("b", new WaitForSeconds(0.5f)));

        // Deactivation ends the coroutine for good. Switching the object back on does not resume
        // it, although the run lasts twice as long as the wait.
        a.GameObject.SetActive(false);
        a.GameObject.SetActive(true);
        EngineObject.Destroy(b.GameObject);
        host.RunFor(1f);

        Assert.False(running.IsRunning);
        Assert.DoesNotContain("a:end", a.Steps);
        Assert.DoesNotContain("b:end", b.Steps);
    }

    [Fact]
    public void WaitUntil_AndWaitingForAnotherCoroutine_ResumeWhenTheyAreDone()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var runner = host.Spawn<Runner>();
        bool gate = false;
        runner.StartCoroutine(runner.Record("gate", new WaitUntil(() => gate)));
        var slow = runner.StartCoroutine(runner.Record("slow", new WaitForSeconds(0.3f)));
        // Waits on the coroutine started just above, so its end label cannot come before that
        // one's 0.3 s are over.
        runner.StartCoroutine(runner.Record("after", slow));

        host.RunFor(1f);
        Assert.Contains("after:end", runner.Steps);
        Assert.DoesNotContain("gate:end", runner.Steps);
        // The lambda captured the variable and not its value, so the change is seen the next time
        // the condition is checked.
        gate = true;
        host.Step(2);
        Assert.Contains("gate:end", runner.Steps);
    }

    [Fact]
    public void Coroutine_ThatThrows_IsStoppedAndLogged()
    {
        using var host = new TestHost();
        var runner = host.Spawn<Runner>("Faulty");
        var c = runner.StartCoroutine(runner.Throws());
        host.Step(3);

        Assert.False(c.IsRunning);
        Assert.Contains(host.Logs.Errors, e => e.Contains("broken sequence") && e.Contains("'Faulty'"));
    }

    [Fact]
    public void Invoke_CallsAfterScaledDelay_AndCancelInvokeDropsEveryPendingCall()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var runner = host.Spawn<Runner>();
        runner.Invoke(nameof(Runner.Tick), 0.5f);
        // At 0.4 s the call due at 0.5 s is still pending; the 0.2 s run below takes it past its
        // time.
        host.RunFor(0.4f);
        Assert.Equal(0, runner.Calls);
        Assert.True(runner.IsInvoking(nameof(Runner.Tick)));
        host.RunFor(0.2f);
        Assert.Equal(1, runner.Calls);

        runner.InvokeRepeating(nameof(Runner.Tick), 0.1f, 0.1f);
        runner.Invoke(nameof(Runner.Tick), 0.3f);
        host.RunFor(0.25f);
        // Read after the repeats have begun, because the test is about the count standing still
        // afterwards and not about its size.
        int before = runner.Calls;
        // Called without a name, it drops the repeating call and any single call still waiting.
        runner.CancelInvoke();
        host.RunFor(1f);

        Assert.Equal(before, runner.Calls);
        Assert.False(runner.IsInvoking(nameof(Runner.Tick)));
    }

    [Fact]
    public void Invoke_OfAnUnknownMethod_LogsAWarning()
    {
        using var host = new TestHost();
        // The warning is there without a frame being stepped, so the name is looked up inside
        // Invoke and not when the call falls due.
        host.Spawn<Runner>().Invoke("Missing", 0f);
        Assert.Contains(host.Logs.Warnings, w => w.Contains("Missing"));
    }
}
