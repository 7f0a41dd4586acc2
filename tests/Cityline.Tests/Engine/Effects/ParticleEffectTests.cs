/*
 * Runs particle effects on fixed frame times and compares particle counts, positions and colours
 * with values worked out from the settings. The Effect helper configures a component while its
 * object is inactive and then activates it, which starts playback without a call to Play. Tests
 * that need one known particle set the emission rate to zero and call Emit. The last test goes
 * without the helper, because it checks when the buffers are built.
 */
using Cityline.Engine.Effects;

namespace Cityline.Tests.Engine.Effects;

public sealed class ParticleEffectTests
{
    static ParticleEffect Effect(Action<ParticleEffect> configure)
    {
        var go = new GameObject("Effect");
        // Inactive before the component is added, so that enabling happens after configure has
        // run; otherwise the effect would start with default settings.
        go.SetActive(false);
        var effect = go.AddComponent<ParticleEffect>();
        configure(effect);
        go.SetActive(true);
        return effect;
    }

    [Fact]
    public void NonLoopingEffect_StopsEmittingAfterItsDuration_ThenEndsWhenTheLastParticleDies()
    {
        using var host = new TestHost(frameSeconds: 0.05f);
        var dust = Effect(e => { e.Duration = 1f; e.Loop = false; e.EmissionRate = 40f; e.StartLifetime = new(0.5f, 0.8f); });

        host.RunFor(1f);
        Assert.False(dust.IsEmitting);
        Assert.True(dust.IsPlaying);
        int alive = dust.Particles.Count;
        // At 40 a second, particles born in the last 0.5 s must still live (about 20) and none
        // older than 0.8 s can (about 32); the range leaves slack around that.
        Assert.InRange(alive, 10, 40);
        host.Step();
        Assert.True(dust.Particles.Count <= alive);
        // 0.8 s is the longest lifetime, so even a particle born at the last moment of emission is
        // gone afterwards.
        host.RunFor(0.8f);

        Assert.Equal(0, dust.Particles.Count);
        Assert.False(dust.IsPlaying);
    }

    [Fact]
    public void LoopingEffect_KeepsEmitting_AtItsRate()
    {
        using var host = new TestHost(frameSeconds: 0.05f);
        // Two seconds cover four durations, so 100 a second gives 200 only if emission carries on
        // across loops. The 10 s lifetime and the cap of 1000 keep deaths and capacity out of the
        // count.
        var rain = Effect(e => { e.Duration = 0.5f; e.EmissionRate = 100f; e.StartLifetime = FloatRange.Constant(10f); e.MaxParticles = 1000; });

        host.RunFor(2f);

        Assert.True(rain.IsEmitting);
        Assert.InRange(rain.Particles.Count, 198, 200);
    }

    [Theory]
    [InlineData(100, 40)]
    [InlineData(30, 30)]
    public void Burst_EmitsAtOnce_UpToCapacity(int capacity, int expected)
    {
        using var host = new TestHost(frameSeconds: 0.05f);
        var explosion = Effect(e =>
        {
            e.Duration = 0.2f;
            e.Loop = false;
            e.EmissionRate = 0f;
            // With a burst of 40, room for 100 yields 40, and room for 30 yields 30 with the
            // surplus dropped.
            e.MaxParticles = capacity;
            e.Shape = ParticleShape.Sphere;
            e.Bursts.Add(new ParticleBurst(0f, 40));
        });

        host.Step();

        Assert.Equal(expected, explosion.Particles.Count);
        Assert.False(explosion.Particles.Count > explosion.Particles.Capacity);
    }

    [Fact]
    public void Gravity_PullsParticles_AndColourFadesOverLife()
    {
        using var host = new TestHost(frameSeconds: 0.01f);
        var confetti = Effect(e =>
        {
            e.Shape = ParticleShape.Point;
            e.StartSpeed = FloatRange.Constant(0f);
            e.StartLifetime = FloatRange.Constant(2f);
            e.Gravity = new Vector3(0, -10, 0);
            e.ColorOverLife = true;
            e.EndColor = new Vector4(1, 1, 1, 0);
            e.EmissionRate = 0f;
        });
        confetti.Emit(1);

        host.RunFor(1f);

        var b = confetti.Particles;
        // Half of 10 times one second squared is 5 m of fall. The 0.01 s frames keep the stepping
        // error small enough to round to that.
        Assert.Equal(-5f, b.Positions[0].Y, 0);
        // One second is half of the 2 s life, so alpha is halfway from 1 to 0.
        Assert.Equal(0.5f, b.Colors[0].W, 2);
    }

    [Theory]
    [InlineData(SimulationSpace.World, 0f)]
    [InlineData(SimulationSpace.Local, 10f)]
    public void Particles_StayOrFollow_WhenTheEffectMoves(SimulationSpace space, float expectedWorldX)
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var sparks = Effect(e =>
        {
            e.Space = space;
            e.Shape = ParticleShape.Point;
            e.StartSpeed = FloatRange.Constant(0f);
            e.StartLifetime = FloatRange.Constant(5f);
            e.EmissionRate = 0f;
        });
        sparks.Emit(1);

        sparks.Transform.Position = new Vector3(10, 0, 0);
        host.Step();

        var p = sparks.Particles.Positions[0];
        // Positions are stored in the effect's simulation space. A local particle stays at its own
        // origin and is carried to x = 10 by the transform, while a world particle stays at 0.
        var world = space == SimulationSpace.Local ? sparks.Transform.TransformPoint(p) : p;
        Assert.Equal(expectedWorldX, world.X, 4);
    }

    [Fact]
    public void SameSeed_GivesTheSameParticles()
    {
        using var host = new TestHost(frameSeconds: 0.05f);
        var a = Effect(e => { e.Seed = 7; e.Shape = ParticleShape.Cone; });
        var b = Effect(e => { e.Seed = 7; e.Shape = ParticleShape.Cone; });

        host.RunFor(1f);

        Assert.Equal(a.Particles.Count, b.Particles.Count);
        // Slicing to Count leaves out buffer slots that hold no live particle.
        Assert.Equal(a.Particles.Positions[..a.Particles.Count], b.Particles.Positions[..b.Particles.Count]);
    }

    [Fact]
    public void InactiveEffect_IsBuiltWhenItsSceneActivates_SoSwitchingItOnAllocatesNoBuffer_AndACopyGetsItsOwn()
    {
        using var host = new TestHost(frameSeconds: 0.05f);
        ParticleEffect? effect = null;
        SceneManager.Register(new DelegateSceneBuilder("Route", _ =>
        {
            var go = new GameObject("Collect effect");
            go.SetActive(false);
            effect = go.AddComponent<ParticleEffect>();
            effect.MaxParticles = 500;
        }));
        SceneManager.LoadScene("Route");
        host.Step();
        var built = effect!.Particles;

        // The counter covers this thread only, and just Play sits between the readings; activation
        // and Instantiate come later so that their allocations are not counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        effect.Play();
        long playBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        effect.GameObject.SetActive(true);
        var copy = EngineObject.Instantiate(effect.GameObject).GetComponent<ParticleEffect>()!;
        host.Step();

        Assert.Equal(0, playBytes);
        // A capacity of 500 shows the buffer was built after the scene builder had set
        // MaxParticles.
        Assert.Equal(500, built.Capacity);
        Assert.Same(built, effect.Particles);
        Assert.NotSame(built, copy.Particles);
    }
}
