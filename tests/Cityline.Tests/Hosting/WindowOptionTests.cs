/*
 * Checks the window size at three levels: the text parser WindowSize.Parse, the window options
 * built from RunOptions, and the whole program run through Program.Main with bad arguments. The
 * last level works in process, so it redirects the console's error stream and reads the exit code.
 * Dispose then clears the data folder setting and removes the test's folder.
 */
using Cityline.Hosting;

namespace Cityline.Tests.Hosting;

/// <summary><c>--window WxH</c>: what it reads as a size, and the usage errors of the command line around it.</summary>
public sealed class WindowOptionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets a folder name of its own.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "cityline-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        DataFolder.Use(null);
        // Cases that never create the folder end here too: deleting a missing one throws
        // DirectoryNotFoundException, which is an IOException.
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Both limits are inclusive, 256 and 16384 a side; the x may be a capital, and leading zeros
    /// are dropped.
    /// </summary>
    [Theory]
    [InlineData("1920x1080", 1920, 1080)]
    [InlineData("1280X720", 1280, 720)]
    [InlineData("256x256", 256, 256)]
    [InlineData("16384x16384", 16384, 16384)]
    [InlineData("03840x02160", 3840, 2160)]
    public void Parse_ReadsWidthByHeight(string text, int width, int height) =>
        Assert.Equal(new WindowSize(width, height), WindowSize.Parse(text));

    /// <summary>
    /// The last case is past the int range, so the parser must return null there rather than throw
    /// on overflow.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1920")]
    [InlineData("1920x")]
    [InlineData("x1080")]
    [InlineData("1920*1080")]
    [InlineData("1920x1080x2")]
    [InlineData(" 1920x1080")]
    [InlineData("1920 x 1080")]
    [InlineData("-1920x1080")]
    [InlineData("+1920x+1080")]
    [InlineData("1920.0x1080")]
    [InlineData("１９２０x1080")]          // digits, but not ASCII ones
    [InlineData("255x720")]                // below the smallest window
    [InlineData("1280x255")]
    [InlineData("0x0")]
    [InlineData("16385x1080")]             // above the largest
    [InlineData("99999999999x1080")]
    public void Parse_RejectsWhatIsNotASizeWithinTheLimits(string text) => Assert.Null(WindowSize.Parse(text));

    [Fact]
    public void TheWindowRunAndTheBench_OpenAtTheSizeAsked_OrTheDefault()
    {
        var asked = WindowRun.WindowOptionsFor(new RunOptions { Window = "1920x1080" });
        var plain = WindowRun.WindowOptionsFor(new RunOptions());

        Assert.Equal((1920, 1080), (asked.Width, asked.Height));
        Assert.Equal((1280, 720), (plain.Width, plain.Height));
    }

    /// <summary>
    /// The first string is the text the error must contain; the rest become the arguments. 100x100
    /// is well formed but under the 256 minimum, so it gets the same message as a malformed size.
    /// </summary>
    [Theory]
    [InlineData("must be a size", "--window", "1920")]
    [InlineData("must be a size", "--window", "100x100", "--bench")]
    [InlineData("leave out --headless", "--headless", "--window", "1920x1080")]
    [InlineData("leave out --headless", "--headless", "--bench", "--window", "1920x1080")]
    [InlineData("leave out --headless and --fullscreen", "--fullscreen", "--window", "1920x1080")]
    public void CommandLine_NamesTheWindowOptionsFault(string says, params string[] args)
    {
        var error = new StringWriter();
        var before = Console.Error;
        Console.SetError(error);
        try
        {
            // Exit code 2 marks the usage error; --data-dir names this test's folder in place of
            // the default.
            Assert.Equal(2, Program.Main([.. args, "--data-dir", _folder]));
        }
        finally { Console.SetError(before); }

        Assert.Contains("--window", error.ToString());
        Assert.Contains(says, error.ToString());
    }
}
