using Cityline.Raylib.Rendering;

namespace Cityline.Tests.Raylib;

public class TileCornersTests
{
    [Theory]
    [InlineData(0, 0, 0f)]            // the very corner is clear
    [InlineData(255, 0, 0f)]
    [InlineData(0, 255, 0f)]
    [InlineData(255, 255, 0f)]
    [InlineData(128, 0, 1f)]          // the middle of an edge is tile
    [InlineData(0, 128, 1f)]
    [InlineData(128, 128, 1f)]
    [InlineData(44, 44, 1f)]          // inside the corner's circle
    [InlineData(10, 10, 0f)]          // outside it, on the diagonal
    public void Cover_ClearsTheCornersOnly(int x, int y, float expected) =>
        Assert.Equal(expected, TileCorners.Cover(x, y, 256, 256, 44f), 3);

    [Fact]
    public void Cover_HasASoftEdgeOneLayerThick_AlongTheCornersCircle()
    {
        var soft = new List<float>();
        for (int y = 0; y < 44; y++)
            for (int x = 0; x < 44; x++)
                if (TileCorners.Cover(x, y, 256, 256, 44f) is > 0f and < 1f and var c) soft.Add(c);

        Assert.InRange(soft.Count, 44, 2 * 44 * 2);   // about the quarter circle's length in pixels, not a wide blur
    }
}
