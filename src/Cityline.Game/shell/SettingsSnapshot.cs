using Cityline.Engine.Audio;
using Cityline.Engine.Vehicles;
using Cityline.Game.Core;

namespace Cityline.Game.Shell;

/// <summary>Everything the settings panel changes, as it stood when the panel opened, so that Cancel can put it back.</summary>
public sealed record SettingsSnapshot(ControlSchemeKind Scheme, float Music, float Sound, float Volume, int Quality, bool AntiAliasing = true)
{
    /// <summary>What plays and draws now.</summary>
    public static SettingsSnapshot Take()
    {
        var sound = SoundAndMusicController.Instance;
        return new SettingsSnapshot(ControlScheme.Current, sound?.Music?.Volume ?? SoundVolumes.Music,
            sound?.buttonClick?.Volume ?? SoundVolumes.Sound, AudioListener.Volume, QualityLevels.CurrentIndex,
            QualityLevels.AntiAliasing);
    }

    /// <summary>Puts the sources, the listener, the quality level, anti-aliasing and the control scheme back, storing only what changed.</summary>
    public void Restore()
    {
        if (ControlScheme.Current != Scheme) ControlScheme.Current = Scheme;
        if (SoundAndMusicController.Instance is { } sound)
        {
            if (sound.Music is not null) sound.Music.Volume = Music;
            if (sound.buttonClick is not null) sound.buttonClick.Volume = Sound;
        }
        if (AudioListener.Volume != Volume)
        {
            AudioListener.Volume = Volume;
            Preferences.SetFloat(PrefKeys.Volume, Volume);
        }
        if (QualityLevels.CurrentIndex != Quality) QualityLevels.Set(Quality);
        if (QualityLevels.AntiAliasing != AntiAliasing) QualityLevels.SetAntiAliasing(AntiAliasing);
    }
}
