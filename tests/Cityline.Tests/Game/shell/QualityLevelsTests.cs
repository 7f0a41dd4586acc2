/*
 * Sets each quality level through QualityLevels.Set and checks what follows in the running game.
 * Far plane and fog are read after host steps, once the driving rig has acted on the new level.
 * Particles are counted after two seconds of emission, while edge smoothing and lamp count are
 * read from RenderSettings straight after the call.
 */
using Cityline.Engine.Effects;
using Cityline.Engine.Rendering;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Shell;

namespace Cityline.Tests.Game.Shell;

/// <summary>The graphics quality changes what is drawn: how far the driving camera sees, how thick the fog is, and how many particles effects emit.</summary>
public sealed class QualityLevelsTests : IDisposable
{
    readonly ShellGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void DrivingCamera_SeesAsFarAsTheLevelSays_AndTheFogHidesTheWorldBeforeThat(int level)
    {
        RenderSettings.FogDensity = 0.001f;
        DrivingRig.Build();
        QualityLevels.Set(level);

        _game.Host.Step(2);

        float distance = QualityLevels.All[level].DrawDistance;
        Assert.Equal(distance, Camera.Current!.FarClip);
        // Density times distance tells how hidden the far plane is; it must reach FoggedOut, less
        // a thousandth for float rounding.
        Assert.True(RenderSettings.FogDensity * distance >= QualityDistance.FoggedOut - 1e-3f, $"fog {RenderSettings.FogDensity} at {distance} m");
    }

    [Fact]
    public void ChangingTheLevelInPlay_MovesTheFarPlane_AndKeepsAThickerSceneFog()
    {
        DrivingRig.Build();
        QualityLevels.Set(0);
        _game.Host.Step();
        float low = RenderSettings.FogDensity;

        QualityLevels.Set(2);
        // The new scene fog has to be picked up afresh; fog left from level 0 would fail the
        // comparison with low.
        RenderSettings.FogDensity = 0.001f;   // the sky button switched to a clear day
        _game.Host.Step();
        Assert.Equal(QualityLevels.All[2].DrawDistance, Camera.Current!.FarClip);
        Assert.True(RenderSettings.FogDensity < low);

        // The level sets a lower bound for the fog, so a denser scene keeps its own value.
        RenderSettings.FogDensity = 0.05f;   // a night thicker than any level needs
        _game.Host.Step();
        Assert.Equal(0.05f, RenderSettings.FogDensity);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Effects_EmitTheLevelsShareOfTheirParticles(int level)
    {
        QualityLevels.Set(level);
        var effect = _game.Host.Spawn<ParticleEffect>("Rain");
        effect.MaxParticles = 2000;
        effect.EmissionRate = 200f;
        effect.Bursts.Add(new ParticleBurst(0f, 100));
        // A lifetime of 10 seconds outlasts the 2 second run, so no particle dies and the count
        // equals what was emitted.
        effect.StartLifetime = new FloatRange(10f, 10f);
        effect.Duration = 10f;
        effect.Play();

        _game.Host.RunFor(2f);

        // At full density this is 100 from the burst plus 400 from the rate, 500 in all and well
        // under MaxParticles; the margin of 6 absorbs rounding per frame.
        float expected = (100f + 200f * 2f) * QualityLevels.All[level].ParticleDensity;
        Assert.InRange(effect.Particles.Count, expected - 6f, expected + 6f);
    }

    /// <summary>
    /// AntiAliasing reports what was asked even at levels 0 and 1, where SmoothEdges stays off.
    /// </summary>
    [Theory]
    [InlineData(2, true, true)]
    [InlineData(2, false, false)]
    [InlineData(1, true, false)]
    [InlineData(0, true, false)]
    public void EdgeSmoothing_RunsOnlyOverAFullScalePicture_AndTheSwitchIsKept(int level, bool asked, bool smoothed)
    {
        QualityLevels.Set(level);
        QualityLevels.SetAntiAliasing(asked);

        Assert.Equal(smoothed, RenderSettings.SmoothEdges);
        Assert.Equal(asked, QualityLevels.AntiAliasing);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    [InlineData(2, FrameLights.MaxPoints)]
    public void NightLighting_TakesTheLevelsNumberOfLamps(int level, int lamps)
    {
        QualityLevels.Set(level);

        Assert.Equal(lamps, RenderSettings.LampLights);
    }
}
