namespace Cityline.Game.Menus;

/// <summary>One vehicle of the showroom's turntable: its name, model, price in credits, lock and the targets of its three bars.</summary>
[Serializable]
public sealed class PlayerData
{
    public string name = "";
    public Transform? weapon;
    public int price;
    public bool unlocked;
    /// <summary>Target fill of the first bar, 0 to 1.</summary>
    public float Power;
    /// <summary>Target fill of the second bar, 0 to 1.</summary>
    public float Damage;
    /// <summary>Target fill of the third bar, 0 to 1.</summary>
    public float Range;
}
