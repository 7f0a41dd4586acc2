using Cityline.Engine.Platform;
using Cityline.Engine.Scene;
using Cityline.Engine.Time;

namespace Cityline.Engine.Audio;

/// <summary>Plays clips from an object: one main voice (Play, Stop, Pause) and any number of one-shots over it.</summary>
/// <remarks>
/// Disabling the source or its object stops everything it plays. <see cref="IsPlaying"/> and <see cref="Time"/>
/// describe the main voice only; one-shots are fire and forget. See <see cref="AudioSystem"/> for how time runs.
/// </remarks>
public sealed class AudioSource : Behaviour
{
    /// <summary>The clip Play starts.</summary>
    public AudioClip? Clip;

    /// <summary>Starts the main voice again after the clip's end.</summary>
    public bool Loop;

    /// <summary>Plays <see cref="Clip"/> each time the source is enabled.</summary>
    public bool PlayOnAwake = true;

    float _volume = 1f;
    float _pitch = 1f;
    bool _mute;
    AudioClip? _playingClip;
    bool _playing;
    bool _paused;
    float _time;
    int _startedFrame;

    /// <summary>Loudness of this source, 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set { _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); VoiceChanged(); }
    }

    /// <summary>Playing speed and pitch; 2 is an octave up and plays twice as fast. Never negative.</summary>
    public float Pitch
    {
        get => _pitch;
        set { _pitch = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 4f); VoiceChanged(); }
    }

    /// <summary>Silences the source while it keeps playing.</summary>
    public bool Mute
    {
        get => _mute;
        set { _mute = value; VoiceChanged(); }
    }

    /// <summary>True while the main voice plays (false while paused by <see cref="Pause"/>).</summary>
    public bool IsPlaying => _playing && !_paused;

    /// <summary>Seconds into the playing clip.</summary>
    public float Time => _time;

    float EffectiveVolume => _mute ? 0f : _volume;

    protected override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null) Play();
    }

    protected override void OnDisable()
    {
        bool wasPlaying = _playing;
        _playing = _paused = false;
        _time = 0f;
        var system = SceneRuntime.Current.GetSystem<AudioSystem>();
        if (system is null) return;
        system.Untrack(this);
        if (wasPlaying || _playingClip is not null) system.Backend.Stop(this, oneShots: true);
        _playingClip = null;
    }

    /// <summary>Starts <see cref="Clip"/> from its beginning, replacing what the main voice played.</summary>
    public void Play()
    {
        if (!CanPlay() || Clip is null) return;
        var system = AudioSystem.Current;
        _playingClip = Clip;
        _playing = true;
        _paused = false;
        _time = 0f;
        _startedFrame = GameTime.FrameCount;
        system.Track(this);
        system.Backend.Play(this, Clip, EffectiveVolume, _pitch, Loop);
    }

    /// <summary>Stops the main voice and rewinds it; one-shots play on.</summary>
    public void Stop()
    {
        if (!_playing) return;
        _playing = _paused = false;
        _time = 0f;
        var system = AudioSystem.Current;
        system.Untrack(this);
        system.Backend.Stop(this, oneShots: false);
    }

    /// <summary>Holds the main voice where it is.</summary>
    public void Pause()
    {
        if (!_playing || _paused) return;
        _paused = true;
        AudioSystem.Current.Backend.Pause(this);
    }

    /// <summary>Continues a voice held by <see cref="Pause"/>.</summary>
    public void UnPause()
    {
        if (!_playing || !_paused) return;
        _paused = false;
        AudioSystem.Current.Backend.Resume(this);
    }

    /// <summary>Plays <paramref name="clip"/> once at this source's volume times <paramref name="volumeScale"/>, over the main voice.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !CanPlay()) return;
        AudioSystem.Current.Backend.PlayOneShot(this, clip, EffectiveVolume * Math.Max(0f, volumeScale), _pitch);
    }

    /// <summary>Moves the main voice's clock on by <paramref name="seconds"/> of real time; called by the audio system.</summary>
    internal void Advance(float seconds, int frame)
    {
        if (!_playing || _paused || frame == _startedFrame) return;
        float length = _playingClip!.Length;
        _time += seconds * _pitch;
        if (_time < length) return;
        if (Loop && length > 0f) { _time %= length; return; }
        _playing = false;
        _time = 0f;
        AudioSystem.Current.Untrack(this);
    }

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        _playingClip = null;
        _playing = _paused = false;
        _time = 0f;
    }

    bool CanPlay()
    {
        if (IsActiveAndEnabled && IsEnabledCalled) return true;
        Log.Warning("Can not play a disabled audio source");
        return false;
    }

    void VoiceChanged()
    {
        if (_playing) AudioSystem.Current.Backend.SetVoice(this, EffectiveVolume, _pitch);
    }
}
