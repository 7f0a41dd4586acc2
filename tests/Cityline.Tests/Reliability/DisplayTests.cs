
/*
 * Covers two sides of opening a window: what cityline says when no display can be opened, and how
 * WindowFit.Within sizes a window for a given screen. The first starts a real child process with a
 * changed environment, the second is plain arithmetic with no display involved.
 */
namespace Cityline.Tests.Reliability;

/// <summary>Displays a player's machine may have: none, one that does not answer, one smaller than the window.</summary>
public sealed class DisplayTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("cityline-display-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(":", null, "the display ':")]
    [InlineData("nowhere", null, "the display 'nowhere' cannot be opened")]
    [InlineData(null, "wayland-0", "no X display to open the window on")]
    [InlineData(null, null, "no display to open the window on")]
    public void WindowRun_SaysSoAndExitsOne_WhenTheDisplayCannotBeOpened(string? display, string? wayland, string said)
    {
        if (!OperatingSystem.IsLinux()) return;
        // Attribute arguments must be constants, so ":" stands in for a number found at run time.
        // The expected text for that case stops after the colon and so matches any number.
        if (display == ":") display = UnusedDisplay();
        string report = Path.Combine(_folder, "report.json");
        // A null value removes the variable from the child's environment, which would otherwise
        // inherit the display of the machine running the tests.
        using var child = new CitylineProcess(["--seconds", "1", "--data-dir", Path.Combine(_folder, "data"), "--report", report],
            new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland });

        var (exit, _, err) = child.WaitForExit(60f);

        Assert.True(exit == 1, $"exit {exit}: {err}");
        Assert.Contains("cityline: " + said, err);
        Assert.Contains("run with --headless", err);
        Assert.DoesNotContain("GLFW", err);
    }

    [Theory]
    [InlineData(1280, 720, 1920, 1080, 1280, 720)]
    [InlineData(1280, 720, 1280, 720, 1280, 720)]
    [InlineData(1280, 720, 320, 240, 320, 180)]
    [InlineData(1280, 720, 800, 600, 800, 450)]
    [InlineData(1280, 720, 1024, 768, 1024, 576)]
    [InlineData(1280, 720, 1280, 690, 1226, 690)]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    public void WindowFit_TakesTheWindowDownToTheScreen_KeepingItsAspect(
        int width, int height, int screenWidth, int screenHeight, int fitWidth, int fitHeight)
    {
        // The scale is the smaller of the two ratios and never above 1. For 1280x720 on 1280x690
        // it is 690/720, giving a width of 1226.67, which is cut to 1226. A screen of 0x0 leaves
        // the window as it was.
        Assert.Equal((fitWidth, fitHeight), WindowFit.Within(width, height, screenWidth, screenHeight));
    }

    /// <summary>":N" for a display number no X server holds on this machine.</summary>
    static string UnusedDisplay()
    {
        // An X server may leave a lock file, a socket or both, so a number counts as free only
        // when neither exists.
        for (int n = 99; n > 40; n--)
            if (!File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}")) return ":" + n;
        throw new InvalidOperationException("every display number from 41 to 99 is taken");
    }
}
