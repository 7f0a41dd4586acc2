/*
 * Takes loads as requests and carries them out only when Process is called. Each goes through
 * Begin, which plans it, RunStep for its steps, and Finish, which activates the scene. A pending
 * immediate load goes before the queue and runs to its end in one call, while a queued one keeps
 * its place between calls in StepsDone.
 */
using System.Diagnostics;
using Cityline.Engine.Platform;

namespace Cityline.Engine.Scene;

/// <summary>
/// Performs scene loads at the end of frames: a synchronous load whole, an asynchronous one a step per frame (or as
/// many as <see cref="SceneManager.LoadStepBudgetMs"/> allows).
/// </summary>
internal sealed class SceneLoader
{
    readonly List<AsyncOperation> _queue = new();
    AsyncOperation? _immediate;
    long _sequence;

    public bool IsLoading => _immediate is not null || _queue.Count > 0;

    /// <summary>
    /// A second request before the next Process replaces the first.
    /// </summary>
    public void LoadNow(SceneBuilder builder, int buildIndex) => _immediate = new AsyncOperation(builder, buildIndex);

    public AsyncOperation LoadAsync(SceneBuilder builder, int buildIndex)
    {
        var op = new AsyncOperation(builder, buildIndex) { Sequence = _sequence++ };
        _queue.Add(op);
        return op;
    }

    public void Process(SceneRuntime runtime)
    {
        if (_immediate is { } now)
        {
            // Cleared first, so that a load requested by a step or during activation stays pending
            // for the next call.
            _immediate = null;
            Begin(runtime, now);
            while (now.StepsDone < now.Steps!.Count) RunStep(runtime, now);
            Finish(runtime, now);
            return;
        }
        if (_queue.Count == 0) return;
        var op = Next();
        if (op.Steps is null) Begin(runtime, op);
        if (op.StepsDone < op.Steps!.Count)
        {
            long start = Stopwatch.GetTimestamp();
            // One step runs whatever the budget. With a budget of 8 ms and steps of 3, 4 and 5 ms,
            // the third starts at 7 ms and ends at 12, so activation waits for the next call.
            do RunStep(runtime, op);
            while (op.StepsDone < op.Steps.Count && Stopwatch.GetElapsedTime(start).TotalMilliseconds < SceneManager.LoadStepBudgetMs);
            // Within the budget, the scene built may become the active one in the same frame.
            if (op.StepsDone < op.Steps.Count || Stopwatch.GetElapsedTime(start).TotalMilliseconds >= SceneManager.LoadStepBudgetMs) return;
        }
        // A load held here stays in the queue, and as Next prefers a started load, the others wait
        // behind it.
        if (!op.AllowSceneActivation) return;
        _queue.Remove(op);
        Finish(runtime, op);
    }

    /// <summary>The load under way, or else the queued one of highest priority (first queued among equals).</summary>
    AsyncOperation Next()
    {
        AsyncOperation? best = null;
        foreach (var op in _queue)
        {
            if (op.Steps is not null) return op;
            if (best is null || op.Priority > best.Priority) best = op;
        }
        return best!;
    }

    /// <summary>
    /// A plan that throws leaves an empty step list rather than null, so the load counts as started
    /// and still reaches activation.
    /// </summary>
    static void Begin(SceneRuntime runtime, AsyncOperation op)
    {
        op.Scene = new Scene(op.Builder.Name, op.BuildIndex);
        runtime.Building = op.Scene;
        try { op.Steps = op.Builder.Plan(op.Scene); }
        catch (Exception e)
        {
            Log.Exception(e, $"scene '{op.Builder.Name}' plan");
            op.Steps = Array.Empty<SceneStep>();
        }
        finally { runtime.Building = null; }
        op.Progress = op.Steps.Count == 0 ? 0.9f : 0f;
    }

    /// <summary>
    /// A step that throws is logged and counted as done, so the load moves on. After 2 of 4 steps,
    /// progress is 0.45.
    /// </summary>
    static void RunStep(SceneRuntime runtime, AsyncOperation op)
    {
        var step = op.Steps![op.StepsDone];
        runtime.Building = op.Scene;
        long start = Stopwatch.GetTimestamp();
        try { step.Run(); }
        catch (Exception e) { Log.Exception(e, $"scene '{op.Builder.Name}' step '{step.Name}'"); }
        finally { runtime.Building = null; }
        SceneManager.RaiseLoadStepTimed(op.Builder.Name, step.Name, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        op.StepsDone++;
        op.Progress = (float)(0.9 * op.StepsDone / op.Steps.Count);
    }

    static void Finish(SceneRuntime runtime, AsyncOperation op)
    {
        long start = Stopwatch.GetTimestamp();
        runtime.Activate(op.Scene!);
        SceneManager.RaiseLoadStepTimed(op.Builder.Name, SceneManager.ActivationStep, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        // Set before the events are raised, so their handlers see a finished load.
        op.Progress = 1f;
        op.IsDone = true;
        SceneManager.RaiseSceneLoaded(op.Scene!);
        op.RaiseCompleted();
    }
}
