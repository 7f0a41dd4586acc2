namespace Cityline.Game.Gameplay;

/// <summary>
/// The free-roam passenger service's figures over the whole run, for the run report: passengers, fares, trips and their mean score.
/// </summary>
public static class ServiceTotals
{
    /// <summary>True once a passenger service has been switched on in this run.</summary>
    public static bool Ran { get; private set; }
    public static int Passengers { get; private set; }
    public static int Fares { get; private set; }
    public static int Trips { get; private set; }
    public static int AverageScore { get; private set; }

    /// <summary>Takes the service's shift as it stands now.</summary>
    public static void Record(ShiftLedger shift)
    {
        Ran = true;
        (Passengers, Fares, Trips, AverageScore) = (shift.Passengers, shift.Fares, shift.Trips, shift.AverageScore);
    }

    public static void Clear()
    {
        Ran = false;
        Passengers = Fares = Trips = AverageScore = 0;
    }
}
