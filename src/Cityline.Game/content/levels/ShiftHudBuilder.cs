using Cityline.Engine.UI;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Cityline.Game.Road;

namespace Cityline.Game.Content.Levels;

/// <summary>
/// The shift's pieces of the driving HUD: the fares box under the coins, the announcement line, and the jolt cue with its face.
/// </summary>
public static class ShiftHudBuilder
{
    public const string FaresLabel = "Fares";

    public static ShiftHud Build(Canvas canvas)
    {
        var fares = UiBuild.Panel(canvas, UiPlace.TopRight(-162f, 194f, 300f, 84f), UiTheme.Card);
        fares.GameObject.Name = FaresLabel;
        UiBuild.Label(fares, FaresLabel, UiPlace.Left(24f, 0f, 120f, 60f), UiTheme.Caption, TextAnchor.MiddleLeft);
        var figure = UiBuild.Label(fares, "0", new UiPlace(UiAnchor.Stretch, new Vector2(40f, 0f), new Vector2(-110f, 0f)), UiTheme.Hud, TextAnchor.MiddleRight);
        figure.FontSize = 38f;

        var announcement = UiBuild.Panel(canvas, UiPlace.Top(0f, GameplayHudBuilder.HintBottom + 10f, 900f, 86f), UiTheme.Card);
        announcement.GameObject.Name = "Announcement";
        GameplayHudBuilder.FitUnderHint(announcement);
        UiBuild.Icon(announcement, UiIcon.Music, UiTheme.Teal, UiPlace.Left(22f, 0f, 44f));
        var line = UiBuild.Label(announcement, "", new UiPlace(UiAnchor.Stretch, new Vector2(24f, 0f), new Vector2(-110f, 0f)), UiTheme.Hud);
        line.FontSize = 32f;   // the longest line, "Passengers are waiting at Market Square West", on one line

        var ouch = UiBuild.Panel(canvas, UiPlace.TopLeft(28f, 440f, 230f, 84f), UiTheme.Card);
        ouch.GameObject.Name = "Ouch";
        Face(ouch);
        var said = UiBuild.Label(ouch, ShiftHud.OuchLine, new UiPlace(UiAnchor.Stretch, new Vector2(40f, 0f), new Vector2(-100f, 0f)), UiTheme.Hud);
        said.Color = UiTheme.Red;

        Text? service = null;
        if (GameManager.Instance.GameModeSelection == Mode.FreeRoam)
        {
            var place = UiPlace.TopLeft(28f, 330f, 300f, 90f);   // under the map, clear of the coin column and the hint
            var button = UiBuild.Button(canvas, PassengerService.StartLabel, UiIcon.None, place, UiTheme.Secondary,
                () => PassengerService.Instance?.Toggle());
            button.GameObject.Name = "Button Service";
            service = button.GetComponentInChildren<Text>();
            if (service is not null) service.FontSize = 32f;
        }

        return canvas.GameObject.AddComponent(new ShiftHud
        {
            ServiceLabel = service,
            FaresBox = fares.GameObject,
            FaresLabel = figure,
            Announcement = announcement.GameObject,
            AnnouncementLabel = line,
            Ouch = ouch.GameObject,
        });
    }

    /// <summary>A round yellow face with wide eyes and an open mouth.</summary>
    static void Face(Image parent)
    {
        var face = UiBuild.Box(parent, UiPlace.Left(18f, 0f, 56f, 56f), UiTheme.Yellow, 28f);
        face.GameObject.Name = "Face";
        UiBuild.Box(face, UiPlace.Center(-11f, -8f, 9f, 12f), UiTheme.Ink, 4.5f);
        UiBuild.Box(face, UiPlace.Center(11f, -8f, 9f, 12f), UiTheme.Ink, 4.5f);
        UiBuild.Box(face, UiPlace.Center(0f, 13f, 16f, 14f), UiTheme.Ink, 7f);
    }
}
