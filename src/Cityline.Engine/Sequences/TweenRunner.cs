/*
 * Drives tweens from a list of running bodies, with a stack of ended ones kept for reuse. Rent
 * fills a body and lists it, Run steps the bodies, and Complete applies the end value before
 * raising callbacks. Ending a tween only marks it done; Compact later moves it to the pool, so
 * list positions hold while a pass is stepping.
 */
using Cityline.Engine.Platform;
using Cityline.Engine.Scene;
using Cityline.Engine.Time;

namespace Cityline.Engine.Sequences;

/// <summary>Advances the runtime's tweens once per frame, right after the coroutines; ended tweens go back to a pool.</summary>
/// <remarks>
/// A tween advances from the first frame that begins after it was made. It ends without completing when its
/// owner is destroyed, and holds (its time does not run) while the owner's object is inactive.
/// </remarks>
internal sealed class TweenRunner
{
    readonly List<TweenState> _running = new();
    readonly Stack<TweenState> _pool = new();

    public int RunningCount => _running.Count;

    public TweenState Rent(TweenKind kind, EngineObject? owner, Transform? target, float seconds, Ease ease)
    {
        // A reused body keeps its Version, so handles from its earlier use stay stale; Finish
        // already cleared its callbacks.
        var s = _pool.Count > 0 ? _pool.Pop() : new TweenState();
        s.Done = false;
        s.Kind = kind;
        s.Owner = owner;
        s.Target = target;
        s.Duration = Math.Max(0f, seconds);
        s.Ease = ease;
        s.Elapsed = 0f;
        s.Local = false;
        s.Unscaled = false;
        s.NeedsCapture = false;
        s.CreatedFrame = GameTime.FrameCount;
        _running.Add(s);
        return s;
    }

    public void Run()
    {
        // Taken once, so tweens that callbacks append during the pass wait for a later one.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var s = _running[i];
            if (!s.Done) Step(s);
        }
        Compact();
    }

    public void KillAll(EngineObject owner)
    {
        for (int i = 0; i < _running.Count; i++)
        {
            var s = _running[i];
            if (!s.Done && ReferenceEquals(s.Owner, owner)) s.Finish();
        }
    }

    public void Clear()
    {
        foreach (var s in _running) s.Finish();
        Compact();
    }

    /// <summary>Jumps to the end value and raises the completion callback.</summary>
    public static void Complete(TweenState s)
    {
        if (s.NeedsCapture) s.CaptureStart();
        if (s.Target is not null || s.Kind == TweenKind.Float) s.ApplyProgress(1f, atEnd: true);
        // Copied first because Finish clears these fields; by the time the callbacks run, the
        // tween's handle is already inactive.
        var completed = s.Completed;
        var withContext = s.CompletedWithContext;
        var context = s.CompletedContext;
        var owner = s.Owner;
        s.Finish();
        try
        {
            completed?.Invoke();
            if (withContext is not null) withContext(context!);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"tween completion on '{owner?.Name ?? "no owner"}'");
        }
    }

    static void Step(TweenState s)
    {
        if (s.CreatedFrame == GameTime.FrameCount) return;
        var owner = s.Owner;
        if (owner is not null)
        {
            if (owner.IsDestroyed) { s.Finish(); return; }
            if (!IsActive(owner)) return;
        }
        s.Elapsed += s.Unscaled ? GameTime.UnscaledDeltaTime : GameTime.FrameDeltaTime;
        // A delay is negative elapsed time, and any overshoot counts as motion: -0.05 plus a 0.1
        // frame gives 0.05, which is progress 0.1 of a 0.5 second tween.
        if (s.Elapsed < 0f) return;
        if (s.NeedsCapture) s.CaptureStart();
        try
        {
            // Zero duration completes here on its first step past any delay, so the division below
            // never sees zero.
            if (s.Elapsed >= s.Duration) Complete(s);
            else s.ApplyProgress(Easing.Evaluate(s.Ease, s.Elapsed / s.Duration), atEnd: false);
        }
        catch (Exception e)
        {
            // A throwing apply callback ends only its own tween; the pass goes on with the rest.
            Log.Exception(e, $"tween on '{owner?.Name ?? "no owner"}'");
            if (!s.Done) s.Finish();
        }
    }

    static bool IsActive(EngineObject owner) => owner switch
    {
        GameObject go => go.ActiveInHierarchy,
        Component c => c.GameObject.ActiveInHierarchy,
        _ => true,
    };

    void Compact()
    {
        // Closes gaps in place, keeping order: with B done, A B C becomes A C and one tail entry
        // is removed.
        int write = 0;
        for (int read = 0; read < _running.Count; read++)
        {
            var s = _running[read];
            if (s.Done) _pool.Push(s);
            else _running[write++] = s;
        }
        if (write < _running.Count) _running.RemoveRange(write, _running.Count - write);
    }
}
