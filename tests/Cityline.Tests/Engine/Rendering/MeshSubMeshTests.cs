/*
 * Checks how a mesh's index list is divided into sub-meshes and how a renderer holds its
 * materials. SetSubMeshes takes index counts, which GetIndices turns into consecutive slices. The
 * counts must cover the whole list in complete triangles.
 */
using Cityline.Engine.Rendering;

namespace Cityline.Tests.Engine.Rendering;

public sealed class MeshSubMeshTests
{
    /// <summary>
    /// Builds a row of unit quads along X. Each has two triangles and so adds 6 indices, which the
    /// counts in the tests rely on.
    /// </summary>
    static Mesh Quads(int count)
    {
        var b = new MeshBuilder();
        for (int i = 0; i < count; i++) b.AddQuad(new(i, 0f, 0f), new(i, 1f, 0f), new(i + 1f, 1f, 0f), new(i + 1f, 0f, 0f), Color32.White);
        return b.Build("Quads");
    }

    [Fact]
    public void Mesh_HasOneSubMeshOverEveryIndex_UntilSplit()
    {
        var mesh = Quads(2);

        Assert.Equal(1, mesh.SubMeshCount);
        Assert.Equal(mesh.Indices, mesh.GetIndices(0).ToArray());
    }

    [Fact]
    public void Mesh_SplitsItsIndices_IntoConsecutiveSubMeshes()
    {
        var mesh = Quads(3);
        // Three quads give 18 indices: the first 12, then an empty slice, then the last 6. A count
        // of zero is allowed and still takes up a sub-mesh number.
        mesh.SetSubMeshes([12, 0, 6]);

        Assert.Equal(3, mesh.SubMeshCount);
        Assert.Equal(mesh.Indices[..12], mesh.GetIndices(0).ToArray());
        Assert.Empty(mesh.GetIndices(1).ToArray());
        Assert.Equal(mesh.Indices[12..], mesh.GetIndices(2).ToArray());
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.GetIndices(3));
    }

    /// <summary>
    /// Two quads have 12 indices. The third case adds up to 12, yet neither 4 nor 8 is a multiple
    /// of 3, so the sum alone is not enough.
    /// </summary>
    [Theory]
    [InlineData(new[] { 6 })]          // short of the 12 indices
    [InlineData(new[] { 6, 12 })]      // beyond them
    [InlineData(new[] { 4, 8 })]       // not whole triangles
    [InlineData(new int[0])]
    public void Mesh_RefusesSubMeshes_ThatDoNotCoverItsTrianglesExactly(int[] counts)
    {
        var mesh = Quads(2);

        Assert.Throws<ArgumentException>(() => mesh.SetSubMeshes(counts));
        // A refused split must leave the mesh as it was, with its single sub-mesh.
        Assert.Equal(1, mesh.SubMeshCount);
    }

    [Fact]
    public void MeshRenderer_MaterialIsTheFirstOfItsMaterials_AndSettingItLeavesTheOthers()
    {
        using var host = new TestHost();
        var renderer = host.Spawn<MeshRenderer>();
        var wood = new Material(Color32.White, "Wood");
        var glass = new Material(Color32.Black, "Glass");
        var paint = new Material(Color32.White, "Paint");
        renderer.Materials = [wood, glass];
        // Read before Material is set, so it can show whether that assignment changes an array
        // already handed out.
        var before = renderer.Materials;
        renderer.Material = paint;

        Assert.Equal([paint, glass], renderer.Materials);
        Assert.Equal([wood, glass], before);                      // a copy shares no array with the old assignment
        Assert.Throws<ArgumentException>(() => renderer.Materials = []);
    }
}
