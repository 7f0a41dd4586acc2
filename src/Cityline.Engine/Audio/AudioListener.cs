namespace Cityline.Engine.Audio;

/// <summary>The ear of the game: the global volume and pause of everything heard.</summary>
/// <remarks>Both belong to the current runtime, so a fresh runtime starts at full volume, not paused.</remarks>
public static class AudioListener
{
    /// <summary>Global volume, 0 to 1; the settings' sound switch sets it.</summary>
    public static float Volume
    {
        get => AudioSystem.Current.ListenerVolume;
        set => AudioSystem.Current.ListenerVolume = value;
    }

    /// <summary>Holds every sound where it is (pause menus, adverts); sources stay playing and continue when it is cleared.</summary>
    public static bool Pause
    {
        get => AudioSystem.Current.ListenerPaused;
        set => AudioSystem.Current.ListenerPaused = value;
    }
}
