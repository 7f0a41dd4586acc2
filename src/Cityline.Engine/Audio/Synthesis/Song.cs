namespace Cityline.Engine.Audio.Synthesis;

/// <summary>A tune written as tracker patterns (melodies, chords, drum lanes) and rendered into a stereo <see cref="AudioClip"/>.</summary>
/// <remarks>
/// Time runs in steps of a beat divided by <see cref="StepsPerBeat"/>. Patterns shorter than the song repeat.
/// A loopable song is exactly its steps long and notes ringing past the end wrap to the start, so it loops
/// without a seam; otherwise the clip gets a tail for the last notes to ring out. The mix is normalised to
/// <see cref="Peak"/>. Rendering is deterministic: the drums' noise comes from <see cref="Seed"/>.
/// </remarks>
public sealed class Song
{
    public string Name = "Song";
    public float Bpm = 120f;
    public int StepsPerBeat = 4;
    public int SampleRate = 44100;

    /// <summary>Length in steps; 0 takes the longest pattern.</summary>
    public int Steps;

    public bool Loopable = true;
    public List<SongTrack> Tracks = new();
    public List<DrumTrack> Drums = new();

    /// <summary>An echo over the whole mix; null for none.</summary>
    public Echo? Echo;

    public float Peak = 0.89f;
    public int Seed = 1;

    /// <summary>Seconds per step.</summary>
    public float StepSeconds => 60f / Bpm / Math.Max(1, StepsPerBeat);

    /// <summary>Adds a melody played by <paramref name="instrument"/> and returns the song, for builders.</summary>
    public Song Melody(Instrument instrument, string pattern, int stepsPerSlot = 2)
    {
        Tracks.Add(new SongTrack { Instrument = instrument, Pattern = pattern, StepsPerSlot = stepsPerSlot });
        return this;
    }

    /// <summary>Adds a chord track (tokens are chord names) and returns the song.</summary>
    public Song ChordTrack(Instrument instrument, string pattern, int stepsPerSlot = 16, int octave = 3)
    {
        Tracks.Add(new SongTrack { Instrument = instrument, Pattern = pattern, StepsPerSlot = stepsPerSlot, Chords = true, ChordOctave = octave });
        return this;
    }

    /// <summary>Adds a drum lane and returns the song.</summary>
    public Song Beat(Drum drum, string pattern, float volume = 0.8f)
    {
        Drums.Add(new DrumTrack { Drum = drum, Pattern = pattern, Volume = volume });
        return this;
    }

    /// <summary>Renders the song; throws <see cref="FormatException"/> naming the first bad pattern token.</summary>
    public AudioClip Render()
    {
        int sr = SampleRate;
        float stepSeconds = StepSeconds;
        var parsed = new List<(SongTrack Track, List<NoteEvent> Notes, int Steps)>();
        var lanes = new List<(DrumTrack Track, List<NoteEvent> Hits, int Steps)>();
        int steps = Steps;
        float tail = 0f;
        foreach (var t in Tracks)
        {
            var (notes, length) = PatternParser.Parse(t.Pattern, t.StepsPerSlot, t.Chords, t.ChordOctave);
            parsed.Add((t, notes, length));
            if (Steps <= 0) steps = Math.Max(steps, length);
            tail = Math.Max(tail, t.Instrument.Envelope.Release);
        }
        foreach (var d in Drums)
        {
            var (hits, length) = PatternParser.ParseDrums(d.Pattern);
            lanes.Add((d, hits, length));
            if (Steps <= 0) steps = Math.Max(steps, length);
            tail = Math.Max(tail, DrumKit.Seconds(d.Drum));
        }
        float seconds = steps * stepSeconds + (Loopable ? 0f : tail + (Echo is null ? 0.05f : 1f));
        var data = new float[Math.Max(1, (int)MathF.Round(seconds * sr)) * 2];
        bool wrap = Loopable;

        foreach (var (track, notes, length) in parsed)
        {
            if (length == 0) continue;
            for (int offset = 0; offset < steps; offset += length)
                foreach (var n in notes)
                {
                    int step = offset + n.Step;
                    if (step >= steps) break;
                    float gate = n.Steps * stepSeconds * Math.Clamp(track.Gate, 0.05f, 1f);
                    track.Instrument.Render(data, FrameOf(step, stepSeconds), Notes.ToHz(n.Note + track.Transpose), gate, n.Velocity, sr, wrap);
                }
        }
        var noise = new NoiseGenerator(Seed);
        foreach (var (lane, hits, length) in lanes)
        {
            if (length == 0) continue;
            for (int offset = 0; offset < steps; offset += length)
                foreach (var h in hits)
                {
                    int step = offset + h.Step;
                    if (step >= steps) break;
                    DrumKit.Render(data, FrameOf(step, stepSeconds), lane.Drum, h.Velocity * lane.Volume, sr, ref noise, wrap);
                }
        }
        Echo?.Process(data, 2, sr, wrap);
        AudioMix.Normalize(data, Peak);
        return new AudioClip(Name, data, 2, sr);
    }

    int FrameOf(int step, float stepSeconds) => (int)(step * (double)stepSeconds * SampleRate);
}
