using Cityline.Engine.Audio;
using Cityline.Game.Content.Sounds;
using Cityline.Game.Shell;

namespace Cityline.Game.Content.Sounds;

/// <summary>Makes the persistent sound object: the controller, its five sources with their clips, and the click for every UI button.</summary>
/// <remarks>
/// The clips come from <see cref="SoundLibrary"/>; the first creation of a run renders them (well under a second
/// for all six in a release build), so a start-up scene creates the controller in one of its loading steps.
/// A copy made in a later scene removes itself on its first frame, as every controller copy does.
/// </remarks>
public static class SoundAndMusicControllerBuilder
{
    public const string ObjectName = "SoundAndMusicController";

    /// <summary>The persistent controller, created when no scene before this one made it (a scene opened first).</summary>
    public static SoundAndMusicController EnsureExists() => SoundAndMusicController.Instance ?? Create();

    /// <summary>Creates the controller object in the active scene; it becomes the live controller on its first frame.</summary>
    public static SoundAndMusicController Create()
    {
        var go = new GameObject(ObjectName);
        var controller = go.AddComponent<SoundAndMusicController>();
        controller.mainMenuMusic = SoundLibrary.Load(SoundPaths.MenuMusic);
        controller.gameplayMusic = SoundLibrary.Load(SoundPaths.GameplayMusic);
        controller.Music = Source(go, "Music", controller.mainMenuMusic, loop: true);
        controller.City_Bustle_Music_ = Source(go, "City_Bustle_Music_", SoundLibrary.Load(SoundPaths.CityAmbience), loop: true);
        controller.buttonClick = Source(go, "buttonClick", SoundLibrary.Load(SoundPaths.ButtonClick), loop: false);
        controller.missionFailed = Source(go, "missionFailed", SoundLibrary.Load(SoundPaths.MissionFailed), loop: false);
        controller.missionCompleted = Source(go, "missionCompleted", SoundLibrary.Load(SoundPaths.MissionComplete), loop: false);
        go.AddComponent<UiClickSound>();
        return controller;
    }

    static AudioSource Source(GameObject parent, string name, AudioClip? clip, bool loop)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;   // the controller's operations start every sound
        source.Loop = loop;
        source.Clip = clip;
        return source;
    }
}
