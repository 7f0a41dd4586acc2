/*
 * Lays out the garage screen and connects it to the Lab_PlayerSelection that runs it. Build makes
 * the top bar, balances, bus card and arrows, then BuildActions adds the buttons, lock and
 * dialogues; both store what they create in the garage, its Selection_UI and its buses, so later
 * changes reach the widgets through those fields. The garage, its Selection_UI and its Players
 * must therefore exist before Build is called. Parents decide what hides together: the card,
 * arrows and action buttons sit in one group, the top bar and balances stay outside it, and the
 * dialogues have their own canvas.
 */
using Cityline.Engine.UI;
using Cityline.Game.Buses;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Menus;

namespace Cityline.Game.Content.Menus;

/// <summary>
/// The garage's screen over the hall: the top bar and balances, the bus card with its bars, the arrows, the lock, buy and
/// select buttons, and its dialogues.
/// </summary>
public static class GarageUi
{
    public const string SelectLabel = "Select";
    public const string BuyLabel = "Buy";
    public const string ShowroomLabel = "Showroom";
    public const string NotEnoughTitle = "Not enough coins";
    /// <summary>
    /// Name of the dialogue's object, kept apart from the title the player reads.
    /// </summary>
    public const string NotEnoughName = "Not Enough Coins";

    /// <summary>The bus card's three stat rows, one under another.</summary>
    const float FirstStatTop = 228f;
    /// <summary>
    /// Rows start at 228, 338 and 448. A row's bar ends 84 below its start, so the last one ends at
    /// 532 inside the 600 high card.
    /// </summary>
    const float StatSpacing = 110f;
    /// <summary>
    /// With the rows' left inset of 36 this leaves the same 36 free on the right of the 600 wide
    /// card.
    /// </summary>
    const float StatWidth = 528f;

    /// <summary>The round arrows either side of the turntable.</summary>
    const float ArrowSize = 120f;

    /// <summary>Select and Buy share the bottom right corner: a bus shows one or the other.</summary>
    static readonly UiPlace ActionPlace = UiPlace.BottomRight(-60f, -70f, 440f, 130f);

    /// <summary>The message dialogues (not enough coins, bought): a wrapped line of text over an OK button.</summary>
    static readonly Vector2 MessageSize = new(900f, 440f);
    /// <summary>
    /// The negative sizes are taken off the card's own, leaving 900 - 120 = 780 by 440 - 240 = 200
    /// for the text.
    /// </summary>
    static readonly UiPlace MessageText = UiPlace.Stretch(0f, -10f, -120f, -240f);
    static readonly UiPlace MessageOk = UiPlace.Bottom(0f, -40f, 360f, 110f);

    /// <summary>
    /// Builds the widgets on <paramref name="canvas"/> and the dialogues on <paramref name="dialogs"/>, wiring them to
    /// <paramref name="garage"/>; returns the group the showroom hides and the credit balance label.
    /// </summary>
    public static (GameObject Widgets, Text Credits) Build(Canvas canvas, Canvas dialogs, Lab_PlayerSelection garage, BusRatings[] ratings)
    {
        var ui = garage.Selection_UI;
        MenuPieces.TopBar(canvas, "Garage", garage.BackBtn);
        var coinsPlace = UiPlace.TopRight(-40f, 40f, MenuPieces.ChipSize);
        ui.availableCashText = MenuPieces.Chip(canvas, "Coins", UiIcon.Coin, UiTheme.Yellow, coinsPlace);
        // The coins chip takes up 40 + 300 = 340 from the right edge, so starting at 360 leaves a
        // gap of 20. Widening ChipSize means moving this chip too.
        var creditsPlace = UiPlace.TopRight(-360f, 40f, 280f, MenuPieces.ChipHeight);
        var credits = MenuPieces.Chip(canvas, "Credits", UiIcon.Star, UiTheme.Teal, creditsPlace);

        // Only what is parented to this element disappears when the caller hides the returned
        // group.
        var widgetsRect = UiBuild.Element("Garage Widgets", canvas, UiPlace.Fill);
        var widgets = widgetsRect.GameObject;
        var card = UiBuild.Panel(widgetsRect, UiPlace.TopLeft(40f, 170f, 600f, 600f), UiTheme.Card);
        card.GameObject.Name = "Bus Card";
        UiFit.Within(card, 16f);
        var name = UiBuild.Label(card, "", UiPlace.StretchTop(0f, 24f, -60f, 76f), UiTheme.Heading);
        name.FontSize = 56f;
        var description = UiBuild.Label(card, "", UiPlace.StretchTop(0f, 104f, -70f, 96f), UiTheme.Caption);
        description.Wrap = true;
        float top = FirstStatTop;
        var (speed, speedFigure) = MenuPieces.StatRow(card, "Speed", top, UiTheme.Yellow, StatWidth);
        // The addition happens as the argument is evaluated, so this row gets 338 and the next
        // 448; the order of these calls sets the order on the card.
        var (handling, handlingFigure) = MenuPieces.StatRow(card, "Handling", top += StatSpacing, UiTheme.Teal, StatWidth);
        var (acceleration, accelerationFigure) = MenuPieces.StatRow(card, "Acceleration", top += StatSpacing, UiTheme.Red, StatWidth);
        // Every bus points at the same label and bars, since the card shows one bus at a time;
        // whichever bus writes last is the one displayed.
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

        // The card ends at 40 + 600 = 640, so this arrow stands 50 clear of it.
        var previous = MenuPieces.Round(widgetsRect, UiIcon.ArrowLeft, UiPlace.Left(690f, 20f, ArrowSize), UiTheme.Quiet, garage.Previous);
        var next = MenuPieces.Round(widgetsRect, UiIcon.ArrowRight, UiPlace.Right(-60f, 20f, ArrowSize), UiTheme.Quiet, garage.Next);
        ui.PrevBtn = previous.GameObject;
        ui.NextBtn = next.GameObject;
        BuildActions(widgetsRect, dialogs, garage);
        return (widgets, credits);
    }

    static void BuildActions(RectTransform widgets, Canvas dialogs, Lab_PlayerSelection garage)
    {
        var ui = garage.Selection_UI;
        // Created before the buy button because that button's click handler captures it and passes
        // it to the purchase call. It starts hidden, as Modal leaves it.
        var (short_, shortCard) = MenuPieces.Modal(dialogs, NotEnoughName, MessageSize);
        UiBuild.Heading(shortCard, NotEnoughTitle);
        UiBuild.Label(shortCard, "Finish career levels to earn more coins, then come back for this bus.", MessageText).Wrap = true;
        UiBuild.Button(shortCard, MenuPieces.OkLabel, UiIcon.Check, MessageOk, UiTheme.Primary, () =>
        {
            MenuCalls.ButtonSound();
            short_.SetActive(false);
        });

        ui.PlayLevelsBtn = UiBuild.Button(widgets, SelectLabel, UiIcon.Play, ActionPlace, UiTheme.Primary, garage.PlayLevels);
        // Nothing here names a bus: the garage works out the current one at the moment of the
        // click, so a single button serves them all.
        ui.buyBtn = MenuPieces.BuyButton(widgets, BuyLabel, ActionPlace, () => garage.BuyCurrentPlayerWithCashPrice(short_));
        // As a child of the buy button the tag shows and hides with it. The offset of -78 with a
        // height of 70 puts it above the button with a gap of 8.
        var tag = UiBuild.Panel(ui.buyBtn, UiPlace.Top(0f, -78f, 300f, 70f), UiTheme.Card);
        tag.GameObject.Name = "Price Tag";
        // Lets clicks pass through the tag instead of stopping at it.
        tag.RaycastTarget = false;
        var price = UiBuild.Label(tag, "", UiPlace.Fill, UiTheme.Hud);   // the Buy button under it carries the coin
        price.FontSize = 40f;
        price.Color = UiTheme.Yellow;
        // The tag is shared like the card's widgets, so hiding it through one bus hides it for
        // all.
        foreach (var bus in garage.Players)
        {
            bus.cashPriceTag = tag.GameObject;
            bus.cashPriceTag_txt_ = price;
        }
        var locked = UiBuild.Panel(widgets, UiPlace.TopRight(-40f, 150f, 300f, 84f), UiTheme.Card);
        locked.GameObject.Name = "Locked";
        locked.RaycastTarget = false;
        UiBuild.Icon(locked, UiIcon.Lock, UiTheme.Yellow, UiPlace.Left(26f, 0f, 48f));
        UiBuild.Label(locked, "Locked", UiPlace.Stretch(30f, 0f, -90f, 0f), UiTheme.Hud).FontSize = 40f;
        ui.lockedIndicator = locked;

        var (dialog, dialogCard) = MenuPieces.Modal(dialogs, "Buy Dialog", MessageSize);
        ui.buyDialog = dialog;
        // Title and text start empty and are handed to Selection_UI, so one dialogue can carry
        // different messages.
        ui.title_text = UiBuild.Heading(dialogCard, "");
        ui.buyDialog_text = UiBuild.Label(dialogCard, "", MessageText);
        ui.buyDialog_text.Wrap = true;
        UiBuild.Button(dialogCard, MenuPieces.OkLabel, UiIcon.Check, MessageOk, UiTheme.Primary, () =>
        {
            MenuCalls.ButtonSound();
            dialog.SetActive(false);
        });

        // The advert notice and loading panel go on the dialogue canvas, outside the widget group,
        // so hiding that group leaves them unaffected.
        garage.AdvertisementPanel = MenuPieces.AdvertNotice(dialogs);
        var (loading, bar) = ShellPieces.LoadingPanel(dialogs);
        garage.LoadingScreen = loading;
        garage.FillBar = bar;
    }
}
