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
        var police = PoliceMark(map, 28f);
        var rival = RivalMark(map, 36f);
        var marks = map.GameObject.AddComponent<MapMarks>();
        marks.Controller = controller;
        marks.Manager = manager;
        marks.Police = police.RectTransform;
        marks.Rival = rival.RectTransform;
        police.GameObject.SetActive(false);
        rival.GameObject.SetActive(false);
        return marks;
    }

    /// <summary>A police car's mark: a blue square ringed in white.</summary>
    public static Image PoliceMark(Image map, float size)
    {
        var police = UiBuild.Box(map, UiPlace.Center(0f, 0f, size, size), PoliceColour, 3f);
        police.GameObject.Name = "Police";
        police.OutlineColor = UiColor.White;
        police.OutlineWidth = 3f;
        return police;
    }

    /// <summary>The rival bus's mark: an orange triangle.</summary>
    public static Image RivalMark(Image map, float size)
    {
        var rival = UiBuild.Icon(map, UiIcon.Play, RivalColour, UiPlace.Center(0f, 0f, size));
        rival.GameObject.Name = "Rival";
        return rival;
    }
}
