namespace Cityline.Engine.Time;

/// <summary>The date and time of day the game reads: the daily gift's calendar day, the analytics stamps.</summary>
/// <remarks>
/// By default it is the machine's clock. A headless run makes it follow the game clock instead: a fixed start
/// plus the unscaled game time, so that a run repeats exactly on any day and at any machine load.
/// </remarks>
public static class WallClock
{
    /// <summary>Where a headless run's clock starts: noon, so that even a long soak run stays on one calendar day.</summary>
    public static readonly DateTime HeadlessStart = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    static DateTime? _start;

    /// <summary>True while the clock follows the game clock rather than the machine's.</summary>
    public static bool FollowsGameTime => _start is not null;

    /// <summary>The current time in UTC.</summary>
    public static DateTime UtcNow => _start is { } start ? start.AddSeconds(GameTime.UnscaledTime) : DateTime.UtcNow;

    /// <summary>The current local time; on the game clock, the same reading as <see cref="UtcNow"/>.</summary>
    public static DateTime Now => _start is { } start ? DateTime.SpecifyKind(start.AddSeconds(GameTime.UnscaledTime), DateTimeKind.Local) : DateTime.Now;

    /// <summary>The local calendar day.</summary>
    public static DateOnly Today => DateOnly.FromDateTime(Now);

    /// <summary>From now on the clock reads <paramref name="start"/> plus the unscaled game time.</summary>
    public static void FollowGameTime(DateTime start) => _start = start;

    /// <summary>Back to the machine's clock.</summary>
    public static void FollowMachine() => _start = null;
}
