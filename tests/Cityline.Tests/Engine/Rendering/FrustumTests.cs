using Cityline.Engine.Rendering;

namespace Cityline.Tests.Engine.Rendering;

public class FrustumTests
{
    /// <summary>A camera 2 m up at the origin looking along +Z, 60° high, 16:9, far plane at 100 m.</summary>
    static readonly Frustum _view = Frustum.FromViewProjection(
        CameraMath.View(new Vector3(0f, 2f, 0f), Quaternion.Identity) * CameraMath.Perspective(60f, 16f / 9f, 0.3f, 100f));

    [Theory]
    [InlineData(0f, 2f, 20f, true)]       // straight ahead
    [InlineData(0f, 2f, -20f, false)]     // behind
    [InlineData(0f, 2f, 130f, false)]     // beyond the far plane
    [InlineData(0f, 2f, 100.4f, true)]    // straddles the far plane
    [InlineData(60f, 2f, 20f, false)]     // far to the right
    [InlineData(-60f, 2f, 20f, false)]    // far to the left
    [InlineData(20.8f, 2f, 20f, true)]    // its edge pokes into the right of the view
    [InlineData(0f, 40f, 20f, false)]     // high above
    [InlineData(0f, 2f, 0.1f, true)]    // around the eye
    public void Intersects_KeepsBoxesTouchingTheView_AndCullsTheRest(float x, float y, float z, bool visible)
    {
        var box = Aabb.FromCenterSize(new Vector3(x, y, z), Vector3.One);

        Assert.Equal(visible, _view.Intersects(box));
    }

    [Fact]
    public void Intersects_CullsEmptyBounds() => Assert.False(_view.Intersects(Aabb.Empty));

    [Fact]
    public void AabbTransformed_ContainsTheTurnedCorners()
    {
        var box = Aabb.FromCenterSize(Vector3.Zero, new Vector3(4f, 1f, 1f));
        var turned = box.Transformed(Matrix4x4.CreateRotationY(MathF.PI / 4f) * Matrix4x4.CreateTranslation(0f, 0f, 10f));

        foreach (var corner in new[] { new Vector3(2f, 0.5f, 0.5f), new Vector3(-2f, -0.5f, -0.5f), new Vector3(2f, -0.5f, -0.5f) })
            Assert.True(turned.Contains(Vector3.Transform(corner, Matrix4x4.CreateRotationY(MathF.PI / 4f)) + new Vector3(0f, 0f, 10f)));
        Assert.Equal(new Vector3(0f, 0f, 10f), turned.Center, new Vector3Comparer(1e-4f));
    }
}
