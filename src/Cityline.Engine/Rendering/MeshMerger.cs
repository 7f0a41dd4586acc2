using System.Buffers;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Cityline.Engine.Rendering;

/// <summary>Packs many meshes, each moved into place and tinted, into as few meshes as the vertex limit allows.</summary>
/// <remarks>
/// A whole source mesh always lands in one output mesh; loose triangles are packed one by one, so no triangle is
/// ever cut. A merger can be used again after <see cref="Finish"/>: its buffers keep their size, so merging
/// many groups one after another (the static chunks) does not grow them afresh each time.
/// </remarks>
public sealed class MeshMerger
{
    readonly int _maxVertices;
    readonly List<Mesh> _done = new();
    readonly List<Vector3> _positions = new();
    readonly List<Vector3> _normals = new();
    readonly List<Color32> _colors = new();
    readonly List<Vector2> _uvs = new();
    readonly List<int> _indices = new();

    public MeshMerger(string name = "Merged", int maxVertices = Mesh.MaxVertices)
    {
        if (maxVertices < 3 || maxVertices > Mesh.MaxVertices) throw new ArgumentOutOfRangeException(nameof(maxVertices));
        Name = name;
        _maxVertices = maxVertices;
    }

    /// <summary>What the meshes made next are called, followed by their number.</summary>
    public string Name { get; set; }

    /// <summary>Meshes finished so far plus the one being filled.</summary>
    public int MeshCount => _done.Count + (_positions.Count > 0 ? 1 : 0);

    /// <summary>Adds <paramref name="mesh"/> moved by <paramref name="transform"/> (row-vector convention), its colours multiplied by <paramref name="tint"/>.</summary>
    public void Add(Mesh mesh, Matrix4x4 transform, Color32 tint)
    {
        if (mesh.VertexCount == 0) return;
        if (mesh.VertexCount > _maxVertices)
        {
            AddTriangles(Transformed(mesh.Vertices, transform), TransformedNormals(mesh.Normals, transform), Tinted(mesh.Colors, tint), mesh.Uvs, mesh.Indices);
            return;
        }
        if (_positions.Count + mesh.VertexCount > _maxVertices) Flush();
        var normalMatrix = NormalMatrix(transform);
        int first = _positions.Count;
        int count = mesh.VertexCount;
        var positions = Grow(_positions, count);
        var normals = Grow(_normals, count);
        var colors = Grow(_colors, count);
        mesh.Uvs.CopyTo(Grow(_uvs, count));
        var sourceNormals = mesh.Normals;
        var sourceColors = mesh.Colors;
        for (int v = 0; v < count; v++)
        {
            positions[v] = Vector3.Transform(mesh.Vertices[v], transform);
            normals[v] = SafeNormalize(Vector3.TransformNormal(sourceNormals[v], normalMatrix), sourceNormals[v]);
            colors[v] = sourceColors[v] * tint;
        }
        var indices = Grow(_indices, mesh.Indices.Length);
        for (int i = 0; i < indices.Length; i++) indices[i] = first + mesh.Indices[i];
    }

    /// <summary>Adds loose triangles in world space, starting a new mesh whenever the next triangle would not fit.</summary>
    public void AddTriangles(IReadOnlyList<Vector3> positions, IReadOnlyList<Vector3> normals, IReadOnlyList<Color32> colors, IReadOnlyList<Vector2> uvs, IReadOnlyList<int> indices)
    {
        // remap[source] is the source vertex's place in the mesh being filled while stamp[source] == mesh; starting a mesh moves the stamp on.
        int count = positions.Count;
        var remap = ArrayPool<int>.Shared.Rent(Math.Max(count, 1));
        var stamp = ArrayPool<int>.Shared.Rent(Math.Max(count, 1));
        Array.Fill(stamp, -1, 0, count);
        int mesh = 0;
        Reserve(Math.Min(count, _maxVertices), indices.Count);
        try
        {
            for (int t = 0; t + 2 < indices.Count; t += 3)
            {
                int fresh = 0;
                for (int k = 0; k < 3; k++) if (stamp[indices[t + k]] != mesh) fresh++;
                if (_positions.Count + fresh > _maxVertices)
                {
                    Flush();
                    mesh++;
                }
                for (int k = 0; k < 3; k++)
                {
                    int source = indices[t + k];
                    if (stamp[source] != mesh)
                    {
                        stamp[source] = mesh;
                        remap[source] = _positions.Count;
                        _positions.Add(positions[source]);
                        _normals.Add(normals[source]);
                        _colors.Add(colors[source]);
                        _uvs.Add(uvs[source]);
                    }
                    _indices.Add(remap[source]);
                }
            }
        }
        finally
        {
            ArrayPool<int>.Shared.Return(remap);
            ArrayPool<int>.Shared.Return(stamp);
        }
    }

    /// <summary>The merged meshes; the merger is empty afterwards.</summary>
    public List<Mesh> Finish()
    {
        Flush();
        var result = new List<Mesh>(_done);
        _done.Clear();
        return result;
    }

    void Flush()
    {
        if (_positions.Count == 0) return;
        _done.Add(new Mesh(_positions.ToArray(), _normals.ToArray(), _colors.ToArray(), _uvs.ToArray(), _indices.ToArray(), $"{Name} {_done.Count}"));
        _positions.Clear();
        _normals.Clear();
        _colors.Clear();
        _uvs.Clear();
        _indices.Clear();
    }

    /// <summary>Lengthens <paramref name="list"/> by <paramref name="count"/> items and returns them to be written.</summary>
    static Span<T> Grow<T>(List<T> list, int count)
    {
        int start = list.Count;
        CollectionsMarshal.SetCount(list, start + count);
        return CollectionsMarshal.AsSpan(list).Slice(start, count);
    }

    /// <summary>Grows the buffers once for what comes next instead of doubling them along the way.</summary>
    void Reserve(int vertices, int indices)
    {
        int v = Math.Min(_positions.Count + vertices, _maxVertices);
        _positions.EnsureCapacity(v);
        _normals.EnsureCapacity(v);
        _colors.EnsureCapacity(v);
        _uvs.EnsureCapacity(v);
        _indices.EnsureCapacity(_indices.Count + indices);
    }

    static Matrix4x4 NormalMatrix(Matrix4x4 m) => Matrix4x4.Invert(m, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;

    static Vector3 SafeNormalize(Vector3 n, Vector3 fallback) => n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : fallback;

    static Vector3[] Transformed(Vector3[] points, Matrix4x4 m)
    {
        var result = new Vector3[points.Length];
        for (int i = 0; i < points.Length; i++) result[i] = Vector3.Transform(points[i], m);
        return result;
    }

    static Vector3[] TransformedNormals(Vector3[] normals, Matrix4x4 m)
    {
        var nm = NormalMatrix(m);
        var result = new Vector3[normals.Length];
        for (int i = 0; i < normals.Length; i++) result[i] = SafeNormalize(Vector3.TransformNormal(normals[i], nm), normals[i]);
        return result;
    }

    static Color32[] Tinted(Color32[] colors, Color32 tint)
    {
        var result = new Color32[colors.Length];
        for (int i = 0; i < colors.Length; i++) result[i] = colors[i] * tint;
        return result;
    }
}
