using System.Globalization;

namespace Cityline.Game.Shell;

/// <summary>Sends a level event for its button's level, when the device reports a way to the internet.</summary>
/// <remarks>Some operations send another event than their name says (<see cref="LevelStart"/> sends the completion event); buttons rely on that mapping.</remarks>
public sealed class AnalyticsCall : Behaviour
{
    public int LevelIndex;

    public void LevelPause() { if (Reachable) AnalyticsManager.LevelPause(Level); }

    public void LevelResume() { if (Reachable) AnalyticsManager.LevelResume(Level); }

    public void LevelRestart() { if (Reachable) AnalyticsManager.LevelRestart(Level); }

    public void LevelHome() { if (Reachable) AnalyticsManager.LevelHome(Level); }

    public void LevelComplete() { if (Reachable) AnalyticsManager.LevelComplete(Level); }

    public void LevelFail() { if (Reachable) AnalyticsManager.LevelFail(Level); }

    public void LevelStart() { if (Reachable) AnalyticsManager.LevelComplete(Level); }

    public void LevelSelect() { if (Reachable) AnalyticsManager.LevelFail(Level); }

    public void LevelNext() { if (Reachable) AnalyticsManager.LevelFail(Level); }

    public void SelectVehicle() { if (Reachable) AnalyticsManager.LevelFail(Level); }

    static bool Reachable => InternetReachability.IsReachable;

    string Level => LevelIndex.ToString(CultureInfo.InvariantCulture);
}
