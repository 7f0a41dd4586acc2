using Cityline.Engine.Audio;
using Cityline.Game.Shell;

namespace Cityline.Game.Gameplay;

/// <summary>The sound of a level in play: the menu music stops, the city ambience plays, and the music volume reaches the radio.</summary>
public sealed class GameplaySound : Behaviour
{
    public AudioSource? Radio;

    protected override void Start()
    {
        var sound = SoundAndMusicController.Instance;
        sound?.SetGameplayMusic();
        sound?.MuteMusic();
        if (Radio is not null) Radio.Volume = SoundVolumes.Music;
    }

    protected override void OnDestroy()
    {
        var sound = SoundAndMusicController.Instance;
        if (sound is { IsDestroyed: false } && sound.City_Bustle_Music_ is { IsDestroyed: false } ambience) ambience.Stop();
    }
}
