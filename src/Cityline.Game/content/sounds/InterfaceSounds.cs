using Cityline.Engine.Audio;
using Cityline.Engine.Audio.Synthesis;

namespace Cityline.Game.Content.Sounds;

/// <summary>The short sounds of the interface: the button click, the level-failed phrase and the level-complete fanfare.</summary>
public static class InterfaceSounds
{
    const int SampleRate = 44100;

    /// <summary>The failed phrase: four notes falling by semitones, the last one held with a wobble.</summary>
    public const string FailedMelody = "G4 F#4 F4 E4 - - .";

    /// <summary>The fanfare: a rising C major arpeggio to the top C, a turn, and the top C held.</summary>
    public const string CompleteMelody = "C5 E5 G5 C6 - G5 A5 B5 C6 - - - - - . .";

    /// <summary>A soft, short pop: a falling sine blip over a tick of bright noise (about 40 ms).</summary>
    public static AudioClip Click()
    {
        var tone = Synth.Tone(Waveform.Sine, 1500f, 850f, 0.012f, new Envelope(0.0008f, 0.02f, 0f, 0.015f), SampleRate);
        var tick = Synth.Noise(0.003f, new Envelope(0.0002f, 0.003f, 0f, 0.002f), seed: 5, filter: FilterKind.HighPass, filterHz: 5000f, sampleRate: SampleRate);
        AudioMix.MixInto(tone, tick, 0, 0.35f);
        return AudioMix.ToClip("Button Click", tone, SampleRate, 0.7f);
    }

    /// <summary>The level-failed phrase, about 3 s.</summary>
    public static AudioClip MissionFailed()
    {
        var horn = new Instrument { Waveform = Waveform.Saw, Envelope = new Envelope(0.03f, 0.15f, 0.75f, 0.35f), Volume = 0.45f, CutoffHz = 1300f, DetuneCents = 8f, VibratoDepth = 0.25f, VibratoHz = 4.5f };
        var bass = new Instrument { Waveform = Waveform.Triangle, Envelope = new Envelope(0.02f, 0.2f, 0.7f, 0.3f), Volume = 0.5f };
        var song = new Song { Name = "Mission Failed", Bpm = 120f, Loopable = false, Seed = 3 }
            .Melody(horn, FailedMelody, stepsPerSlot: 3)
            .Melody(bass, "C3 B2 Bb2 A2 - - .", stepsPerSlot: 3)
            .Beat(Drum.Kick, "X....................", 0.6f);
        return FadeOut(song.Render());
    }

    /// <summary>The level-complete fanfare, about 3.5 s.</summary>
    public static AudioClip MissionComplete()
    {
        var trumpet = new Instrument { Waveform = Waveform.Square, PulseWidth = 0.35f, Envelope = new Envelope(0.01f, 0.1f, 0.7f, 0.25f), Volume = 0.36f, CutoffHz = 4200f, VibratoDepth = 0.08f };
        var brass = new Instrument { Waveform = Waveform.Saw, Envelope = new Envelope(0.02f, 0.2f, 0.6f, 0.4f), Volume = 0.12f, DetuneCents = 10f, CutoffHz = 2000f };
        var song = new Song { Name = "Mission Complete", Bpm = 150f, Loopable = false, Seed = 4, Echo = new Echo { DelaySeconds = 0.2f, Feedback = 0.25f, Mix = 0.2f } }
            .Melody(trumpet, CompleteMelody)
            .ChordTrack(brass, "C F G C", stepsPerSlot: 8, octave: 4)
            .Beat(Drum.Snare, "o.o.xxxx........................", 0.5f)
            .Beat(Drum.Kick, "X.......X.......X...............", 0.7f)
            .Beat(Drum.OpenHat, "................X...............", 0.5f);
        return FadeOut(song.Render());
    }

    /// <summary>The rendered clip with its last 80 ms faded to silence, so an echo cut at the end does not click.</summary>
    static AudioClip FadeOut(AudioClip clip)
    {
        var samples = clip.Samples;
        int frames = Math.Min(clip.FrameCount, (int)(0.08f * clip.SampleRate));
        int first = clip.FrameCount - frames;
        for (int f = 0; f < frames; f++)
        {
            float gain = 1f - (f + 1) / (float)frames;
            for (int c = 0; c < clip.Channels; c++) samples[(first + f) * clip.Channels + c] *= gain;
        }
        return new AudioClip(clip.Name, samples, clip.Channels, clip.SampleRate);
    }
}
