/*
 * Checks how static renderers are merged into chunk meshes by grid cell and material kind, and how
 * those chunks are rebuilt and dropped. Tests open a TestHost, place boxes through a helper, call
 * Update on the shared StaticGeometry and then read its chunks and counters. After a change they
 * call Update again before looking at the chunks. One box mesh of 24 vertices serves all the
 * renderers, so vertex counts tell how many boxes were merged.
 */
using Cityline.Engine.Rendering;

namespace Cityline.Tests.Engine.Rendering;

public class StaticGeometryTests
{
    static readonly Mesh _box = Primitives.Box(Vector3.One, Color32.White);

    static MeshRenderer Box(Vector3 at, Color32 color, bool isStatic = true, Texture? texture = null)
    {
        var go = new GameObject("Box");
        go.Transform.Position = at;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = _box;
        r.Material = new Material(color) { Texture = texture };
        r.IsStatic = isStatic;
        return r;
    }

    static void BuildTown(int count, float spacing)
    {
        // Lays the boxes out in a near-square grid: 3000 gives ceil(54.77) = 55 per row. The cast
        // to byte wraps past 255, so the red value repeats every 256 boxes.
        int side = (int)MathF.Ceiling(MathF.Sqrt(count));
        for (int i = 0; i < count; i++) Box(new Vector3(i % side * spacing, 0f, i / side * spacing), new Color32((byte)i, 100, 200));
    }

    [Fact]
    public void Chunks_Of3000Boxes_StayUnderTheVertexLimit_AndHoldEveryBox()
    {
        using var host = new TestHost();
        BuildTown(3000, 4f);
        var statics = RenderWorld.StaticGeometry;

        statics.Update();

        Assert.Equal(3000, statics.RendererCount);
        Assert.All(statics.Chunks, c => Assert.True(c.Mesh.VertexCount <= Mesh.MaxVertices));
        // 72000 vertices over all chunks; a box dropped or merged twice at a split would change
        // the sum.
        Assert.Equal(3000 * 24, statics.Chunks.Sum(c => c.Mesh.VertexCount));
        Assert.Empty(RenderWorld.DynamicRenderers);
        // Box colours are carried by the vertices, so the chunk material stays white and does not
        // tint them again.
        Assert.All(statics.Chunks, c => Assert.Equal(Color32.White, c.Material.Color));
    }

    [Fact]
    public void Chunks_FollowTheGrid_SoEachCellCullsOnItsOwn()
    {
        using var host = new TestHost();
        var statics = RenderWorld.StaticGeometry;
        Box(new Vector3(10f, 0f, 10f), Color32.White);
        Box(new Vector3(20f, 0f, 30f), Color32.Black);
        // One cell further along X, so it must land in a second chunk. The two boxes before it
        // share a cell and give 2 x 24 = 48 vertices.
        Box(new Vector3(10f + statics.CellSize, 0f, 10f), Color32.White);

        statics.Update();

        Assert.Equal(2, statics.Chunks.Count);
        var near = statics.Chunks.Single(c => c.Bounds.Min.X < statics.CellSize);
        Assert.Equal(48, near.Mesh.VertexCount);
        Assert.Contains(near.Mesh.Colors, c => c == Color32.Black);
    }

    [Fact]
    public void Chunks_SplitByMaterialKind_NotByColour()
    {
        using var host = new TestHost();
        var texture = new Texture(2, 2);
        Box(Vector3.Zero, Color32.White);
        Box(new Vector3(2f, 0f, 0f), Color32.Black);
        // The black and white boxes share a chunk; the texture is what makes a second one.
        Box(new Vector3(4f, 0f, 0f), Color32.White, texture: texture);

        RenderWorld.StaticGeometry.Update();

        Assert.Equal(2, RenderWorld.StaticGeometry.Chunks.Count);
        Assert.Single(RenderWorld.StaticGeometry.Chunks, c => c.Material.Texture == texture);
    }

    [Fact]
    public void Cell_IsRebuiltWithoutAHiddenOrDisabledMember_AndItsOldMeshReleased()
    {
        using var host = new TestHost();
        var statics = RenderWorld.StaticGeometry;
        var a = Box(Vector3.Zero, Color32.White);
        var b = Box(new Vector3(2f, 0f, 0f), Color32.White);
        statics.Update();
        var first = Assert.Single(statics.Chunks).Mesh;
        // Emptied so that the later check can find just what the next rebuild releases.
        statics.Released.Clear();

        a.Visible = false;
        statics.Update();
        Assert.Equal(24, Assert.Single(statics.Chunks).Mesh.VertexCount);
        Assert.Contains(first, statics.Released);

        b.GameObject.SetActive(false);
        statics.Update();
        Assert.Empty(statics.Chunks);
        // Still 1 with no chunk left, so this is not a count of what is drawn.
        Assert.Equal(1, statics.RendererCount);
    }

    [Fact]
    public void Scene_Unload_RemovesItsChunks_AndItsDynamicRenderers()
    {
        using var host = new TestHost();
        SceneManager.Register(new DelegateSceneBuilder("Town", _ => { BuildTown(10, 3f); Box(Vector3.One, Color32.White, isStatic: false); }));
        SceneManager.Register(new DelegateSceneBuilder("Empty", _ => new GameObject("Nothing")));
        SceneManager.LoadScene("Town");
        host.Step(3);
        RenderWorld.StaticGeometry.Update();
        Assert.NotEmpty(RenderWorld.StaticGeometry.Chunks);
        Assert.Single(RenderWorld.DynamicRenderers);

        SceneManager.LoadScene("Empty");
        host.Step(3);
        RenderWorld.StaticGeometry.Update();

        Assert.Empty(RenderWorld.StaticGeometry.Chunks);
        Assert.Empty(RenderWorld.DynamicRenderers);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SceneLoads_OneAfterAnother_LeaveNoCellsOrKindsBehind(bool drawn)
    {
        using var host = new TestHost();
        SceneManager.Register(new DelegateSceneBuilder("Textured town", _ =>
        {
            // Each load makes six new textures and so six new material kinds. If old kinds stayed
            // behind, five loads would leave 30 instead of 6.
            for (int i = 0; i < 6; i++) Box(new Vector3(i * 70f, 0f, 0f), Color32.White, texture: new Texture(4, 4));
        }));
        var statics = RenderWorld.StaticGeometry;
        int firstKinds = 0;
        for (int load = 0; load < 5; load++)
        {
            SceneManager.LoadScene("Textured town");
            host.Step(2);
            // When drawn is false the test makes no Update call of its own, so the counts must
            // return to 6 without relying on one.
            if (drawn) statics.Update();
            if (load == 0) firstKinds = statics.KindCount;
        }

        Assert.Equal(6, firstKinds);
        Assert.Equal(6, statics.KindCount);
        Assert.Equal(6, statics.RendererCount);
        if (drawn) Assert.Equal(6, statics.Chunks.Count);
    }

    [Fact]
    public void Update_WithNothingChanged_AllocatesNothing()
    {
        using var host = new TestHost();
        BuildTown(50, 3f);
        // The first Update does the merging and may allocate; the 100 after it find nothing
        // changed and must cost this thread zero bytes.
        RenderWorld.StaticGeometry.Update();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) RenderWorld.StaticGeometry.Update();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
