/*
 * Tests the typewriter effect on an instruction label, which limits VisibleCharacters over time
 * and leaves the text itself alone; int.MaxValue means that the whole text is shown.
 */
using Cityline.Engine.UI;
using Cityline.Game.Gameplay;

namespace Cityline.Tests.Game.Gameplay;

public sealed class InstructionTypingTests
{
    const float Frame = 0.01f;

    static Text Line(string first)
    {
        var label = new GameObject("Instruction").AddComponent<Text>();
        label.Value = first;
        label.GameObject.AddComponent<InstructionTyping>().Label = label;
        return label;
    }

    [Fact]
    public void NewInstruction_IsRevealedACharacterEvery25Ms_WithoutBuildingStrings_AndTheSameWordsAgainAreNotRetyped()
    {
        using var host = new TestHost(Frame);
        var label = Line("Drive to the station");
        host.Step();
        Assert.Equal(1, label.VisibleCharacters);

        host.RunFor(0.1f);
        // One character shows on the first frame and four more follow in 100 ms.
        Assert.Equal(5, label.VisibleCharacters);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The 20 characters need 19 * 25 = 475 ms after the first, so these 0.4 s, on top of the
        // 0.1 s before, finish the text. Both readings enclose only frames, which must allocate
        // nothing.
        host.RunFor(0.4f);
        long typing = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal("Drive to the station", label.Value);
        Assert.Equal(int.MaxValue, label.VisibleCharacters);
        Assert.Equal(0, typing);

        // A new string object with equal characters: comparing references instead of contents
        // would start the typing again.
        label.Value = new string("Drive to the station".AsSpan());
        host.Step();
        Assert.Equal(int.MaxValue, label.VisibleCharacters);

        label.Value = "Park";
        host.Step();
        Assert.Equal(1, label.VisibleCharacters);
        host.RunFor(0.1f);
        Assert.Equal(int.MaxValue, label.VisibleCharacters);
    }
}
