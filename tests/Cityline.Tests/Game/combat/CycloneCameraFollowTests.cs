/*
 * Steps a CycloneCameraFollow frame by frame to check how it eases after its target and what it
 * does once that target is destroyed.
 */
using Cityline.Game.Combat;

namespace Cityline.Tests.Game.Combat;

public sealed class CycloneCameraFollowTests : IDisposable
{
    readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void CycloneCameraFollow_CoversOneUnitInTheNextFrame_AndAboutSixAndAHalfInTen_WhenTheTargetJumpsTen()
    {
        var target = new GameObject("Player").Transform;
        target.Position = new Vector3(3f, 0f, 0f);
        var follow = _host.Spawn<CycloneCameraFollow>("Cyclone Camera");
        follow.Transform.Position = new Vector3(3f, 4f, -6f);
        follow.target = target;
        _host.Step();
        // The first step takes the offset from where the two stand, (3, 4, -6) less (3, 0, 0), so
        // the camera must be placed before that step.
        Assert.Equal(new Vector3(0f, 4f, -6f), follow.target_Offset);
        Assert.Equal(new Vector3(3f, 4f, -6f), follow.Transform.Position);

        target.Position += new Vector3(10f, 0f, 0f);
        _host.Step();
        // Each frame closes a tenth of the remaining gap, so the first covers 1 of the 10 units,
        // from 3 to 4.
        Assert.Equal(4f, follow.Transform.Position.X, 1e-4f);
        _host.Step(9);

        // After ten frames 0.9 to the tenth, about 0.35, of the gap is left, which puts X near
        // 9.51.
        Assert.Equal(3f + 10f * (1f - MathF.Pow(0.9f, 10f)), follow.Transform.Position.X, 1e-4f);   // 6.51 of the 10 units
        Assert.Equal(new Vector2(4f, -6f), new Vector2(follow.Transform.Position.Y, follow.Transform.Position.Z));
    }

    [Fact]
    public void CycloneCameraFollow_StaysPut_OnceItsTargetIsGone()
    {
        var target = new GameObject("Player");
        var follow = _host.Spawn<CycloneCameraFollow>("Cyclone Camera");
        follow.target = target.Transform;
        _host.Step();
        // The target moves before it is destroyed, so a camera still following its last position
        // would leave the origin.
        target.Transform.Position = new Vector3(5f, 0f, 0f);
        EngineObject.DestroyImmediate(target);
        _host.Step(3);

        Assert.Equal(Vector3.Zero, follow.Transform.Position);
    }
}
