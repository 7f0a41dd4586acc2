/*
 * Builds each drum hit sample by sample from decaying exponentials, a sine phase and filtered
 * noise, and adds it to a stereo buffer that may already hold other sounds. Seconds sets how many
 * frames Render computes. Filters and phase start afresh for every hit, while the caller's noise
 * generator is advanced by reference, so successive hits get different noise and the order of
 * calls affects the samples.
 */
namespace Cityline.Engine.Audio.Synthesis;

/// <summary>Synthesizes drum hits: a swept sine kick, a noise-and-tone snare, high-passed noise hats, a clap of noise bursts.</summary>
public static class DrumKit
{
    /// <summary>Seconds a hit of <paramref name="drum"/> rings.</summary>
    public static float Seconds(Drum drum) => drum switch
    {
        Drum.Kick => 0.4f,
        Drum.Snare => 0.25f,
        Drum.ClosedHat => 0.06f,
        Drum.OpenHat => 0.35f,
        _ => 0.3f,
    };

    /// <summary>Adds one hit into interleaved stereo <paramref name="stereo"/> at <paramref name="startFrame"/>, centred.</summary>
    public static void Render(Span<float> stereo, int startFrame, Drum drum, float velocity, int sampleRate, ref NoiseGenerator noise, bool wrap)
    {
        int frames = stereo.Length / 2;
        if (frames == 0) return;
        int length = (int)(Seconds(drum) * sampleRate);
        float inv = 1f / sampleRate;
        double phase = 0;
        var high = new BiquadFilter(FilterKind.HighPass, drum == Drum.Snare ? 1500f : 7000f, 0.7f, sampleRate);
        var band = new BiquadFilter(FilterKind.BandPass, 1200f, 1.2f, sampleRate);
        int frame = startFrame % frames;
        // A start past the end is dropped without wrap; with it, the modulo above folds it back,
        // so frame 1100 of 1000 starts at 100.
        if (startFrame >= frames && !wrap) return;
        for (int i = 0; i < length; i++, frame++)
        {
            if (frame >= frames)
            {
                if (!wrap) return;
                frame = 0;
            }
            float t = i * inv;
            float s;
            switch (drum)
            {
                case Drum.Kick:
                    {
                        float f = 45f + 110f * MathF.Exp(-t * 30f);
                        // The pitch falls from 155 Hz towards 45 Hz, so phase is accumulated per
                        // sample; sin(2πft) with a changing f would bend the pitch wrongly.
                        phase += f * inv;
                        s = MathF.Sin((float)(phase * 2 * Math.PI)) * MathF.Exp(-t * 9f) + noise.White() * 0.3f * MathF.Exp(-t * 300f);
                        break;
                    }
                case Drum.Snare:
                    phase += 185f * inv;
                    s = 0.45f * MathF.Sin((float)(phase * 2 * Math.PI)) * MathF.Exp(-t * 25f) + 0.7f * high.Process(noise.White()) * MathF.Exp(-t * 16f);
                    break;
                case Drum.ClosedHat: s = 0.5f * high.Process(noise.White()) * MathF.Exp(-t * 70f); break;
                case Drum.OpenHat: s = 0.45f * high.Process(noise.White()) * MathF.Exp(-t * 9f); break;
                default:
                    {
                        // The modulo restarts the decay at 0, 10 and 20 ms, giving three bursts
                        // before the tail from 30 ms; at 15 ms the level is exp(-2), about 0.14.
                        float pulses = t < 0.03f ? MathF.Exp(-(t % 0.01f) * 400f) : MathF.Exp(-(t - 0.03f) * 14f);
                        s = 0.8f * band.Process(noise.White()) * pulses;
                        break;
                    }
            }
            s *= velocity;
            // Adds without clamping, so overlapping hits can exceed 1.
            stereo[2 * frame] += s;
            stereo[2 * frame + 1] += s;
        }
    }
}
