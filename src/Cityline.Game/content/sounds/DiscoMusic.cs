/*
 * Turns note and chord text into a Song, which Render then makes into a clip. Tune combines the
 * hand-written lead with an octave bass from Bars and chord stabs from Offbeats, then adds one-bar
 * drum patterns. The lead, chords, roots and Steps must all describe the same twelve bars.
 */
using Cityline.Engine.Audio;
using Cityline.Engine.Audio.Synthesis;

namespace Cityline.Game.Content.Sounds;

/// <summary>The synth-pop station: bright C major disco at 118 beats a minute over IV–V–iii–vi, an octave bass, offbeat chord stabs, strings and a square lead. Twelve bars, about 24 s, looping.</summary>
public static class DiscoMusic
{
    public const float Bpm = 118f;

    /// <summary>
    /// One chord per bar, matched by index with _roots; a bar changed here needs its bass root
    /// changed too.
    /// </summary>
    static readonly string[] _chords = { "Fmaj7", "G", "Em7", "Am", "Fmaj7", "G", "Em7", "Am", "Fmaj7", "G", "Em7", "Am" };
    static readonly string[] _roots = { "F2", "G2", "E2", "A2", "F2", "G2", "E2", "A2", "F2", "G2", "E2", "A2" };

    const string Lead =
        "A5 - G5 A5 - C6 - A5 | G5 - - D5 G5 - B5 - | B5 - A5 G5 - E5 - D5 | E5 - - - . . . . | " +
        "A5 - G5 A5 - C6 - E6 | D6 - C6 B5 - G5 - B5 | C6 - B5 G5 - E5 G5 - | A5 - - - . . . . | " +
        "C6 . C6 . B5 . A5 G5 | . . G5 A5 B5 - D6 - | B5 . B5 . A5 . G5 E5 | . . E5 G5 A5 - - - | ";

    /// <summary>Renders the station's song; about 24 s of stereo.</summary>
    public static AudioClip Render() => Tune().Render();

    /// <summary>The tune as tracker patterns, before rendering.</summary>
    public static Song Tune()
    {
        var lead = new Instrument { Waveform = Waveform.Square, PulseWidth = 0.35f, Envelope = new Envelope(0.005f, 0.15f, 0.55f, 0.12f), Volume = 0.24f, DetuneCents = 8f, CutoffHz = 4200f, VibratoDepth = 0.1f, VibratoHz = 5.5f, Pan = 0.15f };
        // Stabs and strings play the same chords in the same octave; panning them to opposite
        // sides helps to keep them apart.
        var stab = new Instrument { Waveform = Waveform.Saw, Envelope = new Envelope(0.003f, 0.12f, 0.2f, 0.06f), Volume = 0.1f, CutoffHz = 2800f, Pan = -0.3f };
        var strings = new Instrument { Waveform = Waveform.Saw, Envelope = Envelope.Pad, Volume = 0.06f, DetuneCents = 16f, CutoffHz = 1600f, Pan = 0.3f };
        var bass = new Instrument { Waveform = Waveform.Square, PulseWidth = 0.4f, Envelope = new Envelope(0.003f, 0.1f, 0.45f, 0.04f), Volume = 0.28f, CutoffHz = 800f };
        // Twelve bars of 16 steps make 192 steps, about 24.4 s at this tempo. The echo delay is
        // three quarters of a beat, about 0.38 s or three steps, and follows Bpm.
        var song = new Song { Name = "Night Disco", Bpm = Bpm, Seed = 53, Steps = 12 * 16, Echo = new Echo { DelaySeconds = 60f / Bpm * 0.75f, Feedback = 0.28f, Mix = 0.14f } }
            .Melody(lead, Lead)
            .ChordTrack(stab, Offbeats(_chords), stepsPerSlot: 2, octave: 4)
            .ChordTrack(strings, string.Join(' ', _chords), octave: 4)
            .Melody(bass, Bars.OctaveBass(_roots))
            .Beat(Drum.Kick, "X...X...X...X...", 0.85f)
            .Beat(Drum.Clap, "....X.......X...", 0.9f)
            .Beat(Drum.ClosedHat, "oo.ooo.ooo.ooo.o", 0.22f)
            .Beat(Drum.OpenHat, "..x...x...x...x.", 0.25f);
        // Tracks are indexed in the order they were added above: 0 is the lead and 1 the stabs.
        // Inserting a track before them would move these gates to the wrong parts.
        song.Tracks[0].Gate = 0.8f;
        song.Tracks[1].Gate = 0.5f;
        return song;
    }

    /// <summary>
    /// Puts a rest on each beat and the chord halfway to the next: "G" gives ". G . G . G . G | ".
    /// At two steps a slot the chords fall on steps 2, 6, 10 and 14, together with the open hat.
    /// </summary>
    static string Offbeats(string[] chords)
    {
        var text = new System.Text.StringBuilder();
        foreach (var c in chords) text.Append($". {c} . {c} . {c} . {c} | ");
        return text.ToString();
    }
}
