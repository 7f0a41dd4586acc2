/*
 * Tests the reading of note names into MIDI numbers and frequencies, and of chord names into the
 * MIDI numbers of their notes.
 */
using Cityline.Engine.Audio.Synthesis;

namespace Cityline.Tests.Engine.Audio.Synthesis;

public sealed class NotesTests
{
    [Theory]
    [InlineData("A4", 69, 440f)]
    [InlineData("C4", 60, 261.626f)]
    [InlineData("C#4", 61, 277.183f)]
    [InlineData("Db4", 61, 277.183f)]
    [InlineData("Bb3", 58, 233.082f)]
    [InlineData("a5", 81, 880f)]
    [InlineData("C-1", 0, 8.176f)]
    public void Parse_GivesMidiNumber_AndFrequency(string name, int midi, float hz)
    {
        // A sharp and the flat above it share a number, so C#4 and Db4 are both 61. Letters may be
        // lower case, and octave -1 starts at 0.
        Assert.Equal(midi, Notes.Parse(name));
        Assert.Equal(hz, Notes.Hz(name), 2);
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#x")]
    [InlineData("")]
    public void Parse_RejectsWhatIsNotANote_NamingIt(string name)
    {
        var e = Assert.Throws<FormatException>(() => Notes.Parse(name));
        Assert.Contains($"'{name}'", e.Message);
    }

    [Theory]
    [InlineData("C", new[] { 48, 52, 55 })]
    [InlineData("Am", new[] { 57, 60, 64 })]
    [InlineData("G7", new[] { 55, 59, 62, 65 })]
    [InlineData("F#m7", new[] { 54, 57, 61, 64 })]
    public void Chords_GiveTheirNotes_FromTheRootOctave(string name, int[] notes)
    {
        // Six places are more than the longest chord here needs. The returned count says how many
        // were filled, and only those are compared.
        Span<int> into = stackalloc int[6];

        int n = Chords.Notes(name, 3, into);

        // The octave places the root: C in octave 3 is 48, and its major chord adds 4 and 7 to
        // give 52 and 55.
        Assert.Equal(notes, into[..n].ToArray());
    }
}
