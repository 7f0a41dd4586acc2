/*
 * Tests how SplitMesh breaks a mesh into loose triangles, how the pieces move and expire, and what
 * happens to the source. A test creates the host, builds a Prop, starts the coroutine through
 * Split and steps the host, because pieces appear in a stepped frame; Pieces then finds them by
 * name. Time scale, gravity and the random seed are static settings, so a test that needs them
 * sets them before stepping into the split.
 */
using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;
using Cityline.Game.Effects;
using Cityline.Tests.Engine.Rendering;
using static Cityline.Tests.Game.Effects.ShatterFixture;

namespace Cityline.Tests.Game.Effects;

public sealed class TriangleExplosionTests
{
    /// <summary>
    /// Allows for float rounding when corners pass through a transform.
    /// </summary>
    static readonly Vector3Comparer _near = new(1e-4f);

    [Fact]
    public void TriangleExplosion_SplitsACube_IntoTwelveTwoFacedPhysicalPieces_InOneFrame()
    {
        using var host = new TestHost();
        var crate = Prop(Cube(), new Material(Color32.White));
        host.Step();
        Split(crate, destroy: true);
        Assert.Empty(Pieces());                                    // the split waits for the next frame
        host.Step();

        var pieces = Pieces();
        Assert.Equal(Enumerable.Range(0, 12).Select(i => "Triangle " + i), pieces.Select(p => p.Name));
        int particle = LayerMask.NameToLayer("Particle");
        // Makes the layer comparison in the loop meaningful: a negative number on both sides would
        // also match.
        Assert.True(particle >= 0);
        foreach (var piece in pieces)
        {
            Assert.Equal(particle, piece.Layer);
            var mesh = piece.GetComponent<MeshRenderer>()!.Mesh!;
            Assert.Equal(3, mesh.VertexCount);
            // The second triple is the first one reversed, so three vertices draw both faces and
            // the piece can be seen from either side.
            Assert.Equal([0, 1, 2, 2, 1, 0], mesh.Indices);
            Assert.True(piece.GetComponent<BoxCollider>()!.Enabled);
            Assert.False(piece.GetComponent<Rigidbody>()!.IsKinematic);
        }
    }

    [Fact]
    public void TriangleExplosion_PlacesEachPiece_WhereTheSourceDrewItsTriangle()
    {
        using var host = new TestHost();
        var crate = Prop(Cube(2f), new Material());
        crate.Transform.SetPositionAndRotation(new Vector3(5f, 3f, -2f), EulerMath.FromEuler(new Vector3(10f, 40f, 0f)));
        var source = crate.GetComponent<MeshRenderer>()!.Mesh!;
        // Triangle t takes indices t*3 to t*3+2, so triangle 2 takes 6, 7 and 8. ToArray and
        // ToList compute the corners now; a deferred query would read the transform after the
        // split.
        var expected = Enumerable.Range(0, 12)
            .Select(t => Enumerable.Range(0, 3).Select(k => crate.Transform.TransformPoint(source.Vertices[source.Indices[t * 3 + k]])).ToArray())
            .ToList();
        GameTime.TimeScale = 0f;                                    // pieces stay where they were made
        Split(crate, destroy: true);
        host.Step(2);

        var pieces = Pieces();
        for (int t = 0; t < 12; t++)
        {
            // Compares corner by corner, so pieces must come in the triangle order of the source
            // and keep its vertex order.
            Assert.Equal(expected[t], Corners(pieces[t]), _near);
            Assert.Equal(crate.Transform.Rotation, pieces[t].Transform.Rotation);
        }
    }

    [Fact]
    public void TriangleExplosion_NamesPiecesPerSubMesh_AndGivesEachItsSubMeshMaterial()
    {
        using var host = new TestHost();
        var first = new Material(Color32.White, "Wood");
        var second = new Material(Color32.Black, "Glass");
        var prop = Prop(TwoQuads(), first, second);
        Split(prop, destroy: true);
        host.Step(2);

        var pieces = Pieces();
        // Numbering restarts for each sub-mesh, so names are not unique within one split.
        Assert.Equal(["Triangle 0", "Triangle 1", "Triangle 0", "Triangle 1"], pieces.Select(p => p.Name));
        Assert.Equal([first, first, second, second], pieces.Select(p => p.GetComponent<MeshRenderer>()!.Material));
    }

    [Fact]
    public void TriangleExplosion_MakesUnitScalePieces_FromAScaledSource()
    {
        using var host = new TestHost();
        var crate = Prop(Cube(1f), new Material());
        // The scale of the source does not carry over: its pieces are cut at mesh size, with a
        // scale of one.
        crate.Transform.LocalScale = new Vector3(3f);
        GameTime.TimeScale = 0f;
        Split(crate, destroy: true);
        host.Step(2);

        foreach (var piece in Pieces())
        {
            Assert.Equal(Vector3.One, piece.Transform.LossyScale);
            var corners = Corners(piece);
            // A piece is half of a square face, so its longest edge is the diagonal: about 1.414
            // here, against 4.243 if the scale of 3 had been applied.
            float longest = MathF.Max(Vector3.Distance(corners[0], corners[1]), MathF.Max(Vector3.Distance(corners[1], corners[2]), Vector3.Distance(corners[0], corners[2])));
            Assert.Equal(MathF.Sqrt(2f), longest, 1e-4f);           // the unit cube's face diagonal, not the 3 m box's
            // The collider must fit the unscaled triangle too, whose edge along X is at most 1;
            // the excess allows for rounding.
            Assert.True(piece.GetComponent<BoxCollider>()!.Size.X <= 1.0001f);
        }
    }

    [Fact]
    public void TriangleExplosion_ThrowsPiecesAwayFromTheCentre_AndRemovesThemAfterFiveToTenSeconds()
    {
        using var host = new TestHost();
        // A fixed seed makes the random draws, and so the speeds and lifetimes, repeat from run to
        // run.
        GameRandom.InitState(7);
        Cityline.Engine.Physics.Physics.Gravity = Vector3.Zero;
        var crate = Prop(Cube(4f), new Material());
        Split(crate, destroy: true);
        host.Step(2);
        var pieces = Pieces();
        // Gives the physics a few steps to move the pieces before their velocities are read.
        host.Step(3);

        // The blast centre lies within 0.5 m of the origin, so pieces of the side faces 2 m out fly outwards.
        foreach (var piece in pieces)
        {
            var body = piece.GetComponent<Rigidbody>()!;
            var normal = piece.GetComponent<MeshRenderer>()!.Mesh!.Normals[0];
            // The product is positive when the piece flies the way its face points: normal -1 and
            // velocity -3 give 3. Top and bottom faces meet neither condition and are not checked.
            if (MathF.Abs(normal.X) > 0.5f) Assert.True(body.Velocity.X * normal.X > 1f, $"{piece.Name} flies {body.Velocity}");
            if (MathF.Abs(normal.Z) > 0.5f) Assert.True(body.Velocity.Z * normal.Z > 1f, $"{piece.Name} flies {body.Velocity}");
        }
        // With the three steps above this stays just short of five seconds, the shortest life. The
        // 5.2 s that follow bring the total past ten, the longest.
        host.RunFor(4.85f);
        Assert.All(pieces, p => Assert.False(p.IsDestroyed));
        host.RunFor(5.2f);
        Assert.All(pieces, p => Assert.True(p.IsDestroyed));
    }

    [Fact]
    public void TriangleExplosion_SharesPieceMeshes_BetweenSourcesOfOneMesh_UntilTheMeshChanges()
    {
        using var host = new TestHost();
        var shared = Cube();
        Split(Prop(shared, new Material()), destroy: true);
        host.Step();
        Split(Prop(shared, new Material()), destroy: true);
        host.Step();
        var meshes = Pieces().Select(p => p.GetComponent<MeshRenderer>()!.Mesh!).ToList();
        // Pieces come in creation order, so the first twelve belong to the first prop and the rest
        // to the second. Equal entries mean both props use the same piece meshes.
        Assert.Equal(meshes.Take(12), meshes.Skip(12));

        // The vertex array is edited in place, so MarkChanged has to announce the change before
        // the next split.
        shared.Vertices[0] += new Vector3(0.5f, 0f, 0f);
        shared.MarkChanged();
        GameTime.TimeScale = 0f;
        var moved = Prop(shared, new Material());
        Split(moved, destroy: true);
        host.Step();
        // Skips the 2 × 12 pieces of the earlier props, which are still alive.
        var after = Pieces().Skip(24).ToList();
        Assert.DoesNotContain(after[0].GetComponent<MeshRenderer>()!.Mesh, meshes);
        // The prop sits unscaled at the origin with time stopped, so this mesh position is also
        // the world position to look for.
        var corner = shared.Vertices[0];
        Assert.Contains(after, p => Corners(p).Any(c => Vector3.Distance(c, corner) < 1e-4f));
    }

    [Fact]
    public void TriangleExplosion_PiecesLandOnTheGround_AndPassThroughEachOther()
    {
        using var host = new TestHost();
        GameRandom.InitState(2);
        var ground = new GameObject("Ground");
        // The slab is 1 m thick and centred at -0.5, so its top is at height 0. The 1.2 m crate
        // centred at 0.6 stands exactly on it.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
        var crate = Prop(Cube(1.2f), new Material());
        crate.Transform.Position = new Vector3(0f, 0.6f, 0f);
        Split(crate, destroy: true);
        host.Step(2);
        var pieces = Pieces();
        // Long enough to land, yet under the five-second minimum life, so all pieces still exist
        // when checked.
        host.RunFor(4f);

        int particle = LayerMask.NameToLayer("Particle");
        Assert.True(Cityline.Engine.Physics.Physics.GetIgnoreLayerCollision(particle, particle));
        Assert.All(pieces, p => Assert.InRange(p.Transform.Position.Y, -0.02f, 0.9f));   // resting on the slab, none below it
        // Measures horizontal distance alone. The crate reaches 0.6 m from its centre along X and
        // Z, so a piece beyond 2 m must have been thrown.
        Assert.True(pieces.Max(p => new Vector2(p.Transform.Position.X, p.Transform.Position.Z).Length()) > 2f, "the pieces scattered");
    }

    [Fact]
    public void TriangleExplosion_HidesTheSourceAtOnce_AndDestroysItOneSecondLater()
    {
        using var host = new TestHost();
        var crate = Prop(Cube(), new Material());
        Split(crate, destroy: true);
        host.Step(2);
        Assert.False(crate.GetComponent<MeshRenderer>()!.Enabled);
        Assert.False(crate.GetComponent<BoxCollider>()!.Enabled);
        // The delay is bracketed: the source still exists after 0.95 s and is gone once 1.05 s
        // have passed.
        host.RunFor(0.95f);
        Assert.False(crate.IsDestroyed);
        host.RunFor(0.1f);

        Assert.True(crate.GameObject.IsDestroyed);
        Assert.Equal(12, Pieces().Count);                           // pieces live on without their source
    }

    [Fact]
    public void TriangleExplosion_KeepsTheHiddenSource_WhenNotToDestroy()
    {
        using var host = new TestHost();
        var crate = Prop(Cube(), new Material());
        Split(crate, destroy: false);
        // Well past the one-second delay after which a source marked for destruction would be
        // gone.
        host.RunFor(3f);

        Assert.False(crate.GameObject.IsDestroyed);
        Assert.True(crate.GameObject.ActiveSelf);
        Assert.False(crate.GetComponent<MeshRenderer>()!.Enabled);
        Assert.False(crate.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void TriangleExplosion_SkipsSubMeshesWithoutMaterial_WithOneWarning()
    {
        using var host = new TestHost();
        // One material for two sub-meshes leaves the second without any.
        var prop = Prop(TwoQuads(), new Material());
        Split(prop, destroy: false);
        host.Step(2);
        // The effect was not destroyed, so it can run again although its renderer is now disabled.
        // The second run makes pieces again but must not repeat the warning.
        Split(prop, destroy: false);
        host.Step(2);

        Assert.Equal(["Triangle 0", "Triangle 1", "Triangle 0", "Triangle 1"], Pieces().Select(p => p.Name));  // two runs of the first sub-mesh
        var warning = Assert.Single(host.Logs.Warnings);
        Assert.Contains("2 sub-meshes but 1 materials", warning);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TriangleExplosion_MakesNoPieces_WithoutARendererOrMesh_ButStillRemovesTheObject(bool hasRenderer)
    {
        using var host = new TestHost();
        var go = new GameObject("Empty Sign");
        if (hasRenderer) go.AddComponent<MeshRenderer>();
        var effect = go.AddComponent<TriangleExplosion>();
        Split(effect, destroy: true);
        // Longer than the one-second delay, so removal has to happen even though there was nothing
        // to split.
        host.RunFor(1.2f);

        Assert.Empty(Pieces());
        Assert.True(go.IsDestroyed);
        // Assert.Single also requires that nothing else was warned about; the text tells the two
        // causes apart.
        Assert.Contains(hasRenderer ? "has no mesh" : "has no mesh renderer", Assert.Single(host.Logs.Warnings));
    }
}
