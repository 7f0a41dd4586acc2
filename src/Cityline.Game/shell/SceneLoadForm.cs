namespace Cityline.Game.Shell;

/// <summary>Which advertising calls frame a load behind the loading panel.</summary>
public enum SceneLoadForm
{
    /// <summary>No advertising calls.</summary>
    Plain,

    /// <summary>Corner banners while the load runs, hidden again when the routine ends.</summary>
    Banner,

    /// <summary>Corner banners at the start only; the routine leaves them up.</summary>
    BannerAtStart,
}
