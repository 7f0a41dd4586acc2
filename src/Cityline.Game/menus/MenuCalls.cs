using Cityline.Engine.Audio;
using Cityline.Game.Shell;

namespace Cityline.Game.Menus;

/// <summary>The calls every menu screen repeats: the button click and the two banner choreographies around a panel.</summary>
public static class MenuCalls
{
    /// <summary>The button click, heard only while the "Sound" preference is 1.</summary>
    /// <remarks>The UI clicks for every press before its listeners run; the click of an operation that press runs is dropped, so a press is heard once.</remarks>
    public static void ButtonSound() => PressSound.Play();

    /// <summary>A panel opens: the bottom banner makes way for the rectangle top left and the banner top right.</summary>
    public static void PanelOpenBanners()
    {
        var ads = AdsManager.instance;
        if (ads is null) return;
        ads.hideBottomBanner();
        ads.showRectangleBannerTopLeft();
        ads.showBannerTopRight();
    }

    /// <summary>A panel closes: the corner banners go and the bottom banner returns.</summary>
    public static void PanelCloseBanners()
    {
        var ads = AdsManager.instance;
        if (ads is null) return;
        ads.hideTopRightBanner();
        ads.hideTopLeftBanner();
        ads.showAdaptiveBannerBottom();
    }

    /// <summary>A menu screen starts at normal speed with its sound running, whatever a paused or slowed level left behind.</summary>
    public static void NormalPlayback()
    {
        if (GameTime.TimeScale != 1f || AudioListener.Pause)
            Log.Info($"Menu screen: normal speed (was {GameTime.TimeScale:0.##}) and sound on (was {(AudioListener.Pause ? "paused" : "on")})");
        GameTime.TimeScale = 1f;
        AudioListener.Pause = false;
    }

    /// <summary>A screen starts: every banner hidden, then the bottom one shown.</summary>
    public static void ScreenStartBanners()
    {
        var ads = AdsManager.instance;
        if (ads is null) return;
        ads.hideAllBanners();
        ads.showAdaptiveBannerBottom();
    }

    /// <summary>A whole number as plain decimal digits, whatever the culture.</summary>
    public static string Plain(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
