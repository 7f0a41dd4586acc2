/*
 * Tests the oscillator's frequency, strength, pulse width and range on rendered samples, measured
 * with SignalProbe.
 */
using Cityline.Engine.Audio.Synthesis;

namespace Cityline.Tests.Engine.Audio.Synthesis;

public sealed class OscillatorTests
{
    const int Rate = 44100;

    /// <summary>
    /// Renders one second by default, so the number of rising zero crossings is the frequency in
    /// hertz, give or take the cycle cut off at the ends.
    /// </summary>
    static float[] Render(Waveform waveform, float hz, float pulseWidth = 0.5f, int samples = Rate)
    {
        var osc = new Oscillator(waveform, hz, pulseWidth);
        var data = new float[samples];
        for (int i = 0; i < data.Length; i++) data[i] = osc.Next(Rate);
        return data;
    }

    [Theory]
    [InlineData(Waveform.Sine, 440f)]
    [InlineData(Waveform.Square, 261.63f)]
    [InlineData(Waveform.Saw, 110f)]
    [InlineData(Waveform.Triangle, 880f)]
    public void Oscillator_HasItsFrequency(Waveform waveform, float hz)
    {
        var data = Render(waveform, hz);

        Assert.InRange(SignalProbe.RisingZeroCrossings(data), hz - 1.5f, hz + 1.5f);
        // One and a half times the frequency is no harmonic of it, so a clean tone has little
        // there.
        Assert.True(SignalProbe.Magnitude(data, hz, Rate) > 5 * SignalProbe.Magnitude(data, hz * 1.5, Rate));
        // The range spans the fundamentals of the full-scale shapes: about 0.64 for a saw, 0.81
        // for a triangle, 1 for a sine and 1.27 for a square.
        Assert.InRange(SignalProbe.Magnitude(data, hz, Rate), 0.5, 1.3);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.25f)]
    [InlineData(0.125f)]
    public void Square_IsHighForItsPulseWidth(float pulseWidth)
    {
        var data = Render(Waveform.Square, 100f, pulseWidth);

        float high = data.Count(s => s > 0f) / (float)data.Length;

        // One cycle at 100 Hz is 441 samples, so a single sample more or less per cycle shifts the
        // share by about 0.002, within the tolerance.
        Assert.InRange(high, pulseWidth - 0.005f, pulseWidth + 0.005f);
    }

    [Fact]
    public void Sine_StartsAtZeroGoingUp_AndStaysInRange()
    {
        var data = Render(Waveform.Sine, 1000f, samples: 2000);

        Assert.Equal(0f, data[0]);
        Assert.True(data[1] > 0f);
        Assert.All(data, s => Assert.InRange(s, -1f, 1f));
    }
}
