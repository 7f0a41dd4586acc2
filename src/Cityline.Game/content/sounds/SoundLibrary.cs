using Cityline.Engine.Audio;

namespace Cityline.Game.Content.Sounds;

/// <summary>The game's synthesized sounds and songs as resources under <see cref="SoundPaths"/>, each rendered once per run on its first load.</summary>
/// <remarks>
/// Rendering is deterministic, so a clip made once serves every later load, also after the resources were
/// cleared (tests, a fresh runtime). The songs take tens of milliseconds each to render; call
/// <see cref="RenderAll"/> from a loading step to have them ready before the first scene plays them.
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

    /// <summary>Renders whatever is not rendered yet (a loading step), so that the first play does not wait.</summary>
    public static void RenderAll()
    {
        foreach (var (path, render) in _sounds) Rendered(path, render);
    }

    static AudioClip Rendered(string path, Func<AudioClip> render)
    {
        if (!_rendered.TryGetValue(path, out var clip)) _rendered[path] = clip = render();
        return clip;
    }
}
