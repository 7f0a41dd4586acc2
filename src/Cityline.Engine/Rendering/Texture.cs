namespace Cityline.Engine.Rendering;

/// <summary>An image made in code, in rows from the top, that materials sample.</summary>
/// <remarks>
/// Texture coordinate (0, 0) is the top-left texel. Change <see cref="Pixels"/> in place and call <see cref="MarkChanged"/> to upload it again.
/// A render target (<see cref="RenderTarget"/>) holds no pixels: a camera draws it on the GPU, bottom row first.
/// </remarks>
public sealed class Texture
{
    public Texture(int width, int height, string name = "Texture") : this(width, height, name, renderTarget: false)
    {
    }

    Texture(int width, int height, string name, bool renderTarget)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Width = width;
        Height = height;
        Name = name;
        IsRenderTarget = renderTarget;
        Pixels = renderTarget ? [] : new Color32[width * height];
    }

    /// <summary>A picture of <paramref name="width"/> × <paramref name="height"/> that a camera with it as <see cref="Camera.TargetTexture"/> draws into.</summary>
    public static Texture RenderTarget(int width, int height, string name = "Render Target") => new(width, height, name, renderTarget: true);

    /// <summary>Drawn by a camera rather than filled from <see cref="Pixels"/>.</summary>
    public bool IsRenderTarget { get; }

    public string Name { get; set; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Row by row from the top, <see cref="Width"/> texels a row.</summary>
    public Color32[] Pixels { get; }

    /// <summary>Repeat outside 0–1 (true) or clamp to the edge.</summary>
    public bool Repeat { get; set; } = true;

    /// <summary>Blend neighbouring texels (true) or show them as sharp squares.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Build smaller copies so distant surfaces do not shimmer.</summary>
    public bool Mipmaps { get; set; } = true;

    /// <summary>Incremented by <see cref="MarkChanged"/>.</summary>
    public int Version { get; private set; }

    public Color32 this[int x, int y]
    {
        get => Pixels[y * Width + x];
        set => Pixels[y * Width + x] = value;
    }

    /// <summary>Fills a rectangle, clipped to the image.</summary>
    public void FillRect(int x, int y, int width, int height, Color32 color)
    {
        int x0 = Math.Max(x, 0), y0 = Math.Max(y, 0);
        int x1 = Math.Min(x + width, Width), y1 = Math.Min(y + height, Height);
        for (int row = y0; row < y1; row++)
            for (int col = x0; col < x1; col++) Pixels[row * Width + col] = color;
    }

    public void MarkChanged() => Version++;
}
