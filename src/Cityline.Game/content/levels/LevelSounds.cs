using Cityline.Engine.Audio;
using Cityline.Engine.Audio.Synthesis;

namespace Cityline.Game.Content.Levels;

/// <summary>The level's own short sounds: the last-seconds countdown tick and the radio's tuning hiss between songs.</summary>
public static class LevelSounds
{
    const int SampleRate = 44100;

    static AudioClip? _tick;
    static AudioClip? _tune;

    /// <summary>One second: a bright tick on the beat, then silence, to loop.</summary>
    public static AudioClip CountdownTick()
    {
        if (_tick is not null) return _tick;
        var beep = Synth.Tone(Waveform.Square, 1320f, 1320f, 0.09f, new Envelope(0.002f, 0.05f, 0.3f, 0.03f), SampleRate);
        var second = new float[SampleRate];
        AudioMix.MixInto(second, beep, 0, 0.5f);
        return _tick = AudioMix.ToClip("Countdown Tick", second, SampleRate, 0.6f);
    }

    /// <summary>About 1.5 s of filtered noise sweeping like a dial between stations.</summary>
    public static AudioClip RadioTune()
    {
        if (_tune is not null) return _tune;
        var hiss = Synth.Noise(1.5f, new Envelope(0.05f, 0.2f, 0.6f, 0.3f), seed: 11, filter: FilterKind.BandPass, filterHz: 1800f, sampleRate: SampleRate);
        var whistle = Synth.Tone(Waveform.Sine, 600f, 2400f, 1.4f, new Envelope(0.1f, 0.3f, 0.4f, 0.4f), SampleRate);
        AudioMix.MixInto(hiss, whistle, 0, 0.25f);
        return _tune = AudioMix.ToClip("Radio Tune", hiss, SampleRate, 0.5f);
    }
}
