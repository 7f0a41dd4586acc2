namespace Cityline.Engine.Platform;

/// <summary>The window's size on a screen smaller than it asks for: scaled down whole, keeping its aspect.</summary>
public static class WindowFit
{
    /// <summary><paramref name="width"/> × <paramref name="height"/>, or the largest size of the same aspect inside the limit.</summary>
    /// <remarks>A limit of 0 or less is unknown and leaves the size as asked.</remarks>
    public static (int Width, int Height) Within(int width, int height, int maxWidth, int maxHeight)
    {
        if (maxWidth <= 0 || maxHeight <= 0 || (width <= maxWidth && height <= maxHeight)) return (width, height);
        float scale = MathF.Min((float)maxWidth / width, (float)maxHeight / height);
        return (Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
    }
}
