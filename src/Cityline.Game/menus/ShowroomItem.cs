using Cityline.Engine.UI;
using Cityline.Game.Core;
using Cityline.Game.Menus;

namespace Cityline.Game.Menus;

/// <summary>A swatch of the showroom: buys its item with credits when locked (refusing when they fall short, asking first when they do not), then puts it on the bus shown.</summary>
/// <remarks>A bought item is owned for every bus; the bus shown wears it at once, and a bus not yet owned wears it once bought.</remarks>
public sealed class ShowroomItem : Behaviour
{
    public const string ShortMessage = "Not enough credits: claim the daily gift on the main menu.";

    public ItemLockController Lock = null!;
    public string Family = BusLook.PaintPrefix;
    public int Id;
    public VehicleSelection Showroom = null!;
    public Turntable Turntable = null!;
    public GameObject? Selected;
    public Text? Message;
    public PurchaseConfirm? Confirm;

    /// <summary>True when the bus shown wears this item.</summary>
    public bool IsWorn => BusLook.Worn(Showroom.vehicleIndex, Family, CountOf(Family)) == Id;

    public void Click()
    {
        MenuCalls.ButtonSound();
        if (Lock.islocked)
        {
            if (!Lock.CanAfford)
            {
                if (Message is not null) Message.Value = ShortMessage;
                return;
            }
            if (Confirm is not null)
            {
                Confirm.Ask(Question(), Purpose(), Buy);
                return;
            }
            Buy();
            return;
        }
        Wear();
    }

    /// <summary>"Buy Gold rims?"</summary>
    public string Question() => Noun.Length > 0 ? $"Buy {Item.Name} {Noun}?" : $"Buy the {Item.Name}?";

    /// <summary>The price, the balance and what the item is for, as the confirmation says them.</summary>
    public string Purpose()
    {
        int bus = Showroom.vehicleIndex;
        var shown = bus >= 0 && bus < Showroom.robotWeapons.Length ? Showroom.robotWeapons[bus] : null;
        string wearer = shown is null ? "" : shown.unlocked ? $" The {shown.name} wears it now." : $" The {shown.name} wears it once you own that bus.";
        string balance = MoneyText.Credits(Preferences.GetInt(PrefKeys.TotalCoins, 0));
        return $"{MoneyText.Credits(Lock.price)} of your {balance}. Yours for every bus.{wearer}";
    }

    BusLookItem Item => (Family switch { BusLook.RimsPrefix => BusLook.Rims, BusLook.KitPrefix => BusLook.Kits, _ => BusLook.Paints })[Id];

    string Noun => Family switch { BusLook.RimsPrefix => "rims", BusLook.KitPrefix => "", _ => "paint" };

    void Buy()
    {
        Lock.Purchase();
        Showroom.TotalCoin();
        Wear();
    }

    void Wear()
    {
        int bus = Showroom.vehicleIndex;
        // The kit comes off again when it is clicked while fitted.
        bool takeOff = Family == BusLook.KitPrefix && IsWorn;
        BusLook.Wear(bus, Family, takeOff ? 0 : Id);
        if (Turntable.Shown is { } shown) BusLook.Apply(shown, bus);
        if (Message is not null) Message.Value = "";
        GetComponentInParent<ShowroomCatalogue>()?.Refresh();
    }


    public static int CountOf(string family) => family switch
    {
        BusLook.RimsPrefix => BusLook.Rims.Length,
        BusLook.KitPrefix => BusLook.Kits.Length,
        _ => BusLook.Paints.Length,
    };
}
