using Cityline.Engine.Audio;
using Cityline.Engine.Audio.Synthesis;

namespace Cityline.Game.Content.Sounds;

/// <summary>The surf-rock station: A minor at 140 beats a minute down Am–G–F–E, a twangy lead through a slapback echo, chugging power chords, a driving bass and a rock beat. Sixteen bars, about 27 s, looping.</summary>
public static class SurfMusic
{
    public const float Bpm = 140f;

    static readonly string[] _chords = { "A", "A", "G", "G", "F", "F", "E", "E", "A", "A", "G", "G", "F", "F", "E", "E" };
    static readonly string[] _roots = { "A2", "A2", "G2", "G2", "F2", "F2", "E2", "E2", "A2", "A2", "G2", "G2", "F2", "F2", "E2", "E2" };

    const string Lead =
        "A4 - C5 E5 A5 - G5 E5 | A5 - - - E5 D5 C5 B4 | G4 - B4 D5 G5 - F5 D5 | G5 - - - D5 C5 B4 A4 | " +
        "F4 - A4 C5 F5 - E5 C5 | F5 - E5 F5 A5 - G5 F5 | E5 - G#5 - B5 - G#5 E5 | F5 - E5 D5 C5 - B4 G#4 | " +
        "E5 E5 E5 E5 A5 - E5 - | C6 - B5 A5 G#5 - A5 - | D5 D5 D5 D5 G5 - D5 - | B5 - A5 G5 F#5 - G5 - | " +
        "C5 C5 C5 C5 F5 - C5 - | A5 - G5 F5 E5 - F5 - | G#5 - B5 - E6 - D6 - | B5 - G#5 - E5 - . . | ";

    /// <summary>Renders the station's song; about 27 s of stereo.</summary>
    public static AudioClip Render() => Tune().Render();

    /// <summary>The tune as tracker patterns, before rendering.</summary>
    public static Song Tune()
    {
        var lead = new Instrument { Waveform = Waveform.Saw, Envelope = new Envelope(0.002f, 0.25f, 0.5f, 0.1f), Volume = 0.26f, CutoffHz = 3000f, VibratoDepth = 0.15f, VibratoHz = 6.5f, Pan = 0.2f };
        var rhythm = new Instrument { Waveform = Waveform.Saw, Envelope = new Envelope(0.002f, 0.1f, 0.25f, 0.04f), Volume = 0.1f, DetuneCents = 10f, CutoffHz = 1500f, Pan = -0.35f };
        var bass = new Instrument { Waveform = Waveform.Saw, Envelope = new Envelope(0.003f, 0.1f, 0.5f, 0.04f), Volume = 0.38f, CutoffHz = 650f };
        var song = new Song { Name = "Surf Rider", Bpm = Bpm, Seed = 71, Steps = 16 * 16, Echo = new Echo { DelaySeconds = 60f / Bpm * 0.75f, Feedback = 0.3f, Mix = 0.22f } }
            .Melody(lead, Lead)
            .ChordTrack(rhythm, Chugs(_chords), stepsPerSlot: 2, octave: 3)
            .Melody(bass, Bars.DrivingBass(_roots))
            .Beat(Drum.Kick, "X.....x.X.......", 0.85f)
            .Beat(Drum.Snare, "....X.......X...|....X.......X...|....X.......X...|....X.......XoXX", 0.55f)
            .Beat(Drum.ClosedHat, "x.x.x.x.x.x.x.x.", 0.28f)
            .Beat(Drum.OpenHat, "..............x.", 0.2f);
        song.Tracks[1].Gate = 0.6f;
        return song;
    }

    // Palm-muted power chords: two eighths, a gap, and so on through the bar.
    static string Chugs(string[] chords)
    {
        var text = new System.Text.StringBuilder();
        foreach (var c in chords) text.Append($"{c}5 {c}5 . {c}5 {c}5 . {c}5 {c}5 | ");
        return text.ToString();
    }
}
