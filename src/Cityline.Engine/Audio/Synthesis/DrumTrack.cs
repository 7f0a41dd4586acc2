namespace Cityline.Engine.Audio.Synthesis;

/// <summary>A drum lane of a <see cref="Song"/>: one drum and a step pattern ("X...x...X...x..."), repeated to the song's end.</summary>
public sealed class DrumTrack
{
    public Drum Drum = Drum.Kick;
    public string Pattern = "";
    public float Volume = 0.8f;
}
