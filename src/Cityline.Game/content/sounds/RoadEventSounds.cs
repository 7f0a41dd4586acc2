using Cityline.Engine.Audio;
using Cityline.Engine.Audio.Synthesis;

namespace Cityline.Game.Content.Sounds;

/// <summary>The sounds of the road events: the checkpoint chime, the fuel pump's hum, ducks, a siren, the tow winch and the aircraft overhead.</summary>
/// <remarks>The hum, the siren and the two aircraft loop: each holds whole cycles of its tones so the seam does not click.</remarks>
public static class RoadEventSounds
{
    const int Rate = 44100;

    /// <summary>A bright two-note bell, about 0.7 s.</summary>
    public static AudioClip CheckpointChime()
    {
        var bell = new Envelope(0.002f, 0.55f, 0f, 0.1f);
        var low = Synth.Tone(Waveform.Sine, 1318.5f, 1318.5f, 0.08f, bell, Rate);
        var high = Synth.Tone(Waveform.Sine, 1975.5f, 1975.5f, 0.3f, bell, Rate);
        var sparkle = Synth.Tone(Waveform.Triangle, 3951f, 3951f, 0.15f, new Envelope(0.001f, 0.25f, 0f, 0.05f), Rate);
        var mix = new float[high.Length + Rate / 12];
        AudioMix.MixInto(mix, low, 0, 0.7f);
        AudioMix.MixInto(mix, high, Rate / 12, 0.8f);
        AudioMix.MixInto(mix, sparkle, Rate / 12, 0.18f);
        return AudioMix.ToClip("Checkpoint Chime", mix, Rate, 0.75f);
    }

    /// <summary>The pump's motor: a low buzz over a soft rush of fuel, a 2 s loop.</summary>
    public static AudioClip FuelPumpHum()
    {
        const float Seconds = 2f;
        var flat = new Envelope(0f, 0f, 1f, 0f);
        var motor = Synth.Tone(Waveform.Saw, 100f, 100f, Seconds, flat, Rate);
        var overtone = Synth.Tone(Waveform.Sine, 300f, 300f, Seconds, flat, Rate);
        var flow = Synth.Noise(Seconds, flat, seed: 21, pink: true, filter: FilterKind.BandPass, filterHz: 900f, sampleRate: Rate);
        var mix = new float[(int)(Seconds * Rate)];
        AudioMix.MixInto(mix, motor, 0, 0.25f);
        AudioMix.MixInto(mix, overtone, 0, 0.2f);
        AudioMix.MixInto(mix, flow, 0, 0.5f);
        return AudioMix.ToClip("Fuel Pump Hum", mix, Rate, 0.5f);
    }

    /// <summary>A little family of quacks, mother first, about 2.5 s.</summary>
    public static AudioClip DuckQuacks()
    {
        var mix = new float[(int)(2.6f * Rate)];
        float[] at = [0f, 0.32f, 0.9f, 1.25f, 1.5f, 2.05f];
        float[] pitch = [520f, 560f, 760f, 820f, 790f, 540f];
        for (int i = 0; i < at.Length; i++)
        {
            var quack = Synth.Tone(Waveform.Square, pitch[i], pitch[i] * 0.72f, 0.11f, new Envelope(0.006f, 0.08f, 0.5f, 0.05f), Rate, pulseWidth: 0.18f);
            var nasal = new BiquadFilter(FilterKind.BandPass, 1400f, 1.4f, Rate);
            for (int s = 0; s < quack.Length; s++) quack[s] = nasal.Process(quack[s]);
            AudioMix.MixInto(mix, quack, (int)(at[i] * Rate), i == 0 || i == 5 ? 1f : 0.6f);
        }
        return AudioMix.ToClip("Duck Quacks", mix, Rate, 0.7f);
    }

    /// <summary>A two-tone siren, high and low half a second each, a 2 s loop.</summary>
    public static AudioClip Siren()
    {
        var mix = new float[2 * Rate];
        var hold = new Envelope(0.01f, 0f, 1f, 0.01f);
        for (int i = 0; i < 4; i++)
        {
            float hz = i % 2 == 0 ? 960f : 720f;
            var tone = Synth.Tone(Waveform.Triangle, hz, hz, 0.48f, hold, Rate);
            AudioMix.MixInto(mix, tone, i * Rate / 2, 1f);
        }
        return AudioMix.ToClip("Siren", mix, Rate, 0.45f);
    }

    /// <summary>The tow truck's winch: a straining motor with the ratchet clicking, about 3 s.</summary>
    public static AudioClip TowWinch()
    {
        const float Seconds = 3f;
        var motor = Synth.Tone(Waveform.Saw, 70f, 130f, Seconds, new Envelope(0.2f, 0f, 1f, 0.3f), Rate);
        var mix = new float[motor.Length];
        AudioMix.MixInto(mix, motor, 0, 0.35f);
        var click = Synth.Noise(0.004f, new Envelope(0.0005f, 0.01f, 0f, 0.005f), seed: 8, filter: FilterKind.HighPass, filterHz: 2500f, sampleRate: Rate);
        for (float t = 0.2f; t < Seconds; t += 0.09f) AudioMix.MixInto(mix, click, (int)(t * Rate), 0.55f);
        return AudioMix.ToClip("Tow Winch", mix, Rate, 0.7f);
    }

    /// <summary>A light plane's propeller drone, a 2 s loop.</summary>
    public static AudioClip PlaneDrone()
    {
        const float Seconds = 2f;
        var flat = new Envelope(0f, 0f, 1f, 0f);
        var engine = Synth.Tone(Waveform.Saw, 85f, 85f, Seconds, flat, Rate);
        var prop = Synth.Tone(Waveform.Square, 170f, 170f, Seconds, flat, Rate, pulseWidth: 0.3f);
        var mix = new float[(int)(Seconds * Rate)];
        AudioMix.MixInto(mix, engine, 0, 0.5f);
        AudioMix.MixInto(mix, prop, 0, 0.2f);
        var muffle = new BiquadFilter(FilterKind.LowPass, 900f, 0.8f, Rate);
        for (int s = 0; s < mix.Length; s++) mix[s] = muffle.Process(mix[s]);
        return AudioMix.ToClip("Plane Drone", mix, Rate, 0.5f);
    }

    /// <summary>A helicopter's rotor chop, 12 beats a second, a 2 s loop.</summary>
    public static AudioClip RotorChop()
    {
        const float Seconds = 2f;
        var mix = new float[(int)(Seconds * Rate)];
        var chop = Synth.Noise(0.03f, new Envelope(0.003f, 0.05f, 0f, 0.02f), seed: 13, filter: FilterKind.LowPass, filterHz: 500f, sampleRate: Rate);
        for (int i = 0; i < 24; i++) AudioMix.MixInto(mix, chop, i * Rate / 12, 1f);
        var turbine = Synth.Tone(Waveform.Sine, 1250f, 1250f, Seconds, new Envelope(0f, 0f, 1f, 0f), Rate);
        AudioMix.MixInto(mix, turbine, 0, 0.04f);
        return AudioMix.ToClip("Rotor Chop", mix, Rate, 0.55f);
    }
}
