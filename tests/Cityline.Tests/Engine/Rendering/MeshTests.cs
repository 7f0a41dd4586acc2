/*
 * Checks that the mesh constructor refuses data that cannot be drawn, and that edits made directly
 * in the vertex array take effect through MarkChanged.
 */
using Cityline.Engine.Rendering;

namespace Cityline.Tests.Engine.Rendering;

public class MeshTests
{
    /// <summary>
    /// A negative normals count means one normal per vertex; a case passes a real count, such as 2
    /// normals for 3 vertices, to make the arrays disagree.
    /// </summary>
    static Mesh Make(int vertices, int[] indices, int normals = -1) => new(
        new Vector3[vertices], new Vector3[normals < 0 ? vertices : normals], new Color32[vertices], new Vector2[vertices], indices, "Broken");

    [Theory]
    [InlineData(3, new[] { 0, 1, 3 }, -1)]          // an index past the last vertex
    [InlineData(3, new[] { 0, 1, -1 }, -1)]         // a negative index
    [InlineData(3, new[] { 0, 1 }, -1)]             // not whole triangles
    [InlineData(3, new[] { 0, 1, 2 }, 2)]           // a normal missing
    [InlineData(Mesh.MaxVertices + 1, new[] { 0, 1, 2 }, -1)]
    public void Constructor_RejectsMeshesTheBackendCannotDraw(int vertices, int[] indices, int normals)
    {
        var error = Assert.Throws<ArgumentException>(() => Make(vertices, indices, normals));
        Assert.Contains("Broken", error.Message);
    }

    [Fact]
    public void MarkChanged_RecomputesBounds_AndMovesTheVersion()
    {
        var mesh = Primitives.Box(Vector3.One, Color32.White);
        int version = mesh.Version;
        for (int i = 0; i < mesh.VertexCount; i++) mesh.Vertices[i] *= 2f;

        // The loop above writes straight into the array; this call recomputes the bounds, from
        // size 1 to 2, and changes the version.
        mesh.MarkChanged();

        Assert.Equal(new Vector3(2f), mesh.Bounds.Size);
        Assert.NotEqual(version, mesh.Version);
    }
}
