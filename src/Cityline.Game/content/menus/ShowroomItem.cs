using Cityline.Engine.UI;
using Cityline.Game.Menus;

namespace Cityline.Game.Content.Menus;

/// <summary>A swatch of the showroom: buys its item with credits when locked (refusing when they fall short), then puts it on the bus shown.</summary>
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
            Lock.Purchase();
            Showroom.TotalCoin();
        }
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
