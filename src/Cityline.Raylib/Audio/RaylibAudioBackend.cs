/*
 * Turns requests to play, stop, pause and adjust audio sources into calls on raylib sounds. A
 * source has at most one main voice, kept in a dictionary, and any number of one-shots, kept in a
 * list. Both rent an alias of the clip's base sound from a per-clip stack and give it back when
 * they stop. Update must be called regularly, since it alone restarts loops and takes back the
 * aliases of voices that ran out. Pausing works on two levels, per source and for the whole
 * listener, and a main voice sounds only when neither is paused.
 */
using Cityline.Engine.Audio;
using Cityline.Engine.Platform;
using Cityline.Raylib.Desktop;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Cityline.Raylib.Audio;

/// <summary>Plays the engine's audio sources through the sound device; with no device the game runs silent.</summary>
/// <remarks>
/// Each clip is uploaded once as a sound; every source's main voice and every one-shot plays an alias of it,
/// so voices have their own volume, pitch and position. Looping voices restart when they reach the end.
/// Without a ready device every call is a no-op and the log says so once; the sound libraries' own messages about
/// the search for a device stay off the console (raylib's go to the log file, ALSA's are dropped).
/// </remarks>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Stopped aliases wait here for the next voice of the same clip and are unloaded only in
    /// Dispose, so a stack grows with the most voices its clip has had at once.
    /// </summary>
    readonly Dictionary<AudioClip, Stack<Sound>> _freeAliases = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    readonly List<Voice> _oneShots = new();
    /// <summary>
    /// Scratch list for Update, empty between calls.
    /// </summary>
    readonly List<AudioSource> _finished = new();
    bool _listenerPaused;

    public RaylibAudioBackend()
    {
        // Both message handlers go in before the device is opened, because that search is what
        // makes the libraries print.
        RaylibLog.Install();
        AlsaMessages.Silence();
        RaylibApi.InitAudioDevice();
        IsReady = RaylibApi.IsAudioDeviceReady();
        if (!IsReady) Log.Warning("No sound device is available; the game runs silent.");
    }

    /// <summary>True when a sound device was opened.</summary>
    public bool IsReady { get; }

    public void Play(AudioSource source, AudioClip clip, float volume, float pitch, bool loop)
    {
        if (!IsReady) return;
        // Releasing the old voice first keeps its alias from being lost when the dictionary entry
        // is overwritten; one-shots play on.
        Stop(source, oneShots: false);
        var voice = new Voice(clip, Rent(clip), loop);
        Apply(voice.Sound, volume, pitch);
        RaylibApi.PlaySound(voice.Sound);
        // Started and then paused, so that the listener's resume has a sound to continue.
        if (_listenerPaused) RaylibApi.PauseSound(voice.Sound);
        _voices[source] = voice;
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume, float pitch)
    {
        if (!IsReady) return;
        // The owner is how Stop finds this voice again. SetVoice and Pause look only at main
        // voices, so volume and pitch stay as given here.
        var voice = new Voice(clip, Rent(clip), loop: false) { Owner = source };
        Apply(voice.Sound, volume, pitch);
        RaylibApi.PlaySound(voice.Sound);
        if (_listenerPaused) RaylibApi.PauseSound(voice.Sound);
        _oneShots.Add(voice);
    }

    public void Stop(AudioSource source, bool oneShots)
    {
        if (!IsReady) return;
        if (_voices.Remove(source, out var voice)) Release(voice);
        if (!oneShots) return;
        // Walks backwards so that RemoveAt shifts only entries already visited.
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (_oneShots[i].Owner != source) continue;
            Release(_oneShots[i]);
            _oneShots.RemoveAt(i);
        }
    }

    public void Pause(AudioSource source)
    {
        if (IsReady && _voices.TryGetValue(source, out var voice))
        {
            voice.Paused = true;
            RaylibApi.PauseSound(voice.Sound);
        }
    }

    public void Resume(AudioSource source)
    {
        if (IsReady && _voices.TryGetValue(source, out var voice))
        {
            voice.Paused = false;
            // Under a paused listener only the flag is cleared; SetListener resumes the voice
            // later.
            if (!_listenerPaused) RaylibApi.ResumeSound(voice.Sound);
        }
    }

    public void SetVoice(AudioSource source, float volume, float pitch)
    {
        if (IsReady && _voices.TryGetValue(source, out var voice)) Apply(voice.Sound, volume, pitch);
    }

    public void SetListener(float volume, bool paused)
    {
        if (!IsReady) return;
        RaylibApi.SetMasterVolume(volume);
        if (paused == _listenerPaused) return;
        _listenerPaused = paused;
        foreach (var voice in _voices.Values)
        {
            if (paused) RaylibApi.PauseSound(voice.Sound);
            else if (!voice.Paused) RaylibApi.ResumeSound(voice.Sound);
        }
        foreach (var voice in _oneShots)
        {
            if (paused) RaylibApi.PauseSound(voice.Sound);
            else RaylibApi.ResumeSound(voice.Sound);
        }
    }

    public void Update()
    {
        // Drained before the early return, so queued messages reach the log even when silent or
        // paused.
        RaylibLog.Drain();
        if (!IsReady || _listenerPaused) return;
        foreach (var (source, voice) in _voices)
        {
            // raylib reports a paused sound as not playing, so without the first test a paused
            // loop would restart and a paused single play would be released.
            if (voice.Paused || RaylibApi.IsSoundPlaying(voice.Sound)) continue;
            if (voice.Loop) RaylibApi.PlaySound(voice.Sound);
            else _finished.Add(source);
        }
        foreach (var source in _finished)
            if (_voices.Remove(source, out var done)) Release(done);
        _finished.Clear();
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (RaylibApi.IsSoundPlaying(_oneShots[i].Sound)) continue;
            Release(_oneShots[i]);
            _oneShots.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        if (!IsReady) return;
        foreach (var voice in _voices.Values) RaylibApi.StopSound(voice.Sound);
        foreach (var voice in _oneShots) RaylibApi.StopSound(voice.Sound);
        // Aliases share their base sound's sample data, so they are unloaded before it, and the
        // device closes last. An alias is either in a stack or held by a voice, so none is
        // unloaded twice.
        foreach (var stack in _freeAliases.Values)
            foreach (var alias in stack) RaylibApi.UnloadSoundAlias(alias);
        foreach (var voice in _voices.Values) RaylibApi.UnloadSoundAlias(voice.Sound);
        foreach (var voice in _oneShots) RaylibApi.UnloadSoundAlias(voice.Sound);
        foreach (var sound in _sounds.Values) RaylibApi.UnloadSound(sound);
        _voices.Clear();
        _oneShots.Clear();
        _freeAliases.Clear();
        _sounds.Clear();
        RaylibApi.CloseAudioDevice();
    }

    static void Apply(Sound sound, float volume, float pitch)
    {
        // Out-of-range values are pulled to the nearest limit: volume 1.5 plays at 1, pitch 0 at
        // 0.05.
        RaylibApi.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        RaylibApi.SetSoundPitch(sound, Math.Clamp(pitch, 0.05f, 4f));
    }

    Sound Rent(AudioClip clip)
    {
        // A reused alias still has its last volume and pitch, so callers run Apply before playing
        // it.
        if (_freeAliases.TryGetValue(clip, out var free) && free.Count > 0) return free.Pop();
        return RaylibApi.LoadSoundAlias(BaseSound(clip));
    }

    /// <summary>
    /// The caller must also drop the voice from its collection, or two voices could end up sharing
    /// one alias.
    /// </summary>
    void Release(Voice voice)
    {
        RaylibApi.StopSound(voice.Sound);
        if (!_freeAliases.TryGetValue(voice.Clip, out var free)) _freeAliases[voice.Clip] = free = new Stack<Sound>();
        free.Push(voice.Sound);
    }

    unsafe Sound BaseSound(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        // The samples need pinning only during the load, as raylib copies them into its own
        // buffer.
        fixed (short* data = clip.Pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            sound = RaylibApi.LoadSoundFromWave(wave);
        }
        _sounds[clip] = sound;
        return sound;
    }

    /// <summary>One playing alias of a clip.</summary>
    sealed class Voice(AudioClip clip, Sound sound, bool loop)
    {
        public AudioClip Clip { get; } = clip;
        public Sound Sound { get; } = sound;
        public bool Loop { get; } = loop;
        /// <summary>
        /// Holds the source's own pause only, so a listener resume leaves such a voice silent.
        /// </summary>
        public bool Paused { get; set; }
        public AudioSource? Owner { get; init; }
    }
}
