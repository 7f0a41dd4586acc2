namespace Cityline.Game.Shell;

/// <summary>The kinds of advert the advertising network serves.</summary>
public enum AdFormat
{
    Banner,
    Interstitial,
    RewardedInterstitial,
    RewardedVideo,
    AppOpen,
}
