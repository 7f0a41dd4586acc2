namespace Cityline.Engine.Audio;

/// <summary>What plays the sources' sounds: the sound device in a window, a recorder when headless.</summary>
/// <remarks>
/// The engine keeps the play state (playing, paused, time) itself; the backend only follows it. Each source has
/// one main voice (Play) and any number of one-shots. Volumes are the source's own (0 when muted, times the
/// one-shot's scale); the listener's volume and pause arrive through <see cref="SetListener"/>. Calls come on the
/// game thread, during the frame.
/// </remarks>
public interface IAudioBackend
{
    /// <summary>Starts the main voice of <paramref name="source"/> from the beginning of <paramref name="clip"/>, replacing what it played.</summary>
    void Play(AudioSource source, AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>Plays <paramref name="clip"/> once over whatever the source plays.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volume, float pitch);

    /// <summary>Stops the main voice, and the one-shots too when <paramref name="oneShots"/> is set.</summary>
    void Stop(AudioSource source, bool oneShots);

    /// <summary>Holds the main voice where it is.</summary>
    void Pause(AudioSource source);

    /// <summary>Continues a held main voice.</summary>
    void Resume(AudioSource source);

    /// <summary>Changes the volume or pitch of a playing main voice (an engine note following the revs).</summary>
    void SetVoice(AudioSource source, float volume, float pitch);

    /// <summary>The global volume (0–1) and pause of everything heard.</summary>
    void SetListener(float volume, bool paused);

    /// <summary>Called once per frame after the sources advanced; streaming backends refill here.</summary>
    void Update();
}
