namespace Cityline.Game.Menus;

/// <summary>The store pages the main menu opens: settings of the game, opened only when they are https addresses.</summary>
public static class StoreLinks
{
    /// <summary>The store's details address; the application's identifier is appended to it.</summary>
    public static string AppPagePrefix { get; set; } = "https://play.google.com/store/apps/details?id=";

    /// <summary>The developer's page with the studio's other games.</summary>
    public static string DeveloperPage { get; set; } = "https://play.google.com/store/apps/dev?id=cityline-games";

    /// <summary>The application's own package identifier as the platform reports it.</summary>
    public static Func<string> ApplicationIdentifier { get; set; } = static () => "com.cityline.busdriving";

    /// <summary>The app's store page, built from the identifier read at this moment.</summary>
    public static string AppPage => AppPagePrefix + ApplicationIdentifier();
}
