using System.Numerics;

namespace Cityline.Engine.Rendering;

/// <summary>Collects vertices and triangles and makes meshes of them; the shape methods model flat-shaded, low-poly parts.</summary>
/// <remarks>
/// Triangles are given clockwise as seen from their front. Every shape gets its own vertices per face, so
/// edges stay sharp. <see cref="Transform"/> places, turns and scales what the next calls add.
/// </remarks>
public sealed partial class MeshBuilder
{
    readonly List<Vector3> _positions = new();
    readonly List<Vector3> _normals = new();
    readonly List<Color32> _colors = new();
    readonly List<Vector2> _uvs = new();
    readonly List<int> _indices = new();

    Matrix4x4 _transform = Matrix4x4.Identity;
    Matrix4x4 _normalMatrix = Matrix4x4.Identity;

    /// <summary>Applied to the positions and normals of everything added next (row-vector convention).</summary>
    public Matrix4x4 Transform
    {
        get => _transform;
        set
        {
            _transform = value;
            _normalMatrix = Matrix4x4.Invert(value, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
        }
    }

    public int VertexCount => _positions.Count;

    public int TriangleCount => _indices.Count / 3;

    /// <summary>Adds one vertex and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Color32 color, Vector2 uv)
    {
        _positions.Add(Vector3.Transform(position, Transform));
        _normals.Add(TransformNormal(normal));
        _colors.Add(color);
        _uvs.Add(uv);
        return _positions.Count - 1;
    }

    /// <summary>Adds a triangle of existing vertices, clockwise seen from its front.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Adds a flat triangle, clockwise seen from its front.</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color32 color)
    {
        var n = FaceNormal(a, b, c);
        int i = AddVertex(a, n, color, Vector2.Zero);
        AddVertex(b, n, color, new Vector2(0f, 1f));
        AddVertex(c, n, color, Vector2.One);
        AddTriangle(i, i + 1, i + 2);
    }

    /// <summary>Adds a flat quad a-b-c-d, clockwise seen from its front (a bottom-left, b top-left, c top-right, d bottom-right).</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color32 color, Vector2 uvMin, Vector2 uvMax)
    {
        var n = FaceNormal(a, b, c);
        int i = AddVertex(a, n, color, new Vector2(uvMin.X, uvMax.Y));
        AddVertex(b, n, color, uvMin);
        AddVertex(c, n, color, new Vector2(uvMax.X, uvMin.Y));
        AddVertex(d, n, color, uvMax);
        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i, i + 2, i + 3);
    }

    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color32 color) => AddQuad(a, b, c, d, color, Vector2.Zero, Vector2.One);

    /// <summary>Adds a copy of <paramref name="mesh"/> moved by <paramref name="transform"/> (after <see cref="Transform"/>) and tinted.</summary>
    public void AddMesh(Mesh mesh, Matrix4x4 transform, Color32 tint)
    {
        var saved = Transform;
        Transform = transform * saved;
        int first = _positions.Count;
        for (int v = 0; v < mesh.VertexCount; v++) AddVertex(mesh.Vertices[v], mesh.Normals[v], mesh.Colors[v] * tint, mesh.Uvs[v]);
        foreach (int index in mesh.Indices) _indices.Add(first + index);
        Transform = saved;
    }

    public void AddMesh(Mesh mesh) => AddMesh(mesh, Matrix4x4.Identity, Color32.White);

    /// <summary>The mesh of everything added; fails when it exceeds <see cref="Mesh.MaxVertices"/> (use <see cref="BuildChunks"/>).</summary>
    public Mesh Build(string name = "Mesh") =>
        new(_positions.ToArray(), _normals.ToArray(), _colors.ToArray(), _uvs.ToArray(), _indices.ToArray(), name);

    /// <summary>Everything added, split into meshes of at most <paramref name="maxVertices"/> vertices without cutting a triangle.</summary>
    public List<Mesh> BuildChunks(string name = "Mesh", int maxVertices = Mesh.MaxVertices)
    {
        if (_positions.Count <= maxVertices) return new List<Mesh> { Build($"{name} 0") };   // fits whole: no packing needed
        var merger = new MeshMerger(name, maxVertices);
        merger.AddTriangles(_positions, _normals, _colors, _uvs, _indices);
        return merger.Finish();
    }

    /// <summary>Forgets everything added and resets <see cref="Transform"/>.</summary>
    public void Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _colors.Clear();
        _uvs.Clear();
        _indices.Clear();
        Transform = Matrix4x4.Identity;
    }

    /// <summary>The outward normal of a triangle that is clockwise seen from outside.</summary>
    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Cross(b - a, c - a);
        return n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
    }

    Vector3 TransformNormal(Vector3 normal)
    {
        if (_transform.IsIdentity) return normal;
        var n = Vector3.TransformNormal(normal, _normalMatrix);
        return n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : normal;
    }
}
