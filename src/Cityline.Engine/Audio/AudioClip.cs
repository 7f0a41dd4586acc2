namespace Cityline.Engine.Audio;

/// <summary>A sound held in memory: interleaved 16-bit samples, a channel count and a sample rate.</summary>
/// <remarks>
/// Sounds are made as floats in [-1, 1] and kept as 16-bit PCM, what the sound device plays, at half the memory.

/// Clips are shared assets: sources and copies of objects refer to the same clip, and nobody changes its samples after it was made.
/// A clip may stand for one still being made on another thread (<see cref="AudioClip(Task{AudioClip})"/>): it can be handed
/// to sources at once, and the first read of any of its members on the main thread waits for the made clip and takes it over.
/// </remarks>
public sealed class AudioClip
{
    Task<AudioClip>? _making;
    string _name;
    short[] _pcm;
    int _channels;
    int _sampleRate;

    /// <summary>Makes a clip of <paramref name="samples"/> (interleaved when stereo), clamped to [-1, 1] and rounded to 16 bits.</summary>
    public AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "A clip is mono or stereo.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (samples.Length % channels != 0) throw new ArgumentException("The sample count must be a whole number of frames.", nameof(samples));
        _name = name;
        _pcm = ToPcm(samples);
        _channels = channels;
        _sampleRate = sampleRate;
    }

    /// <summary>A clip that becomes the one <paramref name="making"/> produces; reading a member before it is done waits for it.</summary>
    public AudioClip(Task<AudioClip> making)
    {
        _making = making;
        _name = "";
        _pcm = Array.Empty<short>();
        _channels = 1;
        _sampleRate = 1;
    }

    /// <summary>False while the clip is still being made elsewhere; reading a member then waits.</summary>
    public bool IsReady => _making is null || _making.IsCompleted;

    public string Name { get { TakeOver(); return _name; } }

    /// <summary>The 16-bit samples, interleaved left-right for stereo; shared, so nobody writes to them.</summary>
    public short[] Pcm { get { TakeOver(); return _pcm; } }

    /// <summary>The samples in [-1, 1], interleaved left-right for stereo: a new array each read, for checks and measurements.</summary>
    public float[] Samples
    {
        get
        {
            var pcm = Pcm;
            var samples = new float[pcm.Length];
            for (int i = 0; i < pcm.Length; i++) samples[i] = pcm[i] / (float)short.MaxValue;
            return samples;
        }
    }

    public int Channels { get { TakeOver(); return _channels; } }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get { TakeOver(); return _sampleRate; } }

    /// <summary>Samples per channel.</summary>
    public int FrameCount => Pcm.Length / Channels;

    /// <summary>Playing time at pitch 1, in seconds.</summary>
    public float Length => FrameCount / (float)SampleRate;

    /// <inheritdoc/>
    public override string ToString() => Name;

    void TakeOver()
    {
        if (_making is not { } making) return;
        var made = making.GetAwaiter().GetResult();   // a failed render throws here, where the clip is used
        _name = made.Name;
        _pcm = made.Pcm;
        _channels = made.Channels;
        _sampleRate = made.SampleRate;
        _making = null;
    }

    static short[] ToPcm(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }
}
