using Cityline.Engine.UI;
using Cityline.Game.Gameplay;

namespace Cityline.Game.Content.Levels;

/// <summary>
/// The win panel's card of the shift beside the panel: the driving score and stars, a line per part, and the coins as reward, fares and
/// bonus.
/// </summary>
public static class ShiftPanelBuilder
{
    const float Width = 380f, LineHeight = 50f;

    /// <summary>What the card adds to the width of the result panel it stands beside: the gap and the card.</summary>
    public const float Beside = 16f + Width;

    /// <summary>The card, at the right end of <paramref name="group"/>, which holds a result panel and the card side by side.</summary>
    public static ShiftBreakdown Build(GameObject root, RectTransform group, float height)
    {
        var card = UiBuild.Panel(group, UiPlace.Right(0f, 0f, Width, height), UiTheme.Panel);
        card.GameObject.Name = "Shift Breakdown";
        var score = UiBuild.Label(card, "", UiPlace.Top(0f, 24f, Width - 30f, 56f), UiTheme.Hud);
        score.FontSize = 36f;
        var stars = new Image[3];
        for (int i = 0; i < stars.Length; i++)
            stars[i] = UiBuild.Icon(card, UiIcon.Star, UiTheme.Yellow, UiPlace.Top((i - 1) * 74f, 88f, 64f));
        var parts = new Text[5];
        for (int i = 0; i < parts.Length; i++) parts[i] = Line(card, 176f + i * LineHeight);
        UiBuild.Box(card, UiPlace.Top(0f, 176f + parts.Length * LineHeight + 10f, Width - 60f, 3f), UiTheme.NavyLight);
        float money = 176f + parts.Length * LineHeight + 26f;
        var reward = Line(card, money);
        var fares = Line(card, money + LineHeight);
        var bonus = Line(card, money + 2f * LineHeight);
        bonus.Color = UiTheme.Yellow;
        return root.AddComponent(new ShiftBreakdown
        {
            Card = card.GameObject,
            Score = score,
            Stars = stars,
            Parts = parts,
            Reward = reward,
            Fares = fares,
            Bonus = bonus,
            Room = new CardRoom { Group = group, Beside = Beside },
        });
    }

    /// <summary>The pause panel's card of the shift so far, at the right end of <paramref name="group"/>, beside the panel.</summary>
    public static ShiftSoFar SoFar(GameObject root, RectTransform group)
    {
        var card = UiBuild.Panel(group, UiPlace.Right(0f, 0f, Width, 300f), UiTheme.Panel);
        card.GameObject.Name = "Shift So Far";
        var heading = UiBuild.Label(card, "This shift", UiPlace.Top(0f, 24f, Width - 30f, 56f), UiTheme.Hud);
        heading.FontSize = 36f;
        return root.AddComponent(new ShiftSoFar
        {
            Card = card.GameObject,
            Passengers = Line(card, 100f),
            Fares = Line(card, 100f + LineHeight),
            Score = Line(card, 100f + 2f * LineHeight),
            Room = new CardRoom { Group = group, Beside = Beside },
        });
    }

    static Text Line(Image card, float top)
    {
        var line = UiBuild.Label(card, "", UiPlace.Top(0f, top, Width - 50f, LineHeight), UiTheme.Body, TextAnchor.MiddleLeft);
        line.FontSize = 30f;
        return line;
    }
}
