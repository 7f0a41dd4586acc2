namespace Cityline.Engine.Rendering;

/// <summary>Textures painted in code: facades, road markings, gradients and noise.</summary>
public static class ProceduralTextures
{
    /// <summary>
    /// A facade tile of <paramref name="columns"/> × <paramref name="rows"/> windows (wall, frame, glass,
    /// sill); the top-left texel is plain wall for box caps. Glass of lit windows has alpha 0, unlit glass
    /// alpha 255, so a material with <see cref="Material.EmissiveByTextureAlpha"/> lights the chosen
    /// <paramref name="litFraction"/> of windows at night.
    /// </summary>
    public static Texture WindowFacade(Color32 wall, Color32 glass, Color32 frame, int columns = 4, int rows = 4, float litFraction = 0.35f, int seed = 1)
    {
        const int Cell = 32;
        var tex = new Texture(columns * Cell, rows * Cell, "Facade") { Repeat = true };
        tex.FillRect(0, 0, tex.Width, tex.Height, wall);
        var random = new Random(seed);
        var sill = wall.Scaled(0.78f);
        for (int row = 0; row < rows; row++)
            for (int col = 0; col < columns; col++)
            {
                int x = col * Cell + 7, y = row * Cell + 7;
                bool lit = random.NextSingle() < litFraction;
                tex.FillRect(x - 2, y - 2, Cell - 10, Cell - 10, frame);
                var pane = Color32.Lerp(glass, Color32.White, random.NextSingle() * 0.18f).WithAlpha(lit ? (byte)0 : (byte)255);
                tex.FillRect(x, y, Cell - 14, Cell - 14, pane);
                tex.FillRect(x + (Cell - 14) / 2 - 1, y, 2, Cell - 14, frame.WithAlpha(255));
                tex.FillRect(x - 3, y + Cell - 12, Cell - 8, 3, sill);
            }
        return tex;
    }

    /// <summary>
    /// A road tile: asphalt with fine grain, solid edge lines and a dashed centre line running from the
    /// top to the bottom of the image; repeat it along the road's length.
    /// </summary>
    public static Texture RoadMarkings(Color32 asphalt, Color32 line, int width = 128, int height = 128, int seed = 7)
    {
        var tex = Noise(width, height, asphalt, 0.06f, seed);
        tex.Name = "Road";
        int edge = Math.Max(width / 32, 2);
        tex.FillRect(edge * 2, 0, edge, height, line);
        tex.FillRect(width - edge * 3, 0, edge, height, line);
        tex.FillRect(width / 2 - edge / 2, 0, edge, height / 2, line);
        return tex;
    }

    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static Texture Gradient(Color32 top, Color32 bottom, int height = 64)
    {
        var tex = new Texture(1, height, "Gradient") { Repeat = false };
        for (int y = 0; y < height; y++) tex[0, y] = Color32.Lerp(top, bottom, height == 1 ? 0f : y / (float)(height - 1));
        return tex;
    }

    /// <summary>Value noise around <paramref name="baseColor"/>, brighter or darker by up to <paramref name="variation"/>, that tiles seamlessly.</summary>
    public static Texture Noise(int width, int height, Color32 baseColor, float variation, int seed = 1)
    {
        var tex = new Texture(width, height, "Noise") { Repeat = true };
        var random = new Random(seed);
        const int Grid = 8;
        var lattice = new float[Grid * Grid];
        for (int i = 0; i < lattice.Length; i++) lattice[i] = random.NextSingle() * 2f - 1f;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                float smooth = Sample(lattice, Grid, x * Grid / (float)width, y * Grid / (float)height);
                float grain = random.NextSingle() * 2f - 1f;
                tex[x, y] = baseColor.Scaled(1f + variation * (0.7f * smooth + 0.3f * grain));
            }
        return tex;
    }

    static float Sample(float[] lattice, int grid, float x, float y)
    {
        int x0 = (int)x % grid, y0 = (int)y % grid;
        int x1 = (x0 + 1) % grid, y1 = (y0 + 1) % grid;
        float fx = x - MathF.Floor(x), fy = y - MathF.Floor(y);
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        float top = lattice[y0 * grid + x0] + (lattice[y0 * grid + x1] - lattice[y0 * grid + x0]) * fx;
        float bottom = lattice[y1 * grid + x0] + (lattice[y1 * grid + x1] - lattice[y1 * grid + x0]) * fx;
        return top + (bottom - top) * fy;
    }
}
