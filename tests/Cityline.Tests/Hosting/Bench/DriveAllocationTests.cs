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
        var scenes = MinuteOf("free roam");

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
        var frames = Assert.Single(MinuteOf("passenger service")).GetProperty("frames");

        Assert.True(frames.GetProperty("count").GetInt32() >= 2900, "the service drove only part of the minute");
        Assert.Equal(0, frames.GetProperty("gen0Collections").GetInt32());
        Assert.True(frames.GetProperty("allocBytesPerFrame").GetDouble() < 40, frames.ToString());
    }

    /// <summary>The bench's report of a minute of each scene whose name holds <paramref name="only"/>.</summary>
    List<JsonElement> MinuteOf(string only)
    {
        string report = Path.Combine(_folder, "report.json");
        var (exit, _, err) = CitylineProcess.Run(300f, "--headless", "--bench", "--bench-only", only, "--seconds", "60",
            "--data-dir", Path.Combine(_folder, "data"), "--report", report);

        Assert.True(exit == 0, $"exit {exit}: {err}");
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        return json.RootElement.GetProperty("bench").GetProperty("scenes").EnumerateArray().Select(scene => scene.Clone()).ToList();
    }
}
