using Cityline.Engine.Scene;
using Cityline.Engine.Time;

namespace Cityline.Engine.Audio;

/// <summary>Keeps the play clock of every playing <see cref="AudioSource"/> and hands the sounds to the backend.</summary>
/// <remarks>
/// Sounds run on real time, like a sound device: the time scale does not slow them, <see cref="AudioListener.Pause"/>
/// holds them. A source's time advances by the frame's unscaled time times its pitch, from the frame after it
/// started; a source that does not loop stops once its time reaches the clip's length. The first use of audio
/// in a runtime without this system installs one over a <see cref="NullAudioBackend"/>; a window host installs
/// its device backend with <see cref="Install"/> when it starts.
/// </remarks>
public sealed class AudioSystem : IFrameSystem
{
    readonly List<AudioSource> _playing = new();
    float _listenerVolume = 1f;
    bool _listenerPaused;

    AudioSystem(IAudioBackend backend) => Backend = backend;

    /// <summary>The audio system of the current runtime, installed over a recorder if there is none.</summary>
    public static AudioSystem Current => SceneRuntime.Current.GetSystem<AudioSystem>() ?? Install(new NullAudioBackend());

    /// <summary>What plays the sounds.</summary>
    public IAudioBackend Backend { get; private set; }

    /// <summary>Sources whose main voice is playing or paused.</summary>
    public int PlayingCount => _playing.Count;

    internal float ListenerVolume
    {
        get => _listenerVolume;
        set
        {
            _listenerVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            Backend.SetListener(_listenerVolume, _listenerPaused);
        }
    }

    internal bool ListenerPaused
    {
        get => _listenerPaused;
        set
        {
            if (_listenerPaused == value) return;
            _listenerPaused = value;
            Backend.SetListener(_listenerVolume, _listenerPaused);
        }
    }

    /// <summary>Makes <paramref name="backend"/> play the current runtime's sounds; sources already playing carry on silently.</summary>
    public static AudioSystem Install(IAudioBackend backend)
    {
        var runtime = SceneRuntime.Current;
        var system = runtime.GetSystem<AudioSystem>();
        if (system is null)
        {
            system = new AudioSystem(backend);
            runtime.AddSystem(system);
        }
        else system.Backend = backend;
        backend.SetListener(system._listenerVolume, system._listenerPaused);
        return system;
    }

    public void FixedStep(float deltaTime) { }

    public void LateFrame(float deltaTime)
    {
        if (!_listenerPaused)
        {
            float seconds = GameTime.UnscaledDeltaTime;
            int frame = GameTime.FrameCount;
            for (int i = _playing.Count - 1; i >= 0; i--)
            {
                if (i >= _playing.Count) continue;
                _playing[i].Advance(seconds, frame);
            }
        }
        Backend.Update();
    }

    public void SceneUnloaded(Scene.Scene scene)
    {
        for (int i = _playing.Count - 1; i >= 0; i--)
            if (_playing[i].IsDestroyed) _playing.RemoveAt(i);
        if (Backend is NullAudioBackend recorder) recorder.ForgetDestroyedSources();
    }

    internal void Track(AudioSource source)
    {
        if (!_playing.Contains(source)) _playing.Add(source);
    }

    internal void Untrack(AudioSource source) => _playing.Remove(source);
}
