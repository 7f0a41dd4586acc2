/*
 * Calls Program.Main inside the test process and checks its exit status, its JSON report and the
 * files in the data folder. A run that finishes or is ended by --seconds returns 0, a usage error
 * 2. Because the game's static state is shared with the other tests, the constructor resets it
 * before each case and Dispose lets it go afterwards. The usage tests also swap Console.Error for
 * a writer they can read.
 */
using System.Text.Json;

namespace Cityline.Tests.Autoplay;

/// <summary>The executable's entry point with <c>--headless --autoplay menus</c>, as CI runs it.</summary>
public sealed class MenusAutoplayRunTests : IDisposable
{
    /// <summary>
    /// Compared as a whole sequence, so a scene that is skipped, repeated or out of order fails the
    /// test.
    /// </summary>
    static readonly string[] _path = ["Startup", "Consent", "SplashScreen", "MainMenu", "PlayerSelection", "ModeSelection", "LevelSelection", "GamePlay"];

    /// <summary>
    /// The random name keeps each case's data apart, as xUnit builds a new instance for each.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "cityline-tests", Guid.NewGuid().ToString("N"));

    string DataDir => Path.Combine(_folder, "data");

    string ReportPath => Path.Combine(_folder, "r.json");

    public MenusAutoplayRunTests() => FreshGame.Reset();   // the executable starts on a fresh game, as a new process does

    public void Dispose()
    {
        // Scenes, preferences, data folder and log are let go first, so that they no longer refer
        // to the folder when it is deleted.
        SceneRuntime.Reset();
        Preferences.Unload();
        DataFolder.Use(null);
        Log.Reset();
        // A folder that was never made raises DirectoryNotFoundException, which is an IOException;
        // neither that nor a file still in use should fail a test that passed.
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    [Fact]
    public void Menus_ExitsZero_ListingTheScenesInOrderIntoPlay_AndASecondRunPassesStraightThrough()
    {
        // Both rounds share one data folder with no reset between them, so the second starts on
        // the preferences the first saved and must still pass through the same scenes.
        for (int run = 1; run <= 2; run++)
        {
            int status = Program.Main(["--headless", "--autoplay", "menus", "--data-dir", DataDir, "--report", ReportPath]);

            using var report = JsonDocument.Parse(File.ReadAllText(ReportPath));
            Assert.Equal(0, status);
            Assert.Equal("autoplay-done", report.RootElement.GetProperty("exitReason").GetString());
            Assert.Equal(_path, report.RootElement.GetProperty("scenes").EnumerateArray().Select(s => s.GetString()));
            Assert.Equal(0, report.RootElement.GetProperty("log").GetProperty("errors").GetInt32());
        }
        // Read after both runs, so these checks show that each event was recorded, not in which
        // run.
        string analytics = File.ReadAllText(Path.Combine(DataDir, "analytics.jsonl"));
        Assert.Contains("\"splash_scene\"", analytics);
        Assert.Contains("\"main_menu\"", analytics);
        Assert.Contains("\"garage\"", analytics);
        Assert.Contains("\"select_vehicle_0\"", analytics);
        Assert.Contains("\"select_vehicle_Career\"", analytics);
        Assert.Contains("\"level_select_1\"", analytics);
        Assert.Contains("\"ConsentShown\": 1", File.ReadAllText(Path.Combine(DataDir, "Preferences.json")));
    }

    [Fact]
    public void Menus_EndedBySeconds_ReportsSeconds()
    {
        // Two seconds are too few for the script to finish. Being cut short still counts as
        // success, and only exitReason tells it from "autoplay-done".
        int status = Program.Main(["--headless", "--autoplay", "menus", "--seconds", "2", "--data-dir", DataDir, "--report", ReportPath]);

        using var report = JsonDocument.Parse(File.ReadAllText(ReportPath));
        Assert.Equal(0, status);
        Assert.Equal("seconds", report.RootElement.GetProperty("exitReason").GetString());
    }

    [Fact]
    public void UnknownScript_IsAUsageErrorNamingTheOption()
    {
        var error = new StringWriter();
        var before = Console.Error;
        Console.SetError(error);
        // Console.Error belongs to the whole process, so it is put back even when the assertion
        // fails; later tests would otherwise write into this StringWriter.
        try
        {
            Assert.Equal(2, Program.Main(["--headless", "--autoplay", "parade", "--data-dir", DataDir]));
        }
        finally { Console.SetError(before); }

        Assert.Contains("--autoplay", error.ToString());
        Assert.Contains("menus", error.ToString());
    }

    /// <summary>
    /// The first two rows give a good value to a script that can't be replayed, the last two give
    /// the "all" script a zero.
    /// </summary>
    [Theory]
    [InlineData("--rounds", "2", "menus")]
    [InlineData("--loop-seconds", "60", "career")]
    [InlineData("--rounds", "0", "all")]
    [InlineData("--loop-seconds", "0", "all")]
    public void Rounds_OnlyReplayTheAllScript_FromOneRoundOrSecondUp(string option, string value, string script)
    {
        var error = new StringWriter();
        var before = Console.Error;
        Console.SetError(error);
        try
        {
            Assert.Equal(2, Program.Main(["--headless", "--autoplay", script, option, value, "--data-dir", DataDir]));
        }
        finally { Console.SetError(before); }

        Assert.Contains(option, error.ToString());
    }

    /// <summary>
    /// One row names an unknown scene with --bench present; the others give a bench option without
    /// --bench itself.
    /// </summary>
    [Theory]
    [InlineData("--headless", "--bench-only", "night")]
    [InlineData("--headless", "--bench", "--bench-only", "submarine")]
    [InlineData("--headless", "--bench-naive")]
    [InlineData("--headless", "--bench-probe")]
    public void BenchChoices_WithoutTheBenchOrNamingNoScene_AreUsageErrors(params string[] args)
    {
        var error = new StringWriter();
        var before = Console.Error;
        Console.SetError(error);
        try
        {
            Assert.Equal(2, Program.Main([.. args, "--data-dir", DataDir]));
        }
        finally { Console.SetError(before); }

        Assert.Contains("--bench", error.ToString());
    }

    /// <summary>
    /// Three rounds are asked for but the run ends after 3 s, inside the first, so one round is
    /// reported and both it and the run give "seconds" as their reason.
    /// </summary>
    [Fact]
    public void Rounds_CutShortBySeconds_ReportTheRoundWithItsMemory()
    {
        int status = Program.Main(["--headless", "--autoplay", "all", "--rounds", "3", "--seconds", "3", "--data-dir", DataDir, "--report", ReportPath]);

        using var report = JsonDocument.Parse(File.ReadAllText(ReportPath));
        var soak = report.RootElement.GetProperty("soak");
        var round = soak.GetProperty("perRound")[0];
        Assert.Equal(0, status);
        Assert.Equal("seconds", report.RootElement.GetProperty("exitReason").GetString());
        Assert.Equal(1, soak.GetProperty("rounds").GetInt32());
        Assert.Equal("seconds", round.GetProperty("exitReason").GetString());
        Assert.InRange(round.GetProperty("gameSeconds").GetDouble(), 2.9, 3.1);
        Assert.True(round.GetProperty("managedMB").GetDouble() > 1);
        // The working set holds the managed heap along with the rest of the process's resident
        // memory, so it must be the larger.
        Assert.True(round.GetProperty("workingSetMB").GetDouble() > round.GetProperty("managedMB").GetDouble());
    }
}
