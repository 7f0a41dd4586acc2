using System.Numerics;

namespace Cityline.Engine.Rendering;

/// <summary>Boxes, planes and solids of revolution.</summary>
public sealed partial class MeshBuilder
{
    /// <summary>Texture coordinate the caps of a tiled box use: the top-left corner of the tile, where facades keep plain wall.</summary>
    public static readonly Vector2 CapUv = new(0.02f, 0.02f);

    /// <summary>
    /// Adds a box. With <paramref name="uvTile"/> the side faces repeat the texture once per tile (in metres,
    /// from the top edge down) and the top and bottom sample <see cref="CapUv"/>; without it every face spans the texture once.
    /// </summary>
    public void AddBox(Vector3 center, Vector3 size, Color32 color, Vector2? uvTile = null)
    {
        var h = size * 0.5f;
        AddFace(center + new Vector3(h.X, 0, 0), Vector3.UnitX, Vector3.UnitY, h.Z, h.Y, color, SideUv(size.Z, size.Y, uvTile));
        AddFace(center - new Vector3(h.X, 0, 0), -Vector3.UnitX, Vector3.UnitY, h.Z, h.Y, color, SideUv(size.Z, size.Y, uvTile));
        AddFace(center + new Vector3(0, 0, h.Z), Vector3.UnitZ, Vector3.UnitY, h.X, h.Y, color, SideUv(size.X, size.Y, uvTile));
        AddFace(center - new Vector3(0, 0, h.Z), -Vector3.UnitZ, Vector3.UnitY, h.X, h.Y, color, SideUv(size.X, size.Y, uvTile));
        var cap = uvTile is null ? (Vector2.Zero, Vector2.One) : (CapUv, CapUv);
        AddFace(center + new Vector3(0, h.Y, 0), Vector3.UnitY, Vector3.UnitZ, h.X, h.Z, color, cap);
        AddFace(center - new Vector3(0, h.Y, 0), -Vector3.UnitY, Vector3.UnitZ, h.X, h.Z, color, cap);
    }

    /// <summary>Adds a rectangle facing <paramref name="normal"/>, <paramref name="up"/> along its height, clockwise from the front.</summary>
    public void AddFace(Vector3 center, Vector3 normal, Vector3 up, float halfWidth, float halfHeight, Color32 color, (Vector2 Min, Vector2 Max) uv)
    {
        var right = Vector3.Cross(normal, up) * halfWidth;
        var v = up * halfHeight;
        AddQuad(center - right - v, center - right + v, center + right + v, center + right - v, color, uv.Min, uv.Max);
    }

    /// <summary>Adds a flat ground piece facing up, split into <paramref name="segmentsX"/> × <paramref name="segmentsZ"/> cells so per-vertex fog stays right.</summary>
    /// <param name="uvTile">Metres per texture repeat; the texture's top edge points along +Z.</param>
    public void AddPlane(Vector3 center, Vector2 size, int segmentsX, int segmentsZ, Color32 color, Vector2? uvTile = null)
    {
        segmentsX = Math.Max(segmentsX, 1);
        segmentsZ = Math.Max(segmentsZ, 1);
        var tile = uvTile ?? size;
        float x0 = center.X - size.X * 0.5f, z0 = center.Z - size.Y * 0.5f;
        int first = VertexCount;
        for (int iz = 0; iz <= segmentsZ; iz++)
            for (int ix = 0; ix <= segmentsX; ix++)
            {
                float x = x0 + size.X * ix / segmentsX, z = z0 + size.Y * iz / segmentsZ;
                AddVertex(new Vector3(x, center.Y, z), Vector3.UnitY, color, new Vector2((x - x0) / tile.X, (size.Y - (z - z0)) / tile.Y));
            }
        int row = segmentsX + 1;
        for (int iz = 0; iz < segmentsZ; iz++)
            for (int ix = 0; ix < segmentsX; ix++)
            {
                int a = first + iz * row + ix, b = a + row, c = b + 1, d = a + 1;
                AddTriangle(a, b, c);
                AddTriangle(a, c, d);
            }
    }

    /// <summary>Adds an upright cylinder standing on <paramref name="baseCenter"/>, with flat caps.</summary>
    public void AddCylinder(Vector3 baseCenter, float radius, float height, int segments, Color32 color) =>
        AddLathe(baseCenter, [new(radius, 0f), new(radius, height)], segments, color);

    /// <summary>Adds an upright cone standing on <paramref name="baseCenter"/> (tree crowns, cones, roofs).</summary>
    public void AddCone(Vector3 baseCenter, float radius, float height, int segments, Color32 color) =>
        AddLathe(baseCenter, [new(radius, 0f), new(0f, height)], segments, color);

    /// <summary>Adds a sphere of <paramref name="rings"/> bands and <paramref name="segments"/> slices.</summary>
    public void AddSphere(Vector3 center, float radius, int rings, int segments, Color32 color)
    {
        rings = Math.Max(rings, 2);
        var profile = new Vector2[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            float phi = -MathF.PI / 2f + MathF.PI * i / rings;
            profile[i] = new Vector2(i == 0 || i == rings ? 0f : MathF.Cos(phi) * radius, MathF.Sin(phi) * radius);
        }
        AddLathe(center, profile, segments, color);
    }

    /// <summary>Adds an upright capsule of total <paramref name="height"/> standing on <paramref name="baseCenter"/> (people, posts).</summary>
    public void AddCapsule(Vector3 baseCenter, float radius, float height, int rings, int segments, Color32 color)
    {
        radius = MathF.Min(radius, height * 0.5f);
        int half = Math.Max(rings / 2, 1);
        var profile = new Vector2[2 * half + 2];
        for (int i = 0; i <= half; i++)
        {
            float phi = -MathF.PI / 2f + MathF.PI / 2f * i / half;
            profile[i] = new Vector2(i == 0 ? 0f : MathF.Cos(phi) * radius, radius + MathF.Sin(phi) * radius);
            float top = MathF.PI / 2f * i / half;
            profile[half + 1 + i] = new Vector2(i == half ? 0f : MathF.Cos(top) * radius, height - radius + MathF.Sin(top) * radius);
        }
        AddLathe(baseCenter, profile, segments, color);
    }

    /// <summary>
    /// Turns a profile of (radius, height) points, bottom to top, around the vertical axis through
    /// <paramref name="center"/>; ends with a radius above 0 get flat caps.
    /// </summary>
    public void AddLathe(Vector3 center, ReadOnlySpan<Vector2> profile, int segments, Color32 color)
    {
        segments = Math.Max(segments, 3);
        for (int s = 0; s < segments; s++)
        {
            float t0 = MathF.Tau * s / segments, t1 = MathF.Tau * (s + 1) / segments;
            for (int i = 0; i + 1 < profile.Length; i++)
            {
                var p0 = profile[i];
                var p1 = profile[i + 1];
                var a = Ring(center, p0, t0);
                var b = Ring(center, p1, t0);
                var c = Ring(center, p1, t1);
                var d = Ring(center, p0, t1);
                if (p0.X <= 0f && p1.X <= 0f) continue;
                if (p1.X <= 0f) AddTriangle(a, b, d, color);
                else if (p0.X <= 0f) AddTriangle(a, b, c, color);
                else AddQuad(a, b, c, d, color);
            }
            var first = profile[0];
            var last = profile[^1];
            if (first.X > 0f) AddTriangle(center + new Vector3(0, first.Y, 0), Ring(center, first, t0), Ring(center, first, t1), color);
            if (last.X > 0f) AddTriangle(center + new Vector3(0, last.Y, 0), Ring(center, last, t1), Ring(center, last, t0), color);
        }
    }

    static Vector3 Ring(Vector3 center, Vector2 point, float angle) =>
        center + new Vector3(MathF.Cos(angle) * point.X, point.Y, MathF.Sin(angle) * point.X);

    static (Vector2, Vector2) SideUv(float width, float height, Vector2? tile) =>
        tile is { } t ? (Vector2.Zero, new Vector2(width / t.X, height / t.Y)) : (Vector2.Zero, Vector2.One);
}
