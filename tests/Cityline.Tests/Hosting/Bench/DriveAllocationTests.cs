namespace Cityline.Tests.Hosting.Bench;

/// <summary>
/// A headless drive on the fixed step is a deterministic count of the bytes the game allocates, not a timing: after the
/// bench's warm-up (10 s of game time) a drive allocates nothing a frame, and with the autopilot's own garbage no
/// collection interrupts a minute of it. A career level still allocates at its events (each fare is saved at once, some
/// 9 KB; a passenger's body joins the physics world), and the time bomb is decided within the minute (the rewards, the
/// save and the result screen): their rows hold those events to a small budget instead of none.
/// </summary>
public sealed class DriveAllocationTests(HeadlessDriveBench bench) : IClassFixture<HeadlessDriveBench>
{
    [Theory]
    [InlineData("free roam by day", 2900, 0)]
    [InlineData("free roam by night", 2900, 0)]
    [InlineData("career level 1 by day", 2900, 40)]
    [InlineData("career level 1 by night", 2900, 40)]
    [InlineData("race", 2900, 0)]
    [InlineData("time-bomb blast", 2000, 12)]
    [InlineData("free-roam passenger service", 2900, 40)]   // its people and walks allocate nothing; each fare's save is ~9 KB
    public void EveryScriptedDrive_AllocatesNothingAFrameButItsEvents_AndCollectsNothing_OverAMinuteOfDriving(
        string name, int frames, double bytesPerFrame)
    {
        var scene = bench.Scene(name);
        var figures = scene.GetProperty("frames");

        Assert.True(figures.GetProperty("count").GetInt32() >= frames, $"{name} drove only part of the minute: {figures}");
        Assert.True(figures.GetProperty("allocBytesPerFrame").GetDouble() <= bytesPerFrame, $"{name}: {figures}");
        Assert.True(figures.GetProperty("gcPerMinute").GetDouble() == 0, $"{name} collected: {figures}");
        Assert.True(scene.GetProperty("autopilotBytesPerFrame").GetDouble() < 100, $"{name}: the autopilot's bytes {scene}");
    }
}
