using Cityline.Engine.UI;

namespace Cityline.Game.Menus;

/// <summary>One bus as the garage knows it: its name, model, ratings, lock, price and the widgets that show them.</summary>
[Serializable]
public sealed class PlayerAttributes
{
    public string Name = "";
    public string Info = "";
    public GameObject? PlayerObject;
    /// <summary>Speed rating; the bar shows it over 360.</summary>
    public int Speed;
    /// <summary>Handling rating; the bar shows it over 100.</summary>
    public int Handling;
    /// <summary>Acceleration rating; the bar shows it over 150.</summary>
    public int Acceleration;
    public bool Locked;
    public int cashPrice;
    public int rewardedVideoPrice;
    public int RewardAdsUnlock;
    public Image? speedBar;
    public Image? Handling_Bar;
    public Image? Acceleration_Bar;
    public Text? infoText;
    public GameObject? cashPriceTag;
    public Text? cashPriceTag_txt_;
    public int LevelRequired = -1;
}
