namespace Cityline.Engine.Audio;

/// <summary>A sound held in memory: interleaved float samples in [-1, 1], a channel count and a sample rate.</summary>
/// <remarks>Clips are shared assets: sources and copies of objects refer to the same clip, and nobody changes its samples after it was made.</remarks>
public sealed class AudioClip
{
    /// <summary>Wraps <paramref name="samples"/> (interleaved when stereo) as a clip; the array is kept, not copied.</summary>
    public AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "A clip is mono or stereo.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (samples.Length % channels != 0) throw new ArgumentException("The sample count must be a whole number of frames.", nameof(samples));
        Name = name;
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>The samples, interleaved left-right for stereo.</summary>
    public float[] Samples { get; }

    public int Channels { get; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Playing time at pitch 1, in seconds.</summary>
    public float Length => FrameCount / (float)SampleRate;

    /// <inheritdoc/>
    public override string ToString() => Name;
}
