using Cityline.Engine.Audio;
using Cityline.Engine.Audio.Synthesis;

namespace Cityline.Engine.Vehicles;

/// <summary>The vehicle sounds, synthesized once and shared: the engine's running note, the air-brake hiss and the reverse beeper.</summary>
public static class VehicleSounds
{
    const int SampleRate = 22050;

    /// <summary>Fundamental of <see cref="Engine"/> at pitch 1: a six-cylinder diesel firing at idle.</summary>
    public const float EngineHz = 30f;

    static AudioClip? _engine;
    static AudioClip? _airHiss;
    static AudioClip? _reverseBeep;

    /// <summary>One second of diesel rumble that loops without a seam: whole periods of every harmonic, noise fading in and out.</summary>
    public static AudioClip Engine => _engine ??= BuildEngine();

    /// <summary>A short hiss of released air, for a hard stop or the handbrake.</summary>
    public static AudioClip AirHiss => _airHiss ??= BuildHiss();

    /// <summary>A second of the reverse warning: a beep and a pause, to loop.</summary>
    public static AudioClip ReverseBeep => _reverseBeep ??= BuildBeep();

    /// <summary>Starts synthesizing the sounds not made yet on worker threads, so that the first bus of a drive builds none on the main thread.</summary>
    public static void RenderAll()
    {
        _engine ??= new AudioClip(Task.Run(BuildEngine));
        _airHiss ??= new AudioClip(Task.Run(BuildHiss));
        _reverseBeep ??= new AudioClip(Task.Run(BuildBeep));
    }

    static AudioClip BuildHiss() => AudioMix.ToClip("Air Hiss",
        Synth.Noise(0.55f, new Envelope(0.01f, 0.35f, 0.25f, 0.25f), seed: 7, filter: FilterKind.HighPass, filterHz: 2500f, sampleRate: SampleRate),
        SampleRate, peak: 0.6f);

    static AudioClip BuildEngine()
    {
        var samples = new float[SampleRate];
        var noise = new NoiseGenerator(3);
        var rumble = new BiquadFilter(FilterKind.LowPass, 400f, 0.8f, SampleRate);
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)SampleRate;
            float phase = EngineHz * t;
            // Firing pulses: a saw-like stack of harmonics with the odd ones stressed, as a diesel's uneven beat.
            float note = 0f;
            for (int h = 1; h <= 8; h++)
                note += MathF.Sin(MathF.Tau * phase * h) * (h % 2 == 1 ? 1f : 0.55f) / h;
            float beat = 0.75f + 0.25f * MathF.Sin(MathF.Tau * phase * 0.5f);
            float hiss = rumble.Process(noise.White()) * MathF.Sin(MathF.PI * t);
            samples[i] = note * beat * 0.7f + hiss * 0.5f;
        }
        return AudioMix.ToClip("Engine", samples, SampleRate, peak: 0.7f);
    }

    static AudioClip BuildBeep()
    {
        var tone = Synth.Tone(Waveform.Square, 1050f, 1050f, 0.42f, new Envelope(0.005f, 0.02f, 0.9f, 0.03f), SampleRate, pulseWidth: 0.4f);
        var samples = new float[SampleRate];
        AudioMix.MixInto(samples, tone, 0, 1f);
        return AudioMix.ToClip("Reverse Beep", samples, SampleRate, peak: 0.45f);
    }
}
