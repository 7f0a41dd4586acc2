/*
 * Measures turning a song description into an audio clip. Setup composes the song once, outside
 * the timing, and every measured call renders that same object again.
 */
using BenchmarkDotNet.Attributes;
using Cityline.Engine.Audio;
using Cityline.Engine.Audio.Synthesis;

namespace Cityline.Bench;

/// <summary>Rendering a 30 s stereo song at 44.1 kHz: lead, detuned pad chords, bass, four drum lanes and an echo.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class SynthesisBenchmarks
{
    Song _song = null!;

    [GlobalSetup]
    public void Setup()
    {
        // At four steps to a beat, 256 steps are 64 beats, which at 128 BPM last 30 s; changing
        // either number changes the workload and makes the benchmark's description wrong. The bass
        // has 16 slots of 4 steps, so its text spans 64 steps, while each drum text spans 16.
        _song = new Song { Name = "Gameplay Theme", Bpm = 128, Steps = 256, Echo = new Echo { DelaySeconds = 0.35f } }
            .Melody(new Instrument { Waveform = Waveform.Square, PulseWidth = 0.3f, Envelope = Envelope.Pluck, VibratoDepth = 0.1f, Pan = 0.2f },
                "E5 G5 A5 - G5 E5 D5 - C5 D5 E5 G5 E5 - . . A5 C6 B5 A5 G5 - E5 - D5 E5 G5 - A5 - . .")
            .ChordTrack(new Instrument { Waveform = Waveform.Saw, CutoffHz = 1400f, DetuneCents = 9f, Envelope = Envelope.Pad, Volume = 0.25f, Pan = -0.3f },
                "C Am F G")
            .Melody(new Instrument { Waveform = Waveform.Triangle, Envelope = Envelope.Organ, Volume = 0.6f },
                "C3 C3 C4 C3 A2 A2 A3 A2 F2 F2 F3 F2 G2 G2 G3 G2", stepsPerSlot: 4)
            .Beat(Drum.Kick, "X...x...X...x...")
            .Beat(Drum.Snare, "....X.......X..o")
            .Beat(Drum.ClosedHat, "x.x.x.x.x.x.x.xx")
            .Beat(Drum.OpenHat, "..............x.");
    }

    [Benchmark(Description = "render 30 s stereo song at 44.1 kHz")]
    public AudioClip Render() => _song.Render();
}
