using Cityline.Game.Core;

namespace Cityline.Game.Shell;

/// <summary>The music and sound volumes that play: the ones the player saved, or friendly defaults until the player saved any.</summary>
/// <remarks>
/// A new save holds 0 for both volumes, and only the settings panel writes them. Until the player has saved
/// volumes once (the preference "VolumesSaved" is 1), the defaults play and the settings sliders show them,
/// so a fresh game is not silent and the sliders always show what is heard.
/// </remarks>
public static class SoundVolumes
{
    /// <summary>Int preference; 1 once the settings panel saved the volumes.</summary>
    public const string SavedKey = "VolumesSaved";

    public const float DefaultMusic = 0.6f;
    public const float DefaultSound = 0.8f;

    /// <summary>The music volume to play and to show.</summary>
    public static float Music => PlayerChose ? SaveData.Instance!.Music_ : DefaultMusic;

    /// <summary>The interface-sound volume to play and to show.</summary>
    public static float Sound => PlayerChose ? SaveData.Instance!.Sound_ : DefaultSound;

    /// <summary>The overall listener volume the player set (the preference "Volume"), 1 until set.</summary>
    public static float Overall
    {
        get
        {
            float volume = Preferences.GetFloat(PrefKeys.Volume, 1f);
            return float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f;
        }
    }

    static bool PlayerChose => SaveData.Instance is not null && Preferences.GetInt(SavedKey) == 1;

    /// <summary>Records that the player saved volumes (the settings panel's save and close).</summary>
    public static void MarkSaved() => Preferences.SetInt(SavedKey, 1);

    /// <summary>Sets the listener, the controller's music source and its interface sources to the volumes above.</summary>
    public static void ApplyTo(SoundAndMusicController controller)
    {
        Cityline.Engine.Audio.AudioListener.Volume = Overall;
        if (controller.Music is not null) controller.Music.Volume = Music;
        if (controller.City_Bustle_Music_ is not null) controller.City_Bustle_Music_.Volume = Music * 0.5f;
        foreach (var source in new[] { controller.buttonClick, controller.missionFailed, controller.missionCompleted })
            if (source is not null) source.Volume = Sound;
    }
}
