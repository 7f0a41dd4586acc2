/*
 * Assembles a sixteen-bar Song from text patterns and renders it. The chord list feeds both the
 * arpeggio and the pad, while the parallel root list feeds the bass through Bars. Each part has to
 * fill the same 256 steps to stay aligned when the tune loops.
 */
using Cityline.Engine.Audio;
using Cityline.Engine.Audio.Synthesis;

namespace Cityline.Game.Content.Sounds;

/// <summary>The driving groove: A minor at 128 beats a minute, four on the floor, a pumping bass and an arpeggio; the lead comes in for the second half. Sixteen bars, about 30 s, looping.</summary>
public static class GameplayMusic
{
    public const float Bpm = 128f;

    /// <summary>
    /// Holds one chord per bar, paired by index with _roots. The closing E major contains the G#
    /// that the lead plays in its last bar, and it pulls back to the opening A minor.
    /// </summary>
    static readonly string[] _chords = { "Am", "F", "C", "G", "Am", "F", "C", "G", "F", "G", "Em", "Am", "F", "G", "Am", "E" };
    static readonly string[] _roots = { "A2", "F2", "C3", "G2", "A2", "F2", "C3", "G2", "F2", "G2", "E2", "A2", "F2", "G2", "A2", "E2" };

    /// <summary>
    /// Four bars of eight slots, where "." is a rest and "-" holds the note before it. The trailing
    /// space keeps the next string's first note apart from the bar line.
    /// </summary>
    const string Hook =
        "A4 . A4 C5 . D5 E5 . | . . . . . . . . | G4 . G4 C5 . D5 E5 . | . . D5 - C5 - B4 - | ";

    const string Lead =
        "A4 - C5 - F5 - E5 C5 | D5 - B4 - G4 - D5 - | E5 - G5 - B5 - A5 G5 | A5 - - - E5 - C5 - | " +
        "F5 - A5 - C6 - A5 F5 | G5 - B5 - D6 - B5 G5 | A5 - E5 - C5 - A4 - | G#4 - B4 - E5 - G#5 - | ";

    /// <summary>Renders the groove; about 30 s of stereo.</summary>
    public static AudioClip Render() => Tune().Render();

    /// <summary>The tune as tracker patterns, before rendering.</summary>
    public static Song Tune()
    {
        var lead = new Instrument { Waveform = Waveform.Saw, Envelope = new Envelope(0.01f, 0.2f, 0.6f, 0.15f), Volume = 0.26f, DetuneCents = 12f, CutoffHz = 3200f, VibratoDepth = 0.1f, Pan = 0.2f };
        var arp = new Instrument { Waveform = Waveform.Square, PulseWidth = 0.2f, Envelope = Envelope.Pluck, Volume = 0.14f, CutoffHz = 2600f, Pan = -0.3f };
        var pad = new Instrument { Waveform = Waveform.Saw, Envelope = Envelope.Pad, Volume = 0.07f, DetuneCents = 14f, CutoffHz = 900f };
        var bass = new Instrument { Waveform = Waveform.Saw, Envelope = new Envelope(0.003f, 0.1f, 0.5f, 0.04f), Volume = 0.42f, CutoffHz = 700f };
        // The lead text adds up to the full length: 4 bars of rest, 4 of Hook and 8 of Lead.
        // DrivingBass turns "A2" into six A2 slots, then A3 and E3. The echo delay is half a beat,
        // about 0.23 s, which equals one eighth-note slot.
        var song = new Song { Name = "Gameplay Groove", Bpm = Bpm, Seed = 23, Steps = 16 * 16, Echo = new Echo { DelaySeconds = 60f / Bpm * 0.5f, Feedback = 0.25f, Mix = 0.12f } }
            .Melody(lead, Bars.Rest(4) + Hook + Lead)
            .Melody(arp, Bars.Arpeggio(4, _chords))
            .ChordTrack(pad, string.Join(' ', _chords), octave: 3)
            .Melody(bass, Bars.DrivingBass(_roots))
            .Beat(Drum.Kick, "X...x...X...x...", 0.9f)
            .Beat(Drum.Snare, "....X.......X...", 0.5f)
            .Beat(Drum.ClosedHat, "o.o.o.o.o.o.o.oo", 0.3f)
            .Beat(Drum.OpenHat, "..x...x...x...x.", 0.22f);
        // Index 1 is the arpeggio, the second track added; reordering the calls above would apply
        // this gate to another part.
        song.Tracks[1].Gate = 0.6f;
        return song;
    }
}
