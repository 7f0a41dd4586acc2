using Cityline.Engine.Audio;
using Cityline.Engine.Audio.Synthesis;

namespace Cityline.Game.Content.Sounds;

/// <summary>The late-night lounge station: swung C major jazz at 85 beats a minute, an electric piano comping ii–V–I, a walking bass and brushed drums. Eight bars, about 23 s, looping.</summary>
public static class LoungeMusic
{
    public const float Bpm = 85f;

    static readonly string[] _chords = { "Dm7", "G7", "Cmaj7", "Am7", "Dm7", "G7", "Em7", "A7" };

    // Three steps a beat: a long-short pair of slots ("E5 - D5") is a swung eighth pair.
    const string Melody =
        "A4 - -  C5 - D5  F5 - -  E5 - D5 | D5 - -  B4 - G4  - - .  . . D5 | E5 - -  - - -  D5 - E5  G5 - E5 | A5 - -  G5 - E5  - - .  . . . | " +
        "F5 - -  E5 - D5  C5 - -  A4 - C5 | B4 - -  D5 - F5  E5 - D5  B4 - G4 | E5 - -  - - -  G5 - E5  B4 - D5 | C#5 - -  - - E5  G5 - -  F5 - E5 | ";

    const string WalkingBass =
        "D2 F2 A2 G#2 | G2 F2 D2 B1 | C2 E2 G2 G#2 | A2 E2 C2 C#2 | D2 E2 F2 F#2 | G2 F2 D2 D#2 | E2 G2 B1 A#1 | A1 C#2 E2 D#2 | ";

    /// <summary>Renders the station's song; about 23 s of stereo.</summary>
    public static AudioClip Render() => Tune().Render();

    /// <summary>The tune as tracker patterns, before rendering.</summary>
    public static Song Tune()
    {
        var lead = new Instrument { Waveform = Waveform.Triangle, Envelope = new Envelope(0.006f, 0.5f, 0.4f, 0.25f), Volume = 0.34f, CutoffHz = 2400f, VibratoDepth = 0.08f, VibratoHz = 4.5f, Pan = 0.2f };
        var piano = new Instrument { Waveform = Waveform.Triangle, Envelope = new Envelope(0.004f, 0.9f, 0.25f, 0.3f), Volume = 0.16f, DetuneCents = 7f, CutoffHz = 1800f, Pan = -0.25f };
        var bass = new Instrument { Waveform = Waveform.Triangle, Envelope = new Envelope(0.005f, 0.35f, 0.35f, 0.08f), Volume = 0.45f, CutoffHz = 900f };
        var song = new Song { Name = "Late Lounge", Bpm = Bpm, StepsPerBeat = 3, Steps = 8 * 12, Seed = 37, Echo = new Echo { DelaySeconds = 60f / Bpm * 0.66f, Feedback = 0.25f, Mix = 0.15f } }
            .Melody(lead, Melody, stepsPerSlot: 1)
            .ChordTrack(piano, Comping(_chords), stepsPerSlot: 1, octave: 3)
            .Melody(bass, WalkingBass, stepsPerSlot: 3)
            .Beat(Drum.Kick, "x.....o..o..", 0.5f)
            .Beat(Drum.Snare, "...o.....o.o", 0.4f)
            .Beat(Drum.ClosedHat, "o.oo.oo.oo.o", 0.35f);
        song.Tracks[2].Gate = 0.85f;
        return song;
    }

    // Each bar: on the beat, again on the swung "and" of two, held into three.
    static string Comping(string[] chords)
    {
        var text = new System.Text.StringBuilder();
        foreach (var c in chords) text.Append($"{c} - - . . {c} - - . . . . | ");
        return text.ToString();
    }
}
