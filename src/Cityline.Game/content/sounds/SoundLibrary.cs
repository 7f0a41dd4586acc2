using Cityline.Engine.Audio;

namespace Cityline.Game.Content.Sounds;

/// <summary>The game's synthesized sounds and songs as resources under <see cref="SoundPaths"/>, each rendered once per run on its first load.</summary>
/// <remarks>
/// Rendering is deterministic, so a clip made once serves every later load, also after the resources were
/// cleared (tests, a fresh runtime). The songs take a few hundred milliseconds each to render; call
/// <see cref="RenderAll"/> from a loading step to have them rendered on worker threads while the first scenes
/// play. Their clips can be handed out at once; a clip played before its rendering finished waits for it there.
/// </remarks>
public static class SoundLibrary
{
    static readonly Dictionary<string, AudioClip> _rendered = new(StringComparer.Ordinal);

    static readonly (string Path, Func<AudioClip> Render)[] _sounds =
    {
        (SoundPaths.ButtonClick, InterfaceSounds.Click),
        (SoundPaths.MissionFailed, InterfaceSounds.MissionFailed),
        (SoundPaths.MissionComplete, InterfaceSounds.MissionComplete),
        (SoundPaths.MenuMusic, MenuMusic.Render),
        (SoundPaths.GameplayMusic, GameplayMusic.Render),
        (SoundPaths.LoungeMusic, LoungeMusic.Render),
        (SoundPaths.DiscoMusic, DiscoMusic.Render),
        (SoundPaths.SurfMusic, SurfMusic.Render),
        (SoundPaths.CityAmbience, CityAmbience.Render),
        (SoundPaths.CheckpointChime, RoadEventSounds.CheckpointChime),
        (SoundPaths.FuelPumpHum, RoadEventSounds.FuelPumpHum),
        (SoundPaths.DuckQuacks, RoadEventSounds.DuckQuacks),
        (SoundPaths.Siren, RoadEventSounds.Siren),
        (SoundPaths.TowWinch, RoadEventSounds.TowWinch),
        (SoundPaths.PlaneDrone, RoadEventSounds.PlaneDrone),
        (SoundPaths.RotorChop, RoadEventSounds.RotorChop),
    };

    /// <summary>Every sound's path, interface sounds first.</summary>
    public static IEnumerable<string> Paths
    {
        get { foreach (var (path, _) in _sounds) yield return path; }
    }

    /// <summary>Registers every sound under its path; nothing is rendered until it is loaded.</summary>
    public static void Register()
    {
        foreach (var (path, render) in _sounds)
            if (!Resources.Exists(path)) Resources.RegisterAsset(path, () => Rendered(path, render));
    }

    /// <summary>The clip under <paramref name="path"/>, registering the library first when needed.</summary>
    public static AudioClip? Load(string path)
    {
        Register();
        return Resources.Load<AudioClip>(path);
    }

    /// <summary>Starts rendering, on worker threads, whatever is not rendered yet (a loading step), so that neither the loading step nor the first play waits.</summary>
    public static void RenderAll()
    {
        foreach (var (path, render) in _sounds)
            if (!_rendered.ContainsKey(path)) _rendered[path] = new AudioClip(Task.Run(render));
    }

    static AudioClip Rendered(string path, Func<AudioClip> render)
    {
        if (!_rendered.TryGetValue(path, out var clip)) _rendered[path] = clip = render();
        return clip;
    }
}
