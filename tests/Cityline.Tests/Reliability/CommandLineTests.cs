/*
 * Runs the built cityline as a child process with bad or awkward options and judges it from
 * outside, by its exit status, its standard error and, in one test, the JSON report it writes.
 * Both tests go through CitylineProcess.Run, which kills the child and throws when it overruns its
 * timeout. The data folders and reports stay under one temporary folder per test case.
 */
using System.Text.Json;

namespace Cityline.Tests.Reliability;

/// <summary>The command line as a hurried or hostile user types it: each mistake is one line naming the option, at once.</summary>
public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so no case sees files another has left.
    /// </summary>
    readonly string _folder = Directory.CreateTempSubdirectory("cityline-cli-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("--data-dir ''", "--data-dir needs a folder")]
    [InlineData("--report ''", "--report needs a file name")]
    [InlineData("--log ''", "--log needs a file name")]
    [InlineData("--screenshot ''", "--screenshot needs a file name")]
    [InlineData("--seconds 1e308", "--seconds must be a number of seconds above 0 and at most 86400")]
    [InlineData("--seconds Infinity", "--seconds must be a number of seconds above 0 and at most 86400")]
    [InlineData("--seconds 0", "--seconds must be a number of seconds above 0")]
    [InlineData("--loop-seconds NaN --autoplay all", "--loop-seconds must be a number of seconds above 0")]
    [InlineData("--fixed-step 1e-30", "--fixed-step must be a number of seconds from 0.001 to 0.1")]
    [InlineData("--fixed-step 0.5", "--fixed-step must be a number of seconds from 0.001 to 0.1")]
    [InlineData("--seconds ten", "--seconds: 'ten' is not a number of seconds")]
    [InlineData("--level two", "--level: 'two' is not a level number")]
    [InlineData("--autoplay career:99", "--autoplay career:99: the Career mode has 10 levels; choose a level from 1 to 10")]
    [InlineData("--mode Career --level 11", "--level must be a level of the Career mode, from 1 to 10")]
    public void Cityline_RefusesAValueOutOfRange_WithOneLineNamingTheOption(string given, string said)
    {
        var args = new List<string> { "--headless" };
        // A case about --data-dir brings its own value, so the usual folder is added only for the
        // others and the option is never given twice.
        if (!given.StartsWith("--data-dir", StringComparison.Ordinal)) args.AddRange(["--data-dir", _folder]);
        // No shell takes part, so the quotes are undone here: "--log ''" becomes the two arguments
        // "--log" and "". Since the split is on spaces, no value in a case may contain one.
        args.AddRange(given.Split(' ').Select(a => a == "''" ? "" : a));

        var (exit, _, err) = CitylineProcess.Run(60f, [.. args]);

        Assert.Equal(2, exit);
        Assert.Contains("cityline: " + said, err);
        // "System." would show up in the type name of a .NET exception or in a stack trace,
        // "Options:" in a help text.
        Assert.DoesNotContain("System.", err);
        Assert.DoesNotContain("Options:", err);
        Assert.DoesNotContain("Unhandled", err);
    }

    [Fact]
    public void Cityline_RunsCleanWithOneWarning_WhenTheLogFileTakesNoMore()
    {
        // Every write to /dev/full fails as if the disk were full. Where the device is missing the
        // test returns early and counts as passed.
        if (!File.Exists("/dev/full")) return;
        string report = Path.Combine(_folder, "report.json");

        var (exit, _, err) = CitylineProcess.Run(120f, "--headless", "--autoplay", "menus", "--seconds", "60",
            "--data-dir", Path.Combine(_folder, "data"), "--log", "/dev/full", "--report", report);

        Assert.True(exit == 0, err);
        Assert.Contains("The log file /dev/full cannot be written", err);
        Assert.DoesNotContain("Unhandled", err);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal("autoplay-done", json.RootElement.GetProperty("exitReason").GetString());
        // One warning for the whole run: a log that warned at each failed write would raise this
        // count.
        Assert.Equal(1, json.RootElement.GetProperty("log").GetProperty("warnings").GetInt32());
    }
}
