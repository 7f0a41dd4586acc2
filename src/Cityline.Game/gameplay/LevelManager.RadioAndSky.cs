using System.Collections;
using Cityline.Game.Shell;

namespace Cityline.Game.Gameplay;

/// <summary>The level manager's radio and sky: songs with a tuning sound between them, the day and the rainy night, each behind a rewarded advert.</summary>
public sealed partial class LevelManager
{
    /// <summary>The radio plays the current song from its start.</summary>
    public void PlayCurrentSong()
    {
        if (audioSource is null || songs.Length == 0) return;
        audioSource.Clip = songs[currentSongIndex % songs.Length];
        audioSource.Play();
        Captions.Show(RadioStations.Caption(currentSongIndex));
    }

    /// <summary>Shows the current song's icon only.</summary>
    public void ActivateCurrentIcon()
    {
        foreach (var icon in radioIcons) icon?.GameObject.SetActive(false);
        if (radioIcons.Length > 0 && currentSongIndex < radioIcons.Length) radioIcons[currentSongIndex]?.GameObject.SetActive(true);
    }

    public void OnNextButtonClicked()
    {
        if (AdvertGate()) StartCoroutine(PlayRadioTuneThenNextSong());
    }

    public void OnPrevButtonClicked()
    {
        if (AdvertGate()) StartCoroutine(PlayRadioTuneThenPrevSong());
    }

    public void ChangeToDaySkybox()
    {
        if (!AdvertGate()) return;
        StartCoroutine(PlayRadioTuneThenNextSong());
        ShowSky(night: false);
    }

    public void ChangeToNightSkybox()
    {
        if (!AdvertGate()) return;
        StartCoroutine(PlayRadioTuneThenNextSong());
        ShowSky(night: true);
    }

    /// <summary>Puts up the day or the rainy night with the button that switches back and the rain to match.</summary>
    void ShowSky(bool night)
    {
        NightSkyBox_btn_?.SetActive(!night);
        DaySkyBox_btn_?.SetActive(night);
        Rain_Prefabs_?.SetActive(night);
        (night ? nightSkybox : daySkybox)?.Apply();
    }

    /// <summary>Hides the no-ads notice after 2 s.</summary>
    public IEnumerator NoAdsNotifi_()
    {
        yield return Wait.Seconds(2f);
        errorNoAds_pnl_?.SetActive(false);
    }

    /// <summary>With a rewarded advert ready it is shown and the button acts; otherwise the notice shows for 2 s.</summary>
    bool AdvertGate()
    {
        var ads = AdsManager.instance;
        if (ads is not null && ads.checkIfRewardedInterstitialIsLoaded())
        {
            ads.ShowRewardedInterstitial();
            return true;
        }
        errorNoAds_pnl_?.SetActive(true);
        StartCoroutine(NoAdsNotifi_());
        return false;
    }

    IEnumerator PlayRadioTuneThenNextSong()
    {
        PlayTune();
        yield return Wait.Seconds(radioTune?.Length ?? 0f);
        if (songs.Length > 0) currentSongIndex = (currentSongIndex + 1) % songs.Length;
        PlayCurrentSong();
        ActivateCurrentIcon();
    }

    IEnumerator PlayRadioTuneThenPrevSong()
    {
        PlayTune();
        yield return Wait.Seconds(3f);
        if (songs.Length > 0) currentSongIndex = (currentSongIndex + songs.Length - 1) % songs.Length;
        PlayCurrentSong();
        ActivateCurrentIcon();
    }

    void PlayTune()
    {
        if (audioSource is null) return;
        audioSource.Stop();
        audioSource.Clip = radioTune;
        audioSource.Play();
    }
}
