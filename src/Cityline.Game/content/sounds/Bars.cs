namespace Cityline.Game.Content.Sounds;

/// <summary>Pattern text helpers for the songs: bass lines from a root per bar, and rests.</summary>
static class Bars
{
    /// <summary>A bass line of eighth-note slots, one bar per root: root, rest, root, root, rest, root, fifth, octave.</summary>
    public static string PumpingBass(params string[] roots)
    {
        var text = new System.Text.StringBuilder();
        foreach (var root in roots)
        {
            int note = Engine.Audio.Synthesis.Notes.Parse(root);
            string r = root, fifth = Name(note + 7), octave = Name(note + 12);
            text.Append($"{r} . {r} {r} . {r} {fifth} {octave} | ");
        }
        return text.ToString();
    }

    /// <summary>A bass line of straight eighths on each bar's root, the last two slots climbing to the next bar.</summary>
    public static string DrivingBass(params string[] roots)
    {
        var text = new System.Text.StringBuilder();
        for (int i = 0; i < roots.Length; i++)
        {
            int note = Engine.Audio.Synthesis.Notes.Parse(roots[i]);
            string r = roots[i];
            text.Append($"{r} {r} {r} {r} {r} {r} {Name(note + 12)} {Name(note + 7)} | ");
        }
        return text.ToString();
    }

    /// <summary>A disco bass of eighth-note slots, one bar per root: the root and its octave, alternating.</summary>
    public static string OctaveBass(params string[] roots)
    {
        var text = new System.Text.StringBuilder();
        foreach (var root in roots)
        {
            string octave = Name(Engine.Audio.Synthesis.Notes.Parse(root) + 12);
            text.Append($"{root} {octave} {root} {octave} {root} {octave} {root} {octave} | ");
        }
        return text.ToString();
    }

    /// <summary>Eighth-note arpeggios, one bar per chord in <paramref name="octave"/>: root, third, fifth, octave, fifth, third, root, third.</summary>
    public static string Arpeggio(int octave, params string[] chords)
    {
        var text = new System.Text.StringBuilder();
        Span<int> tones = stackalloc int[6];
        foreach (var chord in chords)
        {
            Engine.Audio.Synthesis.Chords.Notes(chord, octave, tones);
            string root = Name(tones[0]), third = Name(tones[1]), fifth = Name(tones[2]), top = Name(tones[0] + 12);
            text.Append($"{root} {third} {fifth} {top} {fifth} {third} {root} {third} | ");
        }
        return text.ToString();
    }

    /// <summary>Rest slots for <paramref name="bars"/> bars of eighth-note slots.</summary>
    public static string Rest(int bars) => string.Join(' ', Enumerable.Repeat(". . . . . . . . |", bars)) + " ";

    static readonly string[] _names = { "C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B" };

    static string Name(int midi) => $"{_names[midi % 12]}{midi / 12 - 1}";
}
