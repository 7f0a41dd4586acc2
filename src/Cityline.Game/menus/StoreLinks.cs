namespace Cityline.Game.Menus;

/// <summary>The store pages the main menu opens: settings of the game, opened only when they are https addresses.</summary>
public static class StoreLinks
{
    const string StoreDetails = "https://play.google.com/store/apps/details?id=";
    const string StudioPage = "https://play.google.com/store/apps/dev?id=cityline-games";
    const string OwnIdentifier = "com.cityline.busdriving";

    /// <summary>The store's details address; the application's identifier is appended to it.</summary>
    public static string AppPagePrefix { get; set; } = StoreDetails;

    /// <summary>The developer's page with the studio's other games.</summary>
    public static string DeveloperPage { get; set; } = StudioPage;

    /// <summary>The application's own package identifier as the platform reports it.</summary>
    public static Func<string> ApplicationIdentifier { get; set; } = static () => OwnIdentifier;

    /// <summary>The app's store page, built from the identifier read at this moment.</summary>
    public static string AppPage => AppPagePrefix + ApplicationIdentifier();

    /// <summary>Puts back the game's own pages and identifier, as a new run starts.</summary>
    internal static void ResetForTests()
    {
        AppPagePrefix = StoreDetails;
        DeveloperPage = StudioPage;
        ApplicationIdentifier = static () => OwnIdentifier;
    }
}
