using System.Numerics;

namespace Cityline.Engine.Rendering;

/// <summary>Boxes with bevelled edges, the friendly low-poly look of vehicle bodies and kerbs.</summary>
public sealed partial class MeshBuilder
{
    /// <summary>Adds a box whose edges are cut at 45° by <paramref name="bevel"/> metres (at most half the smallest side).</summary>
    public void AddRoundedBox(Vector3 center, Vector3 size, float bevel, Color32 color)
    {
        var h = size * 0.5f;
        float r = Math.Clamp(bevel, 0f, MathF.Min(h.X, MathF.Min(h.Y, h.Z)) * 0.999f);
        if (r <= 0f) { AddBox(center, size, color); return; }
        for (int axis = 0; axis < 3; axis++)
            for (int s = -1; s <= 1; s += 2)
            {
                int b = (axis + 1) % 3, c = (axis + 2) % 3;
                AddConvexQuad(center,
                    Corner(center, h, r, axis, axis, s, b, -1, c, -1), Corner(center, h, r, axis, axis, s, b, 1, c, -1),
                    Corner(center, h, r, axis, axis, s, b, 1, c, 1), Corner(center, h, r, axis, axis, s, b, -1, c, 1), color);
            }
        for (int a = 0; a < 3; a++)
        {
            int b = (a + 1) % 3, c = (a + 2) % 3;
            for (int sa = -1; sa <= 1; sa += 2)
                for (int sb = -1; sb <= 1; sb += 2)
                    AddConvexQuad(center,
                        Corner(center, h, r, a, a, sa, b, sb, c, -1), Corner(center, h, r, b, a, sa, b, sb, c, -1),
                        Corner(center, h, r, b, a, sa, b, sb, c, 1), Corner(center, h, r, a, a, sa, b, sb, c, 1), color);
        }
        for (int sx = -1; sx <= 1; sx += 2)
            for (int sy = -1; sy <= 1; sy += 2)
                for (int sz = -1; sz <= 1; sz += 2)
                    AddConvexTriangle(center,
                        Corner(center, h, r, 0, 0, sx, 1, sy, 2, sz), Corner(center, h, r, 1, 0, sx, 1, sy, 2, sz),
                        Corner(center, h, r, 2, 0, sx, 1, sy, 2, sz), color);
    }

    /// <summary>Adds a quad of a convex solid around <paramref name="inside"/>, turned so that its front faces away from it.</summary>
    public void AddConvexQuad(Vector3 inside, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color32 color)
    {
        if (Vector3.Dot(FaceNormal(a, b, c), (a + c) * 0.5f - inside) < 0f) AddQuad(d, c, b, a, color);
        else AddQuad(a, b, c, d, color);
    }

    /// <summary>Adds a triangle of a convex solid around <paramref name="inside"/>, turned so that its front faces away from it.</summary>
    public void AddConvexTriangle(Vector3 inside, Vector3 a, Vector3 b, Vector3 c, Color32 color)
    {
        if (Vector3.Dot(FaceNormal(a, b, c), (a + b + c) / 3f - inside) < 0f) AddTriangle(c, b, a, color);
        else AddTriangle(a, b, c, color);
    }

    /// <summary>The corner (signs on three axes) pushed fully out along <paramref name="full"/> and pulled in by the bevel on the others.</summary>
    static Vector3 Corner(Vector3 center, Vector3 h, float r, int full, int a0, int s0, int a1, int s1, int a2, int s2)
    {
        Span<float> p = stackalloc float[3];
        Span<float> half = [h.X, h.Y, h.Z];
        p[a0] = s0 * (a0 == full ? half[a0] : half[a0] - r);
        p[a1] = s1 * (a1 == full ? half[a1] : half[a1] - r);
        p[a2] = s2 * (a2 == full ? half[a2] : half[a2] - r);
        return center + new Vector3(p[0], p[1], p[2]);
    }
}
