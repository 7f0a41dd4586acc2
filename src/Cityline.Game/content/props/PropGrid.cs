using Cityline.Engine.Rendering;

namespace Cityline.Game.Content.Props;

/// <summary>Faces and boxes split into grids of cells, so a prop shatters into pieces of a sensible size.</summary>
internal static class PropGrid
{
    /// <summary>A rectangle facing <paramref name="normal"/> split into <paramref name="columns"/> × <paramref name="rows"/> cells; <paramref name="rowColor"/> colours each row.</summary>
    public static void Face(MeshBuilder b, Vector3 center, Vector3 normal, Vector3 up, float halfWidth, float halfHeight,
        int columns, int rows, Func<int, Color32> rowColor)
    {
        var right = Vector3.Cross(normal, up) * halfWidth;
        var height = up * halfHeight;
        for (int r = 0; r < rows; r++)
        {
            float v0 = -1f + 2f * r / rows;
            float v1 = -1f + 2f * (r + 1) / rows;
            var color = rowColor(r);
            for (int c = 0; c < columns; c++)
            {
                float u0 = -1f + 2f * c / columns;
                float u1 = -1f + 2f * (c + 1) / columns;
                var uvMin = new Vector2((float)c / columns, 1f - (float)(r + 1) / rows);
                var uvMax = new Vector2((float)(c + 1) / columns, 1f - (float)r / rows);
                b.AddQuad(center + right * u0 + height * v0, center + right * u0 + height * v1,
                    center + right * u1 + height * v1, center + right * u1 + height * v0, color, uvMin, uvMax);
            }
        }
    }

    /// <summary>A box whose six faces are split into <paramref name="cells"/> × <paramref name="cells"/>, rows alternating two colours like planks.</summary>
    public static void Box(MeshBuilder b, Vector3 center, Vector3 size, int cells, Color32 light, Color32 dark)
    {
        var h = size * 0.5f;
        Color32 Plank(int row) => row % 2 == 0 ? light : dark;
        Face(b, center + new Vector3(h.X, 0f, 0f), Vector3.UnitX, Vector3.UnitY, h.Z, h.Y, cells, cells, Plank);
        Face(b, center - new Vector3(h.X, 0f, 0f), -Vector3.UnitX, Vector3.UnitY, h.Z, h.Y, cells, cells, Plank);
        Face(b, center + new Vector3(0f, 0f, h.Z), Vector3.UnitZ, Vector3.UnitY, h.X, h.Y, cells, cells, Plank);
        Face(b, center - new Vector3(0f, 0f, h.Z), -Vector3.UnitZ, Vector3.UnitY, h.X, h.Y, cells, cells, Plank);
        Face(b, center + new Vector3(0f, h.Y, 0f), Vector3.UnitY, Vector3.UnitZ, h.X, h.Z, cells, cells, Plank);
        Face(b, center - new Vector3(0f, h.Y, 0f), -Vector3.UnitY, Vector3.UnitZ, h.X, h.Z, cells, cells, Plank);
    }
}
