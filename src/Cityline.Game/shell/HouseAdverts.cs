namespace Cityline.Game.Shell;

/// <summary>The offline network's inventory: house adverts for the game's buses and modes, served in turn.</summary>
/// <remarks>A bus advert is titled with the name the garage shows for that bus, so a player can find what it offers.</remarks>
public static class HouseAdverts
{
    static readonly HouseAdvert[] _inventory =
    {
        new("Buses/Bus_1", "School Bus", "Tight turns on narrow streets - in the garage now", "#F2B705", false),
        new("Buses/Bus_2", "Double-Decker", "Two decks of seats - in the garage now", "#D7263D", false),
        new("Buses/Bus_3", "Articulated Bus", "Eighteen metres that bend in the middle", "#FF781E", false),
        new("Racing", "Racing", "Beat the rival bus to the last checkpoint", "#2E86AB", false),
        new("TimeBomb", "Time Bomb", "Keep above the speed limit or boom", "#F46036", false),
        new("EscapeThePolice", "Escape the Police", "Lose the patrol car in the traffic", "#3D348B", false),
        new("StuntJump", "Stunt Jump", "Ramps, crates and a bus in the air", "#7DCE82", false),
        new("FreeRoam", "Free Roam", "The whole town, no timer", "#E4C1F9", false),
    };

    /// <summary>Every advert of the inventory, in the order they are served.</summary>
    public static IReadOnlyList<HouseAdvert> All => _inventory;

    /// <summary>Number of adverts in the inventory.</summary>
    public static int Count => _inventory.Length;

    /// <summary>The advert at <paramref name="index"/>, wrapping around the inventory; test units get the same content marked as a test.</summary>
    public static HouseAdvert At(int index, bool forTestUnit)
    {
        var advert = _inventory[(int)((uint)index % (uint)_inventory.Length)];
        return forTestUnit ? advert with { IsTest = true } : advert;
    }
}
