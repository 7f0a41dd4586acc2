/*
 * Checks tweens by stepping a TestHost with a fixed frame time and reading the transform, the
 * callbacks and the handle afterwards. Duration divided by frame time gives the frame on which a
 * tween must end, so the step counts are part of each expectation. The tests cover end values,
 * coordinate spaces, time scale, killing, destroyed or inactive targets, and chaining from a
 * completion callback.
 */
namespace Cityline.Tests.Engine.Sequences;

public sealed class TweenTests
{
    /// <summary>
    /// Half a second at 60 frames per second is 30 frames: frame 29 must still be running and frame
    /// 30 must complete. The target has uneven fractions and is compared exactly, so the last frame
    /// has to give the target itself, even for curves that overshoot.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.BackOut)]
    [InlineData(Ease.ElasticOut)]
    public void MoveTo_EndsExactlyOnTarget_AfterItsDuration(Ease ease)
    {
        using var host = new TestHost(frameSeconds: 1f / 60);
        var t = new GameObject("Mover").Transform;
        var target = new Vector3(3.3f, -1.7f, 12.9f);
        bool completed = false;
        t.MoveTo(target, 0.5f, ease).OnComplete(() => completed = true);

        host.Step(29);
        Assert.False(completed);
        Assert.NotEqual(target, t.Position);
        host.Step(1);

        Assert.True(completed);
        Assert.Equal(target, t.Position);
    }

    [Fact]
    public void MoveTo_PassesEasedMidpoint()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var t = new GameObject("Mover").Transform;
        t.MoveTo(new Vector3(10, 0, 0), 1f, Ease.QuadIn);

        host.Step(5);

        // Five frames of 0.1 s are half the duration; QuadIn gives 0.5 * 0.5 = 0.25, and a quarter
        // of 10 is 2.5.
        Assert.Equal(2.5f, t.Position.X, 3);
    }

    [Fact]
    public void MoveLocalTo_MovesInParentSpace_WhileMoveToMovesInWorldSpace()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var parent = new GameObject("Parent").Transform;
        parent.Position = new Vector3(100, 0, 0);
        var local = new GameObject("Local").Transform;
        // With worldPositionStays false the child keeps its local position, so it starts at the
        // parent, at world x = 100.
        local.SetParent(parent, worldPositionStays: false);
        var world = new GameObject("World").Transform;
        world.SetParent(parent, worldPositionStays: false);

        local.MoveLocalTo(new Vector3(0, 0, 5), 0.5f);
        world.MoveTo(new Vector3(0, 0, 5), 0.5f);
        host.Step(5);

        Assert.Equal(new Vector3(0, 0, 5), local.LocalPosition);
        Assert.Equal(new Vector3(100, 0, 5), local.Position);
        // The world target is reached through a parent offset by 100, a conversion that may round,
        // hence a distance check instead of equality.
        Assert.True(Vector3.Distance(new Vector3(0, 0, 5), world.Position) < 1e-4f);
    }

    [Fact]
    public void RotateTo_EndsOnTargetRotation_AndPassesHalfwayAngle()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var t = new GameObject("Barrier").Transform;
        t.RotateLocalTo(new Vector3(0, 90, 0), 1f, Ease.Linear);

        host.Step(5);
        Assert.Equal(45f, t.LocalEulerAngles.Y, 2);
        host.Step(5);

        // The expected quaternion comes from setting the same Euler angles on another transform,
        // so both sides go through the engine's own conversion and can be compared exactly.
        var reference = new GameObject("Reference").Transform;
        reference.LocalEulerAngles = new Vector3(0, 90, 0);
        Assert.Equal(reference.LocalRotation, t.LocalRotation);
        Assert.Equal(0, Tween.RunningCount);
    }

    [Fact]
    public void Unscaled_RunsAtTimeScaleZero_WhileScaledTweenHolds()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var scaled = new GameObject("Scaled").Transform;
        var unscaled = new GameObject("Unscaled").Transform;
        scaled.MoveTo(Vector3.UnitX, 1f);
        unscaled.MoveTo(Vector3.UnitX, 1f).Unscaled();
        // Set after both tweens have started, so it must act on running tweens. Ten frames of 0.1
        // s then cover the full second for the unscaled one only.
        GameTime.TimeScale = 0f;

        host.Step(10);

        Assert.Equal(Vector3.Zero, scaled.Position);
        Assert.Equal(Vector3.UnitX, unscaled.Position);
    }

    [Fact]
    public void Kill_LeavesTransformWhereItIs_AndSkipsCompletion()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var t = new GameObject("Mover").Transform;
        bool completed = false;
        var tween = t.MoveTo(new Vector3(10, 0, 0), 1f).OnComplete(() => completed = true);
        host.Step(3);

        tween.Kill();
        var stoppedAt = t.Position;
        // Far more frames than the 0.7 s left, so a tween that was still alive would reach 10 and
        // complete.
        host.Step(20);

        Assert.False(tween.IsActive);
        Assert.False(completed);
        Assert.Equal(stoppedAt, t.Position);
        // Three tenths of the way gives 3, so the ease used when none is passed is linear.
        Assert.Equal(3f, stoppedAt.X, 3);
    }

    [Fact]
    public void Kill_WithComplete_JumpsToTheEnd_AndCompletesOnce()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var t = new GameObject("Mover").Transform;
        int completions = 0;
        var tween = t.MoveTo(new Vector3(10, 0, 0), 1f).Delay(0.5f).OnComplete(() => completions++);
        // Only 0.2 s of the 0.5 s delay has passed, so completing must also work before the
        // movement has begun.
        host.Step(2);

        tween.Kill(complete: true);
        // The handle is already finished, so a repeated kill must not run the callback again.
        tween.Kill(complete: true);
        host.Step(20);

        Assert.Equal(new Vector3(10, 0, 0), t.Position);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// A handle may outlive its tween. The first tween ends within the two steps; if the second
    /// takes over its body, killing through the old handle must do nothing, and the second still
    /// reaches 5 after its ten frames.
    /// </summary>
    [Fact]
    public void Kill_OnStaleHandle_DoesNotStopTheTweenThatReusedItsBody()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var t = new GameObject("Mover").Transform;
        var first = t.MoveTo(Vector3.UnitX, 0.1f);
        host.Step(2);
        var second = t.MoveTo(new Vector3(5, 0, 0), 1f);

        first.Kill();
        host.Step(10);

        Assert.Equal(new Vector3(5, 0, 0), t.Position);
        Assert.False(second.IsActive);
    }

    [Fact]
    public void Tween_EndsWithoutError_WhenItsTargetIsDestroyed()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var go = new GameObject("Doomed");
        bool completed = false;
        var tween = go.Transform.MoveTo(Vector3.One, 1f).OnComplete(() => completed = true);
        host.Step(2);

        EngineObject.Destroy(go);
        // Runs well past the 0.8 s that were left, so a late completion or an error from touching
        // the destroyed object would show.
        host.Step(20);

        Assert.False(tween.IsActive);
        Assert.False(completed);
        Assert.Equal(0, Tween.RunningCount);
        Assert.Empty(host.Logs.Errors);
    }

    [Fact]
    public void Tween_Holds_WhileItsObjectIsInactive()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var go = new GameObject("Panel");
        go.Transform.MoveTo(new Vector3(10, 0, 0), 1f);
        host.Step(2);

        go.SetActive(false);
        // The ten inactive frames must not count: the tween stays at 2 and needs its remaining
        // eight frames after reactivation.
        host.Step(10);
        Assert.Equal(2f, go.Transform.Position.X, 3);
        go.SetActive(true);
        host.Step(8);

        Assert.Equal(new Vector3(10, 0, 0), go.Transform.Position);
    }

    [Fact]
    public void Float_AppliesEveryFrame_EndsOnTarget_AfterDelay()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var owner = new GameObject("Fill");
        var values = new List<float>();
        Tween.Float(owner, 1f, 0f, 0.4f, v => values.Add(v)).Delay(0.2f);

        host.Step(10);

        // The start value is applied once, then each 0.1 s frame covers a quarter of 0.4 s. Ten
        // steps outlast delay and duration together, so surplus frames must add no call. Rounding
        // absorbs the float error of summed frame times.
        Assert.Equal(new[] { 1f, 0.75f, 0.5f, 0.25f, 0f }, values.Select(v => MathF.Round(v, 4)));
    }

    [Fact]
    public void OnComplete_WithContext_MayStartTheNextTweenOnTheSameTarget()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var t = new GameObject("PingPong").Transform;
        // The target is passed as context, so the lambda can be static and captures nothing.
        t.MoveTo(Vector3.UnitX, 0.2f).OnComplete(static o => ((Transform)o).MoveTo(Vector3.Zero, 0.2f), t);

        host.Step(2);
        // The follow-up tween was created during this frame's completion and must not advance in
        // it, or the position would already have left the target.
        Assert.Equal(Vector3.UnitX, t.Position);
        host.Step(2);

        Assert.Equal(Vector3.Zero, t.Position);
        Assert.Equal(0, Tween.RunningCount);
    }
}
