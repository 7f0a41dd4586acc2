namespace Cityline.Tests.Engine.Audio.Synthesis;

/// <summary>Measurements of rendered signals: zero crossings, the strength of one frequency, loudness over a window.</summary>
static class SignalProbe
{
    public static int RisingZeroCrossings(ReadOnlySpan<float> s)
    {
        int n = 0;
        for (int i = 1; i < s.Length; i++)
            if (s[i - 1] < 0f && s[i] >= 0f) n++;
        return n;
    }

    /// <summary>Amplitude of <paramref name="hz"/> in <paramref name="s"/> (one bin of a DFT, Goertzel's way).</summary>
    public static double Magnitude(ReadOnlySpan<float> s, double hz, int sampleRate)
    {
        double w = 2 * Math.PI * hz / sampleRate, coeff = 2 * Math.Cos(w), q1 = 0, q2 = 0;
        foreach (float x in s)
        {
            double q0 = coeff * q1 - q2 + x;
            q2 = q1;
            q1 = q0;
        }
        return Math.Sqrt(q1 * q1 + q2 * q2 - q1 * q2 * coeff) * 2 / s.Length;
    }

    public static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float x in s) sum += x * x;
        return (float)Math.Sqrt(sum / Math.Max(1, s.Length));
    }

    /// <summary>Samples of channel <paramref name="channel"/> of interleaved stereo.</summary>
    public static float[] Channel(float[] stereo, int channel)
    {
        var mono = new float[stereo.Length / 2];
        for (int i = 0; i < mono.Length; i++) mono[i] = stereo[2 * i + channel];
        return mono;
    }
}
