namespace Cityline.Engine.Audio.Synthesis;

/// <summary>Buffer helpers for making clips: peak, normalising, mixing one sound into another.</summary>
public static class AudioMix
{
    /// <summary>The largest absolute sample.</summary>
    public static float PeakOf(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float s in samples) peak = Math.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Scales <paramref name="samples"/> so the loudest one reaches <paramref name="peak"/>; silence stays silent.</summary>
    public static void Normalize(Span<float> samples, float peak = 0.89f)
    {
        float current = PeakOf(samples);
        if (current <= 1e-9f) return;
        float gain = peak / current;
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    /// <summary>Adds <paramref name="source"/> times <paramref name="gain"/> into <paramref name="into"/> from sample <paramref name="offset"/>; what does not fit is cut.</summary>
    public static void MixInto(Span<float> into, ReadOnlySpan<float> source, int offset, float gain = 1f)
    {
        for (int i = 0; i < source.Length; i++)
        {
            int j = offset + i;
            if ((uint)j >= (uint)into.Length) { if (j >= into.Length) return; continue; }
            into[j] += source[i] * gain;
        }
    }

    /// <summary>A mono clip from <paramref name="samples"/>, normalised to <paramref name="peak"/> unless it is 0.</summary>
    public static AudioClip ToClip(string name, float[] samples, int sampleRate = 44100, float peak = 0.89f)
    {
        if (peak > 0f) Normalize(samples, peak);
        return new AudioClip(name, samples, 1, sampleRate);
    }
}
