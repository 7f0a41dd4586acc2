/*
 * Tests the filters, the echo and the soft clipper by what they do to simple signals. Gain
 * measures a filter's effect on a sine of one frequency; the echo gets a single impulse and the
 * clipper single values.
 */
using Cityline.Engine.Audio.Synthesis;

namespace Cityline.Tests.Engine.Audio.Synthesis;

public sealed class FilterTests
{
    const int Rate = 44100;

    /// <summary>
    /// Runs half a second of a sine through the filter and measures only the second half, after the
    /// filter has settled. Dividing by the square root of 0.5, the RMS of a full-scale sine, makes
    /// 1 mean unchanged.
    /// </summary>
    static float Gain(Func<float, float> filter, float hz)
    {
        var osc = new Oscillator(Waveform.Sine, hz);
        var output = new float[Rate / 2];
        for (int i = 0; i < output.Length; i++) output[i] = filter(osc.Next(Rate));
        return SignalProbe.Rms(output.AsSpan(output.Length / 2)) / MathF.Sqrt(0.5f);
    }

    [Theory]
    [InlineData(FilterKind.LowPass, 100f, true)]
    [InlineData(FilterKind.LowPass, 8000f, false)]
    [InlineData(FilterKind.HighPass, 8000f, true)]
    [InlineData(FilterKind.HighPass, 100f, false)]
    [InlineData(FilterKind.BandPass, 1000f, true)]
    [InlineData(FilterKind.BandPass, 100f, false)]
    public void Biquad_PassesOrCutsAroundOneKilohertz(FilterKind kind, float hz, bool passes)
    {
        var filter = new BiquadFilter(kind, 1000f, 0.707f, Rate);

        float gain = Gain(x => filter.Process(x), hz);

        if (passes) Assert.InRange(gain, 0.8f, 1.2f);
        else Assert.True(gain < 0.15f, $"gain {gain}");
    }

    [Theory]
    [InlineData(FilterKind.LowPass, 50f, 5000f)]
    [InlineData(FilterKind.HighPass, 5000f, 50f)]
    public void OnePole_KeepsOneSide_OfItsCutoff(FilterKind kind, float passHz, float cutHz)
    {
        // A filter carries state from sample to sample, so each measurement gets its own.
        var pass = new OnePoleFilter(kind, 500f, Rate);
        var cut = new OnePoleFilter(kind, 500f, Rate);

        Assert.True(Gain(x => pass.Process(x), passHz) > 0.9f);
        Assert.True(Gain(x => cut.Process(x), cutHz) < 0.15f);
    }

    [Fact]
    public void Echo_RepeatsAnImpulse_AfterItsDelay_QuieterEachTime()
    {
        var data = new float[1000];
        data[0] = 1f;
        // The delay is 0.1 s x 1000 = 100 samples. The first repeat has the mix level 0.8, and the
        // second is halved by the feedback to 0.4. The impulse itself stays at 1.
        var echo = new Echo { DelaySeconds = 0.1f, Feedback = 0.5f, Mix = 0.8f };

        echo.Process(data, channels: 1, sampleRate: 1000);

        Assert.Equal(1f, data[0]);
        Assert.Equal(0.8f, data[100], 5);
        Assert.Equal(0.4f, data[200], 5);
        Assert.Equal(0f, data[150]);
    }

    [Fact]
    public void SoftClip_ReachesOneAtOne_HoldsBeyond_AndBendsQuietSignalsUp()
    {
        Assert.Equal(1f, Shaping.SoftClip(1f, 3f), 5);
        Assert.Equal(1f, Shaping.SoftClip(50f, 3f));
        Assert.Equal(-Shaping.SoftClip(0.7f, 2f), Shaping.SoftClip(-0.7f, 2f));
        // The curve lifts 0.5 to about 0.6 here, and a larger second argument lifts it further.
        Assert.InRange(Shaping.SoftClip(0.5f, 1f), 0.6f, 0.61f);
        Assert.True(Shaping.SoftClip(0.5f, 4f) > Shaping.SoftClip(0.5f, 1f));
    }
}
