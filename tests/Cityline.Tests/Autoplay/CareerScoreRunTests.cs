using System.Globalization;
using System.Text.Json;
using Cityline.Tests.Reliability;

namespace Cityline.Tests.Autoplay;

/// <summary>The career autopilot drives for the score: a headless run of level 1 earns three stars, its passengers hardly jolted.</summary>
public sealed class CareerScoreRunTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("cityline-score-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(1, 1)]   // one jerk as the bus is let go at the first stop
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    public void CareerLevel1_DrivenByTheAutopilot_EarnsThreeStars_WithoutJoltingThePassengers(int seed, int mostJolts)
    {
        string report = Path.Combine(_folder, "report.json"), log = Path.Combine(_folder, "run.log");
        var (exit, _, err) = CitylineProcess.Run(300f, "--headless", "--autoplay", "career:1", "--seed", seed.ToString(CultureInfo.InvariantCulture),
            "--data-dir", Path.Combine(_folder, "data"), "--report", report, "--log", log);

        Assert.True(exit == 0, $"exit {exit}: {err}");
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var level = json.RootElement.GetProperty("levels")[0];
        Assert.Equal("won", level.GetProperty("result").GetString());
        Assert.Equal(3, level.GetProperty("stars").GetInt32());
        int jolts = File.ReadLines(log).Count(line => line.Contains("Passengers jolted", StringComparison.Ordinal));
        Assert.True(jolts <= mostJolts, $"{jolts} jolts");
    }
}
