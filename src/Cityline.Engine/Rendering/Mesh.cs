using System.Numerics;

namespace Cityline.Engine.Rendering;

/// <summary>
/// Triangles with per-vertex positions, normals, colours and texture coordinates, in the object's own space.
/// </summary>
/// <remarks>
/// Front faces are clockwise when seen from outside (the engine's left-handed convention). One mesh holds at
/// most <see cref="MaxVertices"/> vertices, because the window backend indexes them with 16 bits; bigger
/// models are split with <see cref="MeshBuilder.BuildChunks"/> or <see cref="MeshMerger"/>. Arrays may be
/// changed in place; call <see cref="MarkChanged"/> afterwards so the backend uploads them again. The index list
/// may be split into consecutive sub-meshes (<see cref="SetSubMeshes"/>), one per material of the renderer.
/// </remarks>
public sealed class Mesh
{
    /// <summary>The most vertices one mesh may hold.</summary>
    public const int MaxVertices = 65535;

    int[] _subMeshStarts = [0];

    public Mesh(Vector3[] vertices, Vector3[] normals, Color32[] colors, Vector2[] uvs, int[] indices, string name = "Mesh")
    {
        if (vertices.Length > MaxVertices) throw new ArgumentException($"'{name}' has {vertices.Length} vertices; a mesh holds at most {MaxVertices}.", nameof(vertices));
        if (normals.Length != vertices.Length || colors.Length != vertices.Length || uvs.Length != vertices.Length)
            throw new ArgumentException($"'{name}': normals, colours and uvs must have one entry per vertex.");
        if (indices.Length % 3 != 0) throw new ArgumentException($"'{name}': the index count must be a multiple of 3.", nameof(indices));
        foreach (int i in indices)
            if ((uint)i >= (uint)vertices.Length) throw new ArgumentException($"'{name}': index {i} is outside the {vertices.Length} vertices.", nameof(indices));
        Name = name;
        Vertices = vertices;
        Normals = normals;
        Colors = colors;
        Uvs = uvs;
        Indices = indices;
        RecalculateBounds();
    }

    public string Name { get; set; }

    public Vector3[] Vertices { get; }

    public Vector3[] Normals { get; }

    public Color32[] Colors { get; }

    public Vector2[] Uvs { get; }

    /// <summary>Three indices per triangle.</summary>
    public int[] Indices { get; }

    public int VertexCount => Vertices.Length;

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Consecutive runs of <see cref="Indices"/>; one covering them all unless <see cref="SetSubMeshes"/> split it.</summary>
    public int SubMeshCount => _subMeshStarts.Length;

    /// <summary>The index list of sub-mesh <paramref name="subMesh"/>, three indices per triangle.</summary>
    public ReadOnlySpan<int> GetIndices(int subMesh)
    {
        if ((uint)subMesh >= (uint)_subMeshStarts.Length)
            throw new ArgumentOutOfRangeException(nameof(subMesh), subMesh, $"'{Name}' has {_subMeshStarts.Length} sub-meshes.");
        int start = _subMeshStarts[subMesh];
        int end = subMesh + 1 < _subMeshStarts.Length ? _subMeshStarts[subMesh + 1] : Indices.Length;
        return Indices.AsSpan(start, end - start);
    }

    /// <summary>Splits the index list, in order, into sub-meshes of <paramref name="indexCounts"/> indices each.</summary>
    /// <remarks>Every count is a multiple of 3 and the counts add up to the whole index list; the version moves.</remarks>
    public void SetSubMeshes(ReadOnlySpan<int> indexCounts)
    {
        if (indexCounts.Length == 0) throw new ArgumentException($"'{Name}': a mesh has at least one sub-mesh.", nameof(indexCounts));
        var starts = new int[indexCounts.Length];
        int total = 0;
        for (int s = 0; s < indexCounts.Length; s++)
        {
            if (indexCounts[s] < 0 || indexCounts[s] % 3 != 0)
                throw new ArgumentException($"'{Name}': sub-mesh {s} has {indexCounts[s]} indices; a count is a multiple of 3.", nameof(indexCounts));
            starts[s] = total;
            total += indexCounts[s];
        }
        if (total != Indices.Length)
            throw new ArgumentException($"'{Name}': the sub-meshes hold {total} indices, the mesh {Indices.Length}.", nameof(indexCounts));
        _subMeshStarts = starts;
        MarkChanged();
    }

    /// <summary>The box around every vertex, in the mesh's own space.</summary>
    public Aabb Bounds { get; private set; }

    /// <summary>Incremented by <see cref="MarkChanged"/>; the backend re-uploads a mesh whose version moved.</summary>
    public int Version { get; private set; }

    /// <summary>Call after changing the arrays in place.</summary>
    public void MarkChanged()
    {
        RecalculateBounds();
        Version++;
    }

    void RecalculateBounds()
    {
        var b = Aabb.Empty;
        foreach (var v in Vertices) b = b.Encapsulate(v);
        Bounds = b;
    }
}
