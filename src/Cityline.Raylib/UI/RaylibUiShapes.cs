using System.Numerics;
using Cityline.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cityline.Raylib.UI;

/// <summary>The 2D shapes the UI is made of, in window pixels: rounded rectangles, outlines, triangles of either winding, thick lines.</summary>
internal static class RaylibUiShapes
{
    public static Color ToRaylib(UiColor c) => new(c.R, c.G, c.B, c.A);

    public static Rectangle ToRaylib(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>A rectangle with corners of <paramref name="radius"/> pixels (clamped to half the shorter side).</summary>
    public static void Rounded(Rect rect, float radius, UiColor color)
    {
        if (color.A == 0 || rect.Width <= 0f || rect.Height <= 0f) return;
        float shorter = MathF.Min(rect.Width, rect.Height);
        if (radius < 0.5f) { DrawRectangleRec(ToRaylib(rect), ToRaylib(color)); return; }
        DrawRectangleRounded(ToRaylib(rect), Math.Clamp(2f * radius / shorter, 0f, 1f), Segments(radius), ToRaylib(color));
    }

    /// <summary>An outline of <paramref name="thickness"/> pixels lying inside the rounded rectangle's edge.</summary>
    public static void RoundedOutline(Rect rect, float radius, float thickness, UiColor color)
    {
        if (color.A == 0 || thickness <= 0f || rect.Width <= 2f * thickness || rect.Height <= 2f * thickness) return;
        var inner = rect.Inflate(-thickness);
        float r = MathF.Max(0f, radius - thickness);
        float shorter = MathF.Min(inner.Width, inner.Height);
        DrawRectangleRoundedLinesEx(ToRaylib(inner), Math.Clamp(2f * r / shorter, 0f, 1f), Segments(radius), thickness, ToRaylib(color));
    }

    /// <summary>A filled triangle whatever the order of its corners (raylib culls one winding).</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, UiColor color)
    {
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0f) DrawTriangle(a, c, b, ToRaylib(color));
        else DrawTriangle(a, b, c, ToRaylib(color));
    }

    /// <summary>A line with round ends.</summary>
    public static void Stroke(Vector2 from, Vector2 to, float thickness, UiColor color)
    {
        var c = ToRaylib(color);
        DrawLineEx(from, to, thickness, c);
        DrawCircleV(from, thickness * 0.5f, c);
        DrawCircleV(to, thickness * 0.5f, c);
    }

    public static void Circle(Vector2 center, float radius, UiColor color) => DrawCircleV(center, radius, ToRaylib(color));

    /// <summary>A ring or pie from <paramref name="startDeg"/> to <paramref name="endDeg"/> (0 is right, angles grow clockwise on screen).</summary>
    public static void Ring(Vector2 center, float inner, float outer, float startDeg, float endDeg, UiColor color)
    {
        if (color.A == 0 || endDeg <= startDeg) return;
        int segments = Math.Max(6, (int)((endDeg - startDeg) / 4f));
        if (inner <= 0.5f) DrawCircleSector(center, outer, startDeg, endDeg, segments, ToRaylib(color));
        else DrawRing(center, inner, outer, startDeg, endDeg, segments, ToRaylib(color));
    }

    static int Segments(float radius) => Math.Clamp((int)(radius / 2f), 4, 16);
}
