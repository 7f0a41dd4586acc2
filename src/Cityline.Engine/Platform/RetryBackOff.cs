namespace Cityline.Engine.Platform;

/// <summary>When to try a failed write again: at once the first time, then after waits that double from 1 s to a minute.</summary>
/// <remarks>Times are the game's unscaled clock, so a headless run retries on its own fixed frames; a clock that restarted (a new host) allows a try at once.</remarks>
public sealed class RetryBackOff
{
    const float FirstWaitSeconds = 1f;
    const float LongestWaitSeconds = 60f;

    float _retryAt;
    float _wait;

    /// <summary>True when the last try failed.</summary>
    public bool IsFailing => _wait > 0f;

    /// <summary>True when a try may be made at <paramref name="now"/>.</summary>
    public bool IsDue(float now) => now >= _retryAt || now < _retryAt - _wait;

    /// <summary>Notes a failed try at <paramref name="now"/>; the next waits longer than the last.</summary>
    public void Failed(float now)
    {
        _wait = Math.Clamp(_wait * 2f, FirstWaitSeconds, LongestWaitSeconds);
        _retryAt = now + _wait;
    }

    /// <summary>Notes a try that worked, or forgets the failures (a restart).</summary>
    public void Clear()
    {
        _wait = 0f;
        _retryAt = 0f;
    }
}
