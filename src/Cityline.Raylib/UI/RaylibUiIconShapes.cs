/*
 * Draws the icons that take more than a few shapes, each built around a centre c with u pixels to
 * one grid unit, as RaylibUiIcons.Draw works them out. Coordinates follow the screen, so y grows
 * downward and angles turn clockwise. Shapes are painted straight away in call order, later ones
 * covering earlier ones, so the order of calls within an icon matters. The methods keep no state
 * between calls.
 */
using System.Numerics;
using Cityline.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cityline.Raylib.UI;

/// <summary>The icons made of several shapes (gear, coin, lock, note, sun, moon, star), on the 100-unit icon grid of <see cref="RaylibUiIcons"/>.</summary>
internal static class RaylibUiIconShapes
{
    /// <summary>
    /// Eight square teeth sit 38 units out, one every 45 degrees, reaching from 28 to 48. The ring
    /// from 15 to 38 then covers their inner halves and leaves the hole open.
    /// </summary>
    public static void Gear(Vector2 c, float u, UiColor color)
    {
        var rl = RaylibUiShapes.ToRaylib(color);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            var at = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 38f * u;
            // The rectangle's position is where its origin lands, so an origin of half its size
            // centres the tooth on that point and turns it about its own middle.
            DrawRectanglePro(new Rectangle(at.X, at.Y, 20 * u, 20 * u), new Vector2(10 * u, 10 * u), i * 45f, rl);
        }
        DrawRing(c, 15 * u, 38 * u, 0f, 360f, 36, rl);
    }

    /// <summary>
    /// Painted from back to front: a disc set 4 units lower shows as the coin's thickness, the
    /// 46-unit disc leaves a 9-unit rim around the 37-unit face, and the slot and glint go on top.
    /// </summary>
    public static void Coin(Vector2 c, float u, UiColor color)
    {
        RaylibUiShapes.Circle(c + new Vector2(0, 4 * u), 46 * u, color.Shade(0.62f));
        RaylibUiShapes.Circle(c, 46 * u, color.Shade(0.8f));
        RaylibUiShapes.Circle(c, 37 * u, color);
        RaylibUiShapes.Rounded(new Rect(c.X - 7 * u, c.Y - 24 * u, 14 * u, 48 * u), 7 * u, color.Shade(0.72f));
        // The glint is white rather than a shade of the icon's colour, so the icon's alpha is
        // carried over by hand: at alpha 128 the fade is about 0.28 instead of 0.55.
        RaylibUiShapes.Circle(c + new Vector2(-18 * u, -18 * u), 7 * u, UiColor.White.Fade(0.55f * color.A / 255f));
    }

    public static void Lock(Vector2 c, float u, UiColor color)
    {
        // From 180 to 360 degrees is the upper half of the ring, since y grows downward.
        DrawRing(c + new Vector2(0, -12 * u), 18 * u, 30 * u, 180f, 360f, 24, RaylibUiShapes.ToRaylib(color));
        // These two short legs match the ring's 18 to 30 unit band and carry its ends from y = -12
        // down to the body's top at -8, which would otherwise leave a gap.
        RaylibUiShapes.Rounded(new Rect(c.X - 30 * u, c.Y - 16 * u, 12 * u, 8 * u), 0f, color);
        RaylibUiShapes.Rounded(new Rect(c.X + 18 * u, c.Y - 16 * u, 12 * u, 8 * u), 0f, color);
        RaylibUiShapes.Rounded(new Rect(c.X - 40 * u, c.Y - 8 * u, 80 * u, 56 * u), 10 * u, color);
        var hole = color.Shade(0.45f);
        RaylibUiShapes.Circle(c + new Vector2(0, 14 * u), 9 * u, hole);
        RaylibUiShapes.Rounded(new Rect(c.X - 4 * u, c.Y + 14 * u, 8 * u, 20 * u), 3 * u, hole);
    }

    /// <summary>
    /// Two note heads with a stem near the right edge of each, joined by a slanted beam. The beam
    /// is a parallelogram 16 units tall, cut into two triangles along one diagonal, and reaches
    /// about as far as the stems' outer edges.
    /// </summary>
    public static void Music(Vector2 c, float u, UiColor color)
    {
        Vector2 P(float x, float y) => c + new Vector2(x * u, y * u);
        RaylibUiShapes.Circle(P(-26, 30), 16 * u, color);
        RaylibUiShapes.Circle(P(28, 20), 16 * u, color);
        DrawLineEx(P(-12, 30), P(-12, -34), 9 * u, RaylibUiShapes.ToRaylib(color));
        DrawLineEx(P(42, 20), P(42, -44), 9 * u, RaylibUiShapes.ToRaylib(color));
        var a = P(-16, -34); var b = P(46, -44);
        RaylibUiShapes.Triangle(a, b, b + new Vector2(0, 16 * u), color);
        RaylibUiShapes.Triangle(a, b + new Vector2(0, 16 * u), a + new Vector2(0, 16 * u), color);
    }

    /// <summary>
    /// The rays start 36 units out, leaving a gap around the 24-unit disc, and follow each other
    /// every 45 degrees.
    /// </summary>
    public static void Sun(Vector2 c, float u, UiColor color)
    {
        RaylibUiShapes.Circle(c, 24 * u, color);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            RaylibUiShapes.Stroke(c + d * 36 * u, c + d * 44 * u, 9 * u, color);
        }
    }

    /// <summary>A crescent: the part of a disc outside a second, offset disc, drawn as a strip between the two arcs.</summary>
    /// <summary>A round bomb with its cap, a curling fuse and the spark at its end.</summary>
    public static void Bomb(Vector2 c, float u, UiColor color)
    {
        // The body sits left of and below the centre, which leaves the top right corner free for
        // the fuse and spark.
        var body = c + new Vector2(-8 * u, 10 * u);
        RaylibUiShapes.Circle(body, 36 * u, color);
        RaylibUiShapes.Circle(body + new Vector2(-14 * u, -14 * u), 8 * u, color.Shade(0.7f));
        // The cap, turned towards the top right where the fuse leaves it.
        RaylibUiShapes.Stroke(body + new Vector2(22 * u, -22 * u), body + new Vector2(32 * u, -32 * u), 18 * u, color);
        var fuse = body + new Vector2(33 * u, -33 * u);
        // The fuse is two strokes sharing the point (30, -40): up from the cap, then bent down
        // toward the spark.
        RaylibUiShapes.Stroke(fuse, c + new Vector2(30 * u, -40 * u), 6 * u, color);
        RaylibUiShapes.Stroke(c + new Vector2(30 * u, -40 * u), c + new Vector2(38 * u, -36 * u), 6 * u, color);
        var spark = c + new Vector2(40 * u, -38 * u);
        // Each stroke runs through the spark's centre to both sides, so four of them over half a
        // turn make eight points.
        for (int k = 0; k < 4; k++)
        {
            float a = k * MathF.PI / 4f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 9 * u;
            RaylibUiShapes.Stroke(spark - d, spark + d, 4 * u, color);
        }
    }

    /// <summary>
    /// Fills what is left of a 42-unit disc once a 34-unit disc, centred about 27 units away, is
    /// taken out. The sizes must keep the circles crossing, which needs a centre distance between 8
    /// and 76 units; the search below relies on it.
    /// </summary>
    public static void Moon(Vector2 c, float u, UiColor color)
    {
        const int Steps = 24;
        float r = 42 * u;
        var cut = c + new Vector2(22 * u, -16 * u);
        float rc = 34 * u;
        // Angles on the outer circle where the cut circle crosses it, found by bisection from the cut's direction.
        float toward = MathF.Atan2(cut.Y - c.Y, cut.X - c.X);
        // At angle 0 the outer circle's point lies inside the cut, about 15 units from its centre,
        // and at half a turn outside, about 69 away. The distance grows in between, so lo stays
        // inside and hi outside. After 24 halvings the crossing, near 54 degrees, is known to well
        // under a millionth of a turn.
        float lo = 0f, hi = MathF.PI;
        for (int i = 0; i < 24; i++)
        {
            float mid = (lo + hi) * 0.5f;
            var q = c + new Vector2(MathF.Cos(toward + mid), MathF.Sin(toward + mid)) * r;
            if (Vector2.Distance(q, cut) < rc) lo = mid; else hi = mid;
        }
        float half = (lo + hi) * 0.5f;
        var p1 = c + new Vector2(MathF.Cos(toward + half), MathF.Sin(toward + half)) * r;
        var p2 = c + new Vector2(MathF.Cos(toward - half), MathF.Sin(toward - half)) * r;
        float a1 = MathF.Atan2(p1.Y - cut.Y, p1.X - cut.X), a2 = MathF.Atan2(p2.Y - cut.Y, p2.X - cut.X);
        // Atan2 wraps at half a turn. Keeping a2 above a1 makes the inner arc run the same way as
        // the outer one, along the side of the cut facing the moon's centre: here from about 58 to
        // 230 degrees rather than back to -130.
        if (a2 < a1) a2 += 2f * MathF.PI;
        // Both arcs start at p1 and end at p2, so the strip narrows to a point at each tip.
        var prevOuter = p1; var prevInner = p1;
        for (int i = 1; i <= Steps; i++)
        {
            float t = i / (float)Steps;
            // The outer arc takes the long way round, the full turn less the part inside the cut.
            float ao = toward + half + (2f * MathF.PI - 2f * half) * t;
            var outer = c + new Vector2(MathF.Cos(ao), MathF.Sin(ao)) * r;
            float ai = a1 + (a2 - a1) * t;
            var inner = cut + new Vector2(MathF.Cos(ai), MathF.Sin(ai)) * rc;
            // Each step adds a four-sided piece between the arcs, split along the line from
            // prevOuter to inner.
            RaylibUiShapes.Triangle(prevOuter, outer, inner, color);
            RaylibUiShapes.Triangle(prevOuter, inner, prevInner, color);
            prevOuter = outer; prevInner = inner;
        }
    }

    /// <summary>
    /// A fan of ten triangles around the centre, with corners every 36 degrees from the top,
    /// alternating between 46 and 20 units out. The loop runs to 10 inclusive so the last corner
    /// repeats the first and closes the outline; corner 0 only sets prev.
    /// </summary>
    public static void Star(Vector2 c, float u, UiColor color)
    {
        Vector2 prev = default;
        for (int i = 0; i <= 10; i++)
        {
            float a = -MathF.PI / 2f + i * MathF.PI / 5f;
            float r = (i % 2 == 0 ? 46 : 20) * u;
            var p = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            if (i > 0) RaylibUiShapes.Triangle(c, prev, p, color);
            prev = p;
        }
    }
}
