using Cityline.Game.Shell;

namespace Cityline.Game.Menus;

/// <summary>Keeps the menu theme playing on the menu screens: started where it is not already playing, left alone between menus.</summary>
public sealed class MenuThemeKeeper : Behaviour
{
    protected override void Start()
    {
        var sound = SoundAndMusicController.Instance;
        if (sound is null || sound.mainMenuMusic is null) return;
        if (sound.Music.IsPlaying && sound.Music.Clip == sound.mainMenuMusic) return;
        sound.City_Bustle_Music_?.Stop();
        sound.SetMainMenuMusic();
        sound.PlayMusic();
    }
}
