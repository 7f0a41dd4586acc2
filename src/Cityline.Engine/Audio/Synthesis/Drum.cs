namespace Cityline.Engine.Audio.Synthesis;

/// <summary>The pieces of the synthesized drum kit.</summary>
public enum Drum
{
    Kick,
    Snare,
    ClosedHat,
    OpenHat,
    Clap,
}
