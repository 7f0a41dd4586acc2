/*
 * Makes storage fail by putting a folder where a file belongs, or a file where a folder belongs,
 * and checks what the game then logs, counts and tells the player. Two tests step a TestHost and
 * query StorageHealth directly; the third runs the whole program and reads the same facts from its
 * JSON report. Failures are counted one by one, while the log gets one line for a lasting problem.
 */
using System.Text.Json;

namespace Cityline.Tests.Engine.Platform;

/// <summary>Storage that cannot be written is logged once, retried with growing waits on the game's clock, told once, and counted.</summary>
public sealed class StorageHealthTests
{
    public StorageHealthTests() => FreshGame.Reset();   // one case runs the executable, which starts on a fresh game

    [Fact]
    public void UnwritablePreferences_AreLoggedOnce_RetriedWithBackOff_AndLoggedAgainWhenTheyRecover()
    {
        using var host = new TestHost(frameSeconds: 1f / 60f);
        Directory.CreateDirectory(Preferences.FilePath);   // a folder where the file should be: every write fails

        // The 120 frames make 2 s of game time and each changes a value, so without the waits
        // there would be a failed write on nearly every frame.
        for (int frame = 0; frame < 120; frame++)
        {
            Preferences.SetInt("Frame", frame);
            host.Step();
        }

        string error = Assert.Single(host.Logs.Errors);
        Assert.StartsWith("Preferences could not be saved to " + Preferences.FilePath, error);
        Assert.InRange(StorageHealth.Errors, 2, 3);   // tries at 0 s and after 1 s; the next waits until 3 s
        Assert.Equal(StorageHealth.CannotSaveNotice, StorageHealth.TakeNotice());
        // Taking the notice uses it up, so the player is told once however many writes fail.
        Assert.Null(StorageHealth.TakeNotice());

        Directory.Delete(Preferences.FilePath);
        // The clock stands at about 2 s and the next try is due at 3 s, so four more seconds are
        // enough for it to happen.
        host.RunFor(4f);

        Assert.Single(host.Logs.Errors);
        Assert.Contains(host.Logs.Infos, i => i.StartsWith("Preferences: storage works again"));
        Assert.False(Preferences.IsDirty);
        // 119 is the last value set by the loop, so the recovered write holds the newest state,
        // not that of the first failed try.
        Assert.Contains("\"Frame\": 119", File.ReadAllText(Preferences.FilePath));
    }

    [Fact]
    public void DataFolderThatIsAFile_IsLoggedOnce_HoweverOftenItIsAskedFor()
    {
        using var host = new TestHost();
        string blocker = Path.Combine(host.DataFolderPath, "not-a-folder");
        File.WriteAllText(blocker, "");
        DataFolder.Use(blocker);

        // Reading the property is what tries to create the folder, so 500 reads would give 500 log
        // lines if the failure were not remembered.
        for (int i = 0; i < 500; i++) _ = DataFolder.Path;

        Assert.Single(host.Logs.Errors, e => e.StartsWith("Data folder cannot be created: " + blocker));
        Assert.Equal(StorageHealth.CannotSaveNotice, StorageHealth.TakeNotice());
    }

    [Fact]
    public void Run_OnADataFolderThatIsAFile_ReportsItsStorageFailures_AndLogsEachOnce()
    {
        string folder = Directory.CreateTempSubdirectory("cityline-storage-").FullName;
        try
        {
            string blocker = Path.Combine(folder, "data");
            File.WriteAllText(blocker, "");
            // The report lies beside the blocked data folder, not in it, so it can still be
            // written.
            string report = Path.Combine(folder, "report.json");

            Assert.Equal(0, Program.Main(["--headless", "--autoplay", "menus", "--seconds", "2", "--data-dir", blocker, "--report", report]));

            using var json = JsonDocument.Parse(File.ReadAllText(report));
            var storage = json.RootElement.GetProperty("storage");
            Assert.Equal(0, storage.GetProperty("saved").GetInt32());
            Assert.InRange(storage.GetProperty("errors").GetInt32(), 2, 10);
            var lines = json.RootElement.GetProperty("log").GetProperty("errorLines").EnumerateArray().Select(l => l.GetString()).ToList();
            Assert.Equal(lines.Count, json.RootElement.GetProperty("log").GetProperty("errors").GetInt32());   // each failure once
            Assert.InRange(lines.Count, 1, 3);
        }
        finally
        {
            // The chosen data folder is static, so it is cleared before the folder it points into
            // is deleted.
            DataFolder.Use(null);
            Directory.Delete(folder, recursive: true);
        }
    }
}
