/*
 * Uses reflection to pin the public names of the shell's services and screens. Each data row pairs
 * a type with a comma-separated list, which is split into a set and must be contained in the names
 * found on that type. The lists set a minimum, so new members pass, while a renamed or removed one
 * fails. The last test also fixes the types of three fields.
 */
using System.Reflection;
using Cityline.Game.Shell;

namespace Cityline.Tests.Game.Shell;

/// <summary>Every screen calls the advertising and analytics services by these names; a rename must fail here.</summary>
public sealed class ShellNamesTests
{
    /// <summary>
    /// Names are split at commas and not trimmed, so the lists hold no spaces, and a literal that
    /// continues on the next line must end with a comma or two names would run together.
    /// </summary>
    [Theory]
    [InlineData(typeof(AdsManager), "InitializeAds,showBannerTopRight,showRectangleBannerTopLeft,showAdaptiveBannerBottom,hideBottomBanner,"
        + "hideTopLeftBanner,hideTopRightBanner,hideAllBanners,showInterstitial,checkIfRewardedInterstitialIsLoaded,ShowRewardedInterstitial,ShowAppOpenAd")]
    [InlineData(typeof(AnalyticsManager), "Splash,MainMenu,Garage,LevelSelect,SelectVehicle,LevelStart,LevelPause,LevelResume,LevelRestart,"
        + "LevelNext,LevelHome,LevelComplete,LevelFail")]
    [InlineData(typeof(AnalyticsCall), "LevelPause,LevelResume,LevelRestart,LevelHome,LevelComplete,LevelFail,LevelStart,LevelSelect,LevelNext,SelectVehicle")]
    [InlineData(typeof(Lab_SplashScene), "GameLoad,StartGame_,InitializeGame")]
    [InlineData(typeof(SplashController), "GameLoad,InitializeGame")]
    [InlineData(typeof(Lab_Consent), "Yes,PrivacyPolicyLink,TermsAndConditionLink,GameLoad")]
    [InlineData(typeof(SettingsController), "ArrowController,SteeringWheel,Tilt,CheckControls,Set_Music_,Set_Sound_,VolumeSettings,_QualitySettings,"
        + "MusicButtonPressed,SoundButtonPressed,Graphics_Maintenance,CloseSettings,SaveSound_Close_,NoSaveSound_Close_")]
    [InlineData(typeof(LoadingManager), "LoadScene,HideLoading")]
    [InlineData(typeof(SceneLoadSequence), "GameLoad,GetSceneLoadProgress")]
    public void Operations_KeepTheirNames(Type type, string operations)
    {
        // DeclaredOnly leaves out inherited methods, so an operation moved to a base class fails
        // here. Overloads fall together into one name, and parameters aren't compared.
        var declared = type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Select(m => m.Name).ToHashSet();

        // The containing set comes first in xUnit's Subset, the set being checked second; swapped,
        // the test would reject each method that isn't listed.
        Assert.Subset(declared, operations.Split(',').ToHashSet());
    }

    [Theory]
    [InlineData(typeof(Lab_Consent), "PrivacyPolicy,TermsAndsConditions,ConsentPnl,NextScene")]
    [InlineData(typeof(SettingsController), "Volume,Quality,isArrow,isSteering,isTilt,Arrow,Steering,tilt,Sound_slider_,Music_slider_,setting_pnl_")]
    [InlineData(typeof(LoadingManager), "loadingScreen,progressBar,progressText,SceneToLoad")]
    [InlineData(typeof(LoadingController), "TimeDuration,image,tweener")]
    [InlineData(typeof(ScenePreLoader), "SceneIndex,asyncLoad")]
    [InlineData(typeof(Lab_GameSceneManager), "instance")]
    [InlineData(typeof(SceneLoadSequence), "LoadingPnl,bar,scenesLoading,totalSceneProgress")]
    [InlineData(typeof(Lab_SplashScene), "NestScene,LoadingPnl,bar,scenesLoading,totalSceneProgress")]
    public void Screens_KeepTheirFieldNames(Type type, string names)
    {
        // Instance members inherited from a base class count here, and a name may belong to a
        // field or a property, so changing one into the other still passes.
        var members = type.GetMembers(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static)
            .Where(m => m is FieldInfo or PropertyInfo).Select(m => m.Name).ToHashSet();

        Assert.Subset(members, names.Split(',').ToHashSet());
    }

    [Fact]
    public void AdsManager_KeepsItsStateNames()
    {
        // Just fields are collected, so turning one of these into a property fails, unlike in the
        // test above.
        var fields = typeof(AdsManager).GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static).Select(f => f.Name).ToHashSet();

        Assert.Subset(fields, ("instance,showAppOpenAd,StopShowingAdsOnLowEndDevices,ShowTestAds,bannerIds,interstitialIds,minRamSize,deviceRam,"
            + "isAdAlreadyShowing,wentToBackground,isShowingAppOpenAd,bannerInc").Split(',').ToHashSet());
        // A name check says nothing about the type, so these lines add it. GetField gives null for
        // a property, which would fail here too.
        Assert.Equal(typeof(int), typeof(AdsManager).GetField(nameof(AdsManager.minRamSize))!.FieldType);
        Assert.Equal(typeof(float), typeof(AdsManager).GetField(nameof(AdsManager.deviceRam))!.FieldType);
        Assert.Equal(typeof(int), typeof(AnalyticsCall).GetField(nameof(AnalyticsCall.LevelIndex))!.FieldType);
    }
}
