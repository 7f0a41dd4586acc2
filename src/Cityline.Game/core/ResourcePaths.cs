namespace Cityline.Game.Core;

/// <summary>The paths the game's templates are registered and loaded under.</summary>
public static class ResourcePaths
{
    /// <summary>Buses in the garage, index 0 first.</summary>
    public const int BusCount = 5;

    /// <summary>Passenger looks registered as templates.</summary>
    public const int PassengerCount = 8;

    /// <summary>The bus driver in uniform who walks to the bus.</summary>
    public const string Driver = "People/Driver";

    /// <summary>"Buses/Bus_" + <paramref name="index"/>, the bus the garage lists at that place.</summary>
    public static string Bus(int index) => "Buses/Bus_" + index;

    /// <summary>"People/Passenger_" + <paramref name="index"/>.</summary>
    public static string Passenger(int index) => "People/Passenger_" + index;
}
