namespace Cityline.Raylib.Rendering;

/// <summary>The rounded corners of an icon's tile: how much of each pixel lies inside a rounded rectangle of the picture's size.</summary>
internal static class TileCorners
{
    /// <summary>1 for a pixel inside the tile, 0 outside its round corners, between on the one-pixel soft edge.</summary>
    public static float Cover(int x, int y, int width, int height, float radius)
    {
        float dx = Math.Max(0f, Math.Max(radius - x - 0.5f, x + 0.5f - (width - radius)));
        float dy = Math.Max(0f, Math.Max(radius - y - 0.5f, y + 0.5f - (height - radius)));
        if (dx == 0f || dy == 0f) return 1f;
        return Math.Clamp(radius + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
    }
}
