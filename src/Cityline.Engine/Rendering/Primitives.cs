using System.Numerics;

namespace Cityline.Engine.Rendering;

/// <summary>Ready-made meshes centred on their origin (cylinders, cones and capsules stand on it), in one colour.</summary>
public static class Primitives
{
    public static Mesh Box(Vector3 size, Color32 color) => Make(b => b.AddBox(Vector3.Zero, size, color), "Box");

    public static Mesh RoundedBox(Vector3 size, float bevel, Color32 color) => Make(b => b.AddRoundedBox(Vector3.Zero, size, bevel, color), "Rounded Box");

    public static Mesh Cylinder(float radius, float height, int segments, Color32 color) => Make(b => b.AddCylinder(Vector3.Zero, radius, height, segments, color), "Cylinder");

    public static Mesh Cone(float radius, float height, int segments, Color32 color) => Make(b => b.AddCone(Vector3.Zero, radius, height, segments, color), "Cone");

    public static Mesh Sphere(float radius, int rings, int segments, Color32 color) => Make(b => b.AddSphere(Vector3.Zero, radius, rings, segments, color), "Sphere");

    public static Mesh Capsule(float radius, float height, int rings, int segments, Color32 color) => Make(b => b.AddCapsule(Vector3.Zero, radius, height, rings, segments, color), "Capsule");

    /// <summary>A flat piece of ground facing up, split into cells so fog computed per vertex stays right.</summary>
    public static Mesh Plane(Vector2 size, int segmentsX, int segmentsZ, Color32 color, Vector2? uvTile = null) =>
        Make(b => b.AddPlane(Vector3.Zero, size, segmentsX, segmentsZ, color, uvTile), "Plane");

    /// <summary>A mesh from plain arrays; normals are taken from each triangle when <paramref name="normals"/> is null (the vertices are then split per face).</summary>
    public static Mesh FromArrays(Vector3[] vertices, int[] indices, Color32 color, Vector3[]? normals = null, Vector2[]? uvs = null)
    {
        if (normals is not null)
        {
            var colors = new Color32[vertices.Length];
            Array.Fill(colors, color);
            return new Mesh(vertices, normals, colors, uvs ?? new Vector2[vertices.Length], indices, "Mesh");
        }
        var builder = new MeshBuilder();
        for (int i = 0; i + 2 < indices.Length; i += 3) builder.AddTriangle(vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]], color);
        return builder.Build("Mesh");
    }

    static Mesh Make(Action<MeshBuilder> shape, string name)
    {
        var builder = new MeshBuilder();
        shape(builder);
        return builder.Build(name);
    }
}
