using System.Runtime.CompilerServices;
using Cityline.Engine.Rendering;

namespace Cityline.Game.Effects;

/// <summary>The piece meshes of each shattered mesh, made on its first split and shared by every later one.</summary>
/// <remarks>
/// A piece's mesh depends only on its source triangle, so props that share a mesh share their pieces' meshes too: the
/// window uploads each once and draws pieces of one material together. A source changed in place (its version
/// moved) gets new pieces on its next split. Entries go with their source mesh.
/// </remarks>
internal static class TriangleExplosionMeshes
{
    static readonly int[] _bothFaces = [0, 1, 2, 2, 1, 0];
    static readonly ConditionalWeakTable<Mesh, Entry> _entries = new();

    /// <summary>The pieces of sub-mesh <paramref name="subMesh"/>, in triangle order, each centred on its triangle's centre.</summary>
    public static (Mesh[] Meshes, Vector3[] Centres) Of(Mesh source, int subMesh)
    {
        if (!_entries.TryGetValue(source, out var entry) || entry.Version != source.Version || entry.SubMeshes.Length != source.SubMeshCount)
        {
            entry = new Entry(source.Version, source.SubMeshCount);
            _entries.AddOrUpdate(source, entry);
        }
        return entry.SubMeshes[subMesh] ??= Build(source, subMesh);
    }

    static (Mesh[], Vector3[]) Build(Mesh source, int subMesh)
    {
        var triangles = source.GetIndices(subMesh);
        var meshes = new Mesh[triangles.Length / 3];
        var centres = new Vector3[meshes.Length];
        for (int t = 0; t < meshes.Length; t++)
        {
            int a = triangles[t * 3], b = triangles[t * 3 + 1], c = triangles[t * 3 + 2];
            var centre = (source.Vertices[a] + source.Vertices[b] + source.Vertices[c]) / 3f;
            centres[t] = centre;
            meshes[t] = new Mesh(
                [source.Vertices[a] - centre, source.Vertices[b] - centre, source.Vertices[c] - centre],
                [source.Normals[a], source.Normals[b], source.Normals[c]],
                [source.Colors[a], source.Colors[b], source.Colors[c]],
                [source.Uvs[a], source.Uvs[b], source.Uvs[c]],
                _bothFaces, "Triangle " + t);
        }
        return (meshes, centres);
    }

    sealed class Entry(int version, int subMeshes)
    {
        public int Version { get; } = version;

        public (Mesh[] Meshes, Vector3[] Centres)?[] SubMeshes { get; } = new (Mesh[], Vector3[])?[subMeshes];
    }
}
