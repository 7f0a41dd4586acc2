using Cityline.Engine.UI;
using Cityline.Game.Gameplay;

namespace Cityline.Game.Content.Levels;

/// <summary>What the HUD's round map draws under its marks: the streets round the bus and the way to the objective; and the off-route hint.</summary>
public static class MinimapBuilder
{
    public static readonly UiColor StreetColour = UiColor.FromHex(0xC9D4EA, 230);
    /// <summary>The objective's own colour: the way leads to the star of the same colour.</summary>
    public static readonly UiColor RouteColour = new(236, 44, 200, 255);

    /// <summary>Canvas units from the map's centre to just inside its rim.</summary>
    const float DiscClip = 116f;

    /// <summary>Builds the strokes inside <paramref name="map"/> (call it before the marks, so they stay on top) and the hint on <paramref name="canvas"/>.</summary>
    public static RouteGuide Build(Image map, Canvas canvas, GameController controller)
    {
        var streets = Lines(map, "Streets", StreetColour, 8f, DiscClip);
        var route = Lines(map, "Route", RouteColour, 7f, DiscClip);
        var hint = UiBuild.Panel(canvas, UiPlace.TopLeft(28f, 440f, 470f, 116f), UiTheme.Card);
        hint.GameObject.Name = "Off Route Hint";
        UiBuild.Icon(hint, UiIcon.Back, RouteColour, UiPlace.Left(20f, 0f, 48f));
        var text = UiBuild.Label(hint, "", new UiPlace(UiAnchor.Stretch, new Vector2(34f, 0f), new Vector2(-100f, -12f)), UiTheme.Body, TextAnchor.MiddleLeft);
        text.FontSize = 32f;
        text.Wrap = true;
        var guide = map.GameObject.AddComponent<RouteGuide>();
        guide.Controller = controller;
        guide.Hint = hint.GameObject;
        guide.HintText = text;
        var drawing = map.GameObject.AddComponent<MinimapStreets>();
        drawing.Controller = controller;
        drawing.Guide = guide;
        drawing.Streets = streets;
        drawing.Route = route;
        return guide;
    }

    /// <summary>Strokes filling <paramref name="parent"/>, cut to the disc of <paramref name="clipRadius"/> when above 0.</summary>
    public static UiLines Lines(Image parent, string name, UiColor colour, float width, float clipRadius = 0f)
    {
        var rect = UiBuild.Element(name, parent, UiPlace.Fill);
        var lines = rect.GameObject.AddComponent<UiLines>();
        lines.Color = colour;
        lines.Width = width;
        lines.ClipRadius = clipRadius;
        return lines;
    }
}
