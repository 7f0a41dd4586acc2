using Cityline.Autoplay;

namespace Cityline.Hosting;

/// <summary>
/// The host's one door to the autopilot scripts: a fresh autopilot for a script's name, and what a run reports of
/// one (how its run ended, how far it drove). Every run, the rounds and the bench create their autopilots here.
/// </summary>
public static class Autopilots
{
    /// <summary>A fresh autopilot playing <paramref name="script"/>; null when no script has that name.</summary>
    public static IAutoplay? Create(string script) => AutoplayScripts.Create(script);

    /// <summary>The menus script, which takes the start-up chain to the main menu as a player does.</summary>
    public static IAutoplay Menus() => AutoplayScripts.Create(AutoplayScripts.Menus)!;

    public static bool Exists(string script) => Create(script) is not null;

    /// <summary>True once <paramref name="pilot"/> is through its script or has failed it.</summary>
    public static bool Ended(IAutoplay pilot) => pilot.IsFinished || pilot.IsFailed;

    /// <summary>The exit reason of a run that ended with <paramref name="pilot"/>'s script.</summary>
    public static string ExitReasonOf(IAutoplay pilot) => pilot.IsFailed ? ExitReason.AutoplayFailed : ExitReason.AutoplayDone;

    public static DriveReport DriveOf(IAutoplay pilot) => DriveReport.Of(pilot.Drive.Meters, pilot.Drive.Flips);
}
