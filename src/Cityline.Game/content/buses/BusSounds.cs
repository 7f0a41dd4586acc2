using Cityline.Engine.Audio;
using Cityline.Engine.Audio.Synthesis;
using Cityline.Game.Buses;

namespace Cityline.Game.Content.Buses;

/// <summary>The bus sounds, synthesized once per kind of bus: door hiss on opening and closing, engine start and an idle loop.</summary>
public static class BusSounds
{
    const int Rate = 22050;

    /// <summary>Air released through the door valve, then the leaves' thump against their stops.</summary>
    public static AudioClip DoorOpen(BusDesign d)
    {
        var hiss = Synth.Noise(0.75f, new Envelope(0.02f, 0.5f, 0.25f, 0.3f), seed: 3, filter: FilterKind.HighPass, filterHz: 2600f, sampleRate: Rate);
        var thump = Synth.Tone(Waveform.Sine, 110f, 55f, 0.08f, new Envelope(0.002f, 0.08f, 0f, 0.05f), Rate);
        var mix = new float[hiss.Length + Rate / 2];
        AudioMix.MixInto(mix, hiss, 0, 0.7f);
        AudioMix.MixInto(mix, thump, (int)(Rate * (BusDoors.Seconds - 0.05f)), 1f);
        return AudioMix.ToClip(d.Name + " Door Open", mix, Rate);
    }

    /// <summary>A shorter hiss, then the leaves meeting with a firmer thud.</summary>
    public static AudioClip DoorClose(BusDesign d)
    {
        var hiss = Synth.Noise(0.45f, new Envelope(0.01f, 0.35f, 0.2f, 0.2f), seed: 5, filter: FilterKind.HighPass, filterHz: 3200f, sampleRate: Rate);
        var thud = Synth.Tone(Waveform.Triangle, 90f, 45f, 0.1f, new Envelope(0.002f, 0.1f, 0f, 0.06f), Rate);
        var click = Synth.Noise(0.02f, new Envelope(0.001f, 0.02f, 0f, 0.01f), seed: 9, filter: FilterKind.BandPass, filterHz: 1800f, sampleRate: Rate);
        var mix = new float[(int)(Rate * (BusDoors.Seconds + 0.4f))];
        AudioMix.MixInto(mix, hiss, 0, 0.6f);
        AudioMix.MixInto(mix, thud, (int)(Rate * BusDoors.Seconds), 1f);
        AudioMix.MixInto(mix, click, (int)(Rate * BusDoors.Seconds), 0.5f);
        return AudioMix.ToClip(d.Name + " Door Close", mix, Rate);
    }

    /// <summary>The starter cranking, then the engine catching and settling to idle.</summary>
    public static AudioClip EngineStart(BusDesign d)
    {
        const float Crank = 0.9f;
        var samples = new float[(int)(Rate * 2.2f)];
        var starter = new Oscillator(Waveform.Square, 14f);
        var engine = new Oscillator(Waveform.Saw, d.IdleHz);
        var noise = new NoiseGenerator(11);
        var lowPass = new BiquadFilter(FilterKind.LowPass, 420f, 0.8f, Rate);
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)Rate;
            float crank = t < Crank ? 0.35f * (0.5f + 0.5f * starter.Next(Rate)) * (0.6f + 0.4f * MathF.Sin(t * MathF.Tau * 6f)) : 0f;
            float caught = Math.Clamp((t - Crank + 0.1f) / 0.3f, 0f, 1f);
            float rev = t < Crank ? 1f : 1f + 0.6f * MathF.Exp(-(t - Crank) * 3f);
            engine.Frequency = d.IdleHz * rev;
            float body = engine.Next(Rate) * caught * (0.7f + 0.3f * noise.White());
            samples[i] = lowPass.Process(crank * noise.White() + body) * (t > 1.9f ? (2.2f - t) / 0.3f : 1f);
        }
        return AudioMix.ToClip(d.Name + " Engine Start", samples, Rate);
    }

    /// <summary>A seamless idle loop: a whole number of firing cycles of the bus's own note, with the knock of each firing.</summary>
    public static AudioClip EngineIdle(BusDesign d)
    {
        int cycles = (int)MathF.Round(d.IdleHz * 1.5f);
        int length = (int)MathF.Round(cycles * Rate / d.IdleHz);
        var samples = new float[length];
        var noise = new NoiseGenerator(17 + (int)d.Style);
        var lowPass = new BiquadFilter(FilterKind.LowPass, d.IdleHz * 9f, 0.9f, Rate);
        float cylinders = d.Style == BusStyle.Coach ? 6f : 4f;
        for (int i = 0; i < length; i++)
        {
            double phase = (double)i * cycles / length;
            float p = (float)(phase % 1.0);
            float tone = 0.55f * MathF.Sin((float)(phase * MathF.Tau)) + 0.3f * MathF.Sin((float)(phase * 2 * MathF.Tau)) + 0.15f * MathF.Sin((float)(phase * cylinders * MathF.Tau));
            float knock = MathF.Exp(-p * 9f) * 0.5f;
            samples[i] = lowPass.Process(tone * (0.6f + knock) + noise.White() * knock * 0.4f);
        }
        return AudioMix.ToClip(d.Name + " Engine Idle", samples, Rate, 0.7f);
    }
}
