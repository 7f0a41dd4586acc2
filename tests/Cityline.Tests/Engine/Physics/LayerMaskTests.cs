/*
 * Checks the mapping between layer names and numbers, and the bit masks built from names.
 */
using Cityline.Engine.Physics;

namespace Cityline.Tests.Engine.Physics;

public sealed class LayerMaskTests
{
    [Theory]
    [InlineData("Default", 0)]
    [InlineData("TransparentFX", 1)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("Water", 4)]
    [InlineData("UI", 5)]
    [InlineData("Nowhere", -1)]
    [InlineData("", -1)]
    public void NameToLayer_FindsBuiltInLayers(string name, int layer)
    {
        Assert.Equal(layer, LayerMask.NameToLayer(name));
        // The reverse lookup is skipped for -1, which stands for an unknown name rather than a
        // layer.
        if (layer >= 0) Assert.Equal(name, LayerMask.LayerToName(layer));
    }

    [Fact]
    public void GetMask_CombinesNamedLayers_IncludingOnesTheGameDefines()
    {
        LayerMask.DefineLayer(12, "Particle");

        Assert.Equal(12, LayerMask.NameToLayer("Particle"));
        // The unknown name adds no bits, so the mask is 4096 + 16 + 1 = 4113.
        Assert.Equal((1 << 12) | (1 << 4) | 1, LayerMask.GetMask("Particle", "Water", "Default", "Unknown"));
        // Layers are bits of a 32-bit mask, so 31 is the highest index and 32 is rejected.
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.DefineLayer(32, "Too far"));
    }
}
