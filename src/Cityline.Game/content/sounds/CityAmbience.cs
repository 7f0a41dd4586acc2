using Cityline.Engine.Audio;
using Cityline.Engine.Audio.Synthesis;

namespace Cityline.Game.Content.Sounds;

/// <summary>The town's background: a low traffic hum with cars passing, distant horns and birds, 24 s that loop without a seam.</summary>
/// <remarks>
/// The loop is rendered a little longer than its length and the overhang is cross-faded into the start, so the
/// last sample runs straight on into the first one. Event times come from a fixed seed: every render is the same.
/// </remarks>
public static class CityAmbience
{
    public const float LoopSeconds = 24f;
    const float FadeSeconds = 2f;
    const int SampleRate = 44100;

    public static AudioClip Render()
    {
        int loop = (int)(LoopSeconds * SampleRate), fade = (int)(FadeSeconds * SampleRate);
        var buffer = new float[loop + fade];
        var random = new System.Random(31);
        AddHum(buffer);
        for (float t = 0.7f; t < LoopSeconds + FadeSeconds; t += 2.5f + (float)random.NextDouble() * 3f) AddPassingCar(buffer, t, random);
        foreach (float t in new[] { 3.1f, 9.8f, 11.2f, 18.6f }) AddHorn(buffer, t, random);
        for (float t = 1.5f; t < LoopSeconds; t += 3f + (float)random.NextDouble() * 4f) AddBirdSong(buffer, t, random);

        var samples = new float[loop];
        Array.Copy(buffer, samples, loop);
        for (int i = 0; i < fade; i++)
        {
            float w = i / (float)fade;
            samples[i] = samples[i] * w + buffer[loop + i] * (1f - w);
        }
        return AudioMix.ToClip("City Ambience", samples, SampleRate, 0.6f);
    }

    /// <summary>Pink noise under 300 Hz with a slow swell, and a faint engine drone.</summary>
    static void AddHum(float[] into)
    {
        var noise = new NoiseGenerator(7);
        var low = new BiquadFilter(FilterKind.LowPass, 300f, 0.7f, SampleRate);
        var drone = new Oscillator(Waveform.Triangle, 58f);
        for (int i = 0; i < into.Length; i++)
        {
            float t = i / (float)SampleRate;
            float swell = 0.75f + 0.15f * MathF.Sin(t * 2f * MathF.PI / 8f) + 0.1f * MathF.Sin(t * 2f * MathF.PI / 3f);
            into[i] += (low.Process(noise.Pink()) * 1.6f + drone.Next(SampleRate) * 0.05f) * swell;
        }
    }

    /// <summary>A car going by: band-passed noise that rises and falls over about 3 s.</summary>
    static void AddPassingCar(float[] into, float at, System.Random random)
    {
        float seconds = 2.5f + (float)random.NextDouble();
        float gain = 0.25f + (float)random.NextDouble() * 0.25f;
        var noise = new NoiseGenerator(random.Next());
        var band = new BiquadFilter(FilterKind.BandPass, 350f + (float)random.NextDouble() * 300f, 1.1f, SampleRate);
        int start = (int)(at * SampleRate), length = (int)(seconds * SampleRate);
        for (int i = 0; i < length && start + i < into.Length; i++)
        {
            float x = i / (float)length * 2f - 1f;
            into[start + i] += band.Process(noise.White()) * gain * MathF.Exp(-x * x * 4f);
        }
    }

    /// <summary>A horn far off: two detuned square tones in a major third, muffled by distance.</summary>
    static void AddHorn(float[] into, float at, System.Random random)
    {
        float root = 330f + (float)random.NextDouble() * 60f;
        float seconds = 0.18f + (float)random.NextDouble() * 0.3f;
        var envelope = new Envelope(0.02f, 0.05f, 0.8f, 0.12f);
        var a = Synth.Tone(Waveform.Square, root, root, seconds, envelope, SampleRate);
        var b = Synth.Tone(Waveform.Square, root * 1.26f, root * 1.26f, seconds, envelope, SampleRate);
        var muffle = new BiquadFilter(FilterKind.LowPass, 900f, 0.7f, SampleRate);
        for (int i = 0; i < a.Length; i++) a[i] = muffle.Process(a[i] + b[i]);
        AudioMix.MixInto(into, a, (int)(at * SampleRate), 0.05f);
        if (random.NextDouble() < 0.5) AudioMix.MixInto(into, a, (int)((at + seconds + 0.2f) * SampleRate), 0.04f);   // a second beep
    }

    /// <summary>A bird: two to four quick chirps gliding up.</summary>
    static void AddBirdSong(float[] into, float at, System.Random random)
    {
        int chirps = random.Next(2, 5);
        float pitch = 2600f + (float)random.NextDouble() * 1400f;
        var envelope = new Envelope(0.005f, 0.04f, 0f, 0.01f);
        for (int c = 0; c < chirps; c++)
        {
            var chirp = Synth.Tone(Waveform.Sine, pitch, pitch * 1.35f, 0.05f, envelope, SampleRate);
            AudioMix.MixInto(into, chirp, (int)((at + c * 0.13f) * SampleRate), 0.035f);
        }
    }
}
