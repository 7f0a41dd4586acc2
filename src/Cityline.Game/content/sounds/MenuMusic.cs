/*
 * Builds the theme from two eight-bar melody strings, a chord line and a bass made by Bars, then
 * renders it. Lead and bell play the same text, so an edit to the melody changes both. Melody,
 * Progression and roots each cover sixteen bars and must keep that length together.
 */
using Cityline.Engine.Audio;
using Cityline.Engine.Audio.Synthesis;

namespace Cityline.Game.Content.Sounds;

/// <summary>The menu theme: a bright, bouncy tune in C major over I–V–vi–IV, sixteen bars that loop without a seam (about 31 s).</summary>
public static class MenuMusic
{
    /// <summary>
    /// Also sets the echo delay in Tune, so the echo stays in time when the tempo changes.
    /// </summary>
    public const float Bpm = 124f;

    const string Verse =
        "E5 G5 C6 - B5 G5 E5 G5 | D5 - G5 - B5 A5 G5 - | C5 E5 A5 - G5 E5 C5 E5 | F5 - A5 G5 F5 E5 D5 - | " +
        "E5 G5 C6 - B5 G5 E5 G5 | D5 G5 B5 D6 - C6 B5 - | A5 - G5 E5 F5 - E5 D5 | C5 - D5 - E5 - . . | ";

    /// <summary>
    /// The last bar begins by holding the C6 of the bar before, so those two bars belong together.
    /// Its G5 and B5 lead back into the verse when the tune loops.
    /// </summary>
    const string Bridge =
        "A5 - A5 C6 - A5 G5 F5 | G5 - G5 B5 - G5 F5 D5 | E5 G5 B5 - A5 G5 E5 - | C6 - B5 A5 - E5 C5 E5 | " +
        "F5 A5 C6 - A5 - F5 A5 | G5 B5 D6 - B5 - G5 B5 | C6 - G5 E5 G5 - C6 - | - - . . G5 . B5 . | ";

    const string Progression = "C G Am F C G Am G F G Em Am F G C C";

    /// <summary>Renders the theme; about 31 s of stereo.</summary>
    public static AudioClip Render() => Tune().Render();

    /// <summary>The tune as tracker patterns, before rendering.</summary>
    public static Song Tune()
    {
        var lead = new Instrument { Waveform = Waveform.Square, PulseWidth = 0.3f, Envelope = new Envelope(0.005f, 0.18f, 0.45f, 0.12f), Volume = 0.34f, CutoffHz = 5200f, VibratoDepth = 0.12f, VibratoHz = 5.5f, Pan = 0.15f };
        var bell = new Instrument { Waveform = Waveform.Triangle, Envelope = Envelope.Pluck, Volume = 0.12f, Pan = -0.35f };
        var pad = new Instrument { Waveform = Waveform.Saw, Envelope = new Envelope(0.08f, 0.5f, 0.55f, 0.3f), Volume = 0.09f, DetuneCents = 9f, CutoffHz = 1400f };
        var bass = new Instrument { Waveform = Waveform.Triangle, Envelope = new Envelope(0.004f, 0.12f, 0.6f, 0.05f), Volume = 0.55f };
        // One bass root per chord of Progression. Use single spaces: Split would turn a double
        // space into an empty entry and pass it on to Notes.Parse. PumpingBass expands "G2" to "G2
        // . G2 G2 . G2 D3 G3".
        string roots = "C3 G2 A2 F2 C3 G2 A2 G2 F2 G2 E2 A2 F2 G2 C3 C3";
        var song = new Song { Name = "Menu Theme", Bpm = Bpm, Seed = 11, Echo = new Echo { DelaySeconds = 60f / Bpm * 0.75f, Feedback = 0.3f, Mix = 0.18f } }
            .Melody(lead, Verse + Bridge)
            .Melody(bell, Verse + Bridge, stepsPerSlot: 2)
            .ChordTrack(pad, Progression, octave: 4)
            .Melody(bass, Bars.PumpingBass(roots.Split(' ')))
            .Beat(Drum.Kick, "X.......x.......", 0.75f)
            .Beat(Drum.Snare, "....x.......x..o", 0.45f)
            .Beat(Drum.ClosedHat, "o.x.o.x.o.x.o.xx", 0.35f);
        song.Tracks[1].Transpose = 12;   // a soft bell an octave above the lead
        song.Tracks[1].Gate = 0.5f;
        // Sixteen bars of 16 steps give 256 steps, about 31 s; change this when the number of bars
        // changes.
        song.Steps = 16 * 16;
        return song;
    }
}
