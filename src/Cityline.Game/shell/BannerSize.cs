namespace Cityline.Game.Shell;

/// <summary>The sizes a banner comes in, as a view lays them out (reference pixels of the 1920×1080 canvas).</summary>
public enum BannerSize
{
    /// <summary>320×50.</summary>
    Standard,

    /// <summary>300×250.</summary>
    MediumRectangle,

    /// <summary>The whole screen width, about a tenth of the height tall.</summary>
    AdaptiveFullWidth,

    /// <summary>A fixed width of 480, adaptive height.</summary>
    AdaptiveCustomWidth,

    /// <summary>The screen width, 50 tall.</summary>
    Smart,
}
