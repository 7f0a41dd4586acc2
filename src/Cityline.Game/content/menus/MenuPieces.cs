using Cityline.Engine.UI;

namespace Cityline.Game.Content.Menus;

/// <summary>UI pieces the menu screens share: modal dialogues, balance chips, stat rows, round arrow buttons and the top bar.</summary>
public static class MenuPieces
{
    public const string OkLabel = "OK";

    /// <summary>A balance chip's size; a narrower one keeps the height.</summary>
    public const float ChipWidth = 300f;
    public const float ChipHeight = 88f;
    public static readonly Vector2 ChipSize = new(ChipWidth, ChipHeight);

    /// <summary>The round back button and the screen's title across the top left of a menu screen.</summary>
    static readonly UiPlace BackPlace = UiPlace.TopLeft(40f, 36f, 100f);
    static readonly UiPlace TitlePlace = UiPlace.TopLeft(160f, 36f, 700f, 100f);
    const float TitleFontSize = 76f;

    /// <summary>A stat row: its label and figure side by side, the bar below them.</summary>
    const float StatLeft = 36f;
    const float StatTextWidth = 260f;
    const float StatTextHeight = 44f;
    const float StatBarHeight = 34f;
    const float StatBarBelow = 50f;

    /// <summary>
    /// A hidden full-window dimmer that catches every click, with a centred card; returns the dimmer (to show and hide) and
    /// the card.
    /// </summary>
    public static (GameObject Root, Image Card) Modal(Canvas canvas, string name, Vector2 size)
    {
        var dim = UiBuild.Box(canvas, UiPlace.Fill, UiColor.Black.WithAlpha(0.6f));
        dim.GameObject.Name = name;
        dim.RaycastTarget = true;
        var card = UiBuild.Panel(dim, UiPlace.Center(0f, 0f, size));
        dim.GameObject.SetActive(false);
        return (dim.GameObject, card);
    }

    /// <summary>The hidden notice shown while an advert loads before a level; returns it, to show and hide.</summary>
    public static GameObject AdvertNotice(Canvas dialogs)
    {
        var (advert, card) = Modal(dialogs, "Advertisement Panel", new Vector2(760f, 300f));
        UiBuild.Heading(card, "Advert coming up…");
        UiBuild.Label(card, "Thanks for keeping Cityline free!", UiPlace.Bottom(0f, -60f, 680f, 60f), UiTheme.Caption);
        return advert;
    }

    /// <summary>A balance chip: an icon and a right-aligned amount on a rounded card; returns the amount's label.</summary>
    public static Text Chip(Component parent, string name, UiIcon icon, UiColor iconColor, UiPlace place)
    {
        var chip = UiBuild.Panel(parent, place, UiTheme.Card);
        chip.GameObject.Name = name;
        UiBuild.Icon(chip, icon, iconColor, UiPlace.Left(18f, 0f, 56f));
        return UiBuild.Label(chip, "0", UiPlace.Stretch(24f, 0f, -120f, 0f), UiTheme.Hud, TextAnchor.MiddleRight);
    }

    /// <summary>A labelled stat bar with a caption for the real figure on the right; returns the fill and the caption.</summary>
    public static (Image Fill, Text Figure) StatRow(Component parent, string label, float top, UiColor color, float width = 500f)
    {
        var name = UiBuild.Label(parent, label, UiPlace.TopLeft(StatLeft, top, StatTextWidth, StatTextHeight), UiTheme.Body,
            TextAnchor.MiddleLeft);
        name.Bold = true;
        var figurePlace = UiPlace.TopLeft(StatLeft + width - StatTextWidth, top, StatTextWidth, StatTextHeight);
        var figure = UiBuild.Label(parent, "", figurePlace, UiTheme.Caption, TextAnchor.MiddleRight);
        var fill = UiBuild.Bar(parent, UiPlace.TopLeft(StatLeft, top + StatBarBelow, width, StatBarHeight), color, 0f);
        return (fill, figure);
    }

    /// <summary>The green buy button with a gold coin before its label.</summary>
    public static Button BuyButton(Component parent, string label, UiPlace place, Action onClick)
    {
        var button = UiBuild.Button(parent, label, UiIcon.Coin, place, new ButtonStyle { Face = UiTheme.Green, TextColor = UiTheme.Ink },
            onClick);
        foreach (var image in button.GetComponentsInChildren<Image>(includeInactive: true))
            if (image.Icon == UiIcon.Coin) image.Color = UiTheme.Yellow;   // a coin in the label's ink reads as a dark blob on green
        return button;
    }

    /// <summary>A round icon button, for arrows and close marks.</summary>
    public static Button Round(Component parent, UiIcon icon, UiPlace place, ButtonStyle style, Action? onClick = null) =>
        UiBuild.Button(parent, "", icon, place, RoundOf(style), onClick);

    static ButtonStyle RoundOf(ButtonStyle style) => new()
    {
        Face = style.Face,
        LipShade = style.LipShade,
        TextColor = style.TextColor,
        FontSize = style.FontSize,
        LipDepth = style.LipDepth,
        CornerRadius = 1000f,
    };

    /// <summary>The top bar of a menu screen: a back button and the screen's title, top left.</summary>
    public static Button TopBar(Canvas canvas, string title, Action back)
    {
        var button = Round(canvas, UiIcon.Back, BackPlace, UiTheme.Quiet, back);
        button.GameObject.Name = "Button Back";
        var heading = UiBuild.Label(canvas, title, TitlePlace, UiTheme.Title, TextAnchor.MiddleLeft);
        heading.FontSize = TitleFontSize;
        return button;
    }
}
