namespace Cityline.Engine.Sequences;

/// <summary>Short names for what a coroutine may yield.</summary>
public static class Wait
{
    /// <summary>Scaled seconds (stop while the time scale is 0).</summary>
    public static WaitForSeconds Seconds(float seconds) => new(seconds);

    /// <summary>Real seconds, unaffected by the time scale.</summary>
    public static WaitForSecondsRealtime RealSeconds(float seconds) => new(seconds);

    /// <summary>Until <paramref name="condition"/> holds.</summary>
    public static WaitUntil Until(Func<bool> condition) => new(condition);

    /// <summary>While <paramref name="condition"/> holds.</summary>
    public static WaitWhile While(Func<bool> condition) => new(condition);

    /// <summary>One frame (the same as yielding null).</summary>
    public static object? Frame => null;
}
