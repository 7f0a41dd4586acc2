using System.Globalization;
using Cityline.Engine.UI;
using Cityline.Game.Core;

namespace Cityline.Game.Menus;

/// <summary>A store item's lock kept in the preferences under its prefix and id; a purchase takes its price from the "TotalCoins" credits.</summary>
/// <remarks>The purchase itself does not test the balance: the item always unlocks and a balance short of the price drops to 0. A scene that wants a refusal tests <see cref="CanAfford"/> first.</remarks>
public sealed class ItemLockController : Behaviour
{
    public int price;
    public int totalCoins;
    public bool islocked;
    public string prefix = "";
    public int id;
    public GameObject? LockIcon;
    public Text? PriceText;

    /// <summary>The item's preference key: the prefix followed by the id in decimal ("Car" and 3 give "Car3").</summary>
    public string Key => prefix + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>True when the "TotalCoins" credits cover the price.</summary>
    public bool CanAfford => Preferences.GetInt(PrefKeys.TotalCoins, 0) >= price;

    protected override void OnEnable() => Refresh();

    protected override void Start() => Refresh();

    public void Purchase()
    {
        int balance = CoinMath.Take(Preferences.GetInt(PrefKeys.TotalCoins, 0), price);
        totalCoins = balance;
        Preferences.SetInt(PrefKeys.TotalCoins, balance);
        Preferences.SetInt(Key, 1);
        Preferences.Save();
        Unlock(false);
    }

    void Refresh()
    {
        totalCoins = Preferences.GetInt(PrefKeys.TotalCoins, 0);
        if (PriceText is not null) PriceText.Value = price.ToString(CultureInfo.InvariantCulture);
        if (price <= 0) Preferences.SetInt(Key, 1);   // a free item is always unlocked
        Unlock(Preferences.GetInt(Key, 0) == 0);
    }

    void Unlock(bool u)
    {
        islocked = u;
        LockIcon?.SetActive(u);
    }
}
