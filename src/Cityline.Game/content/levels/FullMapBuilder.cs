/*
 * Builds the large map on its own canvas, above the gameplay HUD, and leaves it hidden. The static
 * Build creates the backdrop, panel, line layers and marks, and wires them into a FullMap
 * component, which gets the controller, the level manager and the minimap's route guide to work
 * from. GameplayHudBuilder calls it right after the minimap, because the guide must exist first.
 */
using Cityline.Engine.Input;
using Cityline.Engine.UI;
using Cityline.Game.Gameplay;

namespace Cityline.Game.Content.Levels;

/// <summary>The full-screen map over the level: a dimmed backdrop, a panel with the town north up, its marks and a Close button.</summary>
public static class FullMapBuilder
{
    public const string CloseLabel = "Close";
    /// <summary>
    /// Half the drawing area, so the map covers 1480 by 760; the box around it is 40 larger, which
    /// leaves a margin of 20 on each side.
    /// </summary>
    static readonly Vector2 AreaHalf = new(740f, 380f);

    public static FullMap Build(GameController controller, LevelManager manager, RouteGuide guide)
    {
        var canvas = UiBuild.Canvas("Full Map", sortOrder: 22);
        var dim = UiBuild.Box(canvas, UiPlace.Fill, UiColor.Black.WithAlpha(0.55f));
        dim.GameObject.Name = "Full Map";
        // The backdrop fills the screen and catches clicks, so they do not reach the HUD buttons
        // under it.
        dim.RaycastTarget = true;
        var panel = UiBuild.Panel(dim, UiPlace.Center(0f, 0f, 1640f, 1000f));
        // Opened from the pause panel, whose corner banners stay up: the map moves beside them and shrinks only as far as it must.
        UiFit.Into(panel, new Vector4(12f)).Corners = Scenes.SettingsPanelBuilder.CornerBanners;
        UiBuild.Label(panel, "Map", UiPlace.TopLeft(48f, 24f, 400f, 76f), UiTheme.Heading, TextAnchor.MiddleLeft);
        var keys = UiBuild.Label(panel, "", UiPlace.Top(0f, 30f, 700f, 64f), UiTheme.Caption);
        var prompt = keys.GameObject.AddComponent<BindingPrompt>();
        prompt.Label = keys;
        // Composed by a delegate rather than stored as text, so the key names are looked up
        // whenever the prompt asks.
        prompt.Compose = () => $"North is up · {InputNames.Prompt(InputAction.Map)} or {InputNames.Prompt(InputAction.Pause)} closes the map";
        var area = UiBuild.Box(panel, UiPlace.Center(0f, 50f, AreaHalf * 2f + new Vector2(40f)), UiTheme.Track, 24f);
        area.GameObject.Name = "Town";
        // Sits on the canvas, not on the backdrop, so it stays active while the map is hidden.
        var map = canvas.GameObject.AddComponent<FullMap>();
        map.Controller = controller;
        map.Manager = manager;
        map.Guide = guide;
        map.Panel = dim.GameObject;
        map.HalfSize = AreaHalf;
        map.Blocks = UiBuild.Element("Blocks", area, UiPlace.Center(0f, 0f, 0f, 0f));
        // Layers are created from bottom to top: streets, the narrower route, then the bus and the
        // marks.
        map.Streets = MinimapBuilder.Lines(area, "Streets", MinimapBuilder.StreetColour, 20f);
        map.Route = MinimapBuilder.Lines(area, "Route", MinimapBuilder.RouteColour, 10f);
        map.Bus = MinimapBuilder.Lines(area, "Bus", UiTheme.Yellow, 9f);
        var objective = UiBuild.Icon(area, UiIcon.Star, MinimapBuilder.RouteColour, UiPlace.Center(0f, 0f, 60f));
        objective.GameObject.Name = "Objective";
        var police = MapMarksBuilder.PoliceMark(area, 34f);
        var rival = MapMarksBuilder.RivalMark(area, 44f);
        (map.Objective, map.Police, map.Rival) = (objective.RectTransform, police.RectTransform, rival.RectTransform);
        UiBuild.Button(panel, CloseLabel, UiIcon.Close, UiPlace.TopRight(-36f, 22f, 260f, 84f), UiTheme.Quiet, map.Close);
        dim.GameObject.SetActive(false);
        return map;
    }
}
