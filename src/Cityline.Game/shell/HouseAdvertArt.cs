using System.Globalization;
using Cityline.Engine.UI;

namespace Cityline.Game.Shell;

/// <summary>
/// The drawing of a house advert's subject: a little bus for the garage's buses, the mode's icon for a mode, and the advert's colours.
/// </summary>
public static class HouseAdvertArt
{
    static readonly UiColor _glass = UiColor.FromHex(0xBFE6FF);
    static readonly UiColor _tyre = UiColor.FromHex(0x1B1B22);

    /// <summary>The advert's backing colour; a malformed "#RRGGBB" falls back to the theme's navy.</summary>
    public static UiColor Backing(HouseAdvert advert)
    {
        var hex = advert.Colour.AsSpan().TrimStart('#');
        return hex.Length == 6 && uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint rgb)
            ? UiColor.FromHex(rgb)
            : UiTheme.Navy;
    }

    /// <summary>Dark ink on light backings, white on dark ones, so the text always reads.</summary>
    public static UiColor TextOn(UiColor backing) =>
        0.299f * backing.R + 0.587f * backing.G + 0.114f * backing.B > 150f ? UiTheme.Ink : UiColor.White;

    /// <summary>True for adverts about one of the garage's buses.</summary>
    public static bool IsBus(HouseAdvert advert) => advert.Promotes.StartsWith("Buses/", StringComparison.Ordinal);

    /// <summary>The icon of a mode advert: the one on that mode's card on the mode screen.</summary>
    public static UiIcon ModeIcon(string mode) => mode switch
    {
        "Racing" => UiIcon.Star,
        "TimeBomb" => UiIcon.Pause,
        "EscapeThePolice" => UiIcon.Moon,
        "StuntJump" => UiIcon.ArrowRight,
        "FreeRoam" => UiIcon.Sun,
        _ => UiIcon.Play,
    };

    /// <summary>Draws the subject in the square <paramref name="place"/>: the bus side-on, or the mode's icon on a disc.</summary>
    public static RectTransform Draw(Component parent, HouseAdvert advert, UiPlace place)
    {
        float size = place.Size.X;
        var frame = UiBuild.Element("Art", parent, place);
        var backing = Backing(advert);
        if (IsBus(advert))
        {
            Bus(frame, size, backing.Shade(1.25f));
            return frame;
        }
        UiBuild.Box(frame, UiPlace.Fill, UiColor.White.WithAlpha(0.22f), size * 0.5f);
        UiBuild.Icon(frame, ModeIcon(advert.Promotes), UiColor.White, UiPlace.Center(0f, 0f, size * 0.6f));
        return frame;
    }

    /// <summary>A side-on bus from rounded boxes: body, a row of windows, the door, two wheels.</summary>
    static void Bus(RectTransform frame, float size, UiColor paint)
    {
        float w = size, h = size * 0.5f;
        var body = UiBuild.Box(frame, UiPlace.Center(0f, -h * 0.1f, w, h), paint, h * 0.18f);
        body.GameObject.Name = "Bus";
        body.OutlineColor = UiColor.White;
        body.OutlineWidth = Math.Max(1f, size * 0.025f);
        float pane = w * 0.15f, gap = w * 0.04f;
        for (int i = 0; i < 4; i++)
            UiBuild.Box(body, UiPlace.TopLeft(gap + i * (pane + gap), h * 0.14f, pane, h * 0.36f), _glass, pane * 0.15f);
        UiBuild.Box(body, UiPlace.TopRight(-gap, h * 0.14f, pane * 0.9f, h * 0.7f), _glass.Shade(0.9f), pane * 0.15f);
        foreach (float x in new[] { w * 0.22f, w * 0.76f })
        {
            var tyre = UiBuild.Box(frame, UiPlace.Center(x - w * 0.5f, h * 0.42f, h * 0.42f, h * 0.42f), _tyre, h * 0.21f);
            UiBuild.Box(tyre, UiPlace.Center(0f, 0f, h * 0.18f, h * 0.18f), UiTheme.Muted, h * 0.09f);
        }
    }
}
