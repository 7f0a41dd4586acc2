using Cityline.Engine.Time;

namespace Cityline.Engine.Audio;

/// <summary>A backend with no sound device: it records what was played so tests can assert "played once".</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    readonly List<AudioPlayRecord> _played = new();

    /// <summary>Every sound started, main voices and one-shots, in order.</summary>
    public IReadOnlyList<AudioPlayRecord> Played => _played;

    /// <summary>Stop calls received: sources stopped by the game or disabled (not sounds that ran out on their own).</summary>
    public int StopCount { get; private set; }

    public float ListenerVolume { get; private set; } = 1f;

    public bool ListenerPaused { get; private set; }

    /// <summary>Number of times a clip named <paramref name="clipName"/> was started.</summary>
    public int PlayCount(string clipName)
    {
        int n = 0;
        foreach (var r in _played)
            if (r.ClipName == clipName) n++;
        return n;
    }

    /// <summary>Forgets what was recorded.</summary>
    public void Clear()
    {
        _played.Clear();
        StopCount = 0;
    }

    /// <summary>Lets go of the sources of an unloaded scene, so that a long headless run does not keep every scene it played alive; their records stay.</summary>
    internal void ForgetDestroyedSources()
    {
        for (int i = 0; i < _played.Count; i++)
            if (_played[i].Source is { IsDestroyed: true }) _played[i] = _played[i] with { Source = null };
    }

    public void Play(AudioSource source, AudioClip clip, float volume, float pitch, bool loop) =>
        _played.Add(new AudioPlayRecord(clip.Name, source, volume, pitch, loop, OneShot: false, GameTime.FrameCount));

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume, float pitch) =>
        _played.Add(new AudioPlayRecord(clip.Name, source, volume, pitch, Loop: false, OneShot: true, GameTime.FrameCount));

    public void Stop(AudioSource source, bool oneShots) => StopCount++;

    public void Pause(AudioSource source) { }

    public void Resume(AudioSource source) { }

    public void SetVoice(AudioSource source, float volume, float pitch) { }

    public void SetListener(float volume, bool paused)
    {
        ListenerVolume = volume;
        ListenerPaused = paused;
    }

    public void Update() { }
}
