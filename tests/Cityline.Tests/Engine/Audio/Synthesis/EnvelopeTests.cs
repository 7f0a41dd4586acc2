/*
 * Tests Envelope.Evaluate at chosen times, then checks that Synth.Tone applies the same curve to
 * real samples by comparing loudness over short windows.
 */
using Cityline.Engine.Audio.Synthesis;

namespace Cityline.Tests.Engine.Audio.Synthesis;

public sealed class EnvelopeTests
{
    static readonly Envelope _adsr = new(Attack: 0.1f, Decay: 0.2f, Sustain: 0.5f, Release: 0.4f);

    [Theory]
    [InlineData(-0.1f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.2f, 0.75f)]
    [InlineData(0.3f, 0.5f)]
    [InlineData(0.9f, 0.5f)]
    [InlineData(1.2f, 0.25f)]
    [InlineData(1.4f, 0f)]
    [InlineData(3f, 0f)]
    public void Evaluate_FollowsAttackDecaySustainRelease(float seconds, float level)
    {
        // The gate closes at 1 s. At 0.2 s the decay is half done, between 1 and 0.5, giving 0.75;
        // at 1.2 s half of the 0.4 s release has gone, giving 0.25.
        Assert.Equal(level, _adsr.Evaluate(seconds, gateSeconds: 1f), 4);
    }

    [Fact]
    public void Evaluate_ReleasesFromTheLevelReached_WhenLetGoDuringTheAttack()
    {
        // Let go at 0.05 s, the attack has only reached 0.5. The release falls from there, and 0.2
        // s later, half of its 0.4 s, the level is 0.25.
        Assert.Equal(0.25f, _adsr.Evaluate(0.25f, gateSeconds: 0.05f), 4);
    }

    [Fact]
    public void Tone_IsShapedByItsEnvelope()
    {
        const int Rate = 8000;
        var tone = Synth.Tone(Waveform.Sine, 400f, 400f, seconds: 1f, _adsr, Rate);
        float Window(float from, float to) => SignalProbe.Rms(tone.AsSpan((int)(from * Rate), (int)((to - from) * Rate)));
        float peakWindow = Window(0.09f, 0.11f);

        // The tone runs on past its one second for the 0.4 s release, 11200 samples in all.
        Assert.Equal((int)(1.4f * Rate), tone.Length);
        Assert.True(Window(0f, 0.03f) < 0.3f * peakWindow);
        Assert.Equal(0.5f, Window(0.5f, 0.9f) / peakWindow, 1);
        Assert.Equal(0.5f, Window(1.18f, 1.22f) / Window(0.5f, 0.9f), 1);
        Assert.True(Window(1.38f, 1.4f) < 0.05f * peakWindow);
    }
}
