namespace Cityline.Engine.Audio.Synthesis;

/// <summary>Reads the tracker notation of songs into notes.</summary>
/// <remarks>
/// A pattern is whitespace-separated tokens, each lasting one slot: a note ("C5", "F#4", "Bb3") or, in a chord
/// pattern, a chord ("Am", "G7", "Fmaj7") starts; "-" holds what sounds one slot longer; "." is a rest; "|" marks
/// a bar for the reader and takes no time. In drum patterns every character is a slot: "X" a loud hit, "x" a
/// normal one, "o" a soft one, "." or "-" nothing; spaces and "|" take no time.
/// </remarks>
public static class PatternParser
{
    /// <summary>The notes of a melody or chord pattern, in steps of <paramref name="stepsPerSlot"/>, and the pattern's length in steps.</summary>
    /// <exception cref="FormatException">A token is not a note or chord; the message names it and its position.</exception>
    public static (List<NoteEvent> Notes, int Steps) Parse(string pattern, int stepsPerSlot = 1, bool chords = false, int chordOctave = 4)
    {
        var notes = new List<NoteEvent>();
        Span<int> chord = stackalloc int[6];
        int slot = 0, firstHeld = -1, heldCount = 0;
        int slotSteps = Math.Max(1, stepsPerSlot);
        foreach (var range in pattern.AsSpan().SplitAny(" \t\r\n"))
        {
            var token = pattern.AsSpan()[range];
            if (token.IsEmpty || token is "|") continue;
            if (token is "-")
            {
                for (int i = firstHeld; i >= 0 && i < firstHeld + heldCount; i++) notes[i] = notes[i] with { Steps = notes[i].Steps + slotSteps };
                slot++;
                continue;
            }
            firstHeld = -1;
            heldCount = 0;
            if (token is "." or "_") { slot++; continue; }
            int count;
            try
            {
                if (chords) count = Chords.Notes(token, chordOctave, chord);
                else { chord[0] = Notes.Parse(token); count = 1; }
            }
            catch (FormatException e)
            {
                throw new FormatException($"Slot {slot + 1} of pattern \"{pattern}\": {e.Message}");
            }
            firstHeld = notes.Count;
            heldCount = count;
            for (int i = 0; i < count; i++) notes.Add(new NoteEvent(slot * slotSteps, slotSteps, chord[i]));
            slot++;
        }
        return (notes, slot * slotSteps);
    }

    /// <summary>The hits of a drum lane as notes (the note number is unused) and the lane's length in steps.</summary>
    public static (List<NoteEvent> Hits, int Steps) ParseDrums(string pattern)
    {
        var hits = new List<NoteEvent>();
        int step = 0;
        foreach (char c in pattern)
        {
            switch (c)
            {
                case ' ' or '|' or '\t' or '\r' or '\n': continue;
                case 'X': hits.Add(new NoteEvent(step, 1, 0, 1f)); break;
                case 'x': hits.Add(new NoteEvent(step, 1, 0, 0.75f)); break;
                case 'o': hits.Add(new NoteEvent(step, 1, 0, 0.4f)); break;
                case '.' or '-': break;
                default: throw new FormatException($"Step {step + 1} of drum pattern \"{pattern}\": '{c}' is not X, x, o or '.'.");
            }
            step++;
        }
        return (hits, step);
    }
}
