using System.Globalization;
using Cityline.Engine.UI;
using Cityline.Game.Core;
using Cityline.Game.Shell;

namespace Cityline.Game.Menus;

/// <summary>
/// The showroom: a wrap-around turntable of vehicles with gliding bars, a price in credits and lock marks.
/// Browsing makes the shown vehicle the chosen one in the game state. Every label, image and button is optional.
/// </summary>
public sealed class VehicleSelection : SceneLoadingScreen
{
    const float GlideRate = 3f;

    public Scenes NextScene = Scenes.ModeSelection;
    public Scenes PrevScene = Scenes.MainMenu;
    public PlayerData[] robotWeapons = [];
    public Text? vehicleName;
    public Button? selectVehicleButton;
    public Button? buyVehicleButton;
    public Image? power;
    public Image? damage;
    public Image? range;
    public Button? buy;
    public int incartCr;
    public int bodyColPrice;
    public int rimPrice;
    public int upgradePrice;
    public Text? itemPrice;
    public Image? locked;
    public Text? playerselectionCoins;
    public Text? storeCoins;
    public int vehicleIndex;

    /// <summary>The vehicle on the turntable now, or null when there are none.</summary>
    public PlayerData? Shown => vehicleIndex >= 0 && vehicleIndex < robotWeapons.Length ? robotWeapons[vehicleIndex] : null;

    protected override void Start()
    {
        TotalCoin();
        LoadingPnl?.SetActive(false);
        incartCr = bodyColPrice + rimPrice + upgradePrice;
        buy?.GameObject.SetActive(incartCr > 0);
        if (itemPrice is not null) itemPrice.Value = Credits(incartCr);
    }

    protected override void Update()
    {
        if (Shown is not { } v) return;
        float t = Math.Clamp(GameTime.DeltaTime * GlideRate, 0f, 1f);
        Glide(power, v.Power, t);
        Glide(damage, v.Damage, t);
        Glide(range, v.Range, t);
    }

    /// <summary>Both balance labels show the "TotalCoins" credits.</summary>
    public void TotalCoin()
    {
        string balance = MoneyText.Figure(Preferences.GetInt(PrefKeys.TotalCoins, 0));
        if (playerselectionCoins is not null) playerselectionCoins.Value = balance;
        if (storeCoins is not null) storeCoins.Value = balance;
    }

    public void NextArrow()
    {
        vehicleIndex = vehicleIndex < robotWeapons.Length - 1 ? vehicleIndex + 1 : 0;
        CycleVehicles(vehicleIndex);
    }

    public void PreviousArrow()
    {
        vehicleIndex = vehicleIndex > 0 ? vehicleIndex - 1 : robotWeapons.Length - 1;
        CycleVehicles(vehicleIndex);
    }

    /// <summary>Shows vehicle <paramref name="GunNumber"/> alone on the turntable and makes it the chosen bus.</summary>
    public void CycleVehicles(int GunNumber)
    {
        for (int i = 0; i < robotWeapons.Length; i++)
        {
            robotWeapons[i].weapon?.GameObject.SetActive(i == GunNumber);
            if (i != GunNumber) continue;
            GameManager.Instance.CurrentPlayer = GunNumber;
            UpdateUI();
        }
    }

    public void Play() => UpdateUI();

    public void GameLoad_LS() => Loading.GameLoad(this, NextScene.ToString());

    public void Back()
    {
        LoadingPnl?.SetActive(true);
        Loading.GameLoad(this, PrevScene.ToString(), SceneLoadForm.BannerAtStart);
    }

    public void UnlockVehicle() { }

    public void ShowAds() { }

    public System.Collections.IEnumerator GetSceneLoadProgress() => Loading.GetSceneLoadProgress(SceneLoadForm.Plain);

    /// <summary>A price in credits, as every amount reads: "2,000 Cr".</summary>
    public static string Credits(int amount) => MoneyText.Credits(amount);

    void UpdateUI()
    {
        if (Shown is not { } v) return;
        if (vehicleName is not null) vehicleName.Value = v.name;
        if (itemPrice is not null) itemPrice.Value = v.unlocked ? "" : MoneyText.Figure(v.price);   // a bus is paid in coins, in the garage
        if (locked is not null) locked.Enabled = !v.unlocked;
        selectVehicleButton?.GameObject.SetActive(v.unlocked);
        buyVehicleButton?.GameObject.SetActive(!v.unlocked);
    }

    static void Glide(Image? bar, float target, float t)
    {
        if (bar is not null) bar.FillAmount += (target - bar.FillAmount) * t;
    }
}
