/*
 * Runs argument arrays through RunOptionsCommand.Parse with a callback in place of the real run,
 * then checks the options that callback receives, the help text or the parse errors. Parsing and
 * running are separate steps: the callback fires only on Invoke, so the Read helper checks for
 * errors first and then invokes to capture the options. The help test swaps the process-wide
 * console output and puts it back afterwards.
 */
namespace Cityline.Tests.Hosting;

/// <summary>
/// The command line read into <see cref="RunOptions"/>: each option into its own value, the help, the one clash the parser refuses.
/// </summary>
public sealed class RunOptionsCommandTests
{
    [Fact]
    public void Parse_ReadsEachOptionIntoItsOwnValue()
    {
        // The whole-number options carry different values (3, 2, -7, 4, 5), so one that lands in
        // another's property breaks the equality. The comparison needs RunOptions to compare by
        // value.
        var expected = new RunOptions
        {
            DataDir = "d",
            Headless = true,
            FixedStep = 0.01f,
            Scene = "Title",
            Seconds = 30f,
            ReportPath = "r.json",
            LogPath = "l.log",
            Fullscreen = true,
            Window = "800x600",
            ScreenshotPath = "s.png",
            Bench = true,
            BenchNaive = true,
            BenchOnly = "night",
            BenchProbe = true,
            Autoplay = "career:2",
            Mode = "Racing",
            Level = 3,
            Bus = 2,
            Seed = -7,
            Rounds = 4,
            LoopSeconds = 60.5f,
            SaveChurn = 5,
            WindowFaults = true,
        };

        // The -7 after --seed must be read as its value, not as another option.
        var read = Read("--data-dir", "d", "--headless", "--fixed-step", "0.01", "--scene", "Title", "--seconds", "30",
            "--report", "r.json", "--log", "l.log", "--fullscreen", "--window", "800x600", "--screenshot", "s.png", "--bench",
            "--bench-naive", "--bench-only", "night", "--bench-probe", "--autoplay", "career:2", "--mode", "Racing", "--level", "3", "--bus", "2",
            "--seed", "-7", "--rounds", "4", "--loop-seconds", "60.5", "--save-churn", "5", "--window-faults");

        Assert.Equal(expected, read);
    }

    [Fact]
    public void Parse_LeavesEveryValueAtItsDefault_WhenGivenNothing() => Assert.Equal(new RunOptions { FixedStep = 0.02f }, Read());

    [Fact]
    public void Help_ListsEveryOption_ButTheTwoOfTheReliabilityChecks()
    {
        var output = new StringWriter();
        var before = Console.Out;
        Console.SetOut(output);
        try
        {
            // The callback throws, so help that also started a run could not pass as exit code 0.
            Assert.Equal(0, RunOptionsCommand.Parse(["--help"], _ => throw new InvalidOperationException("no run for --help")).Invoke());
        }
        finally { Console.SetOut(before); }

        string help = output.ToString();
        // The space added to each name stops a longer option from standing in for a shorter one:
        // "--bench-only" does not satisfy "--bench ".
        foreach (string option in new[]
        {
            "--data-dir", "--headless", "--fixed-step", "--scene", "--seconds", "--report", "--log", "--windowed", "--fullscreen",
            "--window", "--screenshot", "--bench", "--bench-naive", "--bench-only", "--bench-probe", "--autoplay", "--mode", "--level", "--bus", "--seed",
            "--rounds", "--loop-seconds", "--version", "--help",
        })
            Assert.Contains(option + " ", help);
        Assert.Contains("(default 0.02)", help);
        Assert.DoesNotContain("--save-churn", help);
        Assert.DoesNotContain("--window-faults", help);
    }

    [Fact]
    public void Parse_RefusesWindowedWithFullscreen()
    {
        // The clash must surface as a parse error, before anything is invoked.
        var parsed = RunOptionsCommand.Parse(["--windowed", "--fullscreen"], _ => 0);

        Assert.Equal("--windowed and --fullscreen cannot be used together.", Assert.Single(parsed.Errors).Message);
    }

    static RunOptions? Read(params string[] args)
    {
        // Stays null if Invoke never reaches the callback, which then fails the caller's
        // comparison.
        RunOptions? read = null;
        var parsed = RunOptionsCommand.Parse(args, options =>
        {
            read = options;
            return 0;
        });
        Assert.Empty(parsed.Errors);
        parsed.Invoke();
        return read;
    }
}
