/*
 * The test warms up a two-metre signal post by showing each colour once, then measures the bytes
 * allocated on the current thread while the same three colours are shown again. The warm-up must
 * come first, because building a look may allocate. The final checks read the lamps after the last
 * change, which is to green.
 */
using Cityline.Game.Content.Road;
using Cityline.Game.Road;
using Cityline.Game.Town;

namespace Cityline.Tests.Game.Road;

/// <summary>A red light's cut-scene changes its light mid-drive: each change lights one colour and allocates nothing.</summary>
public class SignalHeadTests
{
    [Fact]
    public void Show_LightsOneColourOnEveryHead_AndAChangeOfLightAllocatesNothing()
    {
        using var host = new TestHost();
        var head = SignalPost.Build(new GameObject("Crossing").Transform, "Signal", Vector3.Zero, 2f);
        foreach (var state in new[] { SignalState.Red, SignalState.Amber, SignalState.Green }) head.Show(state);   // each look made once

        long before = GC.GetAllocatedBytesForCurrentThread();
        head.Show(SignalState.Red);
        head.Show(SignalState.Amber);
        head.Show(SignalState.Green);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        Assert.Equal(SignalState.Green, head.Showing);
        Assert.All(head.Green, lamp => Assert.True(lamp.Material.Unlit));
        Assert.All(head.Red, lamp => Assert.False(lamp.Material.Unlit));
        // Both green lamps must return the same Materials object, so the look is shared rather
        // than made per lamp.
        Assert.Same(head.Green[0].Materials, head.Green[1].Materials);
    }
}
