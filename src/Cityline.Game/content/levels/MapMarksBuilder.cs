using Cityline.Engine.UI;
using Cityline.Game.Gameplay;

namespace Cityline.Game.Content.Levels;

/// <summary>The police and rival marks on the HUD's round map: a blue square ringed in white and an orange triangle.</summary>
public static class MapMarksBuilder
{
    public static readonly UiColor PoliceColour = UiColor.FromHex(0x2F6FD6);
    public static readonly UiColor RivalColour = UiColor.FromHex(0xFF8A1F);

    public static MapMarks Build(Image map, GameController controller, LevelManager manager)
    {
        var police = UiBuild.Box(map, UiPlace.Center(0f, 0f, 28f, 28f), PoliceColour, 3f);
        police.GameObject.Name = "Police";
        police.OutlineColor = UiColor.White;
        police.OutlineWidth = 3f;
        var rival = UiBuild.Icon(map, UiIcon.Play, RivalColour, UiPlace.Center(0f, 0f, 36f));
        rival.GameObject.Name = "Rival";
        var marks = map.GameObject.AddComponent<MapMarks>();
        marks.Controller = controller;
        marks.Manager = manager;
        marks.Police = police.RectTransform;
        marks.Rival = rival.RectTransform;
        police.GameObject.SetActive(false);
        rival.GameObject.SetActive(false);
        return marks;
    }
}
