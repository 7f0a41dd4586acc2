using Cityline.Raylib.Desktop;

namespace Cityline.Tests.Raylib;

/// <summary>The driver's GL thread is asked for before the window opens, and a value the player set stays.</summary>
public class GlThreadTests
{
    [Theory]
    [InlineData(null, true, "true")]
    [InlineData("true", true, "true")]
    [InlineData("false", false, "false")]
    public void Request_AsksForTheGlThread_UnlessThePlayerSetIt(string? own, bool asked, string after)
    {
        if (!OperatingSystem.IsLinux()) return;
        string? before = GlThread.Get();
        try
        {
            if (own is null) GlThread.unsetenv(GlThread.Variable);
            else GlThread.setenv(GlThread.Variable, own, 1);

            Assert.Equal(asked, GlThread.Request());
            Assert.Equal(after, GlThread.Get());
        }
        finally
        {
            if (before is null) GlThread.unsetenv(GlThread.Variable);
            else GlThread.setenv(GlThread.Variable, before, 1);
        }
    }
}
