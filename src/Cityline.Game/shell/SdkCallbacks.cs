namespace Cityline.Game.Shell;

/// <summary>Callbacks of an offline SDK stand-in, delivered on the main thread after a delay of real time.</summary>
/// <remarks>
/// The owner pumps the queue once per frame with the frame's unscaled time, so answers arrive between frames
/// as a platform SDK's do, also while the game's time scale is 0. A callback posted from inside another runs
/// on a later pump at the earliest.
/// </remarks>
public sealed class SdkCallbacks
{
    readonly List<(float Due, Action Callback)> _pending = new();
    readonly List<Action> _due = new();
    float _now;

    /// <summary>Callbacks waiting to be delivered.</summary>
    public int PendingCount => _pending.Count;

    /// <summary>Delivers <paramref name="callback"/> once <paramref name="delaySeconds"/> of real time have passed.</summary>
    public void Post(float delaySeconds, Action callback) => _pending.Add((_now + Math.Max(0f, delaySeconds), callback));

    /// <summary>Advances the queue's clock and runs every callback that came due, in the order they were posted.</summary>
    public void Pump(float realSeconds)
    {
        _now += realSeconds;
        if (_pending.Count == 0) return;
        for (int i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].Due > _now + 1e-5f) continue;
            _due.Add(_pending[i].Callback);
            _pending.RemoveAt(i--);
        }
        for (int i = 0; i < _due.Count; i++)
        {
            try { _due[i](); }
            catch (Exception e) { Log.Exception(e, "advertising or consent callback"); }
        }
        _due.Clear();
    }
}
