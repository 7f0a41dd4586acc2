using System.Text.Json;
using Cityline.Tests.Reliability;

namespace Cityline.Tests.Hosting.Bench;

/// <summary>
/// A headless drive on the fixed step is a deterministic count of the bytes the game allocates, not a timing: after the
/// bench's warm-up (10 s of game time) a free-roam drive allocates nothing, so no collection ever interrupts it.
/// </summary>
public sealed class DriveAllocationTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("cityline-alloc-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void FreeRoamDrives_ByDayAndByNight_AllocateNoBytesAFrame_OverAMinuteOfDriving()
    {
        string report = Path.Combine(_folder, "report.json");
        var (exit, _, err) = CitylineProcess.Run(300f, "--headless", "--bench", "--bench-only", "free roam", "--seconds", "60",
            "--data-dir", Path.Combine(_folder, "data"), "--report", report);

        Assert.True(exit == 0, $"exit {exit}: {err}");
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var scenes = json.RootElement.GetProperty("bench").GetProperty("scenes").EnumerateArray().ToList();
        Assert.Equal(2, scenes.Count);
        foreach (var scene in scenes)
        {
            var frames = scene.GetProperty("frames");
            Assert.True(frames.GetProperty("count").GetInt32() >= 2900, $"{scene.GetProperty("name")} drove only part of the minute");
            Assert.True(frames.GetProperty("allocBytesPerFrame").GetDouble() == 0, $"{scene.GetProperty("name")}: {frames}");
        }
    }

    /// <remarks>
    /// The service's own code (people waiting, walking in and out, fares, announcements, trips) allocates nothing; what is
    /// left is the save written after each fare, about 9 KB a passenger. Any allocation of every frame shows up far above
    /// the bound, and no collection may run in the minute.
    /// </remarks>
    [Fact]
    public void FreeRoamPassengerService_AllocatesOnlyTheSavesOfItsFares_AndNeverCollects_OverAMinuteOfDriving()
    {
        string report = Path.Combine(_folder, "report.json");
        var (exit, _, err) = CitylineProcess.Run(300f, "--headless", "--bench", "--bench-only", "passenger service", "--seconds", "60",
            "--data-dir", Path.Combine(_folder, "data"), "--report", report);

        Assert.True(exit == 0, $"exit {exit}: {err}");
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var scene = Assert.Single(json.RootElement.GetProperty("bench").GetProperty("scenes").EnumerateArray());
        var frames = scene.GetProperty("frames");
        Assert.True(frames.GetProperty("count").GetInt32() >= 2900, "the service drove only part of the minute");
        Assert.Equal(0, frames.GetProperty("gen0Collections").GetInt32());
        Assert.True(frames.GetProperty("allocBytesPerFrame").GetDouble() < 40, frames.ToString());
    }
}
