/*
 * Paints one Image in window pixels, choosing between three routes: an icon, a radial ring or pie,
 * or a rounded rectangle. The rectangle route layers shadow, body and outline in that order, and a
 * partial fill limits the body alone through a scissor region. FillRect works out the part to keep
 * and BeginClip rounds it to whole pixels. The scissor is global raylib state, so each BeginClip
 * needs its EndScissorMode before anything unclipped is drawn.
 */
using System.Numerics;
using Cityline.Engine.UI;
using static Raylib_cs.Raylib;

namespace Cityline.Raylib.UI;

/// <summary>Draws images: shadow or lip, the rounded shape cut to its fill, the outline, or the icon.</summary>
internal static class RaylibUiImages
{
    public static void Draw(Image image, Rect rect, float scale)
    {
        var color = image.Color;
        // An icon takes precedence: fill, corner radius and outline play no part once one is set.
        if (image.Icon != UiIcon.None)
        {
            if (image.EffectiveShadowColor.A > 0) RaylibUiIcons.Draw(image.Icon, rect.Offset(image.ShadowOffset * scale), image.EffectiveShadowColor);
            RaylibUiIcons.Draw(image.Icon, rect, color);
            return;
        }
        if (image.Fill == ImageFill.Radial)
        {
            DrawRadial(image, rect);
            return;
        }
        float radius = image.CornerRadius * scale;
        // An empty bar leaves before the outline too, so at zero nothing of the image shows.
        if (image.Fill != ImageFill.None && image.FillAmount <= 0f) return;
        if (image.EffectiveShadowColor.A > 0 && image.Fill == ImageFill.None) RaylibUiShapes.Rounded(rect.Offset(image.ShadowOffset * scale), radius, image.EffectiveShadowColor);
        bool clipped = image.Fill != ImageFill.None && image.FillAmount < 1f;
        // The full shape is drawn and then cut, so the corners keep their radius: a 200 pixel bar
        // at 0.25 shows 50 pixels with rounded left corners and a straight right edge.
        if (clipped) BeginClip(FillRect(image, rect));
        RaylibUiShapes.Rounded(rect, radius, color);
        // Clipping ends here so that the outline frames the whole rect, not just the filled part.
        if (clipped) EndScissorMode();
        if (image.OutlineColor.A > 0) RaylibUiShapes.RoundedOutline(rect, radius, image.OutlineWidth * scale, image.OutlineColor);
    }

    static Rect FillRect(Image image, Rect rect)
    {
        // From the right at 0.25, a rect from 100 to 300 keeps 250 to 300. Origins without an arm
        // of their own fill from the left or from the bottom.
        float t = image.FillAmount;
        return (image.Fill, image.FillOrigin) switch
        {
            (ImageFill.Horizontal, FillOrigin.Right) => new Rect(rect.Right - rect.Width * t, rect.Y, rect.Width * t, rect.Height),
            (ImageFill.Horizontal, _) => new Rect(rect.X, rect.Y, rect.Width * t, rect.Height),
            (ImageFill.Vertical, FillOrigin.Top) => new Rect(rect.X, rect.Y, rect.Width, rect.Height * t),
            _ => new Rect(rect.X, rect.Bottom - rect.Height * t, rect.Width, rect.Height * t),
        };
    }

    static void DrawRadial(Image image, Rect rect)
    {
        float outer = MathF.Min(rect.Width, rect.Height) * 0.5f;
        // A thickness of 1 gives an inner radius of 0, which Ring draws as a pie; 0.2 of an outer
        // radius of 50 leaves a hole of 40.
        float inner = outer * (1f - Math.Clamp(image.RingThickness, 0f, 1f));
        float start = image.FillOrigin switch { FillOrigin.Right => 0f, FillOrigin.Bottom => 90f, FillOrigin.Left => 180f, _ => -90f };
        float sweep = 360f * image.FillAmount;
        // Ring draws nothing unless the end angle exceeds the start, so a counterclockwise fill
        // moves its start back instead: a quarter from the top runs from -180 to -90, the upper
        // left.
        float from = image.FillClockwise ? start : start - sweep;
        if (image.EffectiveShadowColor.A > 0) RaylibUiShapes.Ring(rect.Center + image.ShadowOffset, inner, outer, from, from + sweep, image.EffectiveShadowColor);
        RaylibUiShapes.Ring(rect.Center, inner, outer, from, from + sweep, image.Color);
    }

    static void BeginClip(Rect r)
    {
        // The scissor takes whole pixels, so edges round outwards to keep partly covered ones:
        // 10.4 to 20.2 becomes 10 to 21, a width of 11.
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.Right) - x), Math.Max(0, (int)MathF.Ceiling(r.Bottom) - y));
    }
}
