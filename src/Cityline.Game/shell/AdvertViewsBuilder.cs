using Cityline.Engine.UI;

namespace Cityline.Game.Shell;

/// <summary>Makes the advert views once per run: a canvas of house banners and, above it, the full-screen advert; both survive scene changes.</summary>
public static class AdvertViewsBuilder
{
    public const int BannerSortOrder = 900;
    public const int FullScreenSortOrder = 950;

    /// <summary>Creates the two views unless live ones exist; returns the live ones.</summary>
    /// <remarks>Views made while a scene is being built wake, and become persistent, when that scene starts.</remarks>
    public static (HouseBannerView Banners, HouseAdvertScreen FullScreen) Ensure()
    {
        var banners = Live<HouseBannerView>() ?? Create<HouseBannerView>("Advert Banners", BannerSortOrder);
        var screen = Live<HouseAdvertScreen>() ?? Create<HouseAdvertScreen>("Advert Full Screen", FullScreenSortOrder);
        return (banners, screen);
    }

    static T Create<T>(string name, int sortOrder) where T : Behaviour, new()
    {
        var canvas = UiBuild.Canvas(name, sortOrder);
        canvas.IgnoresReserved = true;   // adverts lay out over the whole window, the banners' own band included
        canvas.FollowsUserScale = false;   // the advert network's views keep their size whatever the game's interface scale
        return canvas.GameObject.AddComponent<T>();   // the view moves itself to the persistent root when it wakes
    }

    static T? Live<T>() where T : Behaviour
    {
        foreach (var view in EngineObject.FindObjectsOfType<T>())
            if (!view.IsDestroyed) return view;
        return null;
    }
}
