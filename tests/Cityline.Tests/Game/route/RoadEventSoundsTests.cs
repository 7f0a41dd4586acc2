/*
 * Loads each road-event clip by its path while a TestHost is alive, then checks its length in
 * seconds, its peak level and that its samples are real numbers.
 */
using Cityline.Engine.Audio.Synthesis;
using Cityline.Game.Content.Sounds;

namespace Cityline.Tests.Game.Road;

public sealed class RoadEventSoundsTests
{
    [Theory]
    [InlineData(SoundPaths.CheckpointChime, 0.4f, 1f)]
    [InlineData(SoundPaths.FuelPumpHum, 1.9f, 2.1f)]
    [InlineData(SoundPaths.DuckQuacks, 2f, 3f)]
    [InlineData(SoundPaths.Siren, 1.9f, 2.1f)]
    [InlineData(SoundPaths.TowWinch, 2.5f, 3.5f)]
    [InlineData(SoundPaths.PlaneDrone, 1.9f, 2.1f)]
    [InlineData(SoundPaths.RotorChop, 1.9f, 2.1f)]
    public void RoadEventSounds_AreAudibleClipsOfTheirLength(string path, float minSeconds, float maxSeconds)
    {
        using var host = new TestHost();
        var clip = SoundLibrary.Load(path);

        Assert.NotNull(clip);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        // A peak under 0.3 counts as too quiet, and one over 1 goes past full scale.
        Assert.InRange(AudioMix.PeakOf(clip.Samples), 0.3f, 1f);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
    }
}
