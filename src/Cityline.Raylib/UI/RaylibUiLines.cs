using System.Numerics;
using Cityline.Engine.UI;

namespace Cityline.Raylib.UI;

/// <summary>Draws a <see cref="UiLines"/>: each stroke with round ends, from the rect's centre.</summary>
internal static class RaylibUiLines
{
    public static void Draw(UiLines lines, Rect rect, float scale)
    {
        var centre = rect.Center;
        float width = lines.Width * scale;
        for (int i = 0; i < lines.StrokeCount; i++)
            RaylibUiShapes.Stroke(centre + lines.StrokeFrom(i) * scale, centre + lines.StrokeTo(i) * scale, width, lines.Color);
    }
}
