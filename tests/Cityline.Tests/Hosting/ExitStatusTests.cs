namespace Cityline.Tests.Hosting;

/// <summary>The exit reasons the report writes, and the status each ends the process with, as the README's table lists them.</summary>
public sealed class ExitStatusTests
{
    [Theory]
    [InlineData("seconds", 0, 0)]
    [InlineData("quit", 0, 0)]
    [InlineData("autoplay-done", 0, 0)]
    [InlineData("autoplay-failed", 0, 4)]
    [InlineData("autoplay-failed", 1, 3)]   // an exception outranks the script's failure
    [InlineData("exception", 1, 3)]
    [InlineData("seconds", 2, 3)]
    [InlineData("display-lost", 1, 5)]      // the display going away outranks what it broke
    [InlineData("display-lost", 0, 5)]
    public void For_EndsEachReasonWithItsStatus(string reason, int exceptions, int status)
    {
        Assert.Contains(reason, new[]
        {
            ExitReason.Seconds, ExitReason.Quit, ExitReason.AutoplayDone, ExitReason.AutoplayFailed, ExitReason.Exception,
            ExitReason.DisplayLost,
        });
        Assert.Equal(status, ExitStatus.For(reason, exceptions));
    }
}
