/*
 * Checks how many mip levels a texture gets and that Build puts them in one array, largest first.
 */
using Cityline.Engine.Rendering;
using Cityline.Raylib.Rendering;

namespace Cityline.Tests.Raylib;

public class MipChainTests
{
    /// <summary>
    /// The longer side decides: 5 halves to 2, then 1, which makes 3 levels for 3 x 5.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(128, 128, 8)]
    [InlineData(128, 32, 8)]
    [InlineData(3, 5, 3)]
    public void LevelCount_ReachesOneTexel_ForAnySize(int width, int height, int levels) =>
        Assert.Equal(levels, MipChain.LevelCount(width, height));

    [Fact]
    public void Build_AppendsBoxAveragedLevels_DownToOneTexel()
    {
        var texture = new Texture(4, 2);
        texture.FillRect(0, 0, 2, 2, new Color32(200, 0, 0, 0));
        texture.FillRect(2, 0, 2, 2, new Color32(0, 100, 40, 255));

        var chain = MipChain.Build(texture);

        Assert.Equal(8 + 2 + 1, chain.Length);
        Assert.Equal(texture.Pixels, chain[..8]);
        Assert.Equal(new Color32(200, 0, 0, 0), chain[8]);
        Assert.Equal(new Color32(0, 100, 40, 255), chain[9]);
        // Averages the two texels before it; alpha 255 / 2 = 127.5 is expected as 128.
        Assert.Equal(new Color32(100, 50, 20, 128), chain[10]);
    }
}
