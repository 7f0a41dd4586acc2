using Cityline.Engine.UI;
using Cityline.Game.Gameplay;

namespace Cityline.Game.Content.Levels;

/// <summary>The HUD's caption box: up to three short lines bottom centre, between the steering and the dashboard.</summary>
public static class CaptionBoxBuilder
{
    public const int LineCount = 3;
    const float LineHeight = 44f;

    public static CaptionLines Build(Canvas canvas)
    {
        var box = UiBuild.Box(canvas, UiAnchor.Bottom, new Vector2(0f, -60f), new Vector2(620f, LineCount * LineHeight + 20f), UiColor.Black.WithAlpha(0.6f), 16f);
        box.GameObject.Name = "Captions";
        var lines = new Text[LineCount];
        for (int i = 0; i < LineCount; i++)
        {
            var line = UiBuild.Label(box, "", UiAnchor.StretchTop, new Vector2(0f, 10f + i * LineHeight), new Vector2(-36f, LineHeight), UiTheme.Body);
            line.FontSize = 30f;
            line.Color = UiColor.White;
            line.GameObject.SetActive(false);
            lines[i] = line;
        }
        // The caption box watches from the canvas, so it keeps counting down while the box itself is hidden.
        var captions = canvas.GameObject.AddComponent<CaptionLines>();
        captions.Lines = lines;
        captions.Box = box.GameObject;
        box.GameObject.SetActive(false);
        return captions;
    }
}
