/*
 * Plays career level 1 through CitylineProcess for three seeds and judges the run by what it
 * leaves behind: the exit code, the JSON report for result and stars, and the log for jolts.
 * Report, log and game data share a temporary folder, new for each case because xUnit builds a
 * fresh instance, and Dispose deletes it.
 */
using System.Globalization;
using System.Text.Json;
using Cityline.Tests.Reliability;

namespace Cityline.Tests.Autoplay;

/// <summary>The career autopilot drives for the score: a headless run of level 1 earns three stars without jolting its passengers.</summary>
public sealed class CareerScoreRunTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("cityline-score-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void CareerLevel1_DrivenByTheAutopilot_EarnsThreeStars_WithoutJoltingThePassengers(int seed)
    {
        string report = Path.Combine(_folder, "report.json"), log = Path.Combine(_folder, "run.log");
        var (exit, _, err) = CitylineProcess.Run(300f, "--headless", "--autoplay", "career:1", "--seed", seed.ToString(CultureInfo.InvariantCulture),
            "--data-dir", Path.Combine(_folder, "data"), "--report", report, "--log", log);

        // Checked before the report is opened, so a failed run shows its own error output rather
        // than a missing file.
        Assert.True(exit == 0, $"exit {exit}: {err}");
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var level = json.RootElement.GetProperty("levels")[0];
        Assert.Equal("won", level.GetProperty("result").GetString());
        Assert.Equal(3, level.GetProperty("stars").GetInt32());
        Assert.DoesNotContain(File.ReadLines(log), line => line.Contains("Passengers jolted", StringComparison.Ordinal));
    }
}
