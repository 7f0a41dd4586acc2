namespace Cityline.Engine.Audio.Synthesis;

/// <summary>What a filter lets through.</summary>
public enum FilterKind
{
    LowPass,
    HighPass,

    /// <summary>A band around the centre frequency (biquad only).</summary>
    BandPass,
}
