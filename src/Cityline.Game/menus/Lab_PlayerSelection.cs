using Cityline.Engine.UI;
using Cityline.Game.Core;
using Cityline.Game.Shell;

namespace Cityline.Game.Menus;

/// <summary>
/// The garage: shows the buses one at a time with their bars, name and price, buys a locked one with coins,
/// and goes on with an owned one behind an interstitial. Bus i here is the model "Buses/Bus_" + i of play,
/// and entry i of the save record's bus list; this screen is the only writer of that list.
/// </summary>
public sealed class Lab_PlayerSelection : SceneLoadingScreen
{
    public Scenes PreviousScene = Scenes.MainMenu;
    public Scenes NextScene = Scenes.ModeSelection;
    public GameObject? AdvertisementPanel;
    public Selection_Elements Selection_UI = new();
    public PlayerAttributes[] Players = [];
    /// <summary>Index of the bus on display; the garage always opens on the first.</summary>
    public int current;

    public Image? FillBar { get => bar; set => bar = value; }

    public GameObject? LoadingScreen { get => LoadingPnl; set => LoadingPnl = value; }

    protected override void Start()
    {
        MenuCalls.NormalPlayback();
        if (FillBar is not null) FillBar.FillAmount = 0f;
        LoadingScreen?.SetActive(false);
        if (!GameManager.Instance.Initialized) InitializeGame();
        var saved = SaveData.Instance.Players;
        if (saved is not null && saved.Length >= Players.Length) LocalLoadSavedPlayersData();
        else LocalSavePlayersData();
        UpdateUI();
        // Every banner goes first: the corner ones a main-menu panel left up would cover the back button.
        MenuCalls.ScreenStartBanners();
        AnalyticsManager.Garage();
    }

    public void Next()
    {
        MenuCalls.ButtonSound();
        if (current < Players.Length - 1) current++;   // the arrow is hidden on the last bus; a stray press stays put
        UpdateUI();
        Log.Info("-- very Go ---- : B");
    }

    public void Previous()
    {
        MenuCalls.ButtonSound();
        if (current > 0) current--;
        UpdateUI();
        Log.Info("-- very Go ---- : A");
    }

    /// <summary>Shows bus <paramref name="index"/> (the showroom hands its bus back this way).</summary>
    public void Show(int index)
    {
        current = Math.Clamp(index, 0, Math.Max(0, Players.Length - 1));
        UpdateUI();
    }

    /// <summary>Chooses the bus on display and goes on to the next menu after the interstitial.</summary>
    public void PlayLevels()
    {
        if (Loading.IsHandingOver) return;   // the chosen bus is on its way; a second press must not change it
        GameManager.Instance.CurrentPlayer = current;
        AdvertisementPanel?.SetActive(true);
        Loading.ShowAdThenLoad(this, NextScene.ToString(), AdvertisementPanel);
        AnalyticsManager.SelectVehicle(MenuCalls.Plain(current));
    }

    /// <summary>Buys the bus on display when the coins reach its price; otherwise shows <paramref name="Panel"/>.</summary>
    public void BuyCurrentPlayerWithCashPrice(GameObject? Panel)
    {
        MenuCalls.ButtonSound();
        if (SaveData.Instance.Coins < Players[current].cashPrice)
        {
            Panel?.SetActive(true);
            return;
        }
        Log.Info("Current player index: " + current);
        TakeCoinsAndUnlock();
    }

    /// <summary>The dialogue purchase: buys only when the coins are strictly more than the price, and says so either way.</summary>
    public void Buy()
    {
        MenuCalls.ButtonSound();
        var ui = Selection_UI;
        ui.buyDialog?.SetActive(true);
        if (SaveData.Instance.Coins > Players[current].cashPrice)
        {
            SetDialog(ui, "Congraluations!", "Congraluations! You Brought a New Car.");
            TakeCoinsAndUnlock();
            return;
        }
        SetDialog(ui, "Error Pnl", "Sorry! You have no Money !");
    }

    public void BackBtn()
    {
        if (Loading.IsHandingOver) return;
        MenuCalls.ButtonSound();
        SceneManager.LoadScene(PreviousScene.ToString());
    }

    /// <summary>Unlocks the bus the game state's notification index names, and saves once.</summary>
    public void UnlockOnNotification()
    {
        int index = GameManager.Instance.UnlockWeaponNoOnNotification;
        if (index < 0 || index >= Players.Length) return;
        Players[index].Locked = false;
        LocalSavePlayersData();
    }

    public void ShowAds() => AdsManager.instance?.showInterstitial();

    public System.Collections.IEnumerator GetSceneLoadProgress() => Loading.GetSceneLoadProgress(SceneLoadForm.Banner);

    /// <summary>Takes the price and unlocks the bus in one save, so no moment on the disk has the coins gone and the bus still locked.</summary>
    void TakeCoinsAndUnlock()
    {
        SaveData.Instance.Coins = CoinMath.Take(SaveData.Instance.Coins, Players[current].cashPrice);
        Players[current].Locked = false;
        LocalSavePlayersData();
        UpdateUI();
    }

    void LocalLoadSavedPlayersData()
    {
        var saved = SaveData.Instance.Players;
        for (int i = 0; i < Players.Length && i < saved.Length; i++) Players[i].Locked = saved[i].Locked_;
    }

    /// <summary>Rebuilds the save record's bus list from this screen's buses, replacing what was there, and saves.</summary>
    void LocalSavePlayersData()
    {
        var list = new PlayerSaveableAttributes[Players.Length];
        for (int i = 0; i < Players.Length; i++)
            list[i] = new PlayerSaveableAttributes { Name = Players[i].Name, rewardedVideoPrice = Players[i].rewardedVideoPrice, Locked_ = Players[i].Locked };
        SaveData.Instance.Players = list;
        DataHandler.SaveProgress();
    }

    void InitializeGame() => GameInitialization.InitializeGame();

    void UpdateUI()
    {
        if (Players.Length == 0) return;
        var ui = Selection_UI;
        if (ui.availableCashText is not null) ui.availableCashText.Value = MoneyText.Figure(SaveData.Instance.Coins);
        for (int i = 0; i < Players.Length; i++) Players[i].PlayerObject?.SetActive(i == current);
        var bus = Players[current];
        if (bus.speedBar is not null) bus.speedBar.FillAmount = Math.Min(1f, bus.Speed / 360f);
        if (bus.Handling_Bar is not null) bus.Handling_Bar.FillAmount = Math.Min(1f, bus.Handling / 100f);
        if (bus.Acceleration_Bar is not null) bus.Acceleration_Bar.FillAmount = Math.Min(1f, bus.Acceleration / 150f);
        if (bus.infoText is not null) bus.infoText.Value = bus.Name;
        if (bus.cashPriceTag_txt_ is not null) bus.cashPriceTag_txt_.Value = MoneyText.Figure(bus.cashPrice);
        var saved = SaveData.Instance.Players;
        if (current < saved.Length) bus.Locked = saved[current].Locked_;
        ui.lockedIndicator?.GameObject.SetActive(bus.Locked);
        ui.PlayLevelsBtn?.GameObject.SetActive(!bus.Locked);
        ui.buyBtn?.GameObject.SetActive(bus.Locked);
        ui.PrevBtn?.SetActive(current != 0);
        ui.NextBtn?.SetActive(current != Players.Length - 1);
    }

    static void SetDialog(Selection_Elements ui, string title, string text)
    {
        if (ui.title_text is not null) ui.title_text.Value = title;
        if (ui.buyDialog_text is not null) ui.buyDialog_text.Value = text;
    }
}
