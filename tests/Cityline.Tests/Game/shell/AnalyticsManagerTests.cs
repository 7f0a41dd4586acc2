/*
 * These tests cover the path of an analytics event: AnalyticsManager builds the name, hands it to
 * Store, then logs an info line, or an error line if the store throws. Most tests replace Store
 * with a list or a throwing delegate. The two file tests call ResetForTests first, so that events
 * go to AnalyticsFileSink and end up in the host's data folder.
 */
using Cityline.Game.Shell;

namespace Cityline.Tests.Game.Shell;

public sealed class AnalyticsManagerTests : IDisposable
{
    readonly TestHost _host = new();
    readonly List<string> _events = new();

    public AnalyticsManagerTests() => AnalyticsManager.Store = _events.Add;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The first three events take no argument, so their names carry no suffix. The others get
    /// "1..2" and must send it as "1_2". The log labels differ in spacing and colons, and they are
    /// compared exactly.
    /// </summary>
    [Theory]
    [InlineData("Splash", "splash_scene", "Analytics: SplashSceneAnalytics:")]
    [InlineData("MainMenu", "main_menu", "Analytics: MainMenuAnalytics:")]
    [InlineData("Garage", "garage", "Analytics: GarageAnalytics:")]
    [InlineData("LevelSelect", "level_select_1_2", "Analytics: LevelSelectAnalytics :1_2")]
    [InlineData("SelectVehicle", "select_vehicle_1_2", "Analytics: SelectVehicleAnalytics:1_2")]
    [InlineData("LevelStart", "level_start_1_2", "Analytics: LevelStartAnalytics :1_2")]
    [InlineData("LevelPause", "level_pause_1_2", "Analytics: LevelPauseAnalytics :1_2")]
    [InlineData("LevelResume", "level_resume_1_2", "Analytics: LevelResumeAnalytics :1_2")]
    [InlineData("LevelRestart", "level_restart_1_2", "Analytics: LevelRestartAnalytics :1_2")]
    [InlineData("LevelNext", "level_next_1_2", "Analytics: LevelNextAnalytics :1_2")]
    [InlineData("LevelHome", "level_home_1_2", "Analytics: LevelHomeAnalytics1_2")]
    [InlineData("LevelComplete", "level_complete_1_2", "Analytics: LevelCompleteAnalytics :1_2")]
    [InlineData("LevelFail", "leve_fail_1_2", "Analytics: LevelFailAnalytics :1_2")]
    public void Event_SendsItsNameWithDotsReplaced_ThenLogsItsLine(string operation, string name, string line)
    {
        Send(operation, "1..2");

        Assert.Equal(new[] { name }, _events);
        Assert.Equal(new[] { line }, _host.Logs.Infos);
    }

    /// <summary>
    /// Pairs are replaced from left to right without overlap. "1...2" uses up its first two dots
    /// and keeps the third, giving "1_.2". Four dots become two underscores, which follow the one
    /// already in the prefix. An empty argument leaves just the prefix.
    /// </summary>
    [Theory]
    [InlineData("12", "level_pause_12")]
    [InlineData("1...2", "level_pause_1_.2")]
    [InlineData("....", "level_pause___")]
    [InlineData("", "level_pause_")]
    public void LevelPause_ReplacesEveryPairOfDots(string argument, string name)
    {
        AnalyticsManager.LevelPause(argument);

        Assert.Equal(new[] { name }, _events);
    }

    [Theory]
    [InlineData("LevelPause", "Analytics: Error in LevelPauseAnalytics :store unavailable")]
    [InlineData("Splash", "Analytics: Error in SplashSceneAnalytics:store unavailable")]
    [InlineData("LevelHome", "Analytics: Error in LevelHomeAnalyticsstore unavailable")]
    public void StoreThatThrows_IsLoggedWithTheLabel_AndSwallowed(string operation, string error)
    {
        // Send invokes by reflection, so an exception escaping the manager would surface as a
        // TargetInvocationException and fail the test. The empty info list shows that the normal
        // line is logged only after the store succeeds.
        AnalyticsManager.Store = _ => throw new InvalidOperationException("store unavailable");

        Send(operation, "3");

        Assert.Equal(new[] { error }, _host.Logs.Errors);
        Assert.Empty(_host.Logs.Infos);
    }

    [Fact]
    public void FileSink_AppendsOneJsonObjectALine_ToTheDataFolder()
    {
        // The constructor has pointed Store at the list, and without this reset nothing would
        // reach the file.
        AnalyticsManager.ResetForTests();
        // The fixed clock makes the whole line predictable. Its 250 milliseconds appear as
        // ".250Z".
        AnalyticsFileSink.UtcNow = () => new DateTime(2026, 12, 23, 5, 30, 1, 250, DateTimeKind.Utc);

        AnalyticsManager.MainMenu();
        AnalyticsManager.LevelSelect("4");

        string[] lines = File.ReadAllLines(Path.Combine(_host.DataFolderPath, "analytics.jsonl"));
        Assert.Equal(new[]
        {
            """{"name":"main_menu","time":"2026-12-23T05:30:01.250Z"}""",
            """{"name":"level_select_4","time":"2026-12-23T05:30:01.250Z"}""",
        }, lines);
    }

    [Fact]
    public void FileSink_StorageFailure_WarnsOnce_AndTheGameGoesOn()
    {
        AnalyticsManager.ResetForTests();
        // A directory with the file's name makes opening it for writing fail, which stands for any
        // storage failure.
        Directory.CreateDirectory(Path.Combine(_host.DataFolderPath, AnalyticsFileSink.FileName));   // a folder where the file should be

        AnalyticsManager.Garage();
        AnalyticsManager.Garage();

        // Two events fail to be written but only one warning appears. Both still log their info
        // line, so the sink's failure does not reach the manager as an exception.
        Assert.Single(_host.Logs.Warnings);
        Assert.Empty(_host.Logs.Errors);
        Assert.Equal(new[] { "Analytics: GarageAnalytics:", "Analytics: GarageAnalytics:" }, _host.Logs.Infos);
    }

    /// <summary>Calls an event by name, with <paramref name="argument"/> when it takes one.</summary>
    static void Send(string operation, string argument)
    {
        // Reflection lets one table drive events with and without an argument. The parameter count
        // decides whether the argument is passed or dropped.
        var method = typeof(AnalyticsManager).GetMethod(operation)!;
        method.Invoke(null, method.GetParameters().Length == 0 ? null : new object[] { argument });
    }
}
