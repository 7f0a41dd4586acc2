/*
 * Pins the timing and text handling of TypewriterEffect by running a host in 0.01 second frames
 * and reading the label at chosen moments. The expected rhythm is a one second delay, then one
 * UTF-16 unit every 0.05 seconds, with IsFinished set one step after the last unit. Typewriter
 * builds a label that already holds text, so a test can tell an untouched label from a cleared
 * one. Sample times sit between two steps, which keeps frame rounding from changing a result.
 */
using Cityline.Engine.UI;
using Cityline.Game.Effects;

namespace Cityline.Tests.Game.Effects;

public sealed class TypewriterEffectTests
{
    const float Frame = 0.01f;

    static TypewriterEffect Typewriter(TestHost host, string message, string labelHolds = "Old text")
    {
        var label = new GameObject("Label").AddComponent<Text>();
        label.Value = labelHolds;
        var effect = label.GameObject.AddComponent<TypewriterEffect>();
        effect.uiText = label;
        effect.message = message;
        return effect;
    }

    [Fact]
    public void TypewriterEffect_TypesTwentyCharactersInTwoSeconds_WithTheDefaults()
    {
        using var host = new TestHost(Frame);
        var effect = Typewriter(host, "Drive to the station");

        host.RunFor(0.98f);
        Assert.Equal("Old text", effect.uiText.Value);            // nothing happens during the start delay
        host.RunFor(0.04f);
        Assert.Equal("D", effect.uiText.Value);
        host.RunFor(0.05f);
        Assert.Equal("Dr", effect.uiText.Value);
        // Runs from 1.07 to 1.97 seconds: the twentieth character is due at 1 + 19 * 0.05 = 1.95,
        // and the finish at 2.0.
        host.RunFor(1.97f - 1.07f);
        Assert.Equal("Drive to the station", effect.uiText.Value);
        Assert.False(effect.IsFinished);                           // the wait after the last character still runs
        host.RunFor(0.05f);

        Assert.True(effect.IsFinished);
    }

    [Fact]
    public void TypewriterEffect_TypesTheMessageSetDuringTheDelay_AndIgnoresLaterChanges()
    {
        using var host = new TestHost(Frame);
        var effect = Typewriter(host, "First");
        host.RunFor(0.5f);
        effect.message = "Board";
        host.RunFor(0.6f);
        // At 1.1 seconds typing has begun, so the message was already taken when the delay ended.
        effect.message = "Changed again";
        host.RunFor(1f);

        Assert.Equal("Board", effect.uiText.Value);
    }

    [Fact]
    public void TypewriterEffect_KeepsTextOthersWroteInFront_OfTheRemainingCharacters()
    {
        using var host = new TestHost(Frame);
        var effect = Typewriter(host, "abc");
        host.RunFor(1.03f);
        // Only "a" is typed at 1.03, and the later letters are appended to what the label holds
        // instead of replacing it.
        effect.uiText.Value += "!";
        host.RunFor(0.5f);

        Assert.Equal("a!bc", effect.uiText.Value);
    }

    [Fact]
    public void TypewriterEffect_Pauses_WhileTheTimeScaleIsZero()
    {
        using var host = new TestHost(Frame);
        var effect = Typewriter(host, "Stop here");
        host.RunFor(1.07f);
        string before = effect.uiText.Value;
        GameTime.TimeScale = 0f;
        // Three seconds would be enough to type all nine characters if the effect ignored the
        // scale.
        host.RunFor(3f);
        Assert.Equal(before, effect.uiText.Value);
        GameTime.TimeScale = 1f;
        host.RunFor(1f);

        Assert.Equal("Stop here", effect.uiText.Value);
    }

    [Fact]
    public void TypewriterEffect_TypesACharacterOutsideTheBasicPlane_InTwoSteps()
    {
        using var host = new TestHost(Frame);
        const string Bus = "\U0001F68C";                            // one character, two UTF-16 halves
        var effect = Typewriter(host, "A" + Bus);
        host.RunFor(1.08f);
        // The "A" lands at 1.0 and the first surrogate at 1.05, leaving half a pair on the label
        // until 1.10.
        Assert.Equal("A" + Bus[0], effect.uiText.Value);
        host.RunFor(0.05f);

        Assert.Equal("A" + Bus, effect.uiText.Value);
    }

    [Fact]
    public void TypewriterEffect_ClearsTheLabelAfterTheDelay_WhenTheMessageIsEmpty()
    {
        using var host = new TestHost(Frame);
        var effect = Typewriter(host, "");
        host.RunFor(0.98f);
        Assert.Equal("Old text", effect.uiText.Value);
        host.RunFor(0.04f);

        Assert.Equal("", effect.uiText.Value);
        Assert.True(effect.IsFinished);
    }

    [Fact]
    public void TypewriterEffect_StopsWhereItIs_WhenDeactivated_AndDoesNotStartAgain()
    {
        using var host = new TestHost(Frame);
        var effect = Typewriter(host, "Passengers");
        host.RunFor(1.12f);
        effect.GameObject.SetActive(false);
        string partial = effect.uiText.Value;
        host.RunFor(1f);
        effect.GameObject.SetActive(true);
        // A restart would need 1.5 seconds for the delay and ten characters, so three seconds
        // would reveal it.
        host.RunFor(3f);

        Assert.Equal(partial, effect.uiText.Value);
        Assert.StartsWith("Pa", partial, StringComparison.Ordinal);
    }
}
