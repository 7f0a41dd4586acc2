/*
 * Times the rendering of interface sounds, music and ambience, each benchmark calling one static
 * method directly, with no setup, engine host or shared field. The benchmarks do not depend on one
 * another, so a filter can run a single one.
 */
using BenchmarkDotNet.Attributes;
using Cityline.Engine.Audio;
using Cityline.Game.Content.Sounds;

namespace Cityline.Bench;

/// <summary>Rendering the game's own sounds and songs, once each as the sound library does on first load.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class GameSoundBenchmarks
{
    /// <summary>
    /// Returning the clip makes BenchmarkDotNet consume it, so the JIT cannot drop the call as dead
    /// work.
    /// </summary>
    [Benchmark(Description = "button click")]
    public AudioClip Click() => InterfaceSounds.Click();

    [Benchmark(Description = "mission failed phrase")]
    public AudioClip Failed() => InterfaceSounds.MissionFailed();

    [Benchmark(Description = "mission complete fanfare")]
    public AudioClip Complete() => InterfaceSounds.MissionComplete();

    /// <summary>
    /// The length in the description is plain text and does not follow the music if that changes.
    /// </summary>
    [Benchmark(Description = "menu music, 31 s stereo")]
    public AudioClip Menu() => MenuMusic.Render();

    [Benchmark(Description = "gameplay music, 30 s stereo")]
    public AudioClip Gameplay() => GameplayMusic.Render();

    [Benchmark(Description = "lounge radio song, 23 s stereo")]
    public AudioClip Lounge() => LoungeMusic.Render();

    [Benchmark(Description = "disco radio song, 24 s stereo")]
    public AudioClip Disco() => DiscoMusic.Render();

    [Benchmark(Description = "surf radio song, 27 s stereo")]
    public AudioClip Surf() => SurfMusic.Render();

    [Benchmark(Description = "city ambience, 24 s mono")]
    public AudioClip Ambience() => CityAmbience.Render();
}
