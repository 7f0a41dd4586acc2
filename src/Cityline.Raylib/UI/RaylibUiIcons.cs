/*
 * Turns an icon name, a rectangle and a colour into filled shapes. Draw finds the rectangle's
 * centre and the pixel size of one grid unit, then picks the icon in a switch. Simple icons are
 * drawn right there, arrows and the tick through Chevron, and the more involved ones by
 * RaylibUiIconShapes with the same centre and unit. An icon without a case draws nothing.
 */
using System.Numerics;
using Cityline.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cityline.Raylib.UI;

/// <summary>The UI's vector icons, drawn from shapes on a 100-unit grid centred in the rect.</summary>
internal static class RaylibUiIcons
{
    public static void Draw(UiIcon icon, Rect rect, UiColor color)
    {
        if (color.A == 0) return;
        var c = rect.Center;
        // The shorter side decides the scale, so icons keep their proportions: a 60 by 40
        // rectangle gives u = 0.4, and P(-30, -40) lies 12 pixels left of and 16 above the centre.
        float u = MathF.Min(rect.Width, rect.Height) / 100f;
        Vector2 P(float x, float y) => c + new Vector2(x * u, y * u);
        switch (icon)
        {
            case UiIcon.Play:
                RaylibUiShapes.Triangle(P(-30, -40), P(-30, 40), P(42, 0), color);
                break;
            case UiIcon.Pause:
                // The bars span -34 to -10 and 10 to 34, mirrored about the centre with a 20-unit
                // gap.
                RaylibUiShapes.Rounded(new Rect(c.X - 34 * u, c.Y - 40 * u, 24 * u, 80 * u), 6 * u, color);
                RaylibUiShapes.Rounded(new Rect(c.X + 10 * u, c.Y - 40 * u, 24 * u, 80 * u), 6 * u, color);
                break;
            case UiIcon.Back:
                RaylibUiShapes.Triangle(P(-44, 0), P(-4, -38), P(-4, 38), color);
                // The shaft starts at -10, inside the head whose base is at -4, so no seam shows
                // between them.
                RaylibUiShapes.Stroke(P(-10, 0), P(40, 0), 24 * u, color);
                break;
            case UiIcon.ArrowLeft:
                Chevron(P(14, -36), P(-22, 0), P(14, 36), 20 * u, color);
                break;
            case UiIcon.ArrowRight:
                Chevron(P(-14, -36), P(22, 0), P(-14, 36), 20 * u, color);
                break;
            case UiIcon.ChevronDown:
                Chevron(P(-34, -14), P(0, 20), P(34, -14), 18 * u, color);
                break;
            case UiIcon.Check:
                Chevron(P(-36, 2), P(-10, 28), P(38, -26), 18 * u, color);
                break;
            case UiIcon.Close:
                RaylibUiShapes.Stroke(P(-30, -30), P(30, 30), 18 * u, color);
                RaylibUiShapes.Stroke(P(30, -30), P(-30, 30), 18 * u, color);
                break;
            case UiIcon.Gear: RaylibUiIconShapes.Gear(c, u, color); break;
            case UiIcon.Coin: RaylibUiIconShapes.Coin(c, u, color); break;
            case UiIcon.Lock: RaylibUiIconShapes.Lock(c, u, color); break;
            case UiIcon.Music: RaylibUiIconShapes.Music(c, u, color); break;
            case UiIcon.Sun: RaylibUiIconShapes.Sun(c, u, color); break;
            case UiIcon.Moon: RaylibUiIconShapes.Moon(c, u, color); break;
            case UiIcon.Star: RaylibUiIconShapes.Star(c, u, color); break;
            case UiIcon.Bomb: RaylibUiIconShapes.Bomb(c, u, color); break;
            case UiIcon.Home:
                RaylibUiShapes.Triangle(P(-46, -4), P(0, -44), P(46, -4), color);
                // The walls start 4 units above the roof's base to overlap it, and are narrower,
                // which leaves eaves of 14 units on each side.
                RaylibUiShapes.Rounded(new Rect(c.X - 32 * u, c.Y - 8 * u, 64 * u, 50 * u), 4 * u, color);
                break;
        }
    }

    /// <summary>
    /// Here c is the end of the second arm, not the icon's centre as in Draw. The corner must be
    /// passed as b, since both strokes meet there.
    /// </summary>
    static void Chevron(Vector2 a, Vector2 b, Vector2 c, float thickness, UiColor color)
    {
        RaylibUiShapes.Stroke(a, b, thickness, color);
        RaylibUiShapes.Stroke(b, c, thickness, color);
    }
}
