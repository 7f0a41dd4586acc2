using System.Numerics;
using Cityline.Engine.Scene;

namespace Cityline.Engine.UI;

/// <summary>One-line builders for the game's UI in the theme's look: canvases, panels, texts, icons, bars and the controls.</summary>
/// <remarks>
/// Each returns the component a screen keeps (the text to update, the button to listen to). A call reads as layout: what it is,
/// where it sits and how big (a <see cref="UiPlace"/>, in canvas units), then how it looks:
/// <c>UiBuild.Button(column, "About", UiIcon.Star, UiPlace.Top(165f, 200f, 310f, 120f), UiTheme.Quiet, open)</c>.
/// </remarks>
public static partial class UiBuild
{
    /// <summary>A root canvas scaled from 1920x1080.</summary>
    public static Canvas Canvas(string name, int sortOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty UI object under <paramref name="parent"/>, at <paramref name="place"/>.</summary>
    public static RectTransform Element(string name, Component parent, UiPlace place)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return go.AddComponent<RectTransform>().Anchor(place);
    }

    /// <summary>A rounded panel with rim and drop shadow.</summary>
    public static Image Panel(Component parent, UiPlace place, PanelStyle? style = null)
    {
        style ??= UiTheme.Panel;
        var image = Element("Panel", parent, place).GameObject.AddComponent<Image>();
        image.Color = style.Fill;
        image.CornerRadius = style.CornerRadius;
        image.OutlineColor = style.Outline;
        image.OutlineWidth = style.OutlineWidth;
        image.ShadowColor = style.Shadow;
        image.ShadowOffset = new Vector2(0f, style.ShadowDepth);
        return image;
    }

    /// <summary>A plain rounded rectangle of one colour.</summary>
    public static Image Box(Component parent, UiPlace place, UiColor color, float cornerRadius = 0f)
    {
        var image = Element("Box", parent, place).GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A text in a style (body text when none is given); it lets the pointer through.</summary>
    public static Text Label(Component parent, string value, UiPlace place, TextStyle? style = null,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Element("Text", parent, place).GameObject.AddComponent<Text>();
        (style ?? UiTheme.Body).ApplyTo(text);
        text.Value = value;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A heading across the top of <paramref name="parent"/>, inset from its sides.</summary>
    public static Text Heading(Component parent, string value, float top = 36f, float height = 84f) =>
        Label(parent, value, UiPlace.StretchTop(0f, top, -2f * HeadingInset, height), UiTheme.Heading);

    /// <summary>Canvas units a heading keeps clear of each side of its parent.</summary>
    const float HeadingInset = 32f;

    /// <summary>A vector icon in one colour, drawn to fit <paramref name="place"/> (square as a rule).</summary>
    public static Image Icon(Component parent, UiIcon icon, UiColor color, UiPlace place)
    {
        var image = Element(icon.ToString(), parent, place).GameObject.AddComponent<Image>();
        image.Icon = icon;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A rounded progress bar on a dark track; returns the fill, whose <see cref="Image.FillAmount"/> shows the value.</summary>
    public static Image Bar(Component parent, UiPlace place, UiColor fill, float amount = 1f)
    {
        float height = place.Size.Y;
        var track = Box(parent, place, UiTheme.Track, height * 0.5f);
        track.GameObject.Name = "Bar";
        track.OutlineColor = UiColor.Black.WithAlpha(0.3f);
        track.OutlineWidth = 2f;
        var image = Box(track, UiPlace.Inset(BarFillInset), fill, (height - 2f * BarFillInset) * 0.5f);
        image.GameObject.Name = "Fill";
        image.Fill = ImageFill.Horizontal;
        image.FillAmount = amount;
        return image;
    }

    /// <summary>Canvas units of dark track left round a bar's fill.</summary>
    const float BarFillInset = 5f;

    /// <summary>A ring gauge on a dark ring; returns the fill ring, filling clockwise from the top.</summary>
    public static Image Ring(Component parent, UiPlace place, UiColor fill, float amount = 1f, float thickness = 0.28f)
    {
        var track = Box(parent, place, UiTheme.Track);
        track.GameObject.Name = "Ring";
        track.Fill = ImageFill.Radial;
        track.RingThickness = thickness;
        var image = Box(track, UiPlace.Fill, fill);
        image.GameObject.Name = "Fill";
        image.Fill = ImageFill.Radial;
        image.FillOrigin = FillOrigin.Top;
        image.RingThickness = thickness;
        image.FillAmount = amount;
        return image;
    }
}
