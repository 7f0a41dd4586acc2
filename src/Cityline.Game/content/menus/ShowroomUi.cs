using Cityline.Engine.UI;
using Cityline.Game.Menus;

namespace Cityline.Game.Content.Menus;

/// <summary>
/// The showroom panel: the wrap-around arrows, name, price and lock, the gliding bars, the swatches of colours, rims and
/// the kit, and drive and buy.
/// </summary>
public static class ShowroomUi
{
    public const string DriveLabel = "Drive";
    public const string BuyLabel = "Buy bus";
    public const string ConfirmName = "Confirm Purchase";
    public const string ConfirmBuyLabel = "Buy";
    public const string ConfirmCancelLabel = "Cancel";

    /// <summary>The round buttons in the card's top corners: home on the left, close on the right.</summary>
    const float CornerButton = 84f;

    /// <summary>The card's three stat rows, one under another.</summary>
    const float FirstStatTop = 236f;
    const float StatSpacing = 70f;
    const float StatWidth = 708f;

    /// <summary>Drive and Buy bus share the bottom left corner: a bus shows one or the other.</summary>
    static readonly UiPlace ActionPlace = UiPlace.BottomLeft(60f, -70f, 440f, 130f);

    /// <summary>Canvas units from the left edge that the action button, the credits beside it and the message above them hold.</summary>
    const float ClearOfCredits = 820f;

    /// <summary>
    /// Builds the hidden showroom on <paramref name="canvas"/> (its card on the right, drive and buy bottom left) and its
    /// purchase question on <paramref name="dialogs"/>, wiring it to <paramref name="showroom"/> and <paramref name="door"/>;
    /// returns its root.
    /// </summary>
    public static GameObject Build(Canvas canvas, Canvas dialogs, VehicleSelection showroom, ShowroomDoor door, Turntable turntable)
    {
        var root = UiBuild.Element("Showroom", canvas, UiPlace.Fill);
        // 810 tall from 150: it ends above the band a bottom banner takes (1080 - 108).
        var panel = UiBuild.Panel(root, UiPlace.TopRight(-40f, 150f, 780f, 810f));
        UiFit.Within(panel, 16f).Inset = new Vector4(ClearOfCredits, 0f, 0f, 0f);   // shrinks rather than run over the credits
        panel.GameObject.Name = "Showroom Card";
        UiBuild.Heading(panel, "Showroom", 24f, 72f);
        var close = MenuPieces.Round(panel, UiIcon.Close, UiPlace.TopRight(-24f, 20f, CornerButton), UiTheme.Quiet, door.Close);
        close.GameObject.Name = "Button Close Showroom";
        var home = MenuPieces.Round(panel, UiIcon.Home, UiPlace.TopLeft(24f, 20f, CornerButton), UiTheme.Quiet, showroom.Back);
        home.GameObject.Name = "Button Home";

        MenuPieces.Round(panel, UiIcon.ArrowLeft, UiPlace.TopLeft(30f, 116f, 90f), UiTheme.Secondary, Sounded(showroom.PreviousArrow));
        MenuPieces.Round(panel, UiIcon.ArrowRight, UiPlace.TopRight(-30f, 116f, 90f), UiTheme.Secondary, Sounded(showroom.NextArrow));
        showroom.vehicleName = UiBuild.Label(panel, "", UiPlace.Top(0f, 112f, 520f, 64f), UiTheme.Heading);
        showroom.vehicleName.FontSize = 48f;
        var price = UiBuild.Element("Price", panel, UiPlace.Top(0f, 180f, 300f, 50f));
        showroom.locked = UiBuild.Icon(price, UiIcon.Coin, UiTheme.Yellow, UiPlace.Left(14f, 0f, 34f));
        showroom.itemPrice = UiBuild.Label(price, "", UiPlace.Stretch(20f, 0f, -60f, 0f), UiTheme.Body);
        showroom.itemPrice.Color = UiTheme.Yellow;
        showroom.itemPrice.Bold = true;

        float top = FirstStatTop;
        (showroom.power, _) = MenuPieces.StatRow(panel, "Speed", top, UiTheme.Yellow, StatWidth);
        (showroom.damage, _) = MenuPieces.StatRow(panel, "Acceleration", top += StatSpacing, UiTheme.Red, StatWidth);
        (showroom.range, _) = MenuPieces.StatRow(panel, "Handling", top += StatSpacing, UiTheme.Teal, StatWidth);

        var messagePlace = UiPlace.BottomLeft(60f, -220f, ClearOfCredits - 80f, 50f);
        var message = UiBuild.Label(root, "", messagePlace, UiTheme.Hud, TextAnchor.MiddleLeft);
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

        showroom.selectVehicleButton = UiBuild.Button(root, DriveLabel, UiIcon.Play, ActionPlace, UiTheme.Primary, showroom.GameLoad_LS);
        showroom.buyVehicleButton = MenuPieces.BuyButton(root, BuyLabel, ActionPlace, door.BuyInGarage);
        var creditsPlace = UiPlace.BottomLeft(540f, -90f, 260f, MenuPieces.ChipHeight);   // beside the action button
        showroom.storeCoins = MenuPieces.Chip(root, "Showroom Credits", UiIcon.Star, UiTheme.Teal, creditsPlace);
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
        confirm.Body = UiBuild.Label(card, "", UiPlace.Stretch(0f, -20f, -120f, -280f));
        confirm.Body.Wrap = true;
        UiBuild.Button(card, ConfirmCancelLabel, UiIcon.Close, UiPlace.Bottom(-230f, -40f, 400f, 110f), UiTheme.Quiet, confirm.Cancel);
        MenuPieces.BuyButton(card, ConfirmBuyLabel, UiPlace.Bottom(230f, -40f, 400f, 110f), confirm.Confirm);
    }

    /// <summary>A row of swatches: its title, then the swatches side by side, each with its price under it.</summary>
    const float Swatch = 84f;
    const float SwatchPitch = 100f;
    const float SwatchesBelowTitle = 48f;
    const float WornRing = 7f;
    const float PriceHeight = 34f;

    static void Row(Image panel, string title, float top, string family, BusLookItem[] catalogue, float left, VehicleSelection showroom,
        Turntable turntable, Text message, List<ShowroomItem> items, int first = 0)
    {
        UiBuild.Label(panel, title, UiPlace.TopLeft(left + 6f, top, 300f, 44f), UiTheme.Body, TextAnchor.MiddleLeft).Bold = true;
        for (int id = first; id < catalogue.Length; id++)
        {
            var look = catalogue[id];
            float x = left + (id - first) * SwatchPitch, y = top + SwatchesBelowTitle;
            var ring = UiBuild.Box(panel, UiPlace.TopLeft(x - WornRing, y - WornRing, Swatch + 2f * WornRing), UiColor.White, 24f);
            ring.GameObject.Name = "Worn";
            var paint = id == 0 ? UiTheme.NavyLight : new UiColor(look.Color.R, look.Color.G, look.Color.B, 255);
            var face = family == BusLook.KitPrefix ? new ButtonStyle { Face = UiTheme.NavyLight, TextColor = UiColor.White, FontSize = 30f }
                : new ButtonStyle { Face = paint, TextColor = UiColor.White, FontSize = 26f };
            var icon = family == BusLook.KitPrefix ? UiIcon.Star : id == 0 ? UiIcon.Home : UiIcon.None;
            var button = UiBuild.Button(panel, "", icon, UiPlace.TopLeft(x, y, Swatch), face, null);
            button.GameObject.Name = $"Button {family} {look.Name}";
            foreach (var child in button.Transform.Children)
                if (child.GameObject.Name == nameof(UiIcon.None))
                    child.GameObject.SetActive(false);   // a colour swatch shows its colour only
            var lockIcon = UiBuild.Box(button, UiPlace.TopRight(12f, -12f, 40f, 40f), UiTheme.Navy, 20f);
            lockIcon.OutlineColor = UiColor.White;
            lockIcon.OutlineWidth = 3f;
            UiBuild.Icon(lockIcon, UiIcon.Lock, UiColor.White, UiPlace.Center(0f, 0f, 22f));
            var pricePlace = UiPlace.TopLeft(x, y + (Swatch + 4f), Swatch, PriceHeight);
            var priceText = UiBuild.Label(panel, id == 0 ? "Free" : "", pricePlace, UiTheme.Caption);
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

    /// <summary>
    /// Only the arrows are wrapped: the door's methods and ShowroomItem.Click play the sound
    /// themselves and would sound twice.
    /// </summary>
    static Action Sounded(Action arrow) => () =>
    {
        MenuCalls.ButtonSound();
        arrow();
    };
}
