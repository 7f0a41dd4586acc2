/*
 * Tests the path from pattern text to finished clip: PatternParser turns tokens into NoteEvents
 * counted in steps, and Song renders its tracks from such patterns. The parser tests check starts,
 * lengths and error messages. The render tests check length, peak, repeatability and the position
 * of a note, using Tune as a full arrangement of melody, chords and drums.
 */
using Cityline.Engine.Audio.Synthesis;

namespace Cityline.Tests.Engine.Audio.Synthesis;

public sealed class SongTests
{
    [Fact]
    public void Parse_ReadsNotesHoldsAndRests_InSteps()
    {
        var (notes, steps) = PatternParser.Parse("C5 - E5 . | G5", stepsPerSlot: 2);

        // Each slot is two steps. C5 is held by the dash for steps 0 to 3, E5 takes 4 and 5, the
        // dot rests for 6 and 7, and the bar line takes no time, so G5 starts at 8 and the pattern
        // ends at 10.
        Assert.Equal(new[] { new NoteEvent(0, 4, 72), new NoteEvent(4, 2, 76), new NoteEvent(8, 2, 79) }, notes);
        Assert.Equal(10, steps);
    }

    [Fact]
    public void Parse_HoldsEveryNoteOfAChord()
    {
        var (notes, steps) = PatternParser.Parse("Am - F", stepsPerSlot: 16, chords: true, chordOctave: 3);

        Assert.Equal(6, notes.Count);
        // The dash lengthens all three notes of Am to two slots, 32 steps; F follows at step 32
        // for one slot.
        Assert.All(notes.Take(3), n => Assert.Equal((0, 32), (n.Step, n.Steps)));
        Assert.All(notes.Skip(3), n => Assert.Equal((32, 16), (n.Step, n.Steps)));
        Assert.Equal(48, steps);
    }

    [Fact]
    public void Parse_NamesTheBadTokenAndItsSlot()
    {
        var e = Assert.Throws<FormatException>(() => PatternParser.Parse("C5 D5 Q5"));

        // Slots are counted from 1 in the message.
        Assert.Contains("Slot 3", e.Message);
        Assert.Contains("'Q5'", e.Message);
        Assert.Throws<FormatException>(() => PatternParser.ParseDrums("x..y"));
    }

    static Song Tune(int seed = 1) => new Song { Name = "Menu Theme", Bpm = 120, Seed = seed, Echo = new Echo() }
        .Melody(new Instrument { Waveform = Waveform.Square, PulseWidth = 0.25f, Envelope = Envelope.Pluck }, "E5 G5 A5 - G5 E5 D5 -")
        .ChordTrack(new Instrument { Waveform = Waveform.Saw, CutoffHz = 1200f, DetuneCents = 8f, Envelope = Envelope.Pad, Volume = 0.3f }, "C - Am - F - G -")
        .Beat(Drum.Kick, "X...x...X...x...")
        .Beat(Drum.Snare, "....X.......X...")
        .Beat(Drum.ClosedHat, "x.x.x.x.x.x.x.x.");

    [Fact]
    public void Render_MakesALoopableStereoClip_OfExactlyItsSteps_NormalisedToPeak()
    {
        var song = Tune();

        var clip = song.Render();

        Assert.Equal(("Menu Theme", 2, 44100), (clip.Name, clip.Channels, clip.SampleRate));
        // The chord track has 8 slots of 16 steps, and a step lasts 0.125 s at 120 beats a minute,
        // so the clip is 16 s long. A loopable clip gets no extra tail for echo or release.
        Assert.Equal(8 * 16 * 0.125f, clip.Length, 3);
        Assert.Equal(song.Peak, AudioMix.PeakOf(clip.Samples), 4);
        Assert.True(SignalProbe.Rms(clip.Samples) > 0.05f);
    }

    [Fact]
    public void Render_IsDeterministic_AndTheSeedChangesTheDrumNoise()
    {
        Assert.Equal(Tune().Render().Samples, Tune().Render().Samples);
        // Both songs have the same notes and differ only in seed, so any difference comes from the
        // seeded parts of the sound.
        Assert.NotEqual(Tune(seed: 1).Render().Samples, Tune(seed: 2).Render().Samples);
    }

    [Fact]
    public void Render_PlaysTheMelodyNoteAtItsStep()
    {
        // One step per beat at 60 beats a minute makes a step one second, or 8000 samples. The
        // rest fills the first second and A4 the next, where about 440 rising crossings are
        // expected. Panning hard left puts the note in channel 0.
        var song = new Song { Bpm = 60, StepsPerBeat = 1, SampleRate = 8000, Loopable = false }
            .Melody(new Instrument { Waveform = Waveform.Sine, Envelope = Envelope.Organ, Pan = -1f }, ". A4", stepsPerSlot: 1);

        var left = SignalProbe.Channel(song.Render().Samples, 0);

        Assert.True(SignalProbe.Rms(left.AsSpan(0, 8000)) < 1e-6f);
        Assert.InRange(SignalProbe.RisingZeroCrossings(left.AsSpan(8000, 8000)), 430, 450);
    }
}
