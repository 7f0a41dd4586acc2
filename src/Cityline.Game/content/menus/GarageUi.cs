using Cityline.Engine.UI;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Menus;
using Cityline.Game.Buses;

namespace Cityline.Game.Content.Menus;

/// <summary>The garage's screen over the hall: the top bar and balances, the bus card with its bars, the arrows, the lock, buy and select buttons, and its dialogues.</summary>
public static class GarageUi
{
    public const string SelectLabel = "Select";
    public const string BuyLabel = "Buy";
    public const string ShowroomLabel = "Showroom";
    public const string NotEnoughTitle = "Not enough coins";
    public const string NotEnoughName = "Not Enough Coins";

    /// <summary>Builds the widgets on <paramref name="canvas"/> and the dialogues on <paramref name="dialogs"/>, wiring them to <paramref name="garage"/>; returns the group the showroom hides and the credit balance label.</summary>
    public static (GameObject Widgets, Text Credits) Build(Canvas canvas, Canvas dialogs, Lab_PlayerSelection garage, BusRatings[] ratings)
    {
        var ui = garage.Selection_UI;
        MenuPieces.TopBar(canvas, "Garage", garage.BackBtn);
        ui.availableCashText = MenuPieces.Chip(canvas, UiIcon.Coin, UiTheme.Yellow, UiAnchor.TopRight, new Vector2(-40f, 40f), "Coins");
        var credits = MenuPieces.Chip(canvas, UiIcon.Star, UiTheme.Teal, UiAnchor.TopRight, new Vector2(-360f, 40f), "Credits", 280f);

        var widgets = UiBuild.Element("Garage Widgets", canvas, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero).GameObject;
        var card = UiBuild.Panel(widgets.Transform.GetComponent<RectTransform>()!, UiAnchor.TopLeft, new Vector2(40f, 170f), new Vector2(600f, 600f), UiTheme.Card);
        card.GameObject.Name = "Bus Card";
        var name = UiBuild.Label(card, "", UiAnchor.StretchTop, new Vector2(0f, 24f), new Vector2(-60f, 76f), UiTheme.Heading);
        name.FontSize = 56f;
        var description = UiBuild.Label(card, "", UiAnchor.StretchTop, new Vector2(0f, 104f), new Vector2(-70f, 96f), UiTheme.Caption);
        description.Wrap = true;
        var (speed, speedFigure) = MenuPieces.StatRow(card, "Speed", 228f, UiTheme.Yellow, 528f);
        var (handling, handlingFigure) = MenuPieces.StatRow(card, "Handling", 338f, UiTheme.Teal, 528f);
        var (acceleration, accelerationFigure) = MenuPieces.StatRow(card, "Acceleration", 448f, UiTheme.Red, 528f);
        foreach (var bus in garage.Players)
        {
            bus.infoText = name;
            bus.speedBar = speed;
            bus.Handling_Bar = handling;
            bus.Acceleration_Bar = acceleration;
        }
        var details = card.GameObject.AddComponent<GarageDetails>();
        details.Garage = garage;
        details.Description = description;
        details.SpeedFigure = speedFigure;
        details.HandlingFigure = handlingFigure;
        details.AccelerationFigure = accelerationFigure;
        details.Ratings = ratings;

        ui.PrevBtn = MenuPieces.Round(widgets.GetComponent<RectTransform>()!, UiIcon.ArrowLeft, UiTheme.Quiet, UiAnchor.Left, new Vector2(690f, 20f), 120f, garage.Previous).GameObject;
        ui.NextBtn = MenuPieces.Round(widgets.GetComponent<RectTransform>()!, UiIcon.ArrowRight, UiTheme.Quiet, UiAnchor.Right, new Vector2(-60f, 20f), 120f, garage.Next).GameObject;
        BuildActions(widgets.GetComponent<RectTransform>()!, dialogs, garage);
        return (widgets, credits);
    }

    static void BuildActions(RectTransform widgets, Canvas dialogs, Lab_PlayerSelection garage)
    {
        var ui = garage.Selection_UI;
        var (short_, shortCard) = MenuPieces.Modal(dialogs, NotEnoughName, new Vector2(900f, 440f));
        UiBuild.Heading(shortCard, NotEnoughTitle);
        UiBuild.Label(shortCard, "Finish career levels to earn more coins, then come back for this bus.", UiAnchor.Stretch, new Vector2(0f, -10f), new Vector2(-120f, -240f)).Wrap = true;
        UiBuild.Button(shortCard, MenuPieces.OkLabel, UiIcon.Check, UiTheme.Primary, UiAnchor.Bottom, new Vector2(0f, -40f), new Vector2(360f, 110f), () => { MenuCalls.ButtonSound(); short_.SetActive(false); });

        ui.PlayLevelsBtn = UiBuild.Button(widgets, SelectLabel, UiIcon.Play, UiTheme.Primary, UiAnchor.BottomRight, new Vector2(-60f, -70f), new Vector2(440f, 130f), garage.PlayLevels);
        ui.buyBtn = MenuPieces.BuyButton(widgets, BuyLabel, UiAnchor.BottomRight, new Vector2(-60f, -70f), new Vector2(440f, 130f), () => garage.BuyCurrentPlayerWithCashPrice(short_));
        var tag = UiBuild.Panel(ui.buyBtn, UiAnchor.Top, new Vector2(0f, -78f), new Vector2(300f, 70f), UiTheme.Card);
        tag.GameObject.Name = "Price Tag";
        tag.RaycastTarget = false;
        var price = UiBuild.Label(tag, "", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiTheme.Hud);   // the Buy button under it carries the coin
        price.FontSize = 40f;
        price.Color = UiTheme.Yellow;
        foreach (var bus in garage.Players)
        {
            bus.cashPriceTag = tag.GameObject;
            bus.cashPriceTag_txt_ = price;
        }
        var locked = UiBuild.Panel(widgets, UiAnchor.TopRight, new Vector2(-40f, 150f), new Vector2(300f, 84f), UiTheme.Card);
        locked.GameObject.Name = "Locked";
        locked.RaycastTarget = false;
        UiBuild.Icon(locked, UiIcon.Lock, UiTheme.Yellow, UiAnchor.Left, new Vector2(26f, 0f), 48f);
        UiBuild.Label(locked, "Locked", UiAnchor.Stretch, new Vector2(30f, 0f), new Vector2(-90f, 0f), UiTheme.Hud).FontSize = 40f;
        ui.lockedIndicator = locked;

        var (dialog, dialogCard) = MenuPieces.Modal(dialogs, "Buy Dialog", new Vector2(900f, 440f));
        ui.buyDialog = dialog;
        ui.title_text = UiBuild.Heading(dialogCard, "");
        ui.buyDialog_text = UiBuild.Label(dialogCard, "", UiAnchor.Stretch, new Vector2(0f, -10f), new Vector2(-120f, -240f));
        ui.buyDialog_text.Wrap = true;
        UiBuild.Button(dialogCard, MenuPieces.OkLabel, UiIcon.Check, UiTheme.Primary, UiAnchor.Bottom, new Vector2(0f, -40f), new Vector2(360f, 110f), () => { MenuCalls.ButtonSound(); dialog.SetActive(false); });

        var (advert, advertCard) = MenuPieces.Modal(dialogs, "Advertisement Panel", new Vector2(760f, 300f));
        UiBuild.Heading(advertCard, "Advert coming up…");
        UiBuild.Label(advertCard, "Thanks for keeping Cityline free!", UiAnchor.Bottom, new Vector2(0f, -60f), new Vector2(680f, 60f), UiTheme.Caption);
        garage.AdvertisementPanel = advert;
        var (loading, bar) = ShellPieces.LoadingPanel(dialogs);
        garage.LoadingScreen = loading;
        garage.FillBar = bar;
    }
}
