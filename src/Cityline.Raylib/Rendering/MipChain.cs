using Cityline.Engine.Rendering;

namespace Cityline.Raylib.Rendering;

/// <summary>
/// A texture's pixels with every smaller level appended, each a 2×2 box average of the one before, in the
/// layout raylib uploads in one go.
/// </summary>
/// <remarks>
/// Built on the CPU rather than by glGenerateMipmap: under llvmpipe a texture whose levels the GPU made
/// stalls the first draw that samples it in every frame until everything drawn before has been rasterised
/// (about 4 ms in the town).
/// </remarks>
internal static class MipChain
{
    /// <summary>Levels down to 1×1: 1 + floor(log2(max(width, height))).</summary>
    public static int LevelCount(int width, int height)
    {
        int levels = 1;
        for (int size = Math.Max(width, height); size > 1; size >>= 1) levels++;
        return levels;
    }

    /// <summary>All levels, largest first, rows from the top.</summary>
    public static Color32[] Build(Texture source)
    {
        int levels = LevelCount(source.Width, source.Height);
        int total = 0;
        for (int l = 0, w = source.Width, h = source.Height; l < levels; l++, w = Math.Max(w / 2, 1), h = Math.Max(h / 2, 1)) total += w * h;
        var chain = new Color32[total];
        source.Pixels.AsSpan().CopyTo(chain);
        int from = 0, width = source.Width, height = source.Height;
        for (int l = 1; l < levels; l++)
        {
            int w = Math.Max(width / 2, 1), h = Math.Max(height / 2, 1);
            int to = from + width * height;
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                    chain[to + y * w + x] = Average(chain, from, width, height, x * 2, y * 2);
            from = to;
            width = w;
            height = h;
        }
        return chain;
    }

    /// <summary>The mean of the 2×2 texels at (<paramref name="x"/>, <paramref name="y"/>), edges clamped for odd or 1-wide levels.</summary>
    static Color32 Average(Color32[] chain, int start, int width, int height, int x, int y)
    {
        int x1 = Math.Min(x + 1, width - 1), y1 = Math.Min(y + 1, height - 1);
        var a = chain[start + y * width + x];
        var b = chain[start + y * width + x1];
        var c = chain[start + y1 * width + x];
        var d = chain[start + y1 * width + x1];
        return new Color32(
            (byte)((a.R + b.R + c.R + d.R + 2) >> 2),
            (byte)((a.G + b.G + c.G + d.G + 2) >> 2),
            (byte)((a.B + b.B + c.B + d.B + 2) >> 2),
            (byte)((a.A + b.A + c.A + d.A + 2) >> 2));
    }
}
