/*
 * Tests the seeded noise generator: the same seed repeats the same samples, white noise fills its
 * range evenly, and pink noise changes less from sample to sample.
 */
using Cityline.Engine.Audio.Synthesis;

namespace Cityline.Tests.Engine.Audio.Synthesis;

public sealed class NoiseTests
{
    /// <summary>
    /// Starts a new generator on every call, so two calls with one seed must give the same samples
    /// from the start.
    /// </summary>
    static float[] Take(int seed, bool pink, int n = 20000)
    {
        var noise = new NoiseGenerator(seed);
        var data = new float[n];
        for (int i = 0; i < n; i++) data[i] = pink ? noise.Pink() : noise.White();
        return data;
    }

    [Fact]
    public void Noise_RepeatsForASeed_AndDiffersBetweenSeeds()
    {
        Assert.Equal(Take(3, pink: false), Take(3, pink: false));
        Assert.NotEqual(Take(3, pink: false), Take(4, pink: false));
    }

    [Fact]
    public void White_FillsItsRange_AroundZero()
    {
        var data = Take(1, pink: false);

        Assert.All(data, s => Assert.InRange(s, -1f, 1f));
        Assert.InRange(data.Average(), -0.02, 0.02);
        // Values spread evenly over -1..1 have an RMS of 1 divided by the square root of 3, about
        // 0.577.
        Assert.InRange(SignalProbe.Rms(data), 0.55f, 0.6f);
    }

    [Fact]
    public void Pink_HasLessTopEnd_ThanWhite()
    {
        // Mean change between neighbouring samples, divided by the RMS so that a difference in
        // loudness between the two noises does not count.
        static float Roughness(float[] d)
        {
            double change = 0;
            for (int i = 1; i < d.Length; i++) change += Math.Abs(d[i] - d[i - 1]);
            return (float)(change / d.Length) / SignalProbe.Rms(d);
        }

        Assert.True(Roughness(Take(1, pink: true)) < 0.6f * Roughness(Take(1, pink: false)));
    }
}
