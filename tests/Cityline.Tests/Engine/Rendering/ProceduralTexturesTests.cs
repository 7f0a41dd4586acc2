/*
 * Checks single texels of generated textures: lit windows are marked by an alpha of zero, and road
 * paint falls in the expected columns and rows.
 */
using Cityline.Engine.Rendering;

namespace Cityline.Tests.Engine.Rendering;

public class ProceduralTexturesTests
{
    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void WindowFacade_MarksLitGlassWithZeroAlpha_AndKeepsPlainWallForCaps(float litFraction, bool expectLit)
    {
        var wall = new Color32(240, 230, 220);
        var tex = ProceduralTextures.WindowFacade(wall, new Color32(80, 120, 160), Color32.White, columns: 2, rows: 2, litFraction: litFraction);
        // Scales CapUv to a texel position; that texel must hold the bare wall colour whatever the
        // lit fraction is.
        var cap = tex[(int)(MeshBuilder.CapUv.X * tex.Width), (int)(MeshBuilder.CapUv.Y * tex.Height)];

        Assert.Equal(wall, cap);
        Assert.Equal(expectLit, tex.Pixels.Any(p => p.A == 0));
        Assert.Equal(64, tex.Width);
    }

    [Fact]
    public void RoadMarkings_HasEdgeLinesTopToBottom_AndADashedCentre()
    {
        var line = new Color32(250, 250, 250);
        var tex = ProceduralTextures.RoadMarkings(new Color32(70, 70, 70), line, 64, 64);
        int edge = 64 / 32;

        for (int y = 0; y < 64; y++) Assert.Equal(line, tex[edge * 2, y]);
        // Row 5 of the centre column falls on a dash and row 50 in a gap, whereas the edge line at
        // column 4 has no breaks.
        Assert.Equal(line, tex[32, 5]);
        Assert.NotEqual(line, tex[32, 50]);
    }
}
