namespace Cityline.Engine.Audio.Synthesis;

/// <summary>A feedback delay: each repeat comes back <see cref="DelaySeconds"/> later, <see cref="Feedback"/> times quieter.</summary>
public sealed class Echo
{
    public float DelaySeconds = 0.3f;

    /// <summary>Share of each repeat fed back into the next, 0 to 0.95.</summary>
    public float Feedback = 0.35f;

    /// <summary>Share of the repeats added to the dry sound.</summary>
    public float Mix = 0.3f;

    /// <summary>Runs the echo over interleaved <paramref name="samples"/> in place.</summary>
    /// <param name="wrap">Treats the buffer as a loop: the repeats from its end come in at its start, so a looping song has no seam.</param>
    public void Process(Span<float> samples, int channels, int sampleRate, bool wrap = false)
    {
        int delay = Math.Max(1, (int)(DelaySeconds * sampleRate)) * channels;
        if (delay >= samples.Length) return;
        var line = new float[delay];
        float feedback = Math.Clamp(Feedback, 0f, 0.95f);
        int at = 0;
        if (wrap)
            for (int i = 0; i < samples.Length; i++) Feed(line, ref at, samples[i], feedback);
        for (int i = 0; i < samples.Length; i++)
        {
            float wet = Feed(line, ref at, samples[i], feedback);
            samples[i] += wet * Mix;
        }
    }

    static float Feed(float[] line, ref int at, float input, float feedback)
    {
        float wet = line[at];
        line[at] = input + wet * feedback;
        if (++at == line.Length) at = 0;
        return wet;
    }
}
