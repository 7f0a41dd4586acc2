using Cityline.Engine.Audio;
using Cityline.Game.Core;

namespace Cityline.Game.Shell;

/// <summary>The persistent sound of the game: menu and gameplay music, city ambience and the interface sounds.</summary>
/// <remarks>
/// The first controller of a run becomes <see cref="Instance"/> on its first frame and survives scene changes;
/// later copies destroy themselves at once. Interface sounds play only while the preference "Sound" reads 1.
/// </remarks>
public sealed class SoundAndMusicController : Behaviour
{
    public AudioClip? mainMenuMusic;
    public AudioClip? gameplayMusic;
    public AudioSource Music = null!;
    public AudioSource City_Bustle_Music_ = null!;
    public AudioSource buttonClick = null!;
    public AudioSource missionFailed = null!;
    public AudioSource missionCompleted = null!;

    /// <summary>The live controller, or null before the first one started.</summary>
    public static SoundAndMusicController? Instance { get; private set; }

    protected override void Start()
    {
        if (Instance is not null && Instance != this && !Instance.IsDestroyed)
        {
            DestroyImmediate(GameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(GameObject);
        SoundVolumes.ApplyTo(this);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void PlayButtonPressedSound() => PlayGated(buttonClick);

    public void PlayMissionFailSound() => PlayGated(missionFailed);

    public void PlayMissionCompleteSound() => PlayGated(missionCompleted);

    public void SetMainMenuMusic() => Music.Clip = mainMenuMusic;

    public void PlayMusic() => Music.Play();

    public void SetGameplayMusic()
    {
        Music.Clip = gameplayMusic;
        City_Bustle_Music_.Play();
    }

    public void MuteMusic() => Music.Stop();

    static void PlayGated(AudioSource? source)
    {
        if (source is null || Preferences.GetInt(PrefKeys.Sound, PrefKeys.SoundWhenAbsent) != 1) return;
        source.PlayOneShot(source.Clip);
    }

    /// <summary>Forgets the live controller (tests start each run without one).</summary>
    internal static void ResetForTests() => Instance = null;
}
