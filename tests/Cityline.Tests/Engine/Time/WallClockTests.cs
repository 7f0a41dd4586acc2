/*
 * WallClock is checked in both its modes: following unscaled game time from a chosen start, and
 * reading the machine's clock by default.
 */
namespace Cityline.Tests.Engine.Time;

public sealed class WallClockTests
{
    [Fact]
    public void WallClock_OnTheGameClock_ReadsItsStartPlusTheUnscaledGameTime_AtAnyTimeScale()
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        host.RunFor(1f);
        var start = new DateTime(2026, 3, 1, 23, 59, 59, DateTimeKind.Utc);
        // About a second has already been played, so it is subtracted to make the clock read start
        // at this moment. Two seconds later it reads 00:00:01 on 2 March, past midnight.
        WallClock.FollowGameTime(start.AddSeconds(-GameTime.UnscaledTime));
        GameTime.TimeScale = 0f;   // a paused game: the calendar still moves on

        host.RunFor(2f);

        Assert.True(WallClock.FollowsGameTime);
        Assert.Equal(start.AddSeconds(2), WallClock.UtcNow, TimeSpan.FromMilliseconds(1));
        Assert.Equal(new DateOnly(2026, 3, 2), WallClock.Today);
    }

    [Fact]
    public void WallClock_ByDefault_IsTheMachinesClock()
    {
        using var host = new TestHost();

        Assert.False(WallClock.FollowsGameTime);
        Assert.Equal(DateTime.UtcNow, WallClock.UtcNow, TimeSpan.FromMinutes(1));
    }
}
