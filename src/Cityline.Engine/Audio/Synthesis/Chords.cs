namespace Cityline.Engine.Audio.Synthesis;

/// <summary>Chord names to notes: a root ("C", "F#", "Bb") and a quality ("", "m", "7", "maj7", "m7", "sus4", "dim", "5").</summary>
public static class Chords
{
    /// <summary>Writes the MIDI notes of <paramref name="name"/> rooted in <paramref name="octave"/> into <paramref name="into"/>; returns how many.</summary>
    /// <exception cref="FormatException">The name is not a chord; the message quotes it.</exception>
    public static int Notes(ReadOnlySpan<char> name, int octave, Span<int> into)
    {
        if (name.Length == 0) throw new FormatException("An empty chord name.");
        int rootLength = name.Length > 1 && (name[1] == '#' || name[1] == 'b') ? 2 : 1;
        Span<char> rootName = stackalloc char[4];
        name[..rootLength].CopyTo(rootName);
        octave.TryFormat(rootName[rootLength..], out int digits);
        if (!Synthesis.Notes.TryParse(rootName[..(rootLength + digits)], out int root))
            throw new FormatException($"'{name.ToString()}' is not a chord name.");
        ReadOnlySpan<int> intervals = Intervals(name[rootLength..]);
        if (intervals.IsEmpty) throw new FormatException($"'{name.ToString()}' has an unknown chord quality.");
        for (int i = 0; i < intervals.Length; i++) into[i] = root + intervals[i];
        return intervals.Length;
    }

    static ReadOnlySpan<int> Intervals(ReadOnlySpan<char> quality) => quality switch
    {
        "" => [0, 4, 7],
        "m" => [0, 3, 7],
        "7" => [0, 4, 7, 10],
        "maj7" => [0, 4, 7, 11],
        "m7" => [0, 3, 7, 10],
        "sus4" => [0, 5, 7],
        "sus2" => [0, 2, 7],
        "dim" => [0, 3, 6],
        "5" => [0, 7],
        _ => [],
    };
}
