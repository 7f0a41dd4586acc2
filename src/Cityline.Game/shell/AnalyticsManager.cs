namespace Cityline.Game.Shell;

/// <summary>The game's named analytics events: each is handed to the analytics store, then written to the log.</summary>
/// <remarks>
/// In a text argument every ".." becomes "_", so "1..2" gives "level_select_1_2". A store that throws never
/// reaches the caller: the failure is logged as "Analytics: Error in " with the event's label and the message.
/// </remarks>
public static class AnalyticsManager
{
    /// <summary>The analytics store events go to; tests replace it.</summary>
    internal static Action<string> Store { get; set; } = AnalyticsFileSink.Append;

    public static void Splash() => Send("splash_scene", "SplashSceneAnalytics:", "");

    public static void MainMenu() => Send("main_menu", "MainMenuAnalytics:", "");

    public static void Garage() => Send("garage", "GarageAnalytics:", "");

    public static void LevelSelect(string level) => Send("level_select_", "LevelSelectAnalytics :", level);

    public static void SelectVehicle(string vehicle) => Send("select_vehicle_", "SelectVehicleAnalytics:", vehicle);

    public static void LevelStart(string level) => Send("level_start_", "LevelStartAnalytics :", level);

    public static void LevelPause(string level) => Send("level_pause_", "LevelPauseAnalytics :", level);

    public static void LevelResume(string level) => Send("level_resume_", "LevelResumeAnalytics :", level);

    public static void LevelRestart(string level) => Send("level_restart_", "LevelRestartAnalytics :", level);

    public static void LevelNext(string level) => Send("level_next_", "LevelNextAnalytics :", level);

    public static void LevelHome(string level) => Send("level_home_", "LevelHomeAnalytics", level);

    public static void LevelComplete(string level) => Send("level_complete_", "LevelCompleteAnalytics :", level);

    public static void LevelFail(string level) => Send("leve_fail_", "LevelFailAnalytics :", level);

    /// <summary>Restores the file store, as a new run starts.</summary>
    internal static void ResetForTests() => Store = AnalyticsFileSink.Append;

    static void Send(string eventPrefix, string label, string? argument)
    {
        try
        {
            string value = (argument ?? "").Replace("..", "_", StringComparison.Ordinal);
            Store(eventPrefix + value);
            Log.Info("Analytics: " + label + value);
        }
        catch (Exception e)
        {
            Log.Error("Analytics: Error in " + label + e.Message);
        }
    }
}
