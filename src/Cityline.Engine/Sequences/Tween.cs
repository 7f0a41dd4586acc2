using Cityline.Engine.Scene;

namespace Cityline.Engine.Sequences;

/// <summary>A handle to a running tween: a value that moves from a start to an end over a duration along an ease.</summary>
/// <remarks>
/// Tweens run on scaled time unless <see cref="Unscaled"/> is called, advance once per frame after the coroutines,
/// and end with their value set exactly to the end. A tween belongs to its owner (the transform it moves, or
/// the object given to <see cref="Float(EngineObject?, float, float, float, Action{float}, Ease)"/>): it ends
/// without completing when the owner is destroyed and holds while the owner's object is inactive. Bodies are
/// pooled, so a handle kept after its tween ended is stale: it reports not active and its calls do nothing.
/// </remarks>
public readonly struct Tween
{
    readonly TweenState? _state;
    readonly int _version;

    internal Tween(TweenState state)
    {
        _state = state;
        _version = state.Version;
    }

    /// <summary>True until the tween completed or was killed.</summary>
    public bool IsActive => _state is not null && _state.Version == _version;

    /// <summary>Runs the tween on real time, so it moves while the time scale is 0 (pause menus).</summary>
    public Tween Unscaled()
    {
        if (IsActive) _state!.Unscaled = true;
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> before moving; the start value is read when the wait ends.</summary>
    public Tween Delay(float seconds)
    {
        if (IsActive && seconds > 0f)
        {
            _state!.Elapsed = -seconds;
            _state.NeedsCapture = _state.Kind != TweenKind.Float;
        }
        return this;
    }

    /// <summary>Calls <paramref name="action"/> once, after the end value was set; not called when the tween is killed.</summary>
    public Tween OnComplete(Action action)
    {
        if (IsActive) _state!.Completed += action;
        return this;
    }

    /// <summary>Calls <paramref name="action"/> with <paramref name="context"/> once the tween completes; pass a static lambda to avoid a closure.</summary>
    public Tween OnComplete(Action<object> action, object context)
    {
        if (IsActive)
        {
            _state!.CompletedWithContext = action;
            _state.CompletedContext = context;
        }
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to the end and completes first.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) TweenRunner.Complete(_state!);
        else _state!.Finish();
    }

    /// <summary>Tweens a float from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="apply"/>.</summary>
    /// <param name="owner">The object whose destruction ends the tween; null for none.</param>
    public static Tween Float(EngineObject? owner, float from, float to, float seconds, Action<float> apply, Ease ease = Ease.Linear)
    {
        var s = Runner.Rent(TweenKind.Float, owner, null, seconds, ease);
        s.FromValue = from;
        s.ToValue = to;
        s.Apply = apply;
        return new Tween(s);
    }

    /// <summary>Tweens a float, handing the owner and each value to <paramref name="apply"/>; with a static lambda nothing is allocated.</summary>
    public static Tween Float(EngineObject owner, float from, float to, float seconds, Action<object, float> apply, Ease ease = Ease.Linear)
    {
        var s = Runner.Rent(TweenKind.Float, owner, null, seconds, ease);
        s.FromValue = from;
        s.ToValue = to;
        s.ApplyWithContext = apply;
        return new Tween(s);
    }

    /// <summary>Kills every running tween owned by <paramref name="owner"/>, without completing them.</summary>
    public static void KillAll(EngineObject owner) => Runner.KillAll(owner);

    /// <summary>Tweens currently running in the current runtime.</summary>
    public static int RunningCount => Runner.RunningCount;

    internal static TweenRunner Runner => SceneRuntime.Current.Tweens;
}
