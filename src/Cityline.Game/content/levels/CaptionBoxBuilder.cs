using Cityline.Engine.UI;
using Cityline.Game.Gameplay;

namespace Cityline.Game.Content.Levels;

/// <summary>The HUD's caption box: up to three short lines bottom centre, between the steering and the dashboard.</summary>
public static class CaptionBoxBuilder
{
    public const int LineCount = 3;
    const float LineHeight = 50f;

    public static CaptionLines Build(Canvas canvas)
    {
        var place = UiPlace.Bottom(0f, -60f, 620f, LineCount * LineHeight + CaptionLines.Padding);
        var box = UiBuild.Box(canvas, place, UiColor.Black.WithAlpha(0.6f), 16f);
        box.GameObject.Name = "Captions";
        // Between the steering and the pedals; a small window at a large interface scale shrinks the box to that room.
        UiFit.Into(box, new Vector4(0f, 0f, 0f, 60f)).Clearance = GameplayHudBuilder.DrivingControls with { W = 0f };
        var lines = new Text[LineCount];
        for (int i = 0; i < LineCount; i++)
        {
            // Hung from the box's bottom, so the box can shrink to the lines shown.
            float up = CaptionLines.Padding / 2f + (LineCount - 1 - i) * LineHeight;
            var line = UiBuild.Label(box, "", UiPlace.StretchBottom(0f, -up, -36f, LineHeight), UiTheme.Body);
            line.FontSize = 36f;
            line.Color = UiColor.White;
            line.GameObject.SetActive(false);
            lines[i] = line;
        }
        // The caption box watches from the canvas, so it keeps counting down while the box itself is hidden.
        var captions = canvas.GameObject.AddComponent<CaptionLines>();
        captions.Lines = lines;
        captions.Box = box.RectTransform;
        captions.LineHeight = LineHeight;
        box.GameObject.SetActive(false);
        return captions;
    }
}
