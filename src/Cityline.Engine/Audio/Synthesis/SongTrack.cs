namespace Cityline.Engine.Audio.Synthesis;

/// <summary>A melodic line of a <see cref="Song"/>: an instrument playing a pattern (see <see cref="PatternParser"/>), repeated to the song's end.</summary>
public sealed class SongTrack
{
    public Instrument Instrument = new();
    public string Pattern = "";

    /// <summary>Steps each token of the pattern lasts (4 steps per beat: 2 is an eighth note, 16 a bar of 4/4).</summary>
    public int StepsPerSlot = 1;

    /// <summary>The pattern's tokens are chords rooted in <see cref="ChordOctave"/>.</summary>
    public bool Chords;

    public int ChordOctave = 4;

    /// <summary>Share of each note's length the key is held (below 1 detaches repeated notes).</summary>
    public float Gate = 0.9f;

    /// <summary>Semitones added to every note.</summary>
    public int Transpose;
}
