namespace Cityline.Game.Shell;

/// <summary>Which ad unit the advertising service requests: its settings' units, or the network's test units in test mode.</summary>
public static class AdUnits
{
    /// <summary>The unit of the next new banner: entry <see cref="AdsManager.bannerInc"/> of the list, which then moves on and wraps.</summary>
    /// <remarks>An empty entry, an empty list or test mode give the test unit; an empty list leaves the index at 0.</remarks>
    public static string NextBanner(AdsManager ads)
    {
        if (ads.ShowTestAds) return OfflineAdNetwork.TestBannerUnit;
        var ids = ads.bannerIds;
        if (ids.Count == 0) { ads.bannerInc = 0; return OfflineAdNetwork.TestBannerUnit; }
        if (ads.bannerInc < 0 || ads.bannerInc >= ids.Count) ads.bannerInc = 0;
        string id = ids[ads.bannerInc];
        ads.bannerInc = ads.bannerInc + 1 >= ids.Count ? 0 : ads.bannerInc + 1;
        return string.IsNullOrWhiteSpace(id) ? OfflineAdNetwork.TestBannerUnit : id;
    }

    /// <summary>Entry <paramref name="slot"/> of the interstitial list; null (the slot stays empty) when the list has no such entry.</summary>
    public static string? Interstitial(AdsManager ads, int slot)
    {
        if (ads.ShowTestAds) return OfflineAdNetwork.TestInterstitialUnit;
        return slot < ads.interstitialIds.Count ? ads.interstitialIds[slot] : null;
    }

    public static string RewardedInterstitial(AdsManager ads) =>
        ads.ShowTestAds ? OfflineAdNetwork.TestRewardedInterstitialUnit : ads.rewardedInterstitialId;

    public static string RewardedVideo(AdsManager ads) => ads.ShowTestAds ? OfflineAdNetwork.TestRewardedVideoUnit : ads.rewardedVideoId;

    public static string AppOpen(AdsManager ads) => ads.ShowTestAds ? OfflineAdNetwork.TestAppOpenUnit : ads.appOpenId;
}
