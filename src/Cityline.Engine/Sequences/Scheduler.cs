/*
 * Keeps two lists, coroutines and delayed calls, and drives both from Run, which resumes the
 * coroutines first and then fires due calls. Advance steps a coroutine until it yields a wait,
 * SetWait records that wait on it, and Ready tests the wait on later passes against GameTime, the
 * fixed-step counter or the awaited object. Coroutine bodies and invoked methods may call back
 * into the scheduler while a list is being walked, so stopping and cancelling only mark entries,
 * and the sweeps after the loops remove them.
 */
using System.Collections;
using System.Reflection;
using Cityline.Engine.Hosting;
using Cityline.Engine.Platform;
using Cityline.Engine.Scene;
using Cityline.Engine.Time;

namespace Cityline.Engine.Sequences;

/// <summary>Runs the coroutines and delayed calls of a runtime, once per frame after Update.</summary>
internal sealed class Scheduler
{
    readonly List<Coroutine> _coroutines = new();
    readonly List<DelayedCall> _calls = new();
    /// <summary>
    /// Misses are cached as null too, so a wrong name costs the reflection search once per type.
    /// </summary>
    readonly Dictionary<(Type, string), MethodInfo?> _methods = new();
    int _fixedSteps;

    /// <summary>
    /// Counts list entries, so a coroutine stopped since the last sweep is still included until Run
    /// removes it.
    /// </summary>
    public int RunningCount => _coroutines.Count;

    /// <summary>
    /// Runs the routine up to its first wait before returning, so one that finishes without waiting
    /// never enters the list. An inactive or destroyed owner gets a handle that is already stopped,
    /// and none of the routine's code runs.
    /// </summary>
    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Coroutine couldn't be started because the game object '{owner.Name}' is inactive!");
            coroutine.Stop();
            return coroutine;
        }
        AllocationProbe.Begin();
        Advance(coroutine);
        AllocationProbe.End(owner.GetType(), "coroutine start");
        if (coroutine.IsRunning) _coroutines.Add(coroutine);
        return coroutine;
    }

    public void StopCoroutines(Behaviour owner)
    {
        foreach (var c in _coroutines)
            if (c.Owner == owner) c.Stop();
    }

    /// <summary>Stops the sequences and delayed calls of a behaviour that was deactivated or destroyed.</summary>
    public void StopOwner(Behaviour owner)
    {
        StopCoroutines(owner);
        CancelInvokes(owner, null);
    }

    /// <summary>
    /// A negative delay counts as zero. A zero-delay call made from a coroutine in Run fires in
    /// that same pass, while one made from another delayed call waits for the next. A repeat of
    /// zero or less means the call fires once.
    /// </summary>
    public void Invoke(Behaviour owner, string methodName, float seconds, float repeat)
    {
        var method = FindMethod(owner.GetType(), methodName);
        if (method is null)
        {
            Log.Warning($"Trying to Invoke method: {owner.GetType().Name}.{methodName} couldn't be called.");
            return;
        }
        _calls.Add(new DelayedCall
        {
            Owner = owner,
            MethodName = methodName,
            Action = (Action)method.CreateDelegate(typeof(Action), owner),
            Due = GameTime.Time + Math.Max(0f, seconds),
            Repeat = repeat,
        });
    }

    public void DestroyLater(EngineObject target, float seconds) =>
        _calls.Add(new DelayedCall { DestroyTarget = target, Due = GameTime.Time + seconds });

    /// <summary>
    /// A null name cancels all of the owner's calls. Entries are marked rather than removed because
    /// an invoked method may cancel calls while RunCalls is indexing the list.
    /// </summary>
    public void CancelInvokes(Behaviour owner, string? methodName)
    {
        foreach (var call in _calls)
            if (call.Owner == owner && (methodName is null || call.MethodName == methodName)) call.Cancelled = true;
    }

    /// <summary>
    /// A one-shot call is marked cancelled before its method runs, so from inside that method it no
    /// longer counts as pending; a repeating one still does.
    /// </summary>
    public bool IsInvoking(Behaviour owner, string methodName)
    {
        foreach (var call in _calls)
            if (!call.Cancelled && call.Owner == owner && call.MethodName == methodName) return true;
        return false;
    }

    /// <summary>Counts a fixed step for coroutines waiting on one.</summary>
    public void NoteFixedStep() => _fixedSteps++;

    /// <summary>Resumes every coroutine whose wait is over and fires due delayed calls.</summary>
    public void Run()
    {
        // The count is fixed up front, so coroutines started by a resumed one are not visited
        // until the next pass. List order matters for waits on another coroutine: if the awaited
        // one sits earlier and ends in this pass, the waiter resumes in the same pass, otherwise
        // in the next.
        int count = _coroutines.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _coroutines[i];
            if (!c.IsRunning || !Ready(c)) continue;
            AllocationProbe.Begin();
            Advance(c);
            AllocationProbe.End(c.Owner.GetType(), "coroutine");
        }
        _coroutines.RemoveAll(static c => !c.IsRunning);
        RunCalls();
    }

    public void Clear()
    {
        foreach (var c in _coroutines) c.Stop();
        _coroutines.Clear();
        _calls.Clear();
    }

    void RunCalls()
    {
        int count = _calls.Count;
        if (count == 0) return;
        bool removed = false;
        for (int i = 0; i < count; i++)
        {
            var call = _calls[i];
            if (call.Cancelled) { removed = true; continue; }
            if (GameTime.Time < call.Due) continue;
            if (call.DestroyTarget is not null)
            {
                EngineObject.Destroy(call.DestroyTarget);
                call.Cancelled = true;
                removed = true;
                continue;
            }
            var owner = call.Owner!;
            if (owner.IsDestroyed) { call.Cancelled = true; removed = true; continue; }
            // Rescheduling happens before the method runs, so an exception doesn't end the
            // repetition and a cancel from inside the method sticks. Adding to Due rather than to
            // the current time prevents drift: due at 1.0 with repeat 0.5 and fired at 1.2, it is
            // next due at 1.5, not 1.7. After a long frame, missed repeats catch up at one per
            // pass.
            if (call.Repeat > 0f) call.Due += call.Repeat;
            else { call.Cancelled = true; removed = true; }
            AllocationProbe.Begin();
            try { call.Action!(); }
            catch (Exception e) { Guard.Report(e, owner, call.MethodName!); }
            AllocationProbe.End(owner.GetType(), call.MethodName!);
        }
        // A call cancelled by a later method in this pass may leave the flag false; it is then
        // skipped and swept on the next pass.
        if (removed) _calls.RemoveAll(static c => c.Cancelled);
    }

    bool Ready(Coroutine c)
    {
        switch (c.Kind)
        {
            case WaitKind.Frame: return GameTime.FrameCount >= c.ResumeFrame;
            case WaitKind.ScaledTime: return GameTime.Time >= c.Deadline;
            case WaitKind.RealTime: return GameTime.UnscaledTime >= c.Deadline;
            // Strictly greater, so a step must be counted after the yield: one that yielded at
            // count 7 resumes once the count is 8.
            case WaitKind.FixedStep: return _fixedSteps > c.FixedStepsSeen;
            case WaitKind.Coroutine: return !((Coroutine)c.Awaited!).IsRunning;
            case WaitKind.Operation: return ((IAsyncOperation)c.Awaited!).IsDone;
            case WaitKind.Until:
            case WaitKind.While:
                // Keeps the condition from being evaluated in the frame that yielded it, even when
                // Start ran earlier in that frame.
                if (GameTime.FrameCount < c.ResumeFrame) return false;
                try
                {
                    bool value = c.Kind == WaitKind.Until ? ((WaitUntil)c.Awaited!).Condition() : ((WaitWhile)c.Awaited!).Condition();
                    return c.Kind == WaitKind.Until ? value : !value;
                }
                catch (Exception e)
                {
                    Guard.Report(e, c.Owner, "coroutine condition");
                    // A condition that throws ends the coroutine; otherwise it would throw again
                    // on each pass.
                    c.Stop();
                    return false;
                }
            default: return true;
        }
    }

    void Advance(Coroutine c)
    {
        while (c.IsRunning)
        {
            var routine = c.Current;
            if (routine is null) { c.Stop(); return; }
            bool moved;
            try { moved = routine.MoveNext(); }
            catch (Exception e)
            {
                Guard.Report(e, c.Owner, "coroutine");
                c.Stop();
                return;
            }
            // The body may have stopped its own coroutine during MoveNext, in which case whatever
            // it yielded is ignored.
            if (!c.IsRunning) return;
            if (!moved)
            {
                // When a nested routine ends, the one that yielded it continues at once, with no
                // frame lost; only when none is left does the coroutine stop.
                if (c.Pop()) continue;
                c.Stop();
                return;
            }
            // A yielded enumerator runs immediately as part of the same coroutine, so an exception
            // inside it ends the outer routines as well.
            if (routine.Current is IEnumerator nested)
            {
                c.Push(nested);
                continue;
            }
            SetWait(c, routine.Current);
            return;
        }
    }

    void SetWait(Coroutine c, object? yielded)
    {
        c.Awaited = null;
        switch (yielded)
        {
            case WaitForSeconds w:
                c.Kind = WaitKind.ScaledTime;
                // The deadline counts from the moment of the yield, so overshoot accumulates over
                // successive waits: 0.5 seconds yielded at 2.0 may resume at 2.52, and the next
                // such wait then ends at 3.02.
                c.Deadline = GameTime.Time + w.Seconds;
                break;
            case WaitForSecondsRealtime r:
                c.Kind = WaitKind.RealTime;
                c.Deadline = GameTime.UnscaledTime + r.Seconds;
                break;
            case WaitUntil u:
                c.Kind = WaitKind.Until;
                c.Awaited = u;
                c.ResumeFrame = GameTime.FrameCount + 1;
                break;
            case WaitWhile w:
                c.Kind = WaitKind.While;
                c.Awaited = w;
                c.ResumeFrame = GameTime.FrameCount + 1;
                break;
            case WaitForFixedUpdate:
                c.Kind = WaitKind.FixedStep;
                c.FixedStepsSeen = _fixedSteps;
                break;
            case Coroutine other:
                c.Kind = WaitKind.Coroutine;
                c.Awaited = other;
                break;
            case IAsyncOperation op:
                c.Kind = WaitKind.Operation;
                c.Awaited = op;
                break;
            // Null and any unrecognised object wait one frame: yielded in frame 10, the coroutine
            // resumes in frame 11.
            default:
                c.Kind = WaitKind.Frame;
                c.ResumeFrame = GameTime.FrameCount + 1;
                break;
        }
    }

    MethodInfo? FindMethod(Type type, string name)
    {
        if (_methods.TryGetValue((type, name), out var cached)) return cached;
        MethodInfo? found = null;
        // Climbs the base types one at a time because reflection on a derived type doesn't return
        // private methods declared in its bases. The nearest parameterless match wins, and if it
        // returns a value the lookup fails without searching further up, since the method must fit
        // an Action.
        for (var t = type; t is not null && found is null; t = t.BaseType)
            found = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
        if (found is not null && found.ReturnType != typeof(void)) found = null;
        _methods[(type, name)] = found;
        return found;
    }
}
