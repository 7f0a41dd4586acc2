using System.Numerics;

namespace Cityline.Engine.Rendering;

/// <summary>Packs many meshes, each moved into place and tinted, into as few meshes as the vertex limit allows.</summary>
/// <remarks>A whole source mesh always lands in one output mesh; loose triangles are packed one by one, so no triangle is ever cut.</remarks>
public sealed class MeshMerger
{
    readonly string _name;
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
        _name = name;
        _maxVertices = maxVertices;
    }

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
        for (int v = 0; v < mesh.VertexCount; v++)
        {
            _positions.Add(Vector3.Transform(mesh.Vertices[v], transform));
            _normals.Add(SafeNormalize(Vector3.TransformNormal(mesh.Normals[v], normalMatrix), mesh.Normals[v]));
            _colors.Add(mesh.Colors[v] * tint);
            _uvs.Add(mesh.Uvs[v]);
        }
        foreach (int index in mesh.Indices) _indices.Add(first + index);
    }

    /// <summary>Adds loose triangles in world space, starting a new mesh whenever the next triangle would not fit.</summary>
    public void AddTriangles(IReadOnlyList<Vector3> positions, IReadOnlyList<Vector3> normals, IReadOnlyList<Color32> colors, IReadOnlyList<Vector2> uvs, IReadOnlyList<int> indices)
    {
        var remap = new Dictionary<int, int>();
        for (int t = 0; t + 2 < indices.Count; t += 3)
        {
            int fresh = 0;
            for (int k = 0; k < 3; k++) if (!remap.ContainsKey(indices[t + k])) fresh++;
            if (_positions.Count + fresh > _maxVertices)
            {
                Flush();
                remap.Clear();
            }
            for (int k = 0; k < 3; k++)
            {
                int source = indices[t + k];
                if (!remap.TryGetValue(source, out int target))
                {
                    target = _positions.Count;
                    remap[source] = target;
                    _positions.Add(positions[source]);
                    _normals.Add(normals[source]);
                    _colors.Add(colors[source]);
                    _uvs.Add(uvs[source]);
                }
                _indices.Add(target);
            }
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
        _done.Add(new Mesh(_positions.ToArray(), _normals.ToArray(), _colors.ToArray(), _uvs.ToArray(), _indices.ToArray(), $"{_name} {_done.Count}"));
        _positions.Clear();
        _normals.Clear();
        _colors.Clear();
        _uvs.Clear();
        _indices.Clear();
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
