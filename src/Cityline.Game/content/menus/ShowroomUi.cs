using Cityline.Engine.UI;
using Cityline.Game.Menus;

namespace Cityline.Game.Content.Menus;

/// <summary>The showroom panel: the wrap-around arrows, name, price and lock, the gliding bars, the swatches of colours, rims and the kit, and drive and buy.</summary>
public static class ShowroomUi
{
    public const string DriveLabel = "Drive";
    public const string BuyLabel = "Buy bus";
    public const string ConfirmName = "Confirm Purchase";
    public const string ConfirmBuyLabel = "Buy";
    public const string ConfirmCancelLabel = "Cancel";

    /// <summary>Builds the hidden showroom on <paramref name="canvas"/> (its card on the right, drive and buy bottom left) and its purchase question on <paramref name="dialogs"/>, wiring it to <paramref name="showroom"/> and <paramref name="door"/>; returns its root.</summary>
    public static GameObject Build(Canvas canvas, Canvas dialogs, VehicleSelection showroom, ShowroomDoor door, Turntable turntable)
    {
        var root = UiBuild.Element("Showroom", canvas, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        // 810 tall from 150: it ends above the band a bottom banner takes (1080 - 108).
        var panel = UiBuild.Panel(root, UiAnchor.TopRight, new Vector2(-40f, 150f), new Vector2(780f, 810f));
        panel.GameObject.Name = "Showroom Card";
        UiBuild.Heading(panel, "Showroom", 24f, 72f);
        MenuPieces.Round(panel, UiIcon.Close, UiTheme.Quiet, UiAnchor.TopRight, new Vector2(-24f, 20f), 84f, door.Close).GameObject.Name = "Button Close Showroom";
        MenuPieces.Round(panel, UiIcon.Home, UiTheme.Quiet, UiAnchor.TopLeft, new Vector2(24f, 20f), 84f, showroom.Back).GameObject.Name = "Button Home";

        MenuPieces.Round(panel, UiIcon.ArrowLeft, UiTheme.Secondary, UiAnchor.TopLeft, new Vector2(30f, 116f), 90f, Sounded(showroom.PreviousArrow));
        MenuPieces.Round(panel, UiIcon.ArrowRight, UiTheme.Secondary, UiAnchor.TopRight, new Vector2(-30f, 116f), 90f, Sounded(showroom.NextArrow));
        showroom.vehicleName = UiBuild.Label(panel, "", UiAnchor.Top, new Vector2(0f, 112f), new Vector2(520f, 64f), UiTheme.Heading);
        showroom.vehicleName.FontSize = 48f;
        var price = UiBuild.Element("Price", panel, UiAnchor.Top, new Vector2(0f, 180f), new Vector2(300f, 50f));
        showroom.locked = UiBuild.Icon(price, UiIcon.Coin, UiTheme.Yellow, UiAnchor.Left, new Vector2(14f, 0f), 34f);
        showroom.itemPrice = UiBuild.Label(price, "", UiAnchor.Stretch, new Vector2(20f, 0f), new Vector2(-60f, 0f), UiTheme.Body);
        showroom.itemPrice.Color = UiTheme.Yellow;
        showroom.itemPrice.Bold = true;

        (showroom.power, _) = MenuPieces.StatRow(panel, "Speed", 236f, UiTheme.Yellow, 708f);
        (showroom.damage, _) = MenuPieces.StatRow(panel, "Acceleration", 306f, UiTheme.Red, 708f);
        (showroom.range, _) = MenuPieces.StatRow(panel, "Handling", 376f, UiTheme.Teal, 708f);

        var message = UiBuild.Label(root, "", UiAnchor.BottomLeft, new Vector2(60f, -220f), new Vector2(1000f, 50f), UiTheme.Hud, TextAnchor.MiddleLeft);
        message.FontSize = 34f;
        message.Color = UiTheme.Yellow;
        var items = new List<ShowroomItem>();
        var confirm = root.GameObject.AddComponent<PurchaseConfirm>();
        Row(panel, "Paint", 452f, BusLook.PaintPrefix, BusLook.Paints, 30f, showroom, turntable, message, items);
        Row(panel, "Rims", 626f, BusLook.RimsPrefix, BusLook.Rims, 30f, showroom, turntable, message, items);
        Row(panel, "Sport kit", 626f, BusLook.KitPrefix, BusLook.Kits, 600f, showroom, turntable, message, items, first: 1);
        var catalogue = panel.GameObject.AddComponent<ShowroomCatalogue>();
        catalogue.Showroom = showroom;
        catalogue.Items = items.ToArray();

        showroom.selectVehicleButton = UiBuild.Button(root, DriveLabel, UiIcon.Play, UiTheme.Primary, UiAnchor.BottomLeft, new Vector2(60f, -70f), new Vector2(440f, 130f), showroom.GameLoad_LS);
        showroom.buyVehicleButton = MenuPieces.BuyButton(root, BuyLabel, UiAnchor.BottomLeft, new Vector2(60f, -70f), new Vector2(440f, 130f), door.BuyInGarage);
        showroom.storeCoins = MenuPieces.Chip(root, UiIcon.Star, UiTheme.Teal, UiAnchor.BottomLeft, new Vector2(540f, -90f), "Showroom Credits", 260f);
        BuildConfirm(dialogs, confirm);
        foreach (var item in items) item.Confirm = confirm;
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    /// <summary>The question before credits are spent, over the whole screen.</summary>
    static void BuildConfirm(Canvas canvas, PurchaseConfirm confirm)
    {
        var (dialog, card) = MenuPieces.Modal(canvas, ConfirmName, new Vector2(1000f, 460f));
        confirm.Dialog = dialog;
        confirm.Title = UiBuild.Heading(card, "");
        confirm.Body = UiBuild.Label(card, "", UiAnchor.Stretch, new Vector2(0f, -20f), new Vector2(-120f, -280f));
        confirm.Body.Wrap = true;
        UiBuild.Button(card, ConfirmCancelLabel, UiIcon.Close, UiTheme.Quiet, UiAnchor.Bottom, new Vector2(-230f, -40f), new Vector2(400f, 110f), confirm.Cancel);
        MenuPieces.BuyButton(card, ConfirmBuyLabel, UiAnchor.Bottom, new Vector2(230f, -40f), new Vector2(400f, 110f), confirm.Confirm);
    }

    const float Swatch = 84f;
    const float SwatchPitch = 100f;

    static void Row(Image panel, string title, float top, string family, BusLookItem[] catalogue, float left, VehicleSelection showroom, Turntable turntable, Text message, List<ShowroomItem> items, int first = 0)
    {
        UiBuild.Label(panel, title, UiAnchor.TopLeft, new Vector2(left + 6f, top), new Vector2(300f, 44f), UiTheme.Body, TextAnchor.MiddleLeft).Bold = true;
        for (int id = first; id < catalogue.Length; id++)
        {
            var look = catalogue[id];
            var at = new Vector2(left + (id - first) * SwatchPitch, top + 48f);
            var ring = UiBuild.Box(panel, UiAnchor.TopLeft, at - new Vector2(7f, 7f), new Vector2(Swatch + 14f), UiColor.White, 24f);
            ring.GameObject.Name = "Worn";
            var face = family == BusLook.KitPrefix ? new ButtonStyle { Face = UiTheme.NavyLight, TextColor = UiColor.White, FontSize = 30f }
                : new ButtonStyle { Face = id == 0 ? UiTheme.NavyLight : new UiColor(look.Color.R, look.Color.G, look.Color.B, 255), TextColor = UiColor.White, FontSize = 26f };
            var button = UiBuild.Button(panel, "", family == BusLook.KitPrefix ? UiIcon.Star : id == 0 ? UiIcon.Home : UiIcon.None, face, UiAnchor.TopLeft, at, new Vector2(Swatch), null);
            button.GameObject.Name = $"Button {family} {look.Name}";
            foreach (var child in button.Transform.Children)
                if (child.GameObject.Name == nameof(UiIcon.None)) child.GameObject.SetActive(false);   // a colour swatch shows its colour only
            var lockIcon = UiBuild.Box(button, UiAnchor.TopRight, new Vector2(12f, -12f), new Vector2(40f), UiTheme.Navy, 20f);
            lockIcon.OutlineColor = UiColor.White;
            lockIcon.OutlineWidth = 3f;
            UiBuild.Icon(lockIcon, UiIcon.Lock, UiColor.White, UiAnchor.Center, Vector2.Zero, 22f);
            var priceText = UiBuild.Label(panel, id == 0 ? "Free" : "", UiAnchor.TopLeft, at + new Vector2(0f, Swatch + 4f), new Vector2(Swatch, 34f), UiTheme.Caption);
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
