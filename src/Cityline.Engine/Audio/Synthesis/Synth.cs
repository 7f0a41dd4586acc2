namespace Cityline.Engine.Audio.Synthesis;

/// <summary>One-call sound effects in mono: a tone gliding between two pitches, filtered noise; mix them with <see cref="AudioMix"/>.</summary>
public static class Synth
{
    /// <summary>A tone of <paramref name="waveform"/> gliding from <paramref name="startHz"/> to <paramref name="endHz"/> (a horn, a click, a coin blip).</summary>
    /// <param name="seconds">Key-held time; the envelope's release follows it.</param>
    public static float[] Tone(Waveform waveform, float startHz, float endHz, float seconds, Envelope envelope, int sampleRate = 44100, float pulseWidth = 0.5f)
    {
        int length = Math.Max(1, (int)(envelope.TotalSeconds(seconds) * sampleRate));
        var samples = new float[length];
        var osc = new Oscillator(waveform, startHz, pulseWidth);
        float ratio = endHz / Math.Max(startHz, 1e-3f);
        float total = length / (float)sampleRate;
        for (int i = 0; i < length; i++)
        {
            float t = i / (float)sampleRate;
            osc.Frequency = startHz * MathF.Pow(ratio, Math.Min(t / total, 1f));
            samples[i] = osc.Next(sampleRate) * envelope.Evaluate(t, seconds);
        }
        return samples;
    }

    /// <summary>Noise shaped by <paramref name="envelope"/> and a filter (an air-brake hiss, a door, rain, a crash).</summary>
    /// <param name="filterHz">Filter frequency; 0 leaves the noise unfiltered.</param>
    public static float[] Noise(float seconds, Envelope envelope, int seed, bool pink = false, FilterKind filter = FilterKind.LowPass, float filterHz = 0f, int sampleRate = 44100)
    {
        int length = Math.Max(1, (int)(envelope.TotalSeconds(seconds) * sampleRate));
        var samples = new float[length];
        var noise = new NoiseGenerator(seed);
        var biquad = new BiquadFilter(filter, Math.Max(filterHz, 1f), 0.9f, sampleRate);
        for (int i = 0; i < length; i++)
        {
            float s = pink ? noise.Pink() : noise.White();
            if (filterHz > 0f) s = biquad.Process(s);
            samples[i] = s * envelope.Evaluate(i / (float)sampleRate, seconds);
        }
        return samples;
    }
}
