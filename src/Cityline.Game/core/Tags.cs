namespace Cityline.Game.Core;

/// <summary>The tags that triggers and look-ups compare; scenes and saved games rely on these exact texts.</summary>
/// <remarks>
/// Each player bus carries a "Bus" collider and a "Player" collider below the object that holds its bus and car
/// components; a race's rival answers to "RacerBus" instead; traffic and police carry neither.
/// </remarks>
public static class Tags
{
    /// <summary>The player's bus to stations, road stops, fuel pumps, checkpoints and passing props.</summary>
    public const string Bus = "Bus";

    /// <summary>The player's bus to finish points and breakable props; the free-roam stand-in bus too.</summary>
    public const string Player = "Player";

    /// <summary>The rival bus of a race, which checkpoints count and stops and finish points leave alone.</summary>
    public const string RacerBus = "RacerBus";

    /// <summary>The gameplay scene's object that holds its game controller.</summary>
    public const string GameController = "GameController";

    /// <summary>A passenger who walks into and out of the bus; the route's end points remove them.</summary>
    public const string Passenger = "Passenger";

    /// <summary>A person of the town walking the pavements.</summary>
    public const string Pedestrian = "Pedestrian";

    /// <summary>A car of the town's traffic.</summary>
    public const string Traffic = "Traffic";

    /// <summary>A window the aiming pointer turns green on.</summary>
    public const string Window = "Window";

    /// <summary>No tag: what an object carries until it is given one (the bus driver, for one).</summary>
    public const string Untagged = "Untagged";
}
