using Cityline.Engine.UI;

namespace Cityline.Game.Content.Scenes;

/// <summary>
/// Pieces the start-up and menu scenes share: the backdrop, the logo, the loading panel and the persistent sound controller.
/// </summary>
public static class ShellPieces
{
    public const string GameTitle = "Cityline";
    public const string Tagline = "Drive the city";

    /// <summary>A full-window navy backdrop with a warm band along the bottom, on its own canvas below the screen's.</summary>
    public static Canvas Backdrop(string name)
    {
        var canvas = UiBuild.Canvas(name, sortOrder: -10);
        UiBuild.Box(canvas, UiPlace.Fill, UiTheme.Navy);
        UiBuild.Box(canvas, UiPlace.StretchBottom(0f, 0f, 0f, 190f), UiTheme.NavyLight);
        UiBuild.Box(canvas, UiPlace.StretchBottom(0f, -180f, 0f, 14f), UiTheme.Yellow);
        return canvas;
    }

    /// <summary>The game's name in the title style, with its line below.</summary>
    public static Text Logo(Component parent, Vector2 position, float size = 150f)
    {
        var title = UiBuild.Label(parent, GameTitle, UiPlace.Top(position.X, position.Y, 1400f, size * 1.15f), UiTheme.Title);
        title.FontSize = size;
        UiBuild.Label(title, Tagline, UiPlace.Bottom(0f, size * 0.45f, 1000f, 70f), UiTheme.Heading).FontSize = size * 0.32f;
        return title;
    }

    /// <summary>
    /// A hidden loading panel across the bottom of <paramref name="canvas"/>: a caption and the bar, whose fill is returned.
    /// </summary>
    public static (GameObject Panel, Image Bar) LoadingPanel(Canvas canvas)
    {
        var panel = UiBuild.Panel(canvas, UiPlace.Bottom(0f, -70f, 1100f, 170f), UiTheme.Card);
        panel.GameObject.Name = "Loading Panel";
        UiBuild.Label(panel, "Loading…", UiPlace.Top(0f, 18f, 1000f, 56f), UiTheme.Body).Bold = true;
        var bar = UiBuild.Bar(panel, UiPlace.Bottom(0f, -30f, 1000f, 52f), UiTheme.Yellow, 0f);
        panel.GameObject.SetActive(false);
        return (panel.GameObject, bar);
    }
}
