/*
 * Pins down the camera's conventions by projecting world points to normalised device coordinates:
 * X to the right, Y up, the view along +Z, and depth from -1 to 1. A flipped axis or handedness in
 * the view or projection matrix changes a sign here.
 */
using Cityline.Engine.Rendering;

namespace Cityline.Tests.Engine.Rendering;

public class CameraMathTests
{
    /// <summary>
    /// View comes before projection because System.Numerics multiplies row vectors from the left.
    /// Angles are in degrees, and the near plane is fixed at 0.3.
    /// </summary>
    static Matrix4x4 ViewProjection(Vector3 eye, Vector3 euler, float far = 100f) =>
        CameraMath.View(eye, EulerMath.FromEuler(euler)) * CameraMath.Perspective(60f, 16f / 9f, 0.3f, far);

    [Theory]
    [InlineData(1f, 0f, 5f, 1, 0)]     // +X is on the right for a camera looking along +Z
    [InlineData(-1f, 0f, 5f, -1, 0)]
    [InlineData(0f, 1f, 5f, 0, 1)]     // +Y is up
    [InlineData(0f, -1f, 5f, 0, -1)]
    public void View_LookingAlongPlusZ_IsNotMirrored(float x, float y, float z, int screenX, int screenY)
    {
        var ndc = CameraMath.ToNdc(new Vector3(x, y, z), ViewProjection(Vector3.Zero, Vector3.Zero));

        // Rounding first turns tiny float errors into 0, which Math.Sign would otherwise report as
        // 1 or -1. The point (1, 0, 5) lands near X = 0.19.
        Assert.Equal(screenX, Math.Sign(MathF.Round(ndc.X, 4)));
        Assert.Equal(screenY, Math.Sign(MathF.Round(ndc.Y, 4)));
        Assert.InRange(ndc.Z, -1f, 1f);
    }

    [Fact]
    public void View_AfterYawRight_LooksAlongPlusX()
    {
        var viewProjection = ViewProjection(Vector3.Zero, new Vector3(0f, 90f, 0f));

        var ahead = CameraMath.ToNdc(new Vector3(10f, 0f, 0f), viewProjection);
        var right = CameraMath.ToNdc(new Vector3(10f, 0f, -2f), viewProjection);

        Assert.Equal(0f, ahead.X, 4);
        Assert.True(right.X > 0f, "a yaw of +90 must look along +X, with -Z on its right");
    }

    [Fact]
    public void Perspective_MapsNearAndFarPlanes_ToOpenGlDepth()
    {
        var viewProjection = ViewProjection(Vector3.Zero, Vector3.Zero, far: 50f);

        // Points exactly on the near and far planes must give -1 and 1. The projection helpers in
        // System.Numerics give 0 to 1 instead.
        Assert.Equal(-1f, CameraMath.ToNdc(new Vector3(0f, 0f, 0.3f), viewProjection).Z, 3);
        Assert.Equal(1f, CameraMath.ToNdc(new Vector3(0f, 0f, 50f), viewProjection).Z, 3);
    }
}
