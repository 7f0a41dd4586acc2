/*
 * Compares camera movement with the reduced-motion setting on and off. The cut-scene and fly-over
 * tests set AccessSettings.ReducedMotion before creating the camera, then measure how far its eye
 * moves between two moments. The driving camera needs no host, because ReducedMotion.Calm changes
 * its values directly.
 */
using Cityline.Engine.Vehicles;
using Cityline.Game.Content.Road;
using Cityline.Game.Gameplay;
using Cityline.Game.Road;
using Cityline.Game.Shell;

namespace Cityline.Tests.Game.Road;

/// <summary>Reduced motion: the cut-scene and intro cameras hold one still view in place of their sweeps, the driving camera cuts.</summary>
public sealed class ReducedMotionTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACutSceneCamera_SweepsOrHoldsTheClosingViewStill(bool reduced)
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        AccessSettings.ReducedMotion = reduced;
        var parent = new GameObject("Event");
        var move = CutSceneCameraBuilder.Build(parent.Transform, "Cut", 2f, new Vector3(0f, 5f, -10f), Vector3.Zero, new Vector3(10f, 5f, 0f), Vector3.Zero);
        bool ended = false;
        move.Ended = () => ended = true;

        move.GameObject.SetActive(true);
        host.Step();
        // The samples fall at about 0.02 s and 1.02 s of a 2 s move, so a sweep must show a
        // distance between them. With reduced motion they agree, and the closing position checked
        // at the end shows which view was held.
        var first = move.Eye.Position;
        host.RunFor(1f);
        var middle = move.Eye.Position;
        host.RunFor(1.2f);

        Assert.True(ended, "the cut-scene ends on time either way");
        Assert.Equal(new Vector3(10f, 5f, 0f), move.Eye.Position);
        Assert.Equal(reduced, Vector3.Distance(first, middle) < 1e-4f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheIntroFlyOver_CirclesOrHoldsStill(bool reduced)
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        AccessSettings.ReducedMotion = reduced;
        var eye = new GameObject("Eye");
        var intro = new GameObject("Intro").AddComponent(new IntroDirector { Eye = eye.Transform });
        host.Step(2);
        var first = eye.Transform.Position;

        // Half the intro's length keeps the second sample inside the fly-over, where a circling
        // eye is well away from its first position.
        host.RunFor(IntroDirector.Seconds / 2f);

        Assert.Equal(reduced, Vector3.Distance(first, eye.Transform.Position) < 1e-4f);
        Assert.NotNull(intro);
    }

    [Fact]
    public void TheDrivingCamera_CutsBetweenViews_AndItsOrbitStandsStill()
    {
        var camera = new DrivingCamera();

        ReducedMotion.Calm(camera);

        Assert.Equal(0f, camera.BlendSeconds);
        Assert.Equal(0f, camera.OrbitSpeed);
    }
}
