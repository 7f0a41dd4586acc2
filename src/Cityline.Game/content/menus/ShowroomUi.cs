using Cityline.Engine.UI;
using Cityline.Game.Menus;

namespace Cityline.Game.Content.Menus;

/// <summary>The showroom panel: the wrap-around arrows, name, price and lock, the gliding bars, the swatches of colours, rims and the kit, and drive and buy.</summary>
public static class ShowroomUi
{
    public const string DriveLabel = "Drive";
    public const string BuyLabel = "Buy bus";

    /// <summary>Builds the hidden panel on <paramref name="canvas"/>, wiring it to <paramref name="showroom"/> and <paramref name="door"/>; returns the panel.</summary>
    public static GameObject Build(Canvas canvas, VehicleSelection showroom, ShowroomDoor door, Turntable turntable)
    {
        var panel = UiBuild.Panel(canvas, UiAnchor.TopRight, new Vector2(-40f, 150f), new Vector2(780f, 900f));
        panel.GameObject.Name = "Showroom";
        UiBuild.Heading(panel, "Showroom", 24f, 72f);
        MenuPieces.Round(panel, UiIcon.Close, UiTheme.Quiet, UiAnchor.TopRight, new Vector2(-24f, 20f), 84f, door.Close).GameObject.Name = "Button Close Showroom";
        MenuPieces.Round(panel, UiIcon.Home, UiTheme.Quiet, UiAnchor.TopLeft, new Vector2(24f, 20f), 84f, showroom.Back).GameObject.Name = "Button Home";

        MenuPieces.Round(panel, UiIcon.ArrowLeft, UiTheme.Secondary, UiAnchor.TopLeft, new Vector2(30f, 116f), 90f, Sounded(showroom.PreviousArrow));
        MenuPieces.Round(panel, UiIcon.ArrowRight, UiTheme.Secondary, UiAnchor.TopRight, new Vector2(-30f, 116f), 90f, Sounded(showroom.NextArrow));
        showroom.vehicleName = UiBuild.Label(panel, "", UiAnchor.Top, new Vector2(0f, 112f), new Vector2(520f, 64f), UiTheme.Heading);
        showroom.vehicleName.FontSize = 48f;
        var price = UiBuild.Panel(panel, UiAnchor.Top, new Vector2(0f, 180f), new Vector2(300f, 50f), UiTheme.Card);
        price.RaycastTarget = false;
        showroom.locked = UiBuild.Icon(price, UiIcon.Lock, UiTheme.Yellow, UiAnchor.Left, new Vector2(14f, 0f), 34f);
        showroom.itemPrice = UiBuild.Label(price, "", UiAnchor.Stretch, new Vector2(20f, 0f), new Vector2(-60f, 0f), UiTheme.Body);
        showroom.itemPrice.Color = UiTheme.Yellow;
        showroom.itemPrice.Bold = true;

        (showroom.power, _) = MenuPieces.StatRow(panel, "Speed", 246f, UiTheme.Yellow, 708f);
        (showroom.damage, _) = MenuPieces.StatRow(panel, "Acceleration", 326f, UiTheme.Red, 708f);
        (showroom.range, _) = MenuPieces.StatRow(panel, "Handling", 406f, UiTheme.Teal, 708f);

        var message = UiBuild.Label(panel, "", UiAnchor.Bottom, new Vector2(0f, -168f), new Vector2(720f, 50f), UiTheme.Caption);
        message.Color = UiTheme.Yellow;
        var items = new List<ShowroomItem>();
        Row(panel, "Paint", 500f, BusLook.PaintPrefix, BusLook.Paints, 30f, showroom, turntable, message, items);
        Row(panel, "Rims", 676f, BusLook.RimsPrefix, BusLook.Rims, 30f, showroom, turntable, message, items);
        Row(panel, "Sport kit", 676f, BusLook.KitPrefix, BusLook.Kits, 560f, showroom, turntable, message, items, first: 1);
        var catalogue = panel.GameObject.AddComponent<ShowroomCatalogue>();
        catalogue.Showroom = showroom;
        catalogue.Items = items.ToArray();

        showroom.selectVehicleButton = UiBuild.Button(panel, DriveLabel, UiIcon.Play, UiTheme.Primary, UiAnchor.Bottom, new Vector2(0f, -40f), new Vector2(440f, 116f), showroom.GameLoad_LS);
        showroom.buyVehicleButton = UiBuild.Button(panel, BuyLabel, UiIcon.Coin, new ButtonStyle { Face = UiTheme.Green, TextColor = UiTheme.Ink }, UiAnchor.Bottom, new Vector2(0f, -40f), new Vector2(440f, 116f), door.BuyInGarage);
        showroom.storeCoins = MenuPieces.Chip(panel, UiIcon.Star, UiTheme.Teal, UiAnchor.BottomRight, new Vector2(-24f, -54f), "Showroom Credits", 150f);
        showroom.storeCoins.FontSize = 34f;
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    static void Row(Image panel, string title, float top, string family, BusLookItem[] catalogue, float left, VehicleSelection showroom, Turntable turntable, Text message, List<ShowroomItem> items, int first = 0)
    {
        UiBuild.Label(panel, title, UiAnchor.TopLeft, new Vector2(left + 6f, top), new Vector2(300f, 44f), UiTheme.Body, TextAnchor.MiddleLeft).Bold = true;
        for (int id = first; id < catalogue.Length; id++)
        {
            var look = catalogue[id];
            var at = new Vector2(left + (id - first) * 118f, top + 52f);
            var ring = UiBuild.Box(panel, UiAnchor.TopLeft, at - new Vector2(7f, 7f), new Vector2(114f), UiColor.White, 26f);
            ring.GameObject.Name = "Worn";
            var face = family == BusLook.KitPrefix ? new ButtonStyle { Face = UiTheme.NavyLight, TextColor = UiColor.White, FontSize = 30f }
                : new ButtonStyle { Face = id == 0 ? UiTheme.NavyLight : new UiColor(look.Color.R, look.Color.G, look.Color.B, 255), TextColor = UiColor.White, FontSize = 26f };
            var button = UiBuild.Button(panel, "", family == BusLook.KitPrefix ? UiIcon.Star : id == 0 ? UiIcon.Home : UiIcon.None, face, UiAnchor.TopLeft, at, new Vector2(100f), null);
            button.GameObject.Name = $"Button {family} {look.Name}";
            var lockIcon = UiBuild.Icon(button, UiIcon.Lock, UiColor.White, UiAnchor.Center, Vector2.Zero, 44f);
            var priceText = UiBuild.Label(panel, id == 0 ? "Free" : "", UiAnchor.TopLeft, at + new Vector2(0f, 102f), new Vector2(100f, 34f), UiTheme.Caption);
            var locker = button.GameObject.AddComponent<ItemLockController>();
            locker.prefix = family;
            locker.id = id;
            locker.price = look.Price;
            locker.LockIcon = lockIcon.GameObject;
            if (id > 0) locker.PriceText = priceText;
            var item = button.GameObject.AddComponent<ShowroomItem>();
            item.Lock = locker;
            item.Family = family;
            item.Id = id;
            item.Showroom = showroom;
            item.Turntable = turntable;
            item.Selected = ring.GameObject;
            item.Message = message;
            button.OnClick.AddListener(item.Click);
            items.Add(item);
        }
    }

    static Action Sounded(Action arrow) => () =>
    {
        MenuCalls.ButtonSound();
        arrow();
    };
}
