/*
 * Checks the geometry that the shape factories and the mesh builder produce: winding, normals,
 * bounds, vertex counts and texture coordinates. One theory runs over a list of shape names, and a
 * helper turns each name into a mesh plus a point inside it, against which "outwards" is judged.
 * The other tests take one mesh each, with numbers small enough to work out by hand. A front face
 * is clockwise when seen from outside.
 */
using Cityline.Engine.Rendering;

namespace Cityline.Tests.Engine.Rendering;

public class PrimitivesTests
{
    /// <summary>
    /// Each name needs an arm in Make, which throws for a name it does not know.
    /// </summary>
    public static TheoryData<string> Shapes => new() { "box", "rounded box", "cylinder", "cone", "sphere", "capsule" };

    /// <summary>Each shape with the point its surface wraps around (all of them are convex).</summary>
    static (Mesh Mesh, Vector3 Inside) Make(string shape) => shape switch
    {
        "box" => (Primitives.Box(new Vector3(2f, 3f, 4f), Color32.White), Vector3.Zero),
        "rounded box" => (Primitives.RoundedBox(new Vector3(2f, 1f, 5f), 0.2f, Color32.White), Vector3.Zero),
        "cylinder" => (Primitives.Cylinder(0.5f, 2f, 9, Color32.White), new Vector3(0f, 1f, 0f)),
        "cone" => (Primitives.Cone(1f, 2f, 7, Color32.White), new Vector3(0f, 0.5f, 0f)),
        "sphere" => (Primitives.Sphere(1f, 5, 8, Color32.White), Vector3.Zero),
        "capsule" => (Primitives.Capsule(0.4f, 1.8f, 6, 8, Color32.White), new Vector3(0f, 0.9f, 0f)),
        _ => throw new ArgumentException(shape),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Primitive_FrontFacesAreClockwiseFromOutside_AndNormalsMatchThem(string shape)
    {
        var (mesh, inside) = Make(shape);
        Assert.True(mesh.TriangleCount > 0);
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
            var pa = mesh.Vertices[a];
            var pb = mesh.Vertices[b];
            var pc = mesh.Vertices[c];
            // Comes from the corner order alone, so swapping two corners would flip it and turn
            // the dot product below negative.
            var wound = MeshBuilder.FaceNormal(pa, pb, pc);
            var centroid = (pa + pb + pc) / 3f;
            Assert.True(Vector3.Dot(wound, centroid - inside) > 0f, $"{shape}: triangle {t / 3} faces inwards");
            foreach (int v in new[] { a, b, c })
            {
                Assert.InRange(mesh.Normals[v].Length(), 0.999f, 1.001f);
                // Between unit vectors, 0.99 allows about 8 degrees, so normals smoothed across
                // the faces of these coarse shapes would fail.
                Assert.True(Vector3.Dot(mesh.Normals[v], wound) > 0.99f, $"{shape}: vertex {v} normal disagrees with its face");
            }
        }
    }

    [Fact]
    public void Box_FrontOfMinusZFace_IsClockwiseOnScreen_ForACameraLookingAlongPlusZ()
    {
        var mesh = Primitives.Box(Vector3.One, Color32.White);
        var viewProjection = CameraMath.View(new Vector3(0f, 0f, -5f), Quaternion.Identity) * CameraMath.Perspective(60f, 1f, 0.1f, 100f);
        int facing = 0;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = CameraMath.ToNdc(mesh.Vertices[mesh.Indices[t]], viewProjection);
            var b = CameraMath.ToNdc(mesh.Vertices[mesh.Indices[t + 1]], viewProjection);
            var c = CameraMath.ToNdc(mesh.Vertices[mesh.Indices[t + 2]], viewProjection);
            // Twice the signed area on screen, negative for a clockwise triangle when Y points up.
            // From z = -5 on the axis just the two triangles of the -Z face qualify, as the other
            // five faces point away from the eye.
            float signedArea = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            if (signedArea < 0f) facing++;
        }
        Assert.Equal(2, facing);
    }

    [Fact]
    public void Plane_IsTessellated_FacesUp_AndTilesItsTexture()
    {
        var mesh = Primitives.Plane(new Vector2(40f, 20f), 4, 2, Color32.White, new Vector2(10f, 10f));

        // Four by two cells need 5 x 3 grid points and two triangles per cell. The texture repeats
        // 40 / 10 = 4 times one way and 20 / 10 = 2 the other.
        Assert.Equal(5 * 3, mesh.VertexCount);
        Assert.Equal(4 * 2 * 2, mesh.TriangleCount);
        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitY, n));
        for (int t = 0; t < mesh.Indices.Length; t += 3)
            Assert.True(MeshBuilder.FaceNormal(mesh.Vertices[mesh.Indices[t]], mesh.Vertices[mesh.Indices[t + 1]], mesh.Vertices[mesh.Indices[t + 2]]).Y > 0.99f);
        Assert.Equal(4f, mesh.Uvs.Max(uv => uv.X), 3);
        Assert.Equal(2f, mesh.Uvs.Max(uv => uv.Y), 3);
    }

    [Fact]
    public void Builder_Transform_MovesPositionsAndTurnsNormals()
    {
        // Applied left to right: stretch, turn, move. The unit box then reaches from -2 to 2 in Y
        // around x = 10, while its normals must keep length 1 despite the uneven stretch.
        var builder = new MeshBuilder { Transform = Matrix4x4.CreateScale(1f, 4f, 1f) * Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(10f, 0f, 0f) };
        builder.AddBox(Vector3.Zero, Vector3.One, Color32.White);
        var mesh = builder.Build();

        Assert.Equal(new Vector3(9.5f, -2f, -0.5f), mesh.Bounds.Min, new Vector3Comparer(1e-4f));
        Assert.Equal(new Vector3(10.5f, 2f, 0.5f), mesh.Bounds.Max, new Vector3Comparer(1e-4f));
        Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
        Assert.Contains(mesh.Normals, n => Vector3.Distance(n, Vector3.UnitY) < 1e-4f);
    }

    [Fact]
    public void FromArrays_WithoutNormals_SplitsVerticesAndTakesNormalsFromWinding()
    {
        // The triangles share corners 0 and 3, yet each gets its own three vertices, so 4
        // positions become 6. Edges (0,1,0) and (1,1,0) cross to -Z.
        var mesh = Primitives.FromArrays([new(0, 0, 0), new(0, 1, 0), new(1, 0, 0), new(1, 1, 0)], [0, 1, 3, 0, 3, 2], Color32.White);

        Assert.Equal(6, mesh.VertexCount);
        Assert.All(mesh.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }
}
