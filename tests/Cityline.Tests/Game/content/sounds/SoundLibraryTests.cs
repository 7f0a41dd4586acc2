/*
 * Checks the synthesised sounds at two levels. Through SoundLibrary it looks at the finished
 * clips: length, channels, loudness, caching and equality with a direct render. Below that it
 * parses the songs and melodies as patterns, where loop length and the direction of a phrase can
 * be checked exactly in steps and notes.
 */
using Cityline.Engine.Audio;
using Cityline.Engine.Audio.Synthesis;
using Cityline.Game.Content.Sounds;

namespace Cityline.Tests.Game.Content.Sounds;

public sealed class SoundLibraryTests
{
    [Theory]
    [InlineData(SoundPaths.MenuMusic, 20f, 40f, 2)]
    [InlineData(SoundPaths.GameplayMusic, 20f, 40f, 2)]
    [InlineData(SoundPaths.LoungeMusic, 20f, 30f, 2)]
    [InlineData(SoundPaths.DiscoMusic, 20f, 30f, 2)]
    [InlineData(SoundPaths.SurfMusic, 20f, 30f, 2)]
    [InlineData(SoundPaths.CityAmbience, 15f, 40f, 1)]
    [InlineData(SoundPaths.ButtonClick, 0.01f, 0.1f, 1)]
    [InlineData(SoundPaths.MissionFailed, 1.5f, 4f, 2)]
    [InlineData(SoundPaths.MissionComplete, 1.5f, 5f, 2)]
    public void Load_GivesAnAudibleClipOfItsLength_UnderEachPath(string path, float minSeconds, float maxSeconds, int channels)
    {
        using var host = new TestHost();
        var clip = SoundLibrary.Load(path);

        Assert.NotNull(clip);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        Assert.Equal(channels, clip.Channels);
        float peak = AudioMix.PeakOf(clip.Samples);
        Assert.InRange(peak, 0.3f, 0.99f);                         // normalised below full scale: nothing clips
        // The peak alone could come from a single loud sample; the RMS shows that the clip as a
        // whole has level.
        Assert.True(Rms(clip.Samples) > 0.05f, "the clip is barely audible");
    }

    [Fact]
    public void Load_RendersOnce_AlsoAfterTheResourcesWereCleared()
    {
        AudioClip? first;
        using (new TestHost()) first = SoundLibrary.Load(SoundPaths.CityAmbience);
        using var host = new TestHost();                           // a fresh host clears the resources

        // Must be the very same instance, so the library has to keep its clips somewhere that
        // clearing the resources does not reach.
        Assert.Same(first, SoundLibrary.Load(SoundPaths.CityAmbience));
    }

    [Fact]
    public void RenderAll_OnWorkerThreads_GivesTheSameSoundsAsRenderingOnTheSpot()
    {
        using var host = new TestHost();
        SoundLibrary.RenderAll();

        // Compares sample by sample with a fresh render. This holds only while rendering is
        // deterministic and shares no changing state between threads.
        Assert.Equal(MenuMusic.Render().Samples, SoundLibrary.Load(SoundPaths.MenuMusic)!.Samples);
        Assert.Equal(GameplayMusic.Render().Samples, SoundLibrary.Load(SoundPaths.GameplayMusic)!.Samples);
        Assert.Equal(CityAmbience.Render().Samples, SoundLibrary.Load(SoundPaths.CityAmbience)!.Samples);
        Assert.Equal(InterfaceSounds.Click().Samples, SoundLibrary.Load(SoundPaths.ButtonClick)!.Samples);
        Assert.Equal("Menu Theme", SoundLibrary.Load(SoundPaths.MenuMusic)!.Name);
    }

    [Fact]
    public void Render_IsTheSameEveryTime()
    {
        Assert.Equal(CityAmbience.Render().Samples, CityAmbience.Render().Samples);
        Assert.Equal(InterfaceSounds.MissionFailed().Samples, InterfaceSounds.MissionFailed().Samples);
    }

    /// <summary>
    /// Maps a plain name to each song's factory, so the theory's rows are strings and a song is
    /// built only when its own test runs.
    /// </summary>
    static readonly Dictionary<string, Func<Song>> _tunes = new()
    {
        ["menu"] = MenuMusic.Tune,
        ["gameplay"] = GameplayMusic.Tune,
        ["lounge"] = LoungeMusic.Tune,
        ["disco"] = DiscoMusic.Tune,
        ["surf"] = SurfMusic.Tune,
    };

    public static TheoryData<string> Tunes => new(_tunes.Keys);

    [Theory]
    [MemberData(nameof(Tunes))]
    public void Music_EveryTrackFillsTheLoopExactly_SoNothingIsCutOrDrifts(string which)
    {
        var song = _tunes[which]();

        Assert.True(song.Loopable);
        foreach (var track in song.Tracks)
        {
            var (_, steps) = PatternParser.Parse(track.Pattern, track.StepsPerSlot, track.Chords, track.ChordOctave);
            // A track must match the song's length exactly: a shorter one would leave a gap or
            // drift on repeating, a longer one would be cut.
            Assert.True(steps == song.Steps, $"a {track.Instrument.Waveform} track spans {steps} of {song.Steps} steps");
        }
        foreach (var lane in song.Drums)
            Assert.Equal(0, song.Steps % PatternParser.ParseDrums(lane.Pattern).Steps);
    }

    [Fact]
    public void CityAmbience_LoopsWithoutASeam()
    {
        var samples = SoundLibrary.Load(SoundPaths.CityAmbience)!.Samples;

        // When the clip loops, the last sample is followed by the first, so their difference is
        // the jump heard at the seam.
        float seam = MathF.Abs(samples[^1] - samples[0]);
        float typicalStep = 0f;
        // Despite its name, typicalStep ends up as the largest jump between neighbouring samples,
        // which is the limit for the seam.
        for (int i = 1; i < samples.Length; i++) typicalStep = MathF.Max(typicalStep, MathF.Abs(samples[i] - samples[i - 1]));
        Assert.True(seam <= typicalStep, $"the seam jumps {seam}, more than any step inside the loop ({typicalStep})");
    }

    [Fact]
    public void MissionPhrases_FailedFallsAndCompleteRisesToItsTopNote()
    {
        var failed = PatternParser.Parse(InterfaceSounds.FailedMelody).Notes;
        var complete = PatternParser.Parse(InterfaceSounds.CompleteMelody).Notes;

        // Strictly falling: a repeated note fails as well.
        for (int i = 1; i < failed.Count; i++) Assert.True(failed[i].Note < failed[i - 1].Note);
        int top = 0;
        foreach (var n in complete) top = Math.Max(top, n.Note);
        Assert.Equal(top, complete[^1].Note);
        Assert.True(complete[^1].Note > complete[0].Note);
    }

    /// <summary>
    /// Root mean square of the samples: 0.3 and -0.4 give sqrt(0.25 / 2), about 0.35. The sum is a
    /// double so that small squares are not lost over a long clip. An empty array gives NaN, which
    /// fails the caller's comparison.
    /// </summary>
    static float Rms(float[] samples)
    {
        double sum = 0;
        foreach (float s in samples) sum += s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }
}
