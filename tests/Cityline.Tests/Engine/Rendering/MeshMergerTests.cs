/*
 * Checks how many meshes are combined into few and how oversized geometry is cut into chunks.
 * MeshMerger bakes a transform and tint into each added mesh and starts a new output mesh when the
 * next one would not fit. MeshBuilder.BuildChunks divides loose triangles instead, so it may cut
 * anywhere between two of them.
 */
using Cityline.Engine.Rendering;

namespace Cityline.Tests.Engine.Rendering;

public class MeshMergerTests
{
    [Fact]
    public void Merge_BakesTransformAndTint_IntoVertices()
    {
        var box = Primitives.Box(Vector3.One, new Color32(200, 100, 50));
        var merger = new MeshMerger();
        // Rotation comes before translation, so the box turns about its own centre and then moves
        // to x = 5.
        merger.Add(box, Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(5f, 0f, 0f), new Color32(255, 128, 0));
        var merged = Assert.Single(merger.Finish());

        Assert.Equal(new Vector3(5f, 0f, 0f), merged.Bounds.Center, new Vector3Comparer(1e-4f));
        // The tint multiplies per channel, with 255 as one: 200 stays 200, 100 * 128 / 255 gives
        // 50, and 50 * 0 gives 0.
        Assert.All(merged.Colors, c => Assert.Equal(new Color32(200, 50, 0), c));
        // The merger keeps the vertex order, so the same index finds the vertex again. A quarter
        // turn about Y takes its normal from +X to -Z.
        int plusX = Array.FindIndex(box.Normals, n => n == Vector3.UnitX);
        Assert.Equal(-Vector3.UnitZ, merged.Normals[plusX], new Vector3Comparer(1e-4f));
    }

    /// <summary>
    /// 2730 boxes make 65520 vertices and fit one mesh, while 2731 make 65544 and need a second.
    /// 6000 boxes at 2730 per mesh fill two and start a third.
    /// </summary>
    [Theory]
    [InlineData(2730, 1)]
    [InlineData(2731, 2)]
    [InlineData(6000, 3)]
    public void Merge_SplitsAtTheVertexLimit_WithoutCuttingAMesh(int boxes, int expectedMeshes)
    {
        const int VerticesPerBox = 24;
        var box = Primitives.Box(Vector3.One, Color32.White);
        var merger = new MeshMerger();
        for (int i = 0; i < boxes; i++) merger.Add(box, Matrix4x4.CreateTranslation(i * 2f, 0f, 0f), Color32.White);
        var meshes = merger.Finish();

        Assert.All(meshes, m => Assert.True(m.VertexCount <= Mesh.MaxVertices));
        Assert.All(meshes, m => Assert.Equal(0, m.VertexCount % VerticesPerBox));
        Assert.Equal(boxes * VerticesPerBox, meshes.Sum(m => m.VertexCount));
        Assert.Equal(boxes * 12, meshes.Sum(m => m.TriangleCount));
        Assert.Equal(expectedMeshes, meshes.Count);
    }

    [Fact]
    public void BuildChunks_SplitsLooseTriangles_KeepingEveryTriangleWhole()
    {
        var builder = new MeshBuilder();
        builder.AddPlane(Vector3.Zero, new Vector2(100f, 100f), 300, 300, Color32.White);
        // The plane is too large for a single mesh, so Build must refuse it. The builder has to
        // keep its geometry after the exception, because BuildChunks uses it next.
        Assert.Throws<ArgumentException>(() => builder.Build());

        var chunks = builder.BuildChunks("Ground", maxVertices: 10000);

        Assert.True(chunks.Count > 1);
        Assert.All(chunks, m => Assert.True(m.VertexCount <= 10000));
        Assert.Equal(300 * 300 * 2, chunks.Sum(m => m.TriangleCount));
        Assert.All(chunks, m => Assert.All(m.Normals, n => Assert.Equal(Vector3.UnitY, n)));
    }

    [Fact]
    public void Merger_UsedAgainAfterFinish_StartsEmpty_UnderItsNewName()
    {
        var box = Primitives.Box(Vector3.One, Color32.White);
        var merger = new MeshMerger("Static 0,0");
        merger.Add(box, Matrix4x4.Identity, Color32.White);
        merger.Add(box, Matrix4x4.CreateTranslation(3f, 0f, 0f), Color32.White);
        merger.Finish();

        merger.Name = "Static 1,0";
        merger.Add(box, Matrix4x4.CreateTranslation(70f, 0f, 0f), Color32.White);
        var again = Assert.Single(merger.Finish());

        // The name is the merger's current one plus the number of the output mesh, which starts
        // again at 0 after Finish.
        Assert.Equal("Static 1,0 0", again.Name);
        Assert.Equal(box.VertexCount, again.VertexCount);
        Assert.Equal(new Vector3(70f, 0f, 0f), again.Bounds.Center, new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void BuildChunks_ThatFitsOneMesh_KeepsEveryVertexAndTriangleInOrder()
    {
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, Vector3.One, Color32.White);
        builder.AddTriangle(new Vector3(5, 0, 0), new Vector3(5, 1, 0), new Vector3(6, 0, 0), new Color32(10, 20, 30));
        // Serves as the reference for the chunk. Build must not empty the builder, or BuildChunks
        // would have nothing left to return.
        var whole = builder.Build();

        var chunk = Assert.Single(builder.BuildChunks("Kiosk"));

        Assert.Equal("Kiosk 0", chunk.Name);
        Assert.Equal(whole.Vertices, chunk.Vertices);
        Assert.Equal(whole.Indices, chunk.Indices);
        Assert.Equal(whole.Colors, chunk.Colors);
    }
}
