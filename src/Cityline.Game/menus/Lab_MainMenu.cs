using Cityline.Engine.Audio;
using Cityline.Engine.UI;
using Cityline.Game.Core;
using Cityline.Game.Shell;

namespace Cityline.Game.Menus;

/// <summary>
/// The main menu: coin labels, the settings, about, exit and daily-reward panels, the store pages, quitting, and the load of
/// the next menu. Once that load has started, the buttons that open panels or pages do nothing.
/// </summary>
public sealed class Lab_MainMenu : SceneLoadingScreen
{
    public Scenes NextScene = Scenes.PlayerSelection;
    public GameObject? exitPnl;
    public GameObject? settingsPanel;
    public GameObject? aboutUS_pnl_;
    public GameObject? DailyReward;
    public Text? mainmenuCoins;
    public Text? storeCoins;

    protected override void Start()
    {
        // Opened first (a --scene run) the menu still needs a save record to show; in the start-up chain this does nothing.
        GameInitialization.InitializeIfNeeded();
        settingsPanel?.SetActive(false);
        LoadingPnl?.SetActive(false);
        TotalCoin();
        var ads = AdsManager.instance;
        if (ads is not null)
        {
            ads.ShowAppOpenAd();
            ads.hideAllBanners();
            ads.showAdaptiveBannerBottom();
        }
        // A paused or muted gameplay scene may have left these changed; the overall volume is the player's saved one.
        AudioListener.Volume = SoundVolumes.Overall;
        MenuCalls.NormalPlayback();
        AnalyticsManager.MainMenu();
    }

    public void TotalCoin()
    {
        string coins = MoneyText.Figure(SaveData.Instance?.Coins ?? 0);
        if (mainmenuCoins is not null) mainmenuCoins.Value = coins;
        if (storeCoins is not null) storeCoins.Value = coins;
    }

    public void Exit_Pnl_Open()
    {
        if (Loading.IsHandingOver) return;
        MenuCalls.PanelOpenBanners();
        MenuCalls.ButtonSound();
        exitPnl?.SetActive(true);
    }

    public void Exit_Pnl_Close()
    {
        MenuCalls.ButtonSound();
        MenuCalls.PanelCloseBanners();
        exitPnl?.SetActive(false);
    }

    public void AboutUs_Pnl_Open()
    {
        if (Loading.IsHandingOver) return;
        MenuCalls.PanelOpenBanners();
        MenuCalls.ButtonSound();
        aboutUS_pnl_?.SetActive(true);
    }

    public void AboutUs_Pnl_Close()
    {
        MenuCalls.PanelCloseBanners();
        MenuCalls.ButtonSound();
        aboutUS_pnl_?.SetActive(false);
    }

    /// <summary>Shows the settings panel, brought back on screen first: its own close button slides it away rather than hiding it.</summary>
    public void Settings()
    {
        if (Loading.IsHandingOver) return;
        MenuCalls.PanelOpenBanners();
        MenuCalls.ButtonSound();
        if (settingsPanel is null) return;
        if (settingsPanel.GetComponent<SettingsController>() is { } settings) settings.Open();
        else settingsPanel.SetActive(true);
    }

    /// <summary>Opens the developer's page and hides the about panel, leaving the corner banners up until the next panel closes.</summary>
    public void MoreGames_()
    {
        if (Loading.IsHandingOver) return;
        MenuCalls.ButtonSound();
        UrlOpener.Open(StoreLinks.DeveloperPage);
        aboutUS_pnl_?.SetActive(false);
    }

    public void RateUs()
    {
        if (Loading.IsHandingOver) return;
        MenuCalls.ButtonSound();
        UrlOpener.Open(StoreLinks.AppPage);
    }

    public void DailyReward_Pnl_Open()
    {
        if (!Loading.IsHandingOver) DailyReward?.SetActive(true);
    }

    public void DailyReward_Pnl_Close() => DailyReward?.SetActive(false);

    public void QuitApplication()
    {
        MenuCalls.ButtonSound();
        Application.Quit();
    }

    /// <summary>Shows the loading panel and loads <see cref="NextScene"/> behind it.</summary>
    public void GameLoad() => Loading.GameLoad(this, NextScene.ToString());

    public System.Collections.IEnumerator GetSceneLoadProgress() => Loading.GetSceneLoadProgress(SceneLoadForm.Plain);
}
