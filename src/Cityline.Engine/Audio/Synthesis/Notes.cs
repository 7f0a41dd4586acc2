namespace Cityline.Engine.Audio.Synthesis;

/// <summary>Note names and numbers: MIDI 69 is A4 at 440 Hz, 60 is middle C (C4); sharps are written "C#4", flats "Db4".</summary>
public static class Notes
{
    public const int A4 = 69;
    public const int MiddleC = 60;

    static readonly int[] _semitones = { 9, 11, 0, 2, 4, 5, 7 };

    /// <summary>Frequency in Hz of MIDI note <paramref name="note"/> (fractions bend between notes).</summary>
    public static float ToHz(float note) => 440f * MathF.Pow(2f, (note - A4) / 12f);

    /// <summary>Frequency in Hz of a named note such as "A4" or "F#3".</summary>
    public static float Hz(string name) => ToHz(Parse(name));

    /// <summary>MIDI number of a named note such as "C4" (60), "Bb3" or "g#5"; throws <see cref="FormatException"/> naming the text.</summary>
    public static int Parse(ReadOnlySpan<char> name)
    {
        if (TryParse(name, out int note)) return note;
        throw new FormatException($"'{name.ToString()}' is not a note name (letter, optional # or b, octave).");
    }

    /// <summary>Parses a note name; false when <paramref name="name"/> is not one.</summary>
    public static bool TryParse(ReadOnlySpan<char> name, out int note)
    {
        note = 0;
        if (name.Length < 2) return false;
        int letter = char.ToUpperInvariant(name[0]) - 'A';
        if (letter is < 0 or > 6) return false;
        int semitone = _semitones[letter];
        int i = 1;
        if (name[i] == '#') { semitone++; i++; }
        else if (name[i] == 'b') { semitone--; i++; }
        if (!int.TryParse(name[i..], out int octave) || octave is < -1 or > 9) return false;
        note = (octave + 1) * 12 + semitone;
        return true;
    }
}
