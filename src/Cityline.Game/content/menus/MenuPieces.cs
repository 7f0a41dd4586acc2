using Cityline.Engine.UI;

namespace Cityline.Game.Content.Menus;

/// <summary>UI pieces the menu screens share: modal dialogues, balance chips, stat rows, round arrow buttons and the top bar.</summary>
public static class MenuPieces
{
    public const string OkLabel = "OK";

    /// <summary>A hidden full-window dimmer that catches every click, with a centred card; returns the dimmer (to show and hide) and the card.</summary>
    public static (GameObject Root, Image Card) Modal(Canvas canvas, string name, Vector2 size)
    {
        var dim = UiBuild.Box(canvas, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiColor.Black.WithAlpha(0.6f));
        dim.GameObject.Name = name;
        dim.RaycastTarget = true;
        var card = UiBuild.Panel(dim, UiAnchor.Center, Vector2.Zero, size);
        dim.GameObject.SetActive(false);
        return (dim.GameObject, card);
    }

    /// <summary>A balance chip: an icon and a right-aligned amount on a rounded card; returns the amount's label.</summary>
    public static Text Chip(Component parent, UiIcon icon, UiColor iconColor, UiAnchor anchor, Vector2 position, string name, float width = 300f)
    {
        var chip = UiBuild.Panel(parent, anchor, position, new Vector2(width, 88f), UiTheme.Card);
        chip.GameObject.Name = name;
        UiBuild.Icon(chip, icon, iconColor, UiAnchor.Left, new Vector2(18f, 0f), 56f);
        return UiBuild.Label(chip, "0", UiAnchor.Stretch, new Vector2(24f, 0f), new Vector2(-120f, 0f), UiTheme.Hud, TextAnchor.MiddleRight);
    }

    /// <summary>A labelled stat bar with a caption for the real figure on the right; returns the fill and the caption.</summary>
    public static (Image Fill, Text Figure) StatRow(Component parent, string label, float top, UiColor color, float width = 500f)
    {
        UiBuild.Label(parent, label, UiAnchor.TopLeft, new Vector2(36f, top), new Vector2(260f, 44f), UiTheme.Body, TextAnchor.MiddleLeft).Bold = true;
        var figure = UiBuild.Label(parent, "", UiAnchor.TopLeft, new Vector2(36f + width - 260f, top), new Vector2(260f, 44f), UiTheme.Caption, TextAnchor.MiddleRight);
        var fill = UiBuild.Bar(parent, UiAnchor.TopLeft, new Vector2(36f, top + 50f), new Vector2(width, 34f), color, 0f);
        return (fill, figure);
    }

    /// <summary>The green buy button with a gold coin before its label.</summary>
    public static Button BuyButton(Component parent, string label, UiAnchor anchor, Vector2 position, Vector2 size, Action onClick)
    {
        var button = UiBuild.Button(parent, label, UiIcon.Coin, new ButtonStyle { Face = UiTheme.Green, TextColor = UiTheme.Ink }, anchor, position, size, onClick);
        foreach (var image in button.GetComponentsInChildren<Image>(includeInactive: true))
            if (image.Icon == UiIcon.Coin) image.Color = UiTheme.Yellow;   // a coin in the label's ink reads as a dark blob on green
        return button;
    }

    /// <summary>A round icon button, for arrows and close marks.</summary>
    public static Button Round(Component parent, UiIcon icon, ButtonStyle style, UiAnchor anchor, Vector2 position, float size, Action? onClick = null) =>
        UiBuild.Button(parent, "", icon, RoundOf(style), anchor, position, new Vector2(size), onClick);

    static ButtonStyle RoundOf(ButtonStyle style) => new()
    {
        Face = style.Face, LipShade = style.LipShade, TextColor = style.TextColor, FontSize = style.FontSize, LipDepth = style.LipDepth, CornerRadius = 1000f,
    };

    /// <summary>The top bar of a menu screen: a back button and the screen's title, top left.</summary>
    public static Button TopBar(Canvas canvas, string title, Action back)
    {
        var button = Round(canvas, UiIcon.Back, UiTheme.Quiet, UiAnchor.TopLeft, new Vector2(40f, 36f), 100f, back);
        button.GameObject.Name = "Button Back";
        var heading = UiBuild.Label(canvas, title, UiAnchor.TopLeft, new Vector2(160f, 36f), new Vector2(700f, 100f), UiTheme.Title, TextAnchor.MiddleLeft);
        heading.FontSize = 76f;
        return button;
    }
}
