using System.Reflection;
using Cityline.Game.Shell;

namespace Cityline.Tests.Game.Shell;

/// <summary>Every screen calls the advertising and analytics services by these names; a rename must fail here.</summary>
public sealed class ShellNamesTests
{
    [Theory]
    [InlineData(typeof(AdsManager), "InitializeAds,showBannerTopRight,showRectangleBannerTopLeft,showAdaptiveBannerBottom,hideBottomBanner,"
        + "hideTopLeftBanner,hideTopRightBanner,hideAllBanners,showInterstitial,checkIfRewardedInterstitialIsLoaded,ShowRewardedInterstitial,ShowAppOpenAd")]
    [InlineData(typeof(AnalyticsManager), "Splash,MainMenu,Garage,LevelSelect,SelectVehicle,LevelStart,LevelPause,LevelResume,LevelRestart,"
        + "LevelNext,LevelHome,LevelComplete,LevelFail")]
    [InlineData(typeof(AnalyticsCall), "LevelPause,LevelResume,LevelRestart,LevelHome,LevelComplete,LevelFail,LevelStart,LevelSelect,LevelNext,SelectVehicle")]
    public void Operations_KeepTheirNames(Type type, string operations)
    {
        var declared = type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Select(m => m.Name).ToHashSet();

        Assert.Subset(declared, operations.Split(',').ToHashSet());
    }

    [Fact]
    public void AdsManager_KeepsItsStateNames()
    {
        var fields = typeof(AdsManager).GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static).Select(f => f.Name).ToHashSet();

        Assert.Subset(fields, ("instance,showAppOpenAd,StopShowingAdsOnLowEndDevices,ShowTestAds,bannerIds,interstitialIds,minRamSize,deviceRam,"
            + "isAdAlreadyShowing,wentToBackground,isShowingAppOpenAd,bannerInc").Split(',').ToHashSet());
        Assert.Equal(typeof(int), typeof(AdsManager).GetField(nameof(AdsManager.minRamSize))!.FieldType);
        Assert.Equal(typeof(float), typeof(AdsManager).GetField(nameof(AdsManager.deviceRam))!.FieldType);
        Assert.Equal(typeof(int), typeof(AnalyticsCall).GetField(nameof(AnalyticsCall.LevelIndex))!.FieldType);
    }
}
